/*
 * Adds to a car's mesh the parts that its style's CarExtra flags ask for, from roof signs to
 * number discs and eyes. Mesh calls Extras once for each look it builds, after the body, cabin,
 * wheels and lights, and passes on the same MeshBuilder. Extras finds the roof point and hands it
 * to the helpers that stand on the roof; the others work from the style's body and cabin measures.
 * Each part sets b.Slot before it draws and leaves it changed, so no part may count on the slot it
 * finds. Parts meet by sinking slightly into each other or the body, so their offsets belong
 * together.
 */
using System.Numerics;

namespace ToyDrive.Game.Content;

internal static partial class CarBuilder
{
    /// <summary>Centre of the roof's top face.</summary>
    private static Vector3 RoofTop(CarStyle s)
    {
        var back = s.CabinBack * s.Length;
        var front = s.CabinFront * s.Length;
        // The backward shift and the 0.08 of roof thickness repeat the sums in Cabin. Change them
        // there and here together, or roof parts will float or sink.
        var z = (front + back) / 2f - (front - back) * s.CabinTaper * 0.15f;
        return new Vector3(0, s.BodyTop + s.CabinHeight + 0.08f, z);
    }

    private static void Extras(MeshBuilder b, CarStyle s)
    {
        // The tests are independent, so a style may combine extras.
        var roof = RoofTop(s);
        if (s.Has(CarExtra.RoofLamp)) RoofLamp(b, s, roof);
        if (s.Has(CarExtra.TaxiSign))
        {
            b.Slot = AccentSlot;
            // Half the sign's height is 0.07, so this lift rests its base exactly on the roof.
            Block(b, s, roof + new Vector3(0, 0.07f, 0), new Vector3(0.34f, 0.14f, 0.16f), bevel: 0.04f);
        }
        if (s.Has(CarExtra.Cross)) Crosses(b, s);
        if (s.Has(CarExtra.SideStripe)) SideStripes(b, s);
        if (s.Has(CarExtra.Ladder)) Ladder(b, s, roof);
        if (s.Has(CarExtra.Spoiler)) Spoiler(b, s);
        if (s.Has(CarExtra.Star)) Star(b, roof);
        if (s.Has(CarExtra.IceCream)) IceCream(b, s, roof);
        if (s.Has(CarExtra.NumberDisc)) NumberDiscs(b, s);
        if (s.Has(CarExtra.Eyes)) Eyes(b, s);
        if (s.Has(CarExtra.CargoBox)) CargoBox(b, s);
    }

    private static void CargoBox(MeshBuilder b, CarStyle s)
    {
        var back = -s.Length / 2f + 0.04f;
        // Stops 0.04 short of the glass at the cabin's foot.
        var front = s.CabinBack * s.Length - 0.04f;
        var height = s.CabinHeight + 0.16f;
        // Mesh makes this sixth slot only for a style with a Detail colour, so a car with a cargo
        // box needs one.
        b.Slot = DetailSlot;
        // The box starts 0.02 inside the body and ends at CabinHeight + 0.14 above it, 0.06 higher
        // than the roof.
        Block(b, s, new Vector3(0, s.BodyTop + height / 2f - 0.02f, (back + front) / 2f), new Vector3(s.Width * 0.98f, height, front - back), bevel: 0.05f);
    }

    /// <summary>The police light bar: everything that flashes is in the accent slot, on a white base.</summary>
    private static void RoofLamp(MeshBuilder b, CarStyle s, Vector3 roof)
    {
        // Lights leaves out the accent tail lights on a car with this lamp. Any other accent part
        // on such a car shares the flashing slot.
        b.Slot = TrimSlot;
        Block(b, s, roof + new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.05f, 0.16f), bevel: 0.015f);
        // big enough that the flashing reads from the chase camera across the field
        b.Slot = AccentSlot;
        // Each lamp's underside is at 0.035 and the base's top at 0.045, so the lamps are sunk
        // 0.01 into it.
        Block(b, s, roof + new Vector3(-0.13f, 0.12f, 0), new Vector3(0.23f, 0.17f, 0.19f), bevel: 0.05f);
        Block(b, s, roof + new Vector3(0.13f, 0.12f, 0), new Vector3(0.23f, 0.17f, 0.19f), bevel: 0.05f);
    }

    private static void Crosses(MeshBuilder b, CarStyle s)
    {
        b.Slot = AccentSlot;
        var y = s.BodyTop + s.CabinHeight * 0.45f;
        var z = (s.CabinBack + 0.18f) * s.Length;
        // With bars 0.03 thick, the outer faces lie 0.02 beyond half the cabin's width at its
        // foot.
        var x = s.Width * s.CabinWidth / 2f + 0.005f;
        foreach (var side in new[] { -1f, 1f })
        {
            // a street away only the outer face of each bar shows
            var outer = side > 0 ? BoxFaces.Right : BoxFaces.Left;
            Block(b, s, new Vector3(side * x, y, z), new Vector3(0.03f, 0.22f, 0.07f), outer);
            Block(b, s, new Vector3(side * x, y, z), new Vector3(0.03f, 0.07f, 0.22f), outer);
        }
        var roof = RoofTop(s);
        Block(b, s, roof + new Vector3(0, 0.05f, s.Length * 0.08f), new Vector3(0.22f, 0.1f, 0.12f), bevel: 0.035f);
    }

    private static void SideStripes(MeshBuilder b, CarStyle s)
    {
        b.Slot = s.StripeSlot;
        var y = s.BodyTop - 0.12f - s.StripeHeight / 2f;
        // Keeps to the straight part of the side: Body rounds each corner by Width * Roundness,
        // and 0.02 more is left free at each end. With length 2, width 1 and roundness 0.2 this
        // gives 2 * 0.8 - 0.04 = 1.56.
        var length = s.Length * (1 - 2 * s.Roundness * s.Width / s.Length) - 0.04f;
        const float thick = 0.02f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (s.Width / 2f + 0.005f);
            if (!s.Lean)
            {
                b.Box(new Vector3(x, y, 0), new Vector3(thick, s.StripeHeight, length));
                continue;
            }
            // lean, only its outer face: the inner one lies in the body and the rim stands out a few millimetres
            var (h, l, face) = (s.StripeHeight / 2f, length / 2f, x + side * thick / 2f);
            // Both sides list their corners in the same order, so only the point inside the car
            // tells their outward directions apart.
            b.Quad(new Vector3(face, y - h, -l), new Vector3(face, y - h, l), new Vector3(face, y + h, l), new Vector3(face, y + h, -l),
                new Vector3(0, y, 0), Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
        }
    }

    private static void Ladder(MeshBuilder b, CarStyle s, Vector3 roof)
    {
        b.Slot = TrimSlot;
        var y = s.BodyTop + 0.06f;
        var back = -s.Length / 2f + 0.08f;
        var front = roof.Z + 0.1f;
        var mid = (front + back) / 2f;
        // The number of rungs follows from this length: at 0.9 they lie 0.1, 0.27, 0.44, 0.61 and
        // 0.78 from the back, and the next would pass the limit of 0.85.
        var len = front - back;
        var yTop = Math.Max(y, roof.Y) + 0.04f;
        foreach (var x in new[] { -0.16f, 0.16f })
            Block(b, s, new Vector3(x, yTop, mid), new Vector3(0.05f, 0.05f, len));
        // a street away a rung is a bright line across the roof: its top alone
        for (var z = back + 0.1f; z < front - 0.05f; z += 0.17f)
            Block(b, s, new Vector3(0, yTop, z), new Vector3(0.3f, 0.03f, 0.04f), BoxFaces.Top);
    }

    private static void Spoiler(MeshBuilder b, CarStyle s)
    {
        var z = -s.Length / 2f + 0.12f;
        b.Slot = TyreSlot;
        // The posts end at 0.16 and the wing starts at 0.155, so their tops are hidden and the
        // middle look needs only their sides.
        foreach (var x in new[] { -0.25f, 0.25f })
            Block(b, s, new Vector3(x, s.BodyTop + 0.08f, z), new Vector3(0.05f, 0.16f, 0.06f), BoxFaces.Sides);
        b.Slot = AccentSlot;
        Block(b, s, new Vector3(0, s.BodyTop + 0.18f, z), new Vector3(s.Width * 0.92f, 0.05f, 0.22f), bevel: 0.02f);
    }

    /// <summary>A fat five-pointed star standing on the roof, facing forward.</summary>
    private static void Star(MeshBuilder b, Vector3 roof)
    {
        var profile = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starting at a quarter turn puts a tip at the top; steps of 36 degrees then alternate
            // tips and notches.
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 0.24f : 0.11f;
            profile[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        b.Slot = AccentSlot;
        // The two lowest tips reach 0.24 * sin(54°), about 0.194, below the centre, so a lift of
        // 0.2 brings them almost to the roof.
        b.With(Matrix4x4.CreateTranslation(roof + new Vector3(0, 0.2f, 0)), () => b.Extrude(profile, -0.05f, 0.05f));
    }

    private static void IceCream(MeshBuilder b, CarStyle s, Vector3 roof)
    {
        // Needs a style with a Detail colour, like the cargo box.
        b.Slot = DetailSlot;
        if (s.Middle)
        {
            // the cone's wide end is inside the scoop and its point on the roof: no caps
            var (tip, rim) = (roof.Y, roof.Y + 0.34f);
            b.Loft([new LoftRing(tip, Rings.Place(Rings.Circle(0.02f, 6), 1, 1, roof.X, roof.Z)), new LoftRing(rim, Rings.Place(Rings.Circle(0.16f, 6), 1, 1, roof.X, roof.Z))],
                capBottom: false, capTop: false);
        }
        else b.Cylinder(roof + new Vector3(0, 0.34f, 0), 0.16f, 0.02f, -0.34f, 8);
        b.Slot = AccentSlot;
        // The scoop must keep covering the cone's rim at 0.34, which the middle look leaves open.
        b.Sphere(roof + new Vector3(0, 0.42f, 0), new Vector3(0.2f, 0.17f, 0.2f), s.Sides(10), s.Middle ? 4 : 6);
        b.Slot = TrimSlot;
        b.Sphere(roof + new Vector3(0, 0.58f, 0), new Vector3(0.1f, 0.09f, 0.1f), s.Middle ? 5 : 8, s.Middle ? 3 : 5);
    }

    private static void NumberDiscs(MeshBuilder b, CarStyle s)
    {
        var y = (s.BodyTop + s.WheelRadius * 0.45f) / 2f + 0.04f;
        // Turns the loft's y onto +x, so the heights below are positions across the car and
        // already include the side's offset.
        var turn = Matrix4x4.CreateRotationZ(-MathF.PI / 2);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * s.Width / 2f;
            // Lofts list the lower ring first, which is the inner face on the right but the outer
            // one on the left. At width 1 the discs span 0.49 to 0.52 and -0.52 to -0.49.
            var lo = side > 0 ? x - 0.01f : x - 0.02f;
            b.With(turn * Matrix4x4.CreateTranslation(0, y, 0), () =>
            {
                // The middle look sets Lean as well, so it also comes this way.
                if (s.Lean)
                {
                    b.Slot = TrimSlot;
                    Disc(b, Rings.Circle(0.15f, s.Sides(10)), side > 0 ? lo + 0.03f : lo, side);
                    b.Slot = AccentSlot;
                    Disc(b, Rings.Circle(0.08f, s.Sides(8)), side > 0 ? lo + 0.035f : lo - 0.005f, side);
                    return;
                }
                b.Slot = TrimSlot;
                b.Loft([new LoftRing(lo, Rings.Circle(0.15f, s.Sides(10))), new LoftRing(lo + 0.03f, Rings.Circle(0.15f, s.Sides(10)))]);
                b.Slot = AccentSlot;
                // Puts the small disc's outer face 0.005 beyond the large one's on either side, so
                // the two never share a plane.
                var lo2 = side > 0 ? lo + 0.02f : lo - 0.005f;
                b.Loft([new LoftRing(lo2, Rings.Circle(0.08f, s.Sides(8))), new LoftRing(lo2 + 0.015f, Rings.Circle(0.08f, s.Sides(8)))]);
            });
        }
    }

    /// <summary>Two round cartoon eyes looking out of the windscreen.</summary>
    private static void Eyes(MeshBuilder b, CarStyle s)
    {
        var front = s.CabinFront * s.Length;
        var y = s.BodyTop + s.CabinHeight * 0.5f;
        // the windscreen leans back; sit the eyes on it, a little proud of the glass
        var z = front - s.CabinTaper * (front - s.CabinBack * s.Length) * 0.45f + 0.02f;
        // Turns the loft's y to face forward and its z to point down.
        var face = Matrix4x4.CreateRotationX(MathF.PI / 2);
        foreach (var x in new[] { -0.17f, 0.17f })
        {
            b.With(face * Matrix4x4.CreateTranslation(x, y, z), () =>
            {
                if (s.Lean)
                {
                    b.Slot = TrimSlot;
                    Disc(b, Rings.Circle(0.11f, s.Sides(10)), 0.02f, 1f);
                    b.Slot = TyreSlot;
                    // Because z now points down, the offset of -0.02 raises the pupil.
                    Disc(b, Rings.Place(Rings.Circle(0.055f, s.Sides(8)), 1, 1, 0, -0.02f), 0.035f, 1f);
                    return;
                }
                b.Slot = TrimSlot;
                b.Loft([new LoftRing(-0.02f, Rings.Circle(0.11f, s.Sides(10))), new LoftRing(0.02f, Rings.Circle(0.11f, s.Sides(10)))]);
                b.Slot = TyreSlot;
                // The pupil starts inside the white and ends 0.015 in front of it.
                b.Loft([new LoftRing(0.0f, Rings.Place(Rings.Circle(0.055f, s.Sides(8)), 1, 1, 0, -0.02f)),
                    new LoftRing(0.035f, Rings.Place(Rings.Circle(0.055f, s.Sides(8)), 1, 1, 0, -0.02f))]);
            });
        }
    }
}
