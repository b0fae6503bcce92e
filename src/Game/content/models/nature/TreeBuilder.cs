using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Toy trees: a stubby trunk under big faceted leaves. Slots: 0 trunk, 1 leaves, 2 fruit or flowers.</summary>
internal static class TreeBuilder
{
    private const int Trunk = 0, Leaves = 1, Fruit = 2;

    /// <summary>How finely the round parts are cut: sides of trunks and cones, facets of blobs, balls and fruit.</summary>
    private sealed record Detail(int TrunkSides, int ConeSides, int BlobAcross, int BlobUp, int BallAcross, int BallUp, int FruitAcross, int FruitUp);

    private static readonly Detail Close = new(6, 8, 9, 6, 8, 6, 6, 4);

    // a street away every blob and fruit stays where it was, from a third of the facets: the grid
    // the other models go simple on keeps nearly all the small facets of a round crown
    private static readonly Detail Street = new(4, 5, 6, 4, 6, 4, 3, 2);

    // from high above a tree is a few dozen pixels: the fewest facets that still read as trunk,
    // crown and every fruit in its colour
    private static readonly Detail Distant = new(3, 4, 5, 3, 5, 3, 3, 2);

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

    private static void Cone(ConvexParts p, Detail d, Vector3 bottom, float radius, float height) =>
        p.Add(b => b.Cylinder(bottom, radius, 0f, height, d.ConeSides));

    // the facet counts of a detail are for a crown this wide
    private const float BlobRadius = 0.95f;

    // a blob's outline strays from the round by r(1 - cos(pi / n)), about r / n^2: a smaller blob
    // (the bush's) is as round from fewer facets round it, n going with the square root of its
    // radius; its bands stay as they are, so its top keeps its dome
    private static void Blob(ConvexParts p, Detail d, Vector3 centre, float radius, float squash = 0.9f)
    {
        var k = MathF.Sqrt(radius / BlobRadius);
        var across = Math.Max(4, (int)MathF.Round(d.BlobAcross * k));
        p.Add(b => b.Sphere(centre, new Vector3(radius, radius * squash, radius), across, d.BlobUp, smooth: false));
    }

    private static void Berry(ConvexParts p, Detail d, Vector3 centre, float radius, bool smooth = true) =>
        p.Add(b => b.Sphere(centre, new Vector3(radius), d.FruitAcross, d.FruitUp, smooth));

    private static void Round(ConvexParts p, Detail d)
    {
        Stem(p, d, 1.1f, 0.17f);
        p.Slot = Leaves;
        Blob(p, d, new Vector3(0, 1.75f, 0), 0.95f);
        p.Slot = Fruit;
        // a few flowers peeking out of the blossom
        foreach (var (x, y, z) in new[] { (0.55f, 1.5f, 0.65f), (-0.7f, 1.9f, 0.45f), (0.2f, 2.2f, -0.75f) })
            Berry(p, d, new Vector3(x, y, z), 0.12f);
    }

    private static void Pine(ConvexParts p, Detail d)
    {
        Stem(p, d, 0.7f, 0.16f);
        p.Slot = Leaves;
        Cone(p, d, new Vector3(0, 0.5f, 0), 1.0f, 1.3f);
        Cone(p, d, new Vector3(0, 1.15f, 0), 0.82f, 1.15f);
        Cone(p, d, new Vector3(0, 1.75f, 0), 0.6f, 1.0f);
        p.Slot = Fruit;
        Berry(p, d, new Vector3(0, 2.78f, 0), 0.14f, smooth: false);
    }

    private static void Apple(ConvexParts p, Detail d)
    {
        Stem(p, d, 1.0f, 0.18f);
        p.Slot = Leaves;
        Blob(p, d, new Vector3(0, 1.7f, 0), 1.0f, 0.85f);
        p.Slot = Fruit;
        // apples round the crown, a little proud of the leaves so they always show
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6 + 0.3f;
            var y = 1.55f + (i % 2) * 0.45f;
            var r = (i % 2 == 0 ? 0.98f : 0.86f);
            Berry(p, d, new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r), 0.14f);
        }
    }

    private static void Bush(ConvexParts p, Detail d)
    {
        Stem(p, d, 0.6f, 0.15f);
        p.Slot = Leaves;
        Blob(p, d, new Vector3(-0.45f, 0.95f, 0.05f), 0.6f);
        Blob(p, d, new Vector3(0.45f, 0.95f, -0.05f), 0.6f);
        Blob(p, d, new Vector3(0, 1.45f, 0), 0.7f);
        p.Slot = Fruit;
        foreach (var (x, y, z) in new[] { (-0.6f, 1.2f, 0.45f), (0.55f, 1.05f, 0.5f), (0.1f, 1.8f, 0.55f), (-0.2f, 1.0f, -0.6f) })
            Berry(p, d, new Vector3(x, y, z), 0.11f);
    }

    private static void Lollipop(ConvexParts p, Detail d)
    {
        Stem(p, d, 1.5f, 0.14f);
        p.Slot = Leaves;
        p.Add(b => b.Sphere(new Vector3(0, 2.1f, 0), new Vector3(0.8f, 0.85f, 0.8f), d.BallAcross, d.BallUp, smooth: false));
        p.Slot = Fruit;
        Berry(p, d, new Vector3(0.35f, 2.55f, 0.5f), 0.12f);
    }
}
