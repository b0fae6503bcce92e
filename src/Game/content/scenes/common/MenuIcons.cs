/*
 * Paints each menu picture by taking a painter from PlayIcons.Button, drawing a sign on its disc
 * and closing with Done. Coordinates are pixels on that button's 128 by 128 canvas with y up, and
 * the disc's face is centred on (64, 68). Crosses and other details come after what they cover,
 * because later shapes blend over earlier ones. Each call paints new textures, and in the lists
 * the index is the toggle state.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Pictures of the in-game menu's buttons, one per toggle state where a button toggles.</summary>
public static class MenuIcons
{
    private static readonly Color Ink = Color.White;

    public static Texture Close() =>
        PlayIcons.Button("close", PlayIcons.Red).Line(44, 48, 84, 88, 13, Ink).Line(44, 88, 84, 48, 13, Ink).Done();

    /// <summary>Volume toggle states 0 to 3: full (three waves) down to silent (crossed).</summary>
    public static List<Texture> Sound()
    {
        var list = new List<Texture>();
        for (var state = 0; state < 4; state++)
        {
            var p = PlayIcons.Button("sound " + state, PlayIcons.Blue);
            // The triangle's tip sits inside the box and its wide side faces right, which makes a
            // loudspeaker; the waves are centred on that side, at (66, 68).
            p.RoundBox(32, 56, 48, 80, 3, Ink).Triangle(new(44, 68), new(66, 94), new(66, 42), Ink);
            // State 0 draws three arcs of radius 14, 25 and 36; state 3 draws none and gets the
            // red cross in their place.
            var waves = 3 - state;
            for (var w = 0; w < waves; w++) Arc(p, 66, 68, 14 + w * 11, 5, Ink);
            if (state == 3) p.Line(74, 52, 98, 84, 9, Color.Hex(0xF0453C)).Line(74, 84, 98, 52, 9, Color.Hex(0xF0453C));
            list.Add(p.Done());
        }
        return list;
    }

    /// <summary>Music toggle: 0 on (a note), 1 off (the note crossed).</summary>
    public static List<Texture> Music()
    {
        var on = Note(PlayIcons.Button("music on", PlayIcons.Pink));
        var off = Note(PlayIcons.Button("music off", PlayIcons.Grey)).Line(36, 40, 92, 96, 10, Color.Hex(0xF0453C));
        return [on.Done(), off.Done()];
    }

    /// <summary>
    /// Returns the painter still open, so that Music can lay the red stroke over the note before
    /// Done.
    /// </summary>
    private static IconPainter Note(IconPainter p) =>
        p.Disc(50, 48, 12, Ink).Disc(82, 56, 12, Ink).Line(60, 50, 60, 92, 7, Ink).Line(92, 58, 92, 100, 7, Ink).Line(60, 92, 92, 100, 10, Ink);

    /// <summary>Traffic side: 0 cars keep left, 1 cars keep right.</summary>
    public static List<Texture> Side() => [SideIcon("keep left", -1), SideIcon("keep right", 1)];

    /// <summary>
    /// The sign of side picks the lane: -1 puts the car's centre at x = 52 and 1 at x = 76, either
    /// side of the dashed line at 64.
    /// </summary>
    private static Texture SideIcon(string name, int side)
    {
        var p = PlayIcons.Button(name, PlayIcons.Teal);
        p.RoundBox(40, 24, 88, 112, 6, Color.Hex(0x4A4F5C));
        // Four dashes, starting at y = 32, 52, 72 and 92, stay within the road box, which ends at
        // 112.
        for (var y = 32; y < 108; y += 20) p.Line(64, y, 64, y + 9, 4, Ink);
        var cx = 64 + side * 12;
        p.RoundBox(cx - 9, 56, cx + 9, 84, 5, Color.Hex(0xFFC21F));
        p.Triangle(new(cx, 100), new(cx - 9, 88), new(cx + 9, 88), Ink);
        return p.Done();
    }

    public static Texture EraseRoad()
    {
        var p = PlayIcons.Button("erase roads", PlayIcons.Orange);
        p.Path(20, Color.Hex(0x4A4F5C), new(26, 44), new(58, 64), new(100, 90));
        p.Line(72, 40, 100, 68, 9, Ink).Line(72, 68, 100, 40, 9, Ink);
        return p.Done();
    }

    public static Texture EraseAll()
    {
        var p = PlayIcons.Button("erase all", PlayIcons.Red);
        // Body, lid and handle of a bin; the two rows left free between 84 and 86 set the lid
        // apart from the body.
        p.RoundBox(42, 30, 86, 84, 6, Ink).RoundBox(36, 86, 92, 96, 4, Ink).RoundBox(56, 96, 72, 104, 3, Ink);
        p.Line(54, 40, 54, 74, 5, Color.Hex(0xF0453C)).Line(64, 40, 64, 74, 5, Color.Hex(0xF0453C)).Line(74, 40, 74, 74, 5, Color.Hex(0xF0453C));
        return p.Done();
    }

    public static Texture MoreApps()
    {
        var p = PlayIcons.Button("more apps", PlayIcons.Purple);
        p.RoundBox(36, 70, 60, 94, 5, Ink).RoundBox(68, 70, 92, 94, 5, Color.Hex(0xFFC21F));
        p.RoundBox(36, 38, 60, 62, 5, Color.Hex(0x6BD66B)).RoundBox(68, 38, 92, 62, 5, Ink);
        return p.Done();
    }

    public static Texture Help()
    {
        var p = PlayIcons.Button("help", PlayIcons.Green);
        // a question mark: a hook and a dot
        p.Path(12, Ink, new(48, 82), new(52, 92), new(64, 97), new(76, 92), new(80, 82), new(76, 72), new(64, 64), new(64, 54));
        p.Disc(64, 38, 7, Ink);
        return p.Done();
    }

    public static Texture BackTitle()
    {
        var p = PlayIcons.Button("to title", PlayIcons.Yellow);
        PlayIcons.HouseSign(p, 64, 36, 1f);
        return p.Done();
    }

    // the right half of a circle, as sound waves
    private static void Arc(IconPainter p, float cx, float cy, float r, float thick, Color c)
    {
        var pts = new Vector2[9];
        for (var i = 0; i < pts.Length; i++)
        {
            // Nine points, 15 degrees apart, run from -60 to 60 degrees: i = 0 gives -60, i = 4
            // gives 0 and i = 8 gives 60.
            var a = -MathF.PI / 3 + i * (2 * MathF.PI / 3) / (pts.Length - 1);
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        p.Path(thick, c, pts);
    }
}
