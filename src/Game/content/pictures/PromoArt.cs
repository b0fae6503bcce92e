using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Wide pictures with no words: the title banner, and the house ad creatives shown in place of ads.</summary>
internal static class PromoArt
{
    /// <summary>A rainbow over a road with three cars, for the top of the title screen (4:1).</summary>
    public static Texture TitleBanner()
    {
        var p = new Painter("title banner", 512, 128);
        p.Clear(Color.Clear);
        var w = p.Aspect;
        var frame = Shapes2D.RoundRect(new Vector2(0.02f), new Vector2(w - 0.02f, 0.98f), 0.3f);
        p.Fill(frame.Grow(0.015f), Color.White);
        p.Fill(frame, Palette.Shade(Palette.Sky, 0.35f));
        Color[] bands = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple];
        for (var i = 0; i < bands.Length; i++)
            p.Fill(Shapes2D.Ring(new Vector2(w / 2, -0.75f), 1.6f - i * 0.085f, 0.088f).Within(frame), bands[i]);
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.02f), new Vector2(w, 0.3f)).Within(frame), Palette.Grass);
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.06f), new Vector2(w, 0.22f)).Within(frame), Palette.Asphalt);
        for (var x = 0.1f; x < w; x += 0.22f)
            p.Fill(Shapes2D.Line(new Vector2(x, 0.14f), new Vector2(x + 0.09f, 0.14f), 0.02f).Within(frame), Palette.Yellow);
        ClipArt.Car(p, new Vector2(w * 0.22f, 0.32f), 0.42f, Palette.Red);
        ClipArt.Car(p, new Vector2(w * 0.5f, 0.32f), 0.42f, Palette.Blue);
        ClipArt.Car(p, new Vector2(w * 0.78f, 0.32f), 0.42f, Palette.Yellow);
        foreach (var (x, y) in new[] { (0.3f, 0.8f), (3.7f, 0.78f), (0.55f, 0.62f), (3.45f, 0.6f) })
            p.Fill(Shapes2D.Star(new Vector2(x, y), 0.07f, 0.03f), Color.White);
        return p.Done();
    }

    /// <summary>The house banner along the bottom of the screen (about 10:1): toy cars and a "more" star.</summary>
    public static Texture HouseBanner()
    {
        var p = new Painter("house banner", 640, 64);
        var w = p.Aspect;
        p.Clear(Palette.Yellow);
        for (var x = -0.5f; x < w; x += 0.5f)
            p.Fill(Shapes2D.Polygon(new(x, 0), new(x + 0.25f, 0), new(x + 0.55f, 1), new(x + 0.3f, 1)), Palette.Shade(Palette.Yellow, 0.25f));
        Color[] paints = [Palette.Red, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange];
        for (var i = 0; i < paints.Length; i++) ClipArt.Car(p, new Vector2(0.7f + i * 1.2f, 0.45f), 0.7f, paints[i], flip: i % 2 == 1);
        var star = new Vector2(w - 0.55f, 0.5f);
        p.Fill(Shapes2D.Circle(star, 0.42f), Palette.Red);
        p.Fill(Shapes2D.Star(star, 0.32f, 0.14f), Color.White);
        return p.Done();
    }

    private const int InterstitialWidth = 512, InterstitialHeight = 288;
    // the play button's centre height and radius, in picture heights
    private const float PlayY = 0.2f, PlayRadius = 0.13f;

    /// <summary>Where the full-screen ad's play button is, as fractions of the picture (a square around it).</summary>
    public static Rect InterstitialPlayArea
    {
        get
        {
            var w = InterstitialWidth / (float)InterstitialHeight;
            var r = PlayRadius + 0.02f;
            return new Rect((w / 2 - r) / w, PlayY - r, 2 * r / w, 2 * r);
        }
    }

    /// <summary>The full-screen house ad (16:9): a big toy car leaping over a rainbow, and a play button.</summary>
    public static Texture Interstitial()
    {
        var p = new Painter("interstitial", InterstitialWidth, InterstitialHeight);
        var w = p.Aspect;
        p.Each(q => Color.Lerp(Palette.Shade(Palette.Sky, 0.45f), Palette.Sky, q.Y));
        Color[] bands = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple];
        for (var i = 0; i < bands.Length; i++)
            p.Fill(Shapes2D.Ring(new Vector2(w / 2, 0.05f), 0.75f - i * 0.06f, 0.062f), bands[i]);
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(w, 0.18f)), Palette.Grass);
        ClipArt.Car(p, new Vector2(w * 0.5f, 0.62f), 0.62f, Palette.Red);
        ClipArt.Tree(p, new Vector2(0.25f, 0.3f), 0.35f, Palette.Leaf);
        ClipArt.House(p, new Vector2(w - 0.3f, 0.3f), 0.35f, Palette.Cream, Palette.Orange);
        var play = new Vector2(w / 2, PlayY);
        p.Fill(Shapes2D.Circle(play, PlayRadius).Grow(0.015f), Color.White);
        p.Fill(Shapes2D.Circle(play, PlayRadius), Palette.Green);
        p.Fill(Shapes2D.Polygon(play + new Vector2(-0.04f, -0.06f), play + new Vector2(-0.04f, 0.06f), play + new Vector2(0.065f, 0)), Color.White);
        return p.Done();
    }
}
