using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Pictures other than button icons: the title buttons and banner, the house ads and the laughing ball's faces.</summary>
public static class Pictures
{
    private static readonly Lazy<Texture[]> Faces = new(FacePictures.All);
    private static readonly Lazy<Texture>[] Titles =
        Enumerable.Range(1, TitleArt.Count).Select(g => new Lazy<Texture>(() => TitleArt.Draw(g))).ToArray();

    private static readonly Lazy<Texture> Banner = new(PromoArt.TitleBanner);
    private static readonly Lazy<Texture> HouseAd = new(PromoArt.HouseBanner);
    private static readonly Lazy<Texture> FullAd = new(PromoArt.Interstitial);

    /// <summary>A rainbow over a road with three cars for the top of the title (512 × 128, clear corners).</summary>
    public static Texture TitleBanner => Banner.Value;

    /// <summary>The house banner shown along the bottom when no ad can be shown (640 × 64, about 10:1).</summary>
    public static Texture HouseBanner => HouseAd.Value;

    /// <summary>The full-screen house ad (512 × 288, 16:9); the close button is drawn by its window.</summary>
    public static Texture Interstitial => FullAd.Value;

    /// <summary>Faces of the laughing ball: 0 the calm smile, 1.. the laughing faces (cycle them in order).</summary>
    public static IReadOnlyList<Texture> LaughingFaces => Faces.Value;

    /// <summary>The program's icon (a smiling toy car), <paramref name="size"/> pixels square with clear corners.</summary>
    public static Texture ProgramIcon(int size) => ProgramIconArt.Draw(Math.Clamp(size, 16, 1024));

    /// <summary>The title button picture of game <paramref name="game"/> (1 to 6), 256 × 192 with clear corners.</summary>
    public static Texture TitleButton(int game) => Titles[Math.Clamp(game, 1, Titles.Length) - 1].Value;
}
