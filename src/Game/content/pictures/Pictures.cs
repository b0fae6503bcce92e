using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Pictures other than button icons: the title buttons and the laughing ball's faces.</summary>
public static class Pictures
{
    private static readonly Lazy<Texture[]> Faces = new(FacePictures.All);
    private static readonly Lazy<Texture>[] Titles =
        Enumerable.Range(1, TitleArt.Count).Select(g => new Lazy<Texture>(() => TitleArt.Draw(g))).ToArray();

    /// <summary>Faces of the laughing ball: 0 the calm smile, 1.. the laughing faces (cycle them in order).</summary>
    public static IReadOnlyList<Texture> LaughingFaces => Faces.Value;

    /// <summary>The title button picture of game <paramref name="game"/> (1 to 6), 256 × 192 with clear corners.</summary>
    public static Texture TitleButton(int game) => Titles[Math.Clamp(game, 1, Titles.Length) - 1].Value;
}
