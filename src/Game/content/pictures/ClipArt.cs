/*
 * Draws small pictures onto a Painter that the caller has made and finishes later. Points are
 * offsets from the centre times size, with y pointing up, so a drawing scales as a whole. Shapes
 * are painted back to front: an ink copy, grown by a few percent of the size, goes first, and the
 * coloured fills on top leave its edge showing as the outline. Arrow, Speaker, Note and Question
 * skip the ink and use one flat colour, so their callers must choose one that stands out.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Little drawings shared by the icons, the title pictures and the help pages. Each takes a centre
/// and a size in picture units (size ≈ the drawing's width) and draws with a dark outline.
/// </summary>
internal static class ClipArt
{
    public static readonly Color Ink = Palette.Dark;

    /// <summary>A toy car seen from the side, facing right (or left when <paramref name="flip"/>).</summary>
    public static void Car(Painter p, Vector2 c, float size, Color paint, bool flip = false, bool police = false)
    {
        var s = size;
        var f = flip ? -1f : 1f;
        var line = s * 0.045f;
        Vector2 P(float x, float y) => c + new Vector2(x * f * s, y * s);
        // Flipping swaps the left and right corners: P(-0.5, ...) lands at +0.5 and P(0.5, ...) at
        // -0.5. Min and Max put them back in order, so the rectangle again runs from lower left to
        // upper right.
        var body = Shapes2D.RoundRect(Min(P(-0.5f, -0.16f), P(0.5f, 0.12f)), Max(P(-0.5f, -0.16f), P(0.5f, 0.12f)), s * 0.12f);
        var cabin = Shapes2D.Polygon(P(-0.3f, 0.08f), P(0.2f, 0.08f), P(0.08f, 0.38f), P(-0.25f, 0.38f)).Grow(s * 0.04f);
        var window = Shapes2D.Polygon(P(-0.22f, 0.12f), P(0.13f, 0.12f), P(0.05f, 0.32f), P(-0.18f, 0.32f));
        // Body and cabin are joined before growing, so the ink runs round the whole car and not
        // between the two.
        p.Fill(body.Or(cabin).Grow(line), Ink);
        p.Fill(cabin, paint);
        p.Fill(body, paint);
        p.Fill(window, Palette.Glass);
        p.Fill(Shapes2D.Line(P(-0.04f, 0.12f), P(-0.04f, 0.32f), s * 0.05f), paint);
        p.Fill(Shapes2D.Circle(P(0.44f, 0.02f), s * 0.055f), Palette.Yellow);
        if (police)
        {
            p.Fill(Shapes2D.RoundRect(Min(P(-0.12f, 0.42f), P(0.04f, 0.52f)), Max(P(-0.12f, 0.42f), P(0.04f, 0.52f)), s * 0.03f).Grow(line * 0.7f), Ink);
            p.Fill(Shapes2D.RoundRect(Min(P(-0.12f, 0.42f), P(0.04f, 0.52f)), Max(P(-0.12f, 0.42f), P(0.04f, 0.52f)), s * 0.03f), Palette.Red);
            // The stripe is as wide as the body, so it is clipped to keep it off the rounded
            // corners.
            p.Fill(Shapes2D.Rect(Min(P(-0.5f, -0.06f), P(0.5f, 0.02f)), Max(P(-0.5f, -0.06f), P(0.5f, 0.02f))).Within(body), Palette.Dark);
        }
        foreach (var x in new[] { -0.29f, 0.29f })
        {
            p.Fill(Shapes2D.Circle(P(x, -0.17f), s * 0.15f), Ink);
            p.Fill(Shapes2D.Circle(P(x, -0.17f), s * 0.06f), Palette.Grey);
        }
    }

    public static void House(Painter p, Vector2 c, float size, Color wall, Color roof)
    {
        var s = size;
        var line = s * 0.045f;
        var walls = Shapes2D.Rect(c + new Vector2(-0.36f, -0.42f) * s, c + new Vector2(0.36f, 0.1f) * s);
        // The roof reaches down past the top of the walls (to 0.03 after growing, against 0.1),
        // and being filled after them it hides the overlap.
        var top = Shapes2D.Polygon(c + new Vector2(-0.5f, 0.06f) * s, c + new Vector2(0.5f, 0.06f) * s, c + new Vector2(0, 0.48f) * s).Grow(s * 0.03f);
        p.Fill(walls.Or(top).Grow(line), Ink);
        p.Fill(walls, wall);
        p.Fill(top, roof);
        p.Fill(Shapes2D.RoundRect(c + new Vector2(-0.1f, -0.42f) * s, c + new Vector2(0.1f, -0.08f) * s, s * 0.05f), Palette.Blue);
        p.Fill(Shapes2D.Rect(c + new Vector2(0.17f, -0.2f) * s, c + new Vector2(0.3f, -0.05f) * s), Palette.Glass);
        p.Fill(Shapes2D.Rect(c + new Vector2(-0.3f, -0.2f) * s, c + new Vector2(-0.17f, -0.05f) * s), Palette.Glass);
    }

    public static void Tree(Painter p, Vector2 c, float size, Color leaves)
    {
        var s = size;
        var line = s * 0.045f;
        var trunk = Shapes2D.Rect(c + new Vector2(-0.08f, -0.48f) * s, c + new Vector2(0.08f, -0.05f) * s);
        var crown = Shapes2D.Circle(c + new Vector2(0, 0.12f) * s, s * 0.3f)
            .Or(Shapes2D.Circle(c + new Vector2(-0.22f, -0.02f) * s, s * 0.2f))
            .Or(Shapes2D.Circle(c + new Vector2(0.22f, -0.02f) * s, s * 0.2f));
        p.Fill(trunk.Or(crown).Grow(line), Ink);
        p.Fill(trunk, Palette.Brown);
        p.Fill(crown, leaves);
        p.Fill(Shapes2D.Circle(c + new Vector2(-0.09f, 0.22f) * s, s * 0.07f), Palette.Shade(leaves, 0.35f));
    }

    /// <summary>An open hand, palm toward the viewer.</summary>
    public static void Hand(Painter p, Vector2 c, float size, Color skin)
    {
        var s = size;
        var palm = Shapes2D.RoundRect(c + new Vector2(-0.22f, -0.35f) * s, c + new Vector2(0.22f, 0.08f) * s, s * 0.14f);
        var hand = palm;
        float[] xs = [-0.165f, -0.055f, 0.055f, 0.165f];
        float[] tops = [0.26f, 0.36f, 0.38f, 0.3f];
        // Fingers start at 0, inside the palm, and stand 0.11 apart at a width of 0.1. The thin
        // gaps between them are narrower than the ink's growth, so they show as dark lines.
        for (var i = 0; i < 4; i++)
            hand = hand.Or(Shapes2D.Line(c + new Vector2(xs[i], 0f) * s, c + new Vector2(xs[i], tops[i]) * s, s * 0.1f));
        hand = hand.Or(Shapes2D.Line(c + new Vector2(-0.2f, -0.12f) * s, c + new Vector2(-0.38f, 0.06f) * s, s * 0.11f));
        p.Fill(hand.Grow(s * 0.035f), Ink);
        p.Fill(hand, skin);
    }

    /// <summary>A fat arrow from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Arrow(Painter p, Vector2 from, Vector2 to, float width, Color colour)
    {
        // The two ends must differ: a zero vector has no direction, and normalising it gives NaN.
        // The point lands exactly on the target, with the neck 1.43 widths before it, so an arrow
        // should be longer than that; at width 0.06 the head takes about 0.086.
        var d = Vector2.Normalize(to - from);
        var n = new Vector2(-d.Y, d.X);
        var head = width * 1.3f;
        var neck = to - d * head * 1.1f;
        var shape = Shapes2D.Line(from, neck, width).Or(Shapes2D.Polygon(neck + n * head, to, neck - n * head));
        p.Fill(shape, colour);
    }

    public static void Speaker(Painter p, Vector2 c, float size, int waves, Color colour)
    {
        var s = size;
        var box = Shapes2D.RoundRect(c + new Vector2(-0.42f, -0.12f) * s, c + new Vector2(-0.22f, 0.12f) * s, s * 0.03f);
        var cone = Shapes2D.Polygon(c + new Vector2(-0.24f, -0.12f) * s, c + new Vector2(-0.24f, 0.12f) * s,
            c + new Vector2(0.0f, 0.3f) * s, c + new Vector2(0.0f, -0.3f) * s).Grow(s * 0.02f);
        p.Fill(box.Or(cone), colour);
        // A count of 0 leaves just the speaker. Each further ring is 0.12 larger, and the sector
        // keeps the part within 0.85 radians either side of the +x direction.
        for (var i = 0; i < waves; i++)
            p.Fill(Shapes2D.Ring(c + new Vector2(-0.05f, 0) * s, s * (0.2f + 0.12f * i), s * 0.065f)
                .Within(Shapes2D.Sector(c + new Vector2(-0.05f, 0) * s, s * 0.7f, -0.85f, 0.85f)), colour);
    }

    /// <summary>A quaver: an oval head, a stem and a flag.</summary>
    public static void Note(Painter p, Vector2 c, float size, Color colour)
    {
        var s = size;
        // The head is tilted while still at the origin and moved afterwards, so the turn does not
        // shift its place.
        var head = Shapes2D.Ellipse(Vector2.Zero, new Vector2(0.16f, 0.115f) * s).Rotate(0.45f, Vector2.Zero).Move(c + new Vector2(-0.1f, -0.26f) * s);
        var stem = Shapes2D.Line(c + new Vector2(0.03f, -0.24f) * s, c + new Vector2(0.03f, 0.36f) * s, s * 0.07f);
        var flag = Shapes2D.Path(s * 0.07f, c + new Vector2(0.03f, 0.34f) * s, c + new Vector2(0.2f, 0.2f) * s, c + new Vector2(0.24f, 0.02f) * s);
        p.Fill(head.Or(stem).Or(flag), colour);
    }

    /// <summary>A question mark built from an arc, a neck and a dot.</summary>
    public static void Question(Painter p, Vector2 c, float size, Color colour)
    {
        var s = size;
        // The polygon cuts away the ring's lower left, leaving a hook whose lower right end meets
        // the start of the neck at (0.1, 0.04).
        var arc = Shapes2D.Ring(c + new Vector2(0, 0.16f) * s, s * 0.17f, s * 0.1f)
            .Within(Shapes2D.Polygon(c + new Vector2(-0.4f, 0.1f) * s, c + new Vector2(-0.4f, 0.5f) * s, c + new Vector2(0.4f, 0.5f) * s,
                c + new Vector2(0.4f, -0.2f) * s, c + new Vector2(0f, 0.1f) * s));
        var neck = Shapes2D.Path(s * 0.1f, c + new Vector2(0.1f, 0.04f) * s, c + new Vector2(0, -0.04f) * s, c + new Vector2(0, -0.14f) * s);
        p.Fill(arc.Or(neck), colour);
        p.Fill(Shapes2D.Circle(c + new Vector2(0, -0.32f) * s, s * 0.065f), colour);
    }

    /// <summary>A two-colour eraser lying at a slant.</summary>
    public static void Eraser(Painter p, Vector2 c, float size)
    {
        var s = size;
        var body = Shapes2D.RoundRect(c + new Vector2(-0.36f, -0.14f) * s, c + new Vector2(0.36f, 0.14f) * s, s * 0.06f);
        // Clipping to the body gives the sleeve its rounded end. It happens before the tilt, while
        // both are still level, and each shape then turns by the same angle about c so they stay
        // lined up.
        var sleeve = Shapes2D.Rect(c + new Vector2(0.0f, -0.2f) * s, c + new Vector2(0.4f, 0.2f) * s).Within(body);
        const float tilt = 0.5f;
        p.Fill(body.Grow(s * 0.035f).Rotate(tilt, c), Ink);
        p.Fill(body.Rotate(tilt, c), Palette.Pink);
        p.Fill(sleeve.Rotate(tilt, c), Palette.Sky);
    }

    private static Vector2 Min(Vector2 a, Vector2 b) => Vector2.Min(a, b);
    private static Vector2 Max(Vector2 a, Vector2 b) => Vector2.Max(a, b);
}
