using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The program's icon: a smiling red toy car on a road under a blue sky, on a rounded tile.</summary>
internal static class ProgramIconArt
{
    public static Texture Draw(int size)
    {
        var p = new Painter($"program icon {size}", size, size);
        p.Clear(Color.Clear);
        var tile = Shapes2D.RoundRect(new Vector2(0.03f), new Vector2(0.97f), 0.22f);
        p.Fill(tile.Grow(0.012f), Palette.Dark);
        p.Fill(tile, Palette.Sky);
        p.Fill(Shapes2D.Rect(new Vector2(0, 0), new Vector2(1, 0.36f)).Within(tile), Palette.Grass);
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.12f), new Vector2(1, 0.3f)).Within(tile), Palette.Asphalt);
        foreach (var x in new[] { 0.1f, 0.42f, 0.74f })
            p.Fill(Shapes2D.RoundRect(new Vector2(x, 0.2f), new Vector2(x + 0.16f, 0.225f), 0.01f), Palette.White);
        p.Fill(Shapes2D.Circle(new Vector2(0.8f, 0.8f), 0.1f), Palette.Yellow);
        var centre = new Vector2(0.5f, 0.5f);
        const float carSize = 0.8f;
        p.Shadow(Shapes2D.Ellipse(centre + new Vector2(0, -0.28f), new Vector2(0.36f, 0.04f)), 0f, 0.25f);
        ClipArt.Car(p, centre, carSize, Palette.Red);
        Face(p, centre, carSize);
        return p.Done();
    }

    // two eyes in the window and a smile: the car looks at the child
    private static void Face(Painter p, Vector2 c, float s)
    {
        foreach (var x in new[] { -0.13f, 0.02f })
        {
            var eye = c + new Vector2(x, 0.22f) * s;
            p.Fill(Shapes2D.Circle(eye, s * 0.055f), Palette.White);
            p.Fill(Shapes2D.Circle(eye + new Vector2(0.012f, -0.006f) * s, s * 0.03f), Palette.Dark);
        }
        // under the eyes, on the door between the wheels
        var mouth = c + new Vector2(-0.055f, 0.06f) * s;
        var smile = Shapes2D.Ring(mouth, s * 0.075f, s * 0.028f)
            .Within(Shapes2D.Rect(mouth - new Vector2(0.12f, 0.12f) * s, mouth + new Vector2(0.12f, -0.02f) * s));
        p.Fill(smile, Palette.Dark);
    }
}
