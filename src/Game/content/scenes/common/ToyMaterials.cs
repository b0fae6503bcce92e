using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Materials shared by every road scene; none of them is changed while playing.</summary>
public static class ToyMaterials
{
    /// <summary>White, so each toy's vertex colours show as they are.</summary>
    public static readonly Material Toy = new("toy", Color.White);
}
