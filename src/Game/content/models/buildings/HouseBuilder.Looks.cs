using System.Numerics;

namespace ToyDrive.Game.Content;

internal static partial class HouseBuilder
{
    /// <summary>
    /// How a house is built. Lean: every part as in full, without chamfers and without the faces
    /// hidden in the roof and the ground. A street away the parts on the walls become flat plates a
    /// hair apart (a framed window, a door in its frame with its knob) and the window bars go, as
    /// they are a pixel wide there; from afar the roof is a plain prism and a window its glass.
    /// </summary>
    private enum Detail { Full, Lean, Middle, Far }

    private const int AwningStripes = 6;

    // the wall's top is inside the roof and its foot on the ground: only the four sides show
    private static void PlainWalls(MeshBuilder b, HouseStyle s)
    {
        var ring = Rings.RoundedRect(s.Width, s.Depth, 0f, 1);
        b.Loft([new LoftRing(0f, ring), new LoftRing(s.Height, ring)], capBottom: false, capTop: false);
    }

    // plates on the wall (at local z 0, facing +z): the frame, the glass in it
    private static void PlainWindow(MeshBuilder b, Vector2 frame, Vector2 glass, Detail d)
    {
        if (d == Detail.Far)
        {
            Plate(b, Window, Vector2.Zero, glass, 0.02f);
            return;
        }
        Plate(b, Frame, Vector2.Zero, frame, 0.02f);
        Plate(b, Window, Vector2.Zero, glass, 0.04f);
    }

    // the door in its frame on the front wall at z; its knob a street away
    private static void PlainDoor(MeshBuilder b, Vector3 foot, float width, float height, Vector2? knob, Detail d)
    {
        var z = foot.Z;
        Plate(b, Frame, new Vector2(foot.X, height / 2f + 0.02f), new Vector2(width + 0.16f, height + 0.1f), z + 0.02f);
        Plate(b, Door, new Vector2(foot.X, height / 2f), new Vector2(width, height), z + 0.04f);
        if (knob is { } k && d != Detail.Far) Plate(b, Frame, k, new Vector2(0.08f), z + 0.06f);
    }

    /// <summary>A flat rectangle at <paramref name="z"/> facing +z, in <paramref name="slot"/>.</summary>
    private static void Plate(MeshBuilder b, int slot, Vector2 centre, Vector2 size, float z)
    {
        var (hx, hy) = (size.X / 2f, size.Y / 2f);
        b.InSlot(slot, () => b.Quad(
            new Vector3(centre.X - hx, centre.Y - hy, z), new Vector3(centre.X + hx, centre.Y - hy, z),
            new Vector3(centre.X + hx, centre.Y + hy, z), new Vector3(centre.X - hx, centre.Y + hy, z),
            new Vector3(centre.X, centre.Y, z - 1f), Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero));
    }

    /// <summary>
    /// The shop's striped awning as one slab from the wall (local z −0.35) out to its edge (+0.35):
    /// each stripe's top in its colour; lean, each stripe's underside and edge too, else one of each
    /// in the roof's colour, thin slivers from where those looks are drawn.
    /// </summary>
    private static void PlainAwning(MeshBuilder b, float width, Detail d)
    {
        const float half = 0.04f, back = -0.35f, front = 0.35f;
        var w = width / AwningStripes;
        var x0 = -width / 2f;
        var stripeSlot = (int i) => i % 2 == 0 ? Roof : Frame;
        for (var i = 0; i < AwningStripes; i++)
        {
            var (l, r) = (x0 + w * i, x0 + w * (i + 1));
            var slot = stripeSlot(i);
            Face(b, slot, new(l, half, back), new(r, half, back), new(r, half, front), new(l, half, front));
            if (d != Detail.Lean) continue;
            Face(b, slot, new(l, -half, back), new(r, -half, back), new(r, -half, front), new(l, -half, front));
            Face(b, slot, new(l, -half, front), new(r, -half, front), new(r, half, front), new(l, half, front));
        }
        var right = -x0;
        if (d != Detail.Lean)
        {
            Face(b, Roof, new(x0, -half, back), new(right, -half, back), new(right, -half, front), new(x0, -half, front));
            Face(b, Roof, new(x0, -half, front), new(right, -half, front), new(right, half, front), new(x0, half, front));
        }
        // the ends reach past the corners, where they and the back show
        Face(b, stripeSlot(0), new(x0, -half, back), new(x0, -half, front), new(x0, half, front), new(x0, half, back));
        Face(b, stripeSlot(AwningStripes - 1), new(right, -half, back), new(right, -half, front), new(right, half, front), new(right, half, back));
        Face(b, Roof, new(x0, -half, back), new(right, -half, back), new(right, half, back), new(x0, half, back));
    }

    // a face of a slab centred on the local origin, turned away from it
    private static void Face(MeshBuilder b, int slot, Vector3 p, Vector3 q, Vector3 r, Vector3 s) =>
        b.InSlot(slot, () => b.Quad(p, q, r, s, Vector3.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero));
}
