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

    private sealed record Looks(Mesh Middle, Lazy<Mesh> MiddleJoined, Lazy<Mesh> Far, Lazy<Mesh> FarJoined);

    private static readonly Dictionary<Model, Looks> Simpler = [];

    private static readonly (string Name, Color Leaves, Color Fruit, Action<MeshBuilder, Detail> Shape)[] Kinds =
    [
        ("Tree00 blossom", Color.Hex(0xFFB0D4), Palette.White, Round),
        ("Tree01 pine", Palette.DarkLeaf, Palette.Yellow, Pine),
        ("Tree02 apple", Palette.Green, Palette.Red, Apple),
        ("Tree03 bush", Palette.Lime, Palette.Pink, Bush),
        ("Tree04 autumn", Palette.Orange, Palette.Yellow, Lollipop),
    ];

    public static int Count => Kinds.Length;

    public static Model[] BuildAll() => Kinds.Select(k =>
    {
        var materials = new[] { ToyMaterials.Paint(Palette.Brown), ToyMaterials.Paint(k.Leaves), ToyMaterials.Paint(k.Fruit) };
        var model = new Model(k.Name, Build(k.Shape, Close, k.Name), materials);
        var middle = Build(k.Shape, Street, k.Name + " middle");
        // the coarse look from the lighter crown, or that crown itself where the grid saves nothing
        var far = new Lazy<Mesh>(() => FarModel.Simplify(middle, k.Name + " far") is var f && f.Vertices.Length < middle.Vertices.Length ? f : middle);
        var middleJoined = new Lazy<Mesh>(() => PaintJoin.Join(middle, materials, k.Name + " middle joined"));
        lock (Simpler)
            Simpler[model] = new Looks(middle, middleJoined,
                far, new(() => PaintJoin.Join(far.Value, materials, k.Name + " far joined") is var j && j.Vertices.Length < middleJoined.Value.Vertices.Length ? j : middleJoined.Value));
        return model;
    }).ToArray();

    /// <summary>
    /// A tree's own middle look (the same slots; <paramref name="joined"/>: its paint in one draw, as
    /// <see cref="Model.Joined"/>), or null for a model that is not a tree.
    /// </summary>
    public static Mesh? Middle(Model model, bool joined)
    {
        lock (Simpler)
            return Simpler.TryGetValue(model, out var look) ? joined ? look.MiddleJoined.Value : look.Middle : null;
    }

    /// <summary>A tree's own coarse look, made from its middle one, or null for a model that is not a tree.</summary>
    public static Mesh? Far(Model model, bool joined)
    {
        lock (Simpler)
            return Simpler.TryGetValue(model, out var look) ? joined ? look.FarJoined.Value : look.Far.Value : null;
    }

    private static Mesh Build(Action<MeshBuilder, Detail> shape, Detail d, string name)
    {
        var b = new MeshBuilder(3);
        shape(b, d);
        return b.ToMesh(name);
    }

    private static void Stem(MeshBuilder b, Detail d, float height, float radius)
    {
        b.Slot = Trunk;
        b.Cylinder(Vector3.Zero, radius * 1.25f, radius, height, d.TrunkSides);
    }

    private static void Blob(MeshBuilder b, Detail d, Vector3 centre, float radius, float squash = 0.9f) =>
        b.Sphere(centre, new Vector3(radius, radius * squash, radius), d.BlobAcross, d.BlobUp, smooth: false);

    private static void Berry(MeshBuilder b, Detail d, Vector3 centre, float radius, bool smooth = true) =>
        b.Sphere(centre, new Vector3(radius), d.FruitAcross, d.FruitUp, smooth);

    private static void Round(MeshBuilder b, Detail d)
    {
        Stem(b, d, 1.1f, 0.17f);
        b.Slot = Leaves;
        Blob(b, d, new Vector3(0, 1.75f, 0), 0.95f);
        b.Slot = Fruit;
        // a few flowers peeking out of the blossom
        foreach (var (x, y, z) in new[] { (0.55f, 1.5f, 0.65f), (-0.7f, 1.9f, 0.45f), (0.2f, 2.2f, -0.75f) })
            Berry(b, d, new Vector3(x, y, z), 0.12f);
    }

    private static void Pine(MeshBuilder b, Detail d)
    {
        Stem(b, d, 0.7f, 0.16f);
        b.Slot = Leaves;
        b.Cylinder(new Vector3(0, 0.5f, 0), 1.0f, 0f, 1.3f, d.ConeSides);
        b.Cylinder(new Vector3(0, 1.15f, 0), 0.82f, 0f, 1.15f, d.ConeSides);
        b.Cylinder(new Vector3(0, 1.75f, 0), 0.6f, 0f, 1.0f, d.ConeSides);
        b.Slot = Fruit;
        Berry(b, d, new Vector3(0, 2.78f, 0), 0.14f, smooth: false);
    }

    private static void Apple(MeshBuilder b, Detail d)
    {
        Stem(b, d, 1.0f, 0.18f);
        b.Slot = Leaves;
        Blob(b, d, new Vector3(0, 1.7f, 0), 1.0f, 0.85f);
        b.Slot = Fruit;
        // apples round the crown, a little proud of the leaves so they always show
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6 + 0.3f;
            var y = 1.55f + (i % 2) * 0.45f;
            var r = (i % 2 == 0 ? 0.98f : 0.86f);
            Berry(b, d, new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r), 0.14f);
        }
    }

    private static void Bush(MeshBuilder b, Detail d)
    {
        Stem(b, d, 0.6f, 0.15f);
        b.Slot = Leaves;
        Blob(b, d, new Vector3(-0.45f, 0.95f, 0.05f), 0.6f);
        Blob(b, d, new Vector3(0.45f, 0.95f, -0.05f), 0.6f);
        Blob(b, d, new Vector3(0, 1.45f, 0), 0.7f);
        b.Slot = Fruit;
        foreach (var (x, y, z) in new[] { (-0.6f, 1.2f, 0.45f), (0.55f, 1.05f, 0.5f), (0.1f, 1.8f, 0.55f), (-0.2f, 1.0f, -0.6f) })
            Berry(b, d, new Vector3(x, y, z), 0.11f);
    }

    private static void Lollipop(MeshBuilder b, Detail d)
    {
        Stem(b, d, 1.5f, 0.14f);
        b.Slot = Leaves;
        b.Sphere(new Vector3(0, 2.1f, 0), new Vector3(0.8f, 0.85f, 0.8f), d.BallAcross, d.BallUp, smooth: false);
        b.Slot = Fruit;
        Berry(b, d, new Vector3(0.35f, 2.55f, 0.5f), 0.12f);
    }
}
