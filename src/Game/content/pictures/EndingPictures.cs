using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The pictures of the maze's two ending windows, 4:3 with rounded corners: the goal reached, and a gentle fall.</summary>
public static class EndingPictures
{
    private static readonly Lazy<Texture> GoalL = new(() => Draw("ending goal", DrawGoal));
    private static readonly Lazy<Texture> FallL = new(() => Draw("ending fall", DrawFall));

    /// <summary>The car under the chequered flag among stars and confetti.</summary>
    public static Texture Goal => GoalL.Value;

    /// <summary>The car dropping softly past the road's edge onto the clouds, and a round arrow: once more.</summary>
    public static Texture Fall => FallL.Value;

    private static Texture Draw(string name, Action<Painter> draw)
    {
        var p = new Painter(name, 320, 240);
        p.Clear(Color.Clear);
        var frame = SceneArt.Frame(0.01f, 0.1f);
        p.Fill(frame, Palette.Shade(Palette.Sky, 0.35f));
        draw(p);
        // nothing outside the rounded frame
        var t = p.Texture;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var q = new Vector2((x + 0.5f) / t.Height, (y + 0.5f) / t.Height);
                var cover = Math.Clamp(0.5f - frame.Distance(q) * t.Height, 0f, 1f);
                t[x, y] = t[x, y] with { A = t[x, y].A * cover };
            }
        return p.Done();
    }

    private static void DrawGoal(Painter p)
    {
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(SceneArt.Width, 0.3f)), Palette.Grass);
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.12f), new Vector2(SceneArt.Width, 0.26f)), Palette.Asphalt);
        SceneArt.Flag(p, new Vector2(0.9f, 0.2f), 0.62f);
        ClipArt.Car(p, new Vector2(0.5f, 0.32f), 0.42f, Palette.Red);
        Color[] confetti = [Palette.Yellow, Palette.Pink, Palette.Blue, Palette.Green, Palette.Orange, Palette.Purple];
        var rnd = new Random(5);
        for (var i = 0; i < 26; i++)
        {
            var at = new Vector2((float)rnd.NextDouble() * SceneArt.Width, 0.5f + (float)rnd.NextDouble() * 0.48f);
            var bit = Shapes2D.Rect(at, at + new Vector2(0.03f, 0.014f)).Rotate((float)rnd.NextDouble() * 3f, at);
            p.Fill(bit, confetti[i % confetti.Length]);
        }
        foreach (var (c, r) in new[] { (new Vector2(0.22f, 0.78f), 0.09f), (new Vector2(0.55f, 0.85f), 0.06f), (new Vector2(1.18f, 0.8f), 0.08f) })
        {
            p.Fill(Shapes2D.Star(c, r, r * 0.45f).Grow(r * 0.12f), ClipArt.Ink);
            p.Fill(Shapes2D.Star(c, r, r * 0.45f), Palette.Gold);
        }
    }

    private static void DrawFall(Painter p)
    {
        // the road ends in a wall on the left; soft clouds wait below
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.5f), new Vector2(0.62f, 0.6f)), Palette.Asphalt);
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.3f), new Vector2(0.62f, 0.5f)), Palette.Shade(Palette.Orange, 0.2f));
        foreach (var x in new[] { 0.12f, 0.42f }) SceneArt.Cone(p, new Vector2(x, 0.6f), 0.14f);
        foreach (var c in new[] { new Vector2(0.35f, 0.08f), new Vector2(0.55f, 0.1f), new Vector2(0.78f, 0.07f), new Vector2(1.0f, 0.1f), new Vector2(1.2f, 0.06f) })
            p.Fill(Shapes2D.Circle(c, 0.11f), Palette.White);
        var car = new Vector2(0.86f, 0.44f);
        ClipArt.Car(p, car, 0.36f, Palette.Blue);
        // little motion marks above the car, and a curved arrow to say "once more"
        foreach (var dx in new[] { -0.06f, 0f, 0.06f })
            p.Fill(Shapes2D.Line(car + new Vector2(dx, 0.2f), car + new Vector2(dx, 0.3f), 0.014f), Palette.White);
        p.Fill(Shapes2D.Ring(new Vector2(1.14f, 0.78f), 0.1f, 0.03f).Minus(Shapes2D.Rect(new Vector2(1.14f, 0.6f), new Vector2(1.3f, 0.78f))), Palette.Green);
        p.Fill(Shapes2D.Polygon(new Vector2(1.19f, 0.78f), new Vector2(1.29f, 0.78f), new Vector2(1.24f, 0.7f)), Palette.Green);
    }
}
