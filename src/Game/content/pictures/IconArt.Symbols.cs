/*
 * Draws the symbols of the icons onto a painter that the caller owns; nothing here clears or
 * finishes it. Coordinates are fractions of the icon with y up, Mid is the point that centred
 * symbols are built around, and Sym is the colour many of them share. Order matters throughout,
 * since each fill covers what was painted before it. ClipArt supplies the larger figures such as
 * the car, hand and eraser, and Sparkles adds the finishing touch to both eraser icons.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

internal static partial class IconArt
{
    private static void PlusSign(Painter p, Vector2 c, float size, Color colour)
    {
        var h = size / 2f;
        p.Fill(Shapes2D.Line(c - new Vector2(h, 0), c + new Vector2(h, 0), size * 0.26f)
            .Or(Shapes2D.Line(c - new Vector2(0, h), c + new Vector2(0, h), size * 0.26f)), colour);
    }

    private static void Magnifier(Painter p, bool plus)
    {
        var lens = new Vector2(0.44f, 0.58f);
        // The handle starts 0.23 from the lens centre, within the 0.25 rim, so painting the lens
        // next hides the joint.
        p.Fill(Shapes2D.Line(new Vector2(0.6f, 0.42f), new Vector2(0.8f, 0.22f), 0.13f), Sym);
        p.Fill(Shapes2D.Circle(lens, 0.25f), Sym);
        p.Fill(Shapes2D.Circle(lens, 0.17f), Palette.Shade(Palette.Teal, 0.45f));
        var bar = Shapes2D.Line(lens - new Vector2(0.1f, 0), lens + new Vector2(0.1f, 0), 0.07f);
        if (plus) bar = bar.Or(Shapes2D.Line(lens - new Vector2(0, 0.1f), lens + new Vector2(0, 0.1f), 0.07f));
        p.Fill(bar, Palette.Teal);
    }

    /// <summary>A hand with arrows pointing all four ways: "drag the map".</summary>
    private static void MapMove(Painter p)
    {
        // Arrows start 0.2 from Mid because the hand, at size 0.5, reaches about that far and is
        // painted over their tails.
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            ClipArt.Arrow(p, Mid + d * 0.2f, Mid + d * 0.4f, 0.06f, Sym);
        ClipArt.Hand(p, Mid + new Vector2(0, 0.0f), 0.5f, Palette.Cream);
    }

    /// <summary>The same button lit: a gold tile in a bright ring, and a big grabbing hand: "dragging moves the map now".</summary>
    private static void MapMoveOn(Painter p)
    {
        p.Fill(Shapes2D.Ring(Mid, 0.41f, 0.05f), Sym);
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            ClipArt.Arrow(p, Mid + d * 0.2f, Mid + d * 0.36f, 0.06f, Palette.Purple);
        // At 0.62 the hand covers more of the arrow tails, leaving mainly the heads, which stop at
        // 0.36, short of the ring at 0.41.
        ClipArt.Hand(p, Mid + new Vector2(0, 0.02f), 0.62f, Palette.Cream);
    }

    /// <summary>An eye over a little car: "look from the car".</summary>
    private static void CarView(Painter p)
    {
        var eye = new Vector2(0.5f, 0.66f);
        var white = Shapes2D.Ellipse(eye, new Vector2(0.26f, 0.15f));
        p.Fill(white.Grow(0.025f), ClipArt.Ink);
        p.Fill(white, Sym);
        p.Fill(Shapes2D.Circle(eye, 0.095f).Within(white), Palette.Blue);
        p.Fill(Shapes2D.Circle(eye, 0.045f), ClipArt.Ink);
        p.Fill(Shapes2D.Circle(eye + new Vector2(0.03f, 0.03f), 0.02f), Sym);
        // The roof reaches about 0.3 + 0.42 × 0.44 = 0.485, right where the eye's ink rim ends, so
        // moving or resizing one means adjusting the other.
        ClipArt.Car(p, new Vector2(0.5f, 0.3f), 0.44f, Palette.Red);
    }

    private static void Menu(Painter p)
    {
        foreach (var y in new[] { 0.32f, 0.52f, 0.72f })
            p.Fill(Shapes2D.Line(new Vector2(0.27f, y), new Vector2(0.73f, y), 0.11f), Sym);
    }

    /// <summary>A U-turn arrow pointing left: "go back".</summary>
    private static void BackArrow(Painter p)
    {
        var c = new Vector2(0.52f, 0.5f);
        // Keeping the ring's right half leaves ends at heights 0.7 and 0.3 (0.5 ± 0.2), where the
        // two bars of the same width carry on to the left.
        var arc = Shapes2D.Ring(c, 0.2f, 0.11f).Within(Shapes2D.Rect(new Vector2(0.52f, 0.1f), new Vector2(0.95f, 0.9f)));
        var top = Shapes2D.Line(new Vector2(0.4f, 0.7f), new Vector2(0.52f, 0.7f), 0.11f);
        var bottom = Shapes2D.Line(new Vector2(0.3f, 0.3f), new Vector2(0.52f, 0.3f), 0.11f);
        p.Fill(arc.Or(top).Or(bottom), Sym);
        // The head's base at 0.42 overlaps the upper bar, which begins at 0.4, so no gap shows.
        p.Fill(Shapes2D.Polygon(new(0.42f, 0.9f), new(0.42f, 0.5f), new(0.17f, 0.7f)), Sym);
    }

    /// <summary>An eraser rubbing out a piece of road.</summary>
    private static void EraseRoads(Painter p)
    {
        var road = Shapes2D.RoundRect(new Vector2(0.14f, 0.18f), new Vector2(0.86f, 0.42f), 0.05f);
        p.Fill(road, Palette.Asphalt);
        // Gives four dashes, at x = 0.2, 0.36, 0.52 and 0.68; the last ends at 0.75, inside the
        // road's 0.86.
        for (var x = 0.2f; x < 0.8f; x += 0.16f)
            p.Fill(Shapes2D.Line(new Vector2(x, 0.3f), new Vector2(x + 0.07f, 0.3f), 0.035f), Sym);
        ClipArt.Eraser(p, new Vector2(0.52f, 0.62f), 0.62f);
        Sparkles(p, new Vector2(0.8f, 0.8f));
    }

    /// <summary>An eraser sweeping over a house and a tree.</summary>
    private static void EraseAll(Painter p)
    {
        ClipArt.House(p, new Vector2(0.3f, 0.34f), 0.34f, Palette.Cream, Palette.Red);
        ClipArt.Tree(p, new Vector2(0.7f, 0.34f), 0.32f, Palette.Leaf);
        ClipArt.Eraser(p, new Vector2(0.5f, 0.68f), 0.56f);
        Sparkles(p, new Vector2(0.82f, 0.84f));
    }

    private static void Sparkles(Painter p, Vector2 at)
    {
        p.Fill(Shapes2D.Star(at, 0.07f, 0.025f, 4), Palette.Yellow);
        p.Fill(Shapes2D.Star(at + new Vector2(-0.1f, 0.06f), 0.04f, 0.015f, 4), Palette.Yellow);
    }

    /// <summary>A two-lane road seen from above with a car driving up the left (or right) lane.</summary>
    private static void Traffic(Painter p, bool left)
    {
        p.Fill(Shapes2D.RoundRect(new Vector2(0.22f, 0.14f), new Vector2(0.78f, 0.9f), 0.06f), Palette.Asphalt);
        // Dashes start at 0.2, 0.38, 0.56 and 0.74, so the last one ends at 0.82, before the road
        // does at 0.9.
        for (var y = 0.2f; y < 0.86f; y += 0.18f)
            p.Fill(Shapes2D.Line(new Vector2(0.5f, y), new Vector2(0.5f, y + 0.08f), 0.035f), Palette.Yellow);
        // Lane centres lie 0.14 either side of the middle line; car, windscreen and arrow all hang
        // on this one value.
        var lane = left ? 0.36f : 0.64f;
        var car = Shapes2D.RoundRect(new Vector2(lane - 0.09f, 0.22f), new Vector2(lane + 0.09f, 0.5f), 0.06f);
        p.Fill(car.Grow(0.02f), ClipArt.Ink);
        p.Fill(car, Palette.Red);
        p.Fill(Shapes2D.RoundRect(new Vector2(lane - 0.06f, 0.36f), new Vector2(lane + 0.06f, 0.44f), 0.02f), Palette.Glass);
        ClipArt.Arrow(p, new Vector2(lane, 0.56f), new Vector2(lane, 0.84f), 0.07f, Sym);
    }

    private static void Mute(Painter p)
    {
        ClipArt.Speaker(p, Mid + new Vector2(0.02f, 0), 0.7f, 0, Sym);
        var c = new Vector2(0.7f, 0.52f);
        p.Fill(Shapes2D.Line(c + new Vector2(-0.1f, -0.1f), c + new Vector2(0.1f, 0.1f), 0.07f)
            .Or(Shapes2D.Line(c + new Vector2(-0.1f, 0.1f), c + new Vector2(0.1f, -0.1f), 0.07f)), Palette.Shade(Palette.Red, 0.2f));
    }

    private static void Music(Painter p, bool on)
    {
        ClipArt.Note(p, Mid + new Vector2(0.02f, 0), 0.78f, Sym);
        if (!on)
        {
            // The wider stroke in Sym goes under the red one and gives it a rim, so the red stands
            // apart from what lies behind it.
            var slash = Shapes2D.Line(new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.84f), 0.075f);
            p.Fill(slash.Grow(0.03f), Sym);
            p.Fill(slash, Palette.Red);
        }
        else
        {
            p.Fill(Shapes2D.Star(new Vector2(0.78f, 0.76f), 0.07f, 0.03f, 4), Palette.Yellow);
            p.Fill(Shapes2D.Star(new Vector2(0.24f, 0.7f), 0.05f, 0.02f, 4), Palette.Yellow);
        }
    }

    private static void Home(Painter p)
    {
        var roof = Shapes2D.Polygon(new(0.18f, 0.5f), new(0.82f, 0.5f), new(0.5f, 0.82f)).Grow(0.03f);
        // The walls rise to 0.52, into the roof, so the joined shape has no seam. The door starts
        // at the walls' own lower edge, 0.2.
        var walls = Shapes2D.Rect(new Vector2(0.28f, 0.2f), new Vector2(0.72f, 0.52f));
        p.Fill(roof.Or(walls), Sym);
        p.Fill(Shapes2D.RoundRect(new Vector2(0.43f, 0.2f), new Vector2(0.57f, 0.4f), 0.03f), Palette.Red);
    }

    private static void Cross(Painter p, Color colour)
    {
        var a = 0.22f;
        p.Fill(Shapes2D.Line(Mid + new Vector2(-a, -a), Mid + new Vector2(a, a), 0.13f)
            .Or(Shapes2D.Line(Mid + new Vector2(-a, a), Mid + new Vector2(a, -a), 0.13f)), colour);
    }

    /// <summary>A circling arrow: "again".</summary>
    private static void Retry(Painter p)
    {
        // The gap runs from 0.2 to 1.3 radians, roughly 11° to 74°, at the upper right.
        var arc = Shapes2D.Ring(Mid, 0.23f, 0.1f).Minus(Shapes2D.Sector(Mid, 0.5f, 0.2f, 1.3f));
        p.Fill(arc, Sym);
        // This is the end of the arc at 0.2 radians, not the arrow's point, which lies 0.17 above
        // it. Changing the ring's radius or the gap's start means changing them here too.
        var tip = Mid + new Vector2(MathF.Cos(0.2f), MathF.Sin(0.2f)) * 0.23f;
        p.Fill(Shapes2D.Polygon(tip + new Vector2(-0.13f, 0.02f), tip + new Vector2(0.13f, 0.02f), tip + new Vector2(0.0f, 0.17f)), Sym);
    }

    /// <summary>The go pedal: chevrons pointing up.</summary>
    private static void Accelerator(Painter p)
    {
        foreach (var y in new[] { 0.3f, 0.5f })
            p.Fill(Shapes2D.Path(0.11f, new Vector2(0.28f, y), new Vector2(0.5f, y + 0.2f), new Vector2(0.72f, y)), Sym);
    }

    /// <summary>The stop pedal: a white octagon ring with a bar.</summary>
    private static void Brake(Painter p)
    {
        var oct = Enumerable.Range(0, 8).Select(i =>
        {
            // The extra π/8 puts corners at 22.5°, 67.5° and so on, giving flat edges at the top,
            // bottom and sides.
            var a = MathF.PI / 8 + i * MathF.PI / 4;
            return Mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.32f;
        }).ToArray();
        var shape = Shapes2D.Polygon(oct);
        p.Fill(shape, Sym);
        // Shrinking by 0.05 leaves the Sym octagon showing as an even border.
        p.Fill(shape.Grow(-0.05f), Palette.Red);
        p.Fill(Shapes2D.Line(Mid - new Vector2(0.15f, 0), Mid + new Vector2(0.15f, 0), 0.1f), Sym);
    }
}
