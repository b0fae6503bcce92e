/*
 * Paints the four ball faces. All builds a fresh set on each call: every face starts from Base,
 * which lays down the yellow skin and the cheeks, then adds its own eyes and mouth and ends the
 * painter with Done. Positions are in picture heights, so the 256 × 128 picture is 2 wide and 1
 * high.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Faces of the laughing ball, drawn for its sphere mapping (2:1, the face in the middle of u).
/// Picture 0 is the calm smile; the others are laughing faces that read as one animation when cycled.
/// </summary>
internal static class FacePictures
{
    /// <summary>
    /// Halfway across the width of 2, and just above mid-height.
    /// </summary>
    private static readonly Vector2 Centre = new(1f, 0.52f);

    /// <summary>
    /// Mouth size and eye lift rise and fall together (0.85 with 0, 1.1 with 0.025, 0.95 with
    /// 0.012), so the face bounces as one.
    /// </summary>
    public static Texture[] All() => [Calm(), Laugh(1, 0.85f, 0f), Laugh(2, 1.1f, 0.025f), Laugh(3, 0.95f, 0.012f)];

    private static Painter Base(string name)
    {
        var p = new Painter(name, 256, 128);
        p.Clear(Palette.Yellow);
        foreach (var side in new[] { -1f, 1f })
            p.Fill(Shapes2D.Ellipse(Centre + new Vector2(side * 0.29f, -0.08f), new Vector2(0.07f, 0.05f)), Palette.Pink.WithAlpha(0.75f));
        return p;
    }

    private static Texture Calm()
    {
        var p = Base("face calm");
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Centre + new Vector2(side * 0.15f, 0.1f);
            p.Fill(Shapes2D.Ellipse(eye, new Vector2(0.042f, 0.075f)), Palette.Dark);
            p.Fill(Shapes2D.Circle(eye + new Vector2(0.012f, 0.03f), 0.016f), Palette.White);
        }
        // Only the part of the ring below 0.48 is kept, which turns the circle into a smile.
        var smile = Shapes2D.Ring(Centre + new Vector2(0, 0.02f), 0.16f, 0.035f)
            .Within(Shapes2D.Rect(new Vector2(0.7f, 0f), new Vector2(1.3f, Centre.Y - 0.04f)));
        p.Fill(smile, Palette.Dark);
        return p.Done();
    }

    /// <summary>Eyes squeezed shut, mouth wide open; <paramref name="size"/> scales the mouth, <paramref name="hop"/> lifts the eyes.</summary>
    private static Texture Laugh(int n, float size, float hop)
    {
        var p = Base($"face laugh {n}");
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Centre + new Vector2(side * 0.15f, 0.1f + hop);
            p.Fill(Shapes2D.Path(0.034f, eye + new Vector2(-0.065f, -0.025f), eye + new Vector2(0, 0.035f), eye + new Vector2(0.065f, -0.025f)), Palette.Dark);
        }
        var mouthTop = Centre.Y - 0.02f;
        // Cutting the ellipse at mouthTop (0.5) leaves its lower half: a flat upper lip and an
        // open mouth. Tongue and teeth are clipped to the same shape so they cannot spill over the
        // dark rim.
        var mouth = Shapes2D.Ellipse(new Vector2(Centre.X, mouthTop), new Vector2(0.17f, 0.17f) * size)
            .Within(Shapes2D.Rect(new Vector2(0.5f, 0f), new Vector2(1.5f, mouthTop)));
        p.Fill(mouth.Grow(0.012f), Palette.Dark);
        p.Fill(mouth, Color.Hex(0xB3263A));
        p.Fill(Shapes2D.Ellipse(new Vector2(Centre.X, mouthTop - 0.13f * size), new Vector2(0.09f, 0.05f) * size).Within(mouth), Palette.Pink);
        p.Fill(Shapes2D.Rect(new Vector2(Centre.X - 0.1f * size, mouthTop - 0.035f), new Vector2(Centre.X + 0.1f * size, mouthTop)).Within(mouth), Palette.White);
        // The number also picks the one face that gets blue drops beside the eyes.
        if (n == 3)
            foreach (var side in new[] { -1f, 1f })
                p.Fill(Shapes2D.Ellipse(Centre + new Vector2(side * 0.25f, 0.02f), new Vector2(0.02f, 0.035f)), Palette.Sky);
        return p.Done();
    }
}
