using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A road-following car (behaviour lands with the traffic work).</summary>
public class Cars : Component
{
}
