using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Builds a toy car from its style as one mesh with five material slots: 0 paint, 1 glass, 2 tyres
/// and bumpers, 3 trim (hubs, headlights), 4 accent (the police lamp, signs, stripes, tail lights),
/// and a sixth for one more detail colour when the style has one.
/// </summary>
internal static partial class CarBuilder
{
    public const int PaintSlot = 0, GlassSlot = 1, TyreSlot = 2, TrimSlot = 3, AccentSlot = 4, DetailSlot = 5;

    public static Model Build(CarStyle s)
    {
        var materials = new List<Material>
        {
            ToyMaterials.Paint(s.Paint), ToyMaterials.Glass, ToyMaterials.Tyre, ToyMaterials.Trim, ToyMaterials.Paint(s.Accent),
        };
        if (s.Detail is { } d) materials.Add(ToyMaterials.Paint(d));
        return new Model(s.Name, Mesh(s, s.Name), materials.ToArray(),
            lean: () => Mesh(s with { Lean = true }, s.Name + " lean"),
            middle: () => Mesh(s with { Lean = true, Middle = true }, s.Name + " middle"));
    }

    private static Mesh Mesh(CarStyle s, string name)
    {
        var b = new MeshBuilder(s.Detail is null ? 5 : 6);
        var clearance = s.WheelRadius * 0.45f;
        Body(b, s, clearance);
        Cabin(b, s);
        Wheels(b, s);
        Lights(b, s, clearance);
        Extras(b, s);
        return b.ToMesh(name);
    }

    private static void Body(MeshBuilder b, CarStyle s, float bottom)
    {
        var bevel = s.Bevel(0.07f);
        var full = Rings.RoundedRect(s.Width, s.Length, s.Width * s.Roundness, s.CornerSteps);
        b.Slot = PaintSlot;
        b.Loft(bevel > 0
            ?
            [
                new LoftRing(bottom, Rings.Inset(full, bevel)),
                new LoftRing(bottom + bevel, full),
                new LoftRing(s.BodyTop - bevel, full),
                new LoftRing(s.BodyTop, Rings.Inset(full, bevel * 0.8f)),
            ]
            : [new LoftRing(bottom, full), new LoftRing(s.BodyTop, full)], capBottom: !s.Middle);
    }

    private static void Cabin(MeshBuilder b, CarStyle s)
    {
        var back = s.CabinBack * s.Length;
        var front = s.CabinFront * s.Length;
        var depth = front - back;
        var width = s.Width * s.CabinWidth;
        var centreZ = (front + back) / 2f;
        // a street away the cabin's rounded corners are under a pixel: square ones draw the same glass
        var steps = s.Middle ? 0 : s.CornerSteps;
        var bottomRing = Rings.Place(Rings.RoundedRect(width, depth, width * 0.18f, steps), 1, 1, 0, centreZ);
        // the roof is narrower and shorter; the windscreen leans back more than the rear window
        var topZ = centreZ - depth * s.CabinTaper * 0.15f;
        var topRing = Rings.Place(Rings.RoundedRect(width * (1 - s.CabinTaper * 0.35f), depth * (1 - s.CabinTaper), width * 0.16f, steps), 1, 1, 0, topZ);
        var top = s.BodyTop + s.CabinHeight;
        b.Slot = GlassSlot;
        // its ends are hidden, the lower one inside the body and the upper one inside the roof
        b.Loft([new LoftRing(s.BodyTop - 0.02f, bottomRing), new LoftRing(top, topRing)], capBottom: false, capTop: false);
        var roof = Rings.Place(Rings.RoundedRect(width * (1 - s.CabinTaper * 0.35f) + 0.06f, depth * (1 - s.CabinTaper) + 0.06f, width * 0.18f, steps), 1, 1, 0, topZ);
        b.Slot = s.Detail is not null && s.DetailRoof ? DetailSlot : PaintSlot;
        if (s.Middle) b.Loft([new LoftRing(top - 0.02f, roof), new LoftRing(top + 0.08f, roof)], capBottom: false);
        else b.Loft(s.Lean
            ? [new LoftRing(top - 0.02f, roof), new LoftRing(top + 0.08f, roof)]
            : [new LoftRing(top - 0.02f, roof), new LoftRing(top + 0.05f, roof), new LoftRing(top + 0.08f, Rings.Inset(roof, 0.04f))]);
    }

    private static void Wheels(MeshBuilder b, CarStyle s)
    {
        var zFront = s.Length * s.WheelBase / 2f;
        var rear = s.Has(CarExtra.BigRearWheels) ? s.WheelRadius * 1.55f : s.WheelRadius;
        var front = s.Has(CarExtra.BigRearWheels) ? s.WheelRadius * 0.9f : s.WheelRadius;
        var x = s.Width / 2f - s.WheelWidth * 0.25f;
        // the octagonal tyres stand on a flat side, whose distance from the axle is r·cos(22.5°)
        var flat = MathF.Cos(MathF.PI / 8);
        foreach (var side in new[] { -1f, 1f })
        {
            Wheel(b, s, new Vector3(side * x, front * flat, zFront), front, s.WheelWidth, side);
            Wheel(b, s, new Vector3(side * x, rear * flat, -zFront), rear, s.WheelWidth * (rear > front ? 1.3f : 1f), side);
        }
    }

    /// <summary>A chunky tyre with a bright hub on its outer face; <paramref name="side"/> -1 left, +1 right.</summary>
    private static void Wheel(MeshBuilder b, CarStyle s, Vector3 centre, float radius, float width, float side)
    {
        const int sides = 8;
        var bevel = s.Bevel(Math.Min(0.05f, width * 0.25f));
        var outerEdge = Rings.Circle(radius * 0.8f, sides, 1f / 16);
        var tread = Rings.Circle(radius, sides, 1f / 16);
        var hub = Rings.Circle(radius * 0.5f, 6);
        // lofts run up y; turning y onto +x makes them run across the car from left to right
        var turn = Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(centre);
        // only the outer side is bevelled: the inner side hides under the car
        var inner = -side * width / 2f;
        var outer = side * width / 2f;
        var mid = outer - side * bevel;
        b.With(turn, () =>
        {
            b.Slot = TyreSlot;
            var rings = bevel <= 0
                ? side > 0 ? new List<LoftRing> { new(inner, tread), new(outer, tread) } : [new(outer, tread), new(inner, tread)]
                : side > 0 ? [new(inner, tread), new(mid, tread), new(outer, outerEdge)] : [new(outer, outerEdge), new(mid, tread), new(inner, tread)];
            // lean, the tread shades round and its sides share corners: the same dark octagon from afar
            // in the middle look the inner wall, under the car, is left open
            b.Loft(rings, capBottom: !s.Middle || side < 0, capTop: !s.Middle || side > 0, smooth: s.Lean);
            b.Slot = TrimSlot;
            var face = outer + side * 0.012f;
            if (s.Lean) Disc(b, hub, face, side);
            else
            {
                // the hub's inner face is sunk in the tyre
                var hubRings = side > 0 ? new List<LoftRing> { new(face - 0.02f, hub), new(face, hub) } : [new(face, hub), new(face + 0.02f, hub)];
                b.Loft(hubRings, capBottom: side < 0, capTop: side > 0);
            }
        });
    }

    /// <summary>
    /// A flat outline at height <paramref name="y"/> of the loft frame, facing up the axis when
    /// <paramref name="facing"/> is positive, down when negative: a lean car's hub, eye or number disc,
    /// whose rim is too thin to show from where the lean look is drawn.
    /// </summary>
    private static void Disc(MeshBuilder b, Vector2[] ring, float y, float facing)
    {
        var points = ring.Select(p => new Vector3(p.X, y, p.Y)).ToArray();
        var tris = Enumerable.Range(1, ring.Length - 2).Select(i => (0, i, i + 1)).ToArray();
        var centre = Rings.Centre(ring);
        var behind = new Vector3(centre.X, y - MathF.Sign(facing) * 0.01f, centre.Y);
        b.AddPatch(points, new Vector2[points.Length], tris, Enumerable.Repeat(behind, tris.Length).ToArray(), smooth: false);
    }

    private static void Lights(MeshBuilder b, CarStyle s, float bottom)
    {
        var y = (bottom + s.BodyTop) / 2f + 0.05f;
        var x = s.Width / 2f - 0.17f;
        var z = s.Length / 2f;
        b.Slot = TrimSlot;
        Lamp(b, s, new Vector3(-x, y, z), new Vector3(0.16f, 0.12f, 0.06f));
        Lamp(b, s, new Vector3(x, y, z), new Vector3(0.16f, 0.12f, 0.06f));
        if (!s.Has(CarExtra.RoofLamp))
        {
            b.Slot = AccentSlot;
            Lamp(b, s, new Vector3(-x, y, -z), new Vector3(0.14f, 0.1f, 0.05f));
            Lamp(b, s, new Vector3(x, y, -z), new Vector3(0.14f, 0.1f, 0.05f));
        }
        b.Slot = TyreSlot;
        // a street away a bumper shows only its end and its top
        Block(b, s, new Vector3(0, bottom + 0.07f, z - 0.01f), new Vector3(s.Width * 0.9f, 0.1f, 0.1f), BoxFaces.Top | BoxFaces.Front);
        Block(b, s, new Vector3(0, bottom + 0.07f, -z + 0.01f), new Vector3(s.Width * 0.9f, 0.1f, 0.1f), BoxFaces.Top | BoxFaces.Back);
    }

    /// <summary>A head or tail light half sunk in the body's end; lean, only its face, which is all that shows from afar.</summary>
    private static void Lamp(MeshBuilder b, CarStyle s, Vector3 centre, Vector3 size)
    {
        if (!s.Lean)
        {
            b.Box(centre, size);
            return;
        }
        var half = size / 2f;
        var z = centre.Z + MathF.Sign(centre.Z) * half.Z;
        b.Quad(new Vector3(centre.X - half.X, centre.Y - half.Y, z), new Vector3(centre.X + half.X, centre.Y - half.Y, z),
            new Vector3(centre.X + half.X, centre.Y + half.Y, z), new Vector3(centre.X - half.X, centre.Y + half.Y, z),
            centre with { Z = 0 }, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
    }
}
