/*
 * Paints simple picture parts (ground, road, car, cone, signs, controls) into a Painter that the
 * caller owns. Each drawing builds shapes from Shapes2D in picture units, with y up, and hands
 * them to Painter.Fill, which blends them straight into the texture. Later fills cover earlier
 * ones, so the order of calls is the stacking order: backgrounds first, and within an object the
 * grown ink shape, then its colour, then the details. No state is kept here, and finishing the
 * texture with Done is left to the caller.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Small scene drawings in a 4:3 picture (x 0..4/3, y 0..1), for the title buttons and the help pages.</summary>
internal static partial class SceneArt
{
    /// <summary>
    /// Matches a 256 × 192 painter, whose Aspect is 256 / 192 = 4/3; on a wider painter the
    /// backgrounds would stop short of the right edge.
    /// </summary>
    public const float Width = 4f / 3f;

    public static void Grass(Painter p) => p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(Width, 1)), Palette.Grass);

    /// <summary>
    /// The horizon is a height from the bottom: 0.6 gives grass up to 0.6 and sky above it.
    /// </summary>
    public static void Sky(Painter p, float horizon)
    {
        p.Fill(Shapes2D.Rect(new Vector2(0, horizon), new Vector2(Width, 1)), Palette.Shade(Palette.Sky, 0.35f));
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(Width, horizon)), Palette.Grass);
    }

    /// <summary>A road seen from above through the given points, with a dashed centre line.</summary>
    public static void Road(Painter p, float width, params Vector2[] points)
    {
        // The kerb is the same path 0.03 wider, so 0.015 shows on each side. Path reads the first
        // two points unconditionally, so fewer than two throws.
        p.Fill(Shapes2D.Path(width + 0.03f, points), Palette.Shade(Palette.Grey, 0.4f));
        p.Fill(Shapes2D.Path(width, points), Palette.Asphalt);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var len = Vector2.Distance(a, b);
            // Dashes start anew on each segment, 0.1 apart and 0.045 long before their round ends.
            // A segment of length 0.3 gets three, at 0.04, 0.14 and 0.24; one of 0.08 or less gets
            // none, which also keeps the division by len below away from zero for repeated points.
            for (var t = 0.04f; t < len - 0.04f; t += 0.1f)
            {
                var d = (b - a) / len;
                p.Fill(Shapes2D.Line(a + d * t, a + d * (t + 0.045f), width * 0.09f), Palette.Yellow);
            }
        }
    }

    /// <summary>A toy car seen from above, pointing along <paramref name="heading"/> (radians from +x).</summary>
    public static void CarTop(Painter p, Vector2 c, float length, float heading, Color paint, bool police = false)
    {
        // The parts are laid out pointing along +x and then turned about the same centre, so they
        // stay aligned at any heading. The body is length by 0.56 length.
        var half = new Vector2(length / 2f, length * 0.28f);
        var body = Shapes2D.RoundRect(c - half, c + half, length * 0.16f);
        var glass = Shapes2D.RoundRect(c + new Vector2(-length * 0.16f, -half.Y * 0.7f), c + new Vector2(length * 0.2f, half.Y * 0.7f), length * 0.08f);
        // Shorter than the glass at both ends, so 0.12 length of glass stays visible in front and
        // 0.04 behind.
        var roof = Shapes2D.RoundRect(c + new Vector2(-length * 0.12f, -half.Y * 0.55f), c + new Vector2(length * 0.08f, half.Y * 0.55f), length * 0.06f);
        p.Fill(body.Grow(length * 0.05f).Rotate(heading, c), ClipArt.Ink);
        p.Fill(body.Rotate(heading, c), paint);
        p.Fill(glass.Rotate(heading, c), Palette.Glass);
        p.Fill(roof.Rotate(heading, c), police ? Palette.White : paint);
        // A circle needs no turning, but its offset does: -0.02 length along the heading is the
        // middle of the roof, which spans -0.12 to 0.08.
        if (police) p.Fill(Shapes2D.Circle(c + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * length * -0.02f, length * 0.09f), Palette.Red);
    }

    /// <summary>A pointing finger coming up from below, its tip at <paramref name="tip"/>.</summary>
    public static void Finger(Painter p, Vector2 tip, float size)
    {
        var s = size;
        var finger = Shapes2D.Line(tip + new Vector2(0, -0.05f) * s, tip + new Vector2(0, -0.55f) * s, s * 0.2f);
        var fist = Shapes2D.RoundRect(tip + new Vector2(-0.2f, -1.05f) * s, tip + new Vector2(0.26f, -0.5f) * s, s * 0.15f);
        // Joined before growing, so one outline runs round the whole hand and no ink line crosses
        // where finger meets fist.
        var shape = finger.Or(fist);
        p.Fill(shape.Grow(s * 0.05f), ClipArt.Ink);
        p.Fill(shape, Palette.Cream);
        p.Fill(Shapes2D.Ellipse(tip + new Vector2(0, -0.12f) * s, new Vector2(0.06f, 0.05f) * s), Palette.Shade(Palette.Pink, 0.4f));
    }

    /// <summary>Rings spreading from a tapped point.</summary>
    public static void Tap(Painter p, Vector2 at, float size)
    {
        p.Fill(Shapes2D.Ring(at, size * 0.5f, size * 0.08f), Color.White.WithAlpha(0.9f));
        p.Fill(Shapes2D.Ring(at, size, size * 0.06f), Color.White.WithAlpha(0.6f));
    }

    /// <summary>Little bump stars where something was hit.</summary>
    public static void Bump(Painter p, Vector2 at, float size)
    {
        p.Fill(Shapes2D.Star(at, size, size * 0.45f, 6).Grow(size * 0.12f), ClipArt.Ink);
        p.Fill(Shapes2D.Star(at, size, size * 0.45f, 6), Palette.Yellow);
    }

    /// <summary>A traffic cone standing on <paramref name="foot"/>, or tipped by <paramref name="tilt"/> radians (counter-clockwise) as it flies.</summary>
    public static void Cone(Painter p, Vector2 foot, float size, float tilt = 0f)
    {
        var cone = Shapes2D.Polygon(foot + new Vector2(-0.2f, 0.08f) * size, foot + new Vector2(0.2f, 0.08f) * size, foot + new Vector2(0, 0.9f) * size);
        var foot2 = Shapes2D.Rect(foot + new Vector2(-0.3f, 0) * size, foot + new Vector2(0.3f, 0.1f) * size);
        // Cut to the cone's sloping sides, which at height 0.4 are only about 0.12 from the middle
        // against the band's 0.3. The cut comes before the tilt, so the band turns together with
        // the cone.
        var band = Shapes2D.Rect(foot + new Vector2(-0.3f, 0.4f) * size, foot + new Vector2(0.3f, 0.55f) * size).Within(cone);
        var body = cone.Or(foot2);
        if (tilt != 0f)
        {
            body = body.Rotate(tilt, foot);
            band = band.Rotate(tilt, foot);
        }
        p.Fill(body.Grow(size * 0.05f), ClipArt.Ink);
        p.Fill(body, Palette.Orange);
        p.Fill(band, Palette.White);
    }

    public static void Flag(Painter p, Vector2 foot, float size)
    {
        p.Fill(Shapes2D.Line(foot, foot + new Vector2(0, size), size * 0.08f), ClipArt.Ink);
        var cloth = Shapes2D.Rect(foot + new Vector2(0.03f, 0.55f) * size, foot + new Vector2(0.6f, 0.98f) * size);
        p.Fill(cloth.Grow(size * 0.03f), ClipArt.Ink);
        // Four by three cells tile the cloth: 0.57 / 4 = 0.1425 wide and 0.43 / 3 ≈ 0.1433 high.
        // An even i + j is white, so the cell at the lower pole corner is white.
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 3; j++)
            {
                var lo = foot + new Vector2(0.03f + i * 0.1425f, 0.55f + j * 0.1433f) * size;
                p.Fill(Shapes2D.Rect(lo, lo + new Vector2(0.1425f, 0.1433f) * size), (i + j) % 2 == 0 ? Palette.White : Palette.Dark);
            }
    }

    public static void Ball(Painter p, Vector2 c, float r)
    {
        p.Fill(Shapes2D.Circle(c, r).Grow(r * 0.1f), ClipArt.Ink);
        p.Fill(Shapes2D.Circle(c, r), Palette.Red);
        // The stripe is as tall as the ball and is masked by the circle, which rounds its ends.
        p.Fill(Shapes2D.Rect(c + new Vector2(-r * 0.3f, -r), c + new Vector2(r * 0.3f, r)).Within(Shapes2D.Circle(c, r)), Palette.White);
        p.Fill(Shapes2D.Circle(c + new Vector2(-r * 0.4f, r * 0.4f), r * 0.2f), Color.White.WithAlpha(0.6f));
    }

    public static void Block(Painter p, Vector2 min, float size, Color c)
    {
        var box = Shapes2D.RoundRect(min, min + new Vector2(size), size * 0.12f);
        p.Fill(box.Grow(size * 0.06f), ClipArt.Ink);
        p.Fill(box, c);
        p.Fill(Shapes2D.Star(min + new Vector2(size / 2), size * 0.32f, size * 0.14f), Palette.White);
    }

    public static void SteeringWheel(Painter p, Vector2 c, float r)
    {
        p.Fill(Shapes2D.Ring(c, r, r * 0.26f).Grow(r * 0.05f), ClipArt.Ink);
        p.Fill(Shapes2D.Ring(c, r, r * 0.26f), Palette.Red);
        // One bar across and one down from the centre. Their round ends reach 1.09 r, still within
        // the rim's outer edge at 1.13 r, and the hub painted next hides the joint.
        p.Fill(Shapes2D.Line(c - new Vector2(r, 0), c + new Vector2(r, 0), r * 0.18f).Or(Shapes2D.Line(c, c - new Vector2(0, r), r * 0.18f)), Palette.Grey);
        p.Fill(Shapes2D.Circle(c, r * 0.3f), Palette.Yellow);
        p.Fill(Shapes2D.Star(c, r * 0.2f, r * 0.09f), Palette.White);
    }

    /// <summary>
    /// Corners, outline and symbol scale with size.X alone, so a taller pedal keeps an undistorted
    /// symbol: an upward chevron for go, a level bar otherwise.
    /// </summary>
    public static void Pedal(Painter p, Vector2 min, Vector2 size, bool go)
    {
        var plate = Shapes2D.RoundRect(min, min + size, size.X * 0.2f);
        p.Fill(plate.Grow(size.X * 0.08f), ClipArt.Ink);
        p.Fill(plate, go ? Palette.Green : Palette.Red);
        var c = min + size / 2f;
        if (go)
            p.Fill(Shapes2D.Path(size.X * 0.16f, c + new Vector2(-0.28f, -0.08f) * size.X, c + new Vector2(0, 0.2f) * size.X, c + new Vector2(0.28f, -0.08f) * size.X), Palette.White);
        else
            p.Fill(Shapes2D.Line(c - new Vector2(0.25f, 0) * size.X, c + new Vector2(0.25f, 0) * size.X, size.X * 0.16f), Palette.White);
    }

    /// <summary>A friendly rounded frame round the whole picture, leaving the corners clear.</summary>
    public static Shape Frame(float inset, float radius) =>
        Shapes2D.RoundRect(new Vector2(inset), new Vector2(Width - inset, 1 - inset), radius);
}
