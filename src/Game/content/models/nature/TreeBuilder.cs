using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Toy trees: a stubby trunk under big faceted leaves. Slots: 0 trunk, 1 leaves, 2 fruit or flowers.</summary>
internal static class TreeBuilder
{
    /// <summary>
    /// These numbers are also positions in the materials array in BuildAll, so change both
    /// together.
    /// </summary>
    private const int Trunk = 0, Leaves = 1, Fruit = 2;

    /// <summary>
    /// How finely the round parts are cut: sides of trunks and cones, facets of blobs, balls and fruit.
    /// With <paramref name="SpotCorners"/> above 0 each fruit is a small solid of that many corners
    /// (4 or 6), shaded round, and only every <paramref name="SpotEvery"/>th fruit is kept. With
    /// <paramref name="FlatBase"/> blobs and balls sit on a flat underside (<see cref="Dome"/>).
    /// </summary>
    private sealed record Detail(int TrunkSides, int ConeSides, int BlobAcross, int BlobUp, int BallAcross, int BallUp, int FruitAcross, int FruitUp,
        int SpotCorners = 0, int SpotEvery = 1, bool TurnTiers = false, bool FlatBase = false);

    private static readonly Detail Close = new(6, 8, 9, 6, 8, 6, 6, 4);

    // a street away a crown is still a hundred pixels tall: fewer facets round and up, all of them
    // on its top and sides, and the fruit, a few pixels each, as spots in their colour
    private static readonly Detail Street = new(3, 4, 5, 3, 5, 3, 0, 0, SpotCorners: 6, TurnTiers: true, FlatBase: true);

    // from high above a tree is a few dozen pixels: the fewest facets that still read as trunk,
    // crown and fruit in its colour, and half the fruit
    private static readonly Detail Distant = new(3, 3, 5, 2, 5, 2, 0, 0, SpotCorners: 4, SpotEvery: 2, TurnTiers: true, FlatBase: true);

    private static readonly (string Name, Color Leaves, Color Fruit, Action<ConvexParts, Detail> Shape)[] Kinds =
    [
        ("Tree00 blossom", Color.Hex(0xFFB0D4), Palette.White, Round),
        ("Tree01 pine", Palette.DarkLeaf, Palette.Yellow, Pine),
        ("Tree02 apple", Palette.Green, Palette.Red, Apple),
        ("Tree03 bush", Palette.Lime, Palette.Pink, Bush),
        ("Tree04 autumn", Palette.Orange, Palette.Yellow, Lollipop),
    ];

    public static int Count => Kinds.Length;

    public static Model[] BuildAll() => Kinds.Select(k => new Model(k.Name, Build(k.Shape, Close, k.Name),
        [ToyMaterials.Paint(Palette.Brown), ToyMaterials.Paint(k.Leaves), ToyMaterials.Paint(k.Fruit)],
        middle: () => Build(k.Shape, Street, k.Name + " middle"),
        far: () => Build(k.Shape, Distant, k.Name + " far"))).ToArray();

    private static Mesh Build(Action<ConvexParts, Detail> shape, Detail d, string name)
    {
        var parts = new ConvexParts(3);
        shape(parts, d);
        return parts.ToMesh(name);
    }

    private static void Stem(ConvexParts p, Detail d, float height, float radius)
    {
        p.Slot = Trunk;
        p.Add(b => b.Cylinder(Vector3.Zero, radius * 1.25f, radius, height, d.TrunkSides));
    }

    // each tier turned half a side from the one below: tiers of few sides still read round from above
    private static void Cone(ConvexParts p, Detail d, Vector3 bottom, float radius, float height, int tier) =>
        p.Add(b => b.With(Matrix4x4.CreateRotationY(d.TurnTiers ? tier * MathF.PI / d.ConeSides : 0f), () => b.Cylinder(bottom, radius, 0f, height, d.ConeSides)));

    // the facet counts of a detail are for a crown this wide
    private const float BlobRadius = 0.95f;

    // a blob's outline strays from the round by r(1 - cos(pi / n)), about r / n^2: a smaller blob
    // (the bush's) is as round from fewer facets round it, n going with the square root of its
    // radius; its bands stay as they are, so its top keeps its dome
    private static void Blob(ConvexParts p, Detail d, Vector3 centre, float radius, float squash = 0.9f)
    {
        var k = MathF.Sqrt(radius / BlobRadius);
        var across = Math.Max(4, (int)MathF.Round(d.BlobAcross * k));
        var radii = new Vector3(radius, radius * squash, radius);
        p.Add(b => Crown(b, d, centre, radii, across, d.BlobUp));
    }

    private static void Crown(MeshBuilder b, Detail d, Vector3 centre, Vector3 radii, int across, int bands)
    {
        if (d.FlatBase) Dome(b, centre, radii, across, bands);
        else b.Sphere(centre, radii, across, bands, smooth: false);
    }

    // a blob whose underside, which the cameras hardly see, is one flat face: the facets go to the
    // round of its top and sides
    private static void Dome(MeshBuilder b, Vector3 centre, Vector3 radii, int across, int bands)
    {
        const float Base = -50f * MathF.PI / 180;
        var step = (MathF.PI / 2 - Base) / bands;
        var rings = Enumerable.Range(0, bands + 1).Select(i =>
        {
            var lat = Base + i * step;
            // the top ring is the pole: the loft closes it as a fan
            var ring = Rings.Circle(i == bands ? 0f : MathF.Cos(lat), across);
            return new LoftRing(centre.Y + MathF.Sin(lat) * radii.Y, Rings.Place(ring, radii.X, radii.Z, centre.X, centre.Z));
        }).ToArray();
        b.Loft(rings, capBottom: true, capTop: false);
    }

    private static void Berries(ConvexParts p, Detail d, float radius, (float X, float Y, float Z)[] at, bool smooth = true)
    {
        for (var i = 0; i < at.Length; i += d.SpotEvery)
        {
            var centre = new Vector3(at[i].X, at[i].Y, at[i].Z);
            if (d.SpotCorners > 0) p.Add(b => Spot(b, centre, radius, d.SpotCorners));
            else p.Add(b => b.Sphere(centre, new Vector3(radius), d.FruitAcross, d.FruitUp, smooth), round: smooth);
        }
    }

    // a fruit a few pixels across: a tetrahedron (4 corners) or an octahedron (6) shaded round, with
    // no seam to double its corners; its corners reach past the ball so it shows about as much colour
    private static void Spot(MeshBuilder b, Vector3 centre, float radius, int corners)
    {
        Vector3[] dirs = corners == 4
            ? [Vector3.UnitY, .. Enumerable.Range(0, 3).Select(i => Around(i * MathF.Tau / 3, -1f / 3))]
            : [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        (int, int, int)[] faces = corners == 4
            ? [(0, 1, 2), (0, 2, 3), (0, 3, 1), (1, 2, 3)]
            : [(0, 2, 4), (0, 4, 3), (0, 3, 5), (0, 5, 2), (1, 2, 4), (1, 4, 3), (1, 3, 5), (1, 5, 2)];
        var size = radius * (corners == 4 ? 1.6f : 1.25f);
        b.AddPatch(dirs.Select(v => centre + v * size).ToArray(), new Vector2[dirs.Length], faces,
            Enumerable.Repeat(centre, faces.Length).ToArray(), smooth: true);
    }

    // a unit direction at angle a round the y axis and height y
    private static Vector3 Around(float a, float y)
    {
        var r = MathF.Sqrt(1 - y * y);
        return new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
    }

    private static void Round(ConvexParts p, Detail d)
    {
        Stem(p, d, 1.1f, 0.17f);
        p.Slot = Leaves;
        Blob(p, d, new Vector3(0, 1.75f, 0), 0.95f);
        p.Slot = Fruit;
        // a few flowers peeking out of the blossom
        Berries(p, d, 0.12f, [(0.55f, 1.5f, 0.65f), (-0.7f, 1.9f, 0.45f), (0.2f, 2.2f, -0.75f)]);
    }

    private static void Pine(ConvexParts p, Detail d)
    {
        Stem(p, d, 0.7f, 0.16f);
        p.Slot = Leaves;
        Cone(p, d, new Vector3(0, 0.5f, 0), 1.0f, 1.3f, 0);
        Cone(p, d, new Vector3(0, 1.15f, 0), 0.82f, 1.15f, 1);
        Cone(p, d, new Vector3(0, 1.75f, 0), 0.6f, 1.0f, 2);
        p.Slot = Fruit;
        Berries(p, d, 0.14f, [(0, 2.78f, 0)], smooth: false);
    }

    private static void Apple(ConvexParts p, Detail d)
    {
        Stem(p, d, 1.0f, 0.18f);
        p.Slot = Leaves;
        Blob(p, d, new Vector3(0, 1.7f, 0), 1.0f, 0.85f);
        p.Slot = Fruit;
        // apples round the crown, a little proud of the leaves so they always show
        Berries(p, d, 0.14f, [.. Enumerable.Range(0, 6).Select(i =>
        {
            var a = i * MathF.Tau / 6 + 0.3f;
            var y = 1.55f + (i % 2) * 0.45f;
            var r = i % 2 == 0 ? 0.98f : 0.86f;
            return (MathF.Sin(a) * r, y, MathF.Cos(a) * r);
        })]);
    }

    private static void Bush(ConvexParts p, Detail d)
    {
        Stem(p, d, 0.6f, 0.15f);
        p.Slot = Leaves;
        Blob(p, d, new Vector3(-0.45f, 0.95f, 0.05f), 0.6f);
        Blob(p, d, new Vector3(0.45f, 0.95f, -0.05f), 0.6f);
        Blob(p, d, new Vector3(0, 1.45f, 0), 0.7f);
        p.Slot = Fruit;
        Berries(p, d, 0.11f, [(-0.6f, 1.2f, 0.45f), (0.55f, 1.05f, 0.5f), (0.1f, 1.8f, 0.55f), (-0.2f, 1.0f, -0.6f)]);
    }

    private static void Lollipop(ConvexParts p, Detail d)
    {
        Stem(p, d, 1.5f, 0.14f);
        p.Slot = Leaves;
        p.Add(b => Crown(b, d, new Vector3(0, 2.1f, 0), new Vector3(0.8f, 0.85f, 0.8f), d.BallAcross, d.BallUp));
        p.Slot = Fruit;
        Berries(p, d, 0.12f, [(0.35f, 2.55f, 0.5f)]);
    }
}
