/*
 * Paints the round play buttons: Button lays down the shared disc, and each picture method draws
 * its sign on the returned painter and calls Done. CarSign, HouseSign and TreeSign draw on a
 * painter passed in, at a given place and scale, and leave Done to the caller. MenuIcons builds on
 * Button and HouseSign too, so a change to either alters its pictures as well.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Button pictures of the play scenes that need no reading: round candy buttons with a white sign.</summary>
public static class PlayIcons
{
    /// <summary>
    /// The signs use fixed pixel positions made for 128, so changing this alone moves the canvas
    /// edge but does not scale the drawings.
    /// </summary>
    private const int S = 128;
    private static readonly Color Ink = Color.White;

    public static readonly uint Orange = 0xFF9A1F, Green = 0x35C25A, Blue = 0x2F86E8, Purple = 0x9A55E0,
        Red = 0xF0453C, Yellow = 0xFFC21F, Pink = 0xFF6FAE, Teal = 0x1FB5A6, Grey = 0x8A94A6;

    /// <summary>A candy button: a soft shadow, the coloured disc and a light rim.</summary>
    public static IconPainter Button(string name, uint color)
    {
        var c = Color.Hex(color);
        // The discs' lowest points are at y = 0, 8 and 14, so below the face a 6 pixel edge and
        // then 8 pixels of shadow show.
        return new IconPainter(name, S, S).Fill(Color.Clear)
            .Disc(64, 58, 58, Color.Black.WithAlpha(0.25f))
            .Disc(64, 66, 58, c * 0.8f)
            .Disc(64, 68, 54, c)
            .Ring(64, 68, 50, 4, Color.White.WithAlpha(0.35f));
    }

    public static Texture Menu() => Button("menu", Orange)
        .Line(40, 88, 88, 88, 12, Ink).Line(40, 68, 88, 68, 12, Ink).Line(40, 48, 88, 48, 12, Ink).Done();

    public static Texture ZoomIn() => Magnifier("zoom in", true);
    public static Texture ZoomOut() => Magnifier("zoom out", false);

    private static Texture Magnifier(string name, bool plus)
    {
        // The handle starts on the ring, about 22.6 from its centre. The horizontal bar alone is
        // the minus; the vertical one added below turns it into a plus.
        var p = Button(name, Green).Ring(58, 74, 22, 9, Ink).Line(74, 58, 92, 40, 12, Ink).Line(47, 74, 69, 74, 8, Ink);
        if (plus) p.Line(58, 63, 58, 85, 8, Ink);
        return p.Done();
    }

    public static Texture MapMove()
    {
        var p = Button("map move", Blue).Line(34, 68, 94, 68, 9, Ink).Line(64, 38, 64, 98, 9, Ink);
        p.Triangle(new(64, 108), new(52, 92), new(76, 92), Ink).Triangle(new(64, 28), new(52, 44), new(76, 44), Ink);
        p.Triangle(new(24, 68), new(40, 56), new(40, 80), Ink).Triangle(new(104, 68), new(88, 56), new(88, 80), Ink);
        return p.Done();
    }

    public static Texture CarView()
    {
        var p = Button("car view", Purple);
        // Centred at x = 54 rather than 64, the car ends at 84 and leaves room for the arrow from
        // 86 to 100.
        CarSign(p, 54, 62, 1f, Ink);
        p.Triangle(new(100, 70), new(86, 82), new(86, 58), Ink);
        return p.Done();
    }

    public static Texture Back()
    {
        // The stroke ends at x = 52, inside the arrowhead whose base is at 54, so its round end is
        // hidden.
        var p = Button("back", Red).Path(12, Ink, new(86, 44), new(86, 76), new(52, 76));
        p.Triangle(new(32, 76), new(54, 94), new(54, 58), Ink);
        return p.Done();
    }

    /// <summary>The tap-mode toggle's three pictures: call a car, place a house, plant a tree.</summary>
    public static List<Texture> TapModes()
    {
        var car = Button("tap car", Yellow);
        CarSign(car, 64, 60, 1.25f, Color.Hex(0xE8413C));
        var house = Button("tap house", Yellow);
        HouseSign(house, 64, 44, 1f);
        var tree = Button("tap tree", Yellow);
        TreeSign(tree, 64, 40, 1f);
        return [car.Done(), house.Done(), tree.Done()];
    }

    /// <summary>
    /// The colour c applies to body and cab only; window and wheels are fixed. At scale k the car
    /// reaches 30k to each side, and from 17k below cy to 26k above it.
    /// </summary>
    public static void CarSign(IconPainter p, float cx, float cy, float k, Color c)
    {
        p.RoundBox(cx - 30 * k, cy - 6 * k, cx + 30 * k, cy + 12 * k, 6 * k, c);
        p.RoundBox(cx - 16 * k, cy + 8 * k, cx + 14 * k, cy + 26 * k, 6 * k, c);
        p.RoundBox(cx - 11 * k, cy + 12 * k, cx + 9 * k, cy + 22 * k, 3 * k, Color.Hex(0xBFE6FF));
        p.Disc(cx - 17 * k, cy - 8 * k, 9 * k, Color.Hex(0x2B2B33)).Disc(cx + 17 * k, cy - 8 * k, 9 * k, Color.Hex(0x2B2B33));
    }

    /// <summary>
    /// Here y0 is the ground line, not the centre, and the roof tip is 62k above it. The roof
    /// starts 2k below the wall's top so that no gap shows.
    /// </summary>
    public static void HouseSign(IconPainter p, float cx, float y0, float k)
    {
        p.RoundBox(cx - 26 * k, y0, cx + 26 * k, y0 + 36 * k, 3 * k, Color.Hex(0xFFF1D6));
        p.Triangle(new(cx - 34 * k, y0 + 34 * k), new(cx + 34 * k, y0 + 34 * k), new(cx, y0 + 62 * k), Color.Hex(0xE8413C));
        p.RoundBox(cx - 7 * k, y0, cx + 7 * k, y0 + 20 * k, 2 * k, Color.Hex(0x9A5B2E));
        p.RoundBox(cx + 12 * k, y0 + 16 * k, cx + 22 * k, y0 + 26 * k, 2 * k, Color.Hex(0x7FD3FF));
    }

    /// <summary>
    /// Also stands on y0, 70k tall; the crown is drawn after the trunk and hides its top.
    /// </summary>
    public static void TreeSign(IconPainter p, float cx, float y0, float k)
    {
        p.RoundBox(cx - 6 * k, y0, cx + 6 * k, y0 + 30 * k, 3 * k, Color.Hex(0x8A5A32));
        p.Disc(cx, y0 + 44 * k, 26 * k, Color.Hex(0x3DAA48)).Disc(cx - 8 * k, y0 + 50 * k, 10 * k, Color.Hex(0x6BD66B));
    }
}
