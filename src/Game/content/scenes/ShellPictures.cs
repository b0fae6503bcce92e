using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Pictures of the shell: the house banners of the maker's own apps and the ad client's creatives, made once.</summary>
internal static class ShellPictures
{
    // the pictures have nothing to read, so both languages of a pair show the same one
    private static readonly Lazy<Texture[]> houseBanners = new(() =>
    {
        var parade = HouseBanner("house banner parade", 1);
        return [Pictures.HouseBanner, Pictures.HouseBanner, parade, parade];
    });

    private static readonly Lazy<Texture> adBanner = new(() => HouseBanner("served banner", 0));

    /// <summary>Pairs: 2k for a Japanese device, 2k + 1 for the rest.</summary>
    public static Texture[] HouseBanners => houseBanners.Value;
    public static Texture AdBanner => adBanner.Value;
    public static Texture AdInterstitial => Pictures.Interstitial;
    public static Texture AdClose => Icons.Get(IconKind.Close);

    // a parade of toy cars on a sunny strip, in one of two colour schemes
    private static Texture HouseBanner(string name, int look)
    {
        var p = new Painter(name, 640, 48);
        var (sky, ground) = look == 0 ? (Palette.Yellow, Palette.Orange) : (Palette.Sky, Palette.Blue);
        p.Clear(sky);
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(p.Aspect, 0.22f)), ground);
        Color[] paints = [Palette.Red, Palette.Green, Palette.Purple, Palette.Pink, Palette.Teal, Palette.Blue];
        for (var i = 0; i < 6; i++)
            ClipArt.Car(p, new Vector2(0.9f + i * 1.9f, 0.48f), 0.8f, paints[(i + look) % paints.Length], flip: look == 1);
        for (var i = 0; i < 5; i++)
            p.Fill(Shapes2D.Star(new Vector2(1.85f + i * 1.9f, 0.62f), 0.2f, 0.09f), Palette.White);
        ClipArt.Arrow(p, new Vector2(p.Aspect - 1.1f, 0.5f), new Vector2(p.Aspect - 0.3f, 0.5f), 0.14f, Palette.White);
        return p.Done();
    }
}
