/*
 * Builds one model per row of a table that pairs a name and two colours with a shape method.
 * BuildAll gives each row a fresh three-slot MeshBuilder, lets the shape method fill it, then
 * attaches materials in slot order. The shape methods share Stem for the trunk and mostly Blob for
 * the crown. Whatever is added lands in the slot set last, so each method sets Slot before it adds
 * the next part.
 */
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
    /// Row order is the index order of the models that BuildAll returns.
    /// </summary>
    private static readonly (string Name, Color Leaves, Color Fruit, Action<MeshBuilder> Shape)[] Kinds =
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
        var b = new MeshBuilder(3);
        k.Shape(b);
        var materials = new[] { ToyMaterials.Paint(Palette.Brown), ToyMaterials.Paint(k.Leaves), ToyMaterials.Paint(k.Fruit) };
        return new Model(k.Name, b.ToMesh(k.Name), materials);
    }).ToArray();

    /// <summary>
    /// Stands on y = 0 and widens to 1.25 times the radius at the foot. It leaves the builder in
    /// the trunk slot, so the caller must switch before adding leaves.
    /// </summary>
    private static void Stem(MeshBuilder b, float height, float radius)
    {
        b.Slot = Trunk;
        b.Cylinder(Vector3.Zero, radius * 1.25f, radius, height, 6);
    }

    /// <summary>
    /// Squash scales the height only: radius 0.95 at the default 0.9 gives a half-height of 0.855.
    /// Flat shading keeps the facets visible.
    /// </summary>
    private static void Blob(MeshBuilder b, Vector3 centre, float radius, float squash = 0.9f) =>
        b.Sphere(centre, new Vector3(radius, radius * squash, radius), 9, 6, smooth: false);

    private static void Round(MeshBuilder b)
    {
        // The trunk ends at 1.1, above the crown's underside at 1.75 - 0.855 = 0.895, so no gap
        // shows between them.
        Stem(b, 1.1f, 0.17f);
        b.Slot = Leaves;
        Blob(b, new Vector3(0, 1.75f, 0), 0.95f);
        b.Slot = Fruit;
        // a few flowers peeking out of the blossom
        foreach (var (x, y, z) in new[] { (0.55f, 1.5f, 0.65f), (-0.7f, 1.9f, 0.45f), (0.2f, 2.2f, -0.75f) })
            b.Sphere(new Vector3(x, y, z), new Vector3(0.12f), 6, 4, smooth: true);
    }

    private static void Pine(MeshBuilder b)
    {
        Stem(b, 0.7f, 0.16f);
        b.Slot = Leaves;
        // Each cone starts below the tip of the one before, so the tiers overlap: they span 0.5 to
        // 1.8, 1.15 to 2.3 and 1.75 to 2.75.
        b.Cylinder(new Vector3(0, 0.5f, 0), 1.0f, 0f, 1.3f, 8);
        b.Cylinder(new Vector3(0, 1.15f, 0), 0.82f, 0f, 1.15f, 8);
        b.Cylinder(new Vector3(0, 1.75f, 0), 0.6f, 0f, 1.0f, 8);
        b.Slot = Fruit;
        b.Sphere(new Vector3(0, 2.78f, 0), new Vector3(0.14f), 6, 4, smooth: false);
    }

    private static void Apple(MeshBuilder b)
    {
        Stem(b, 1.0f, 0.18f);
        b.Slot = Leaves;
        Blob(b, new Vector3(0, 1.7f, 0), 1.0f, 0.85f);
        b.Slot = Fruit;
        // apples round the crown, a little proud of the leaves so they always show
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6 + 0.3f;
            var y = 1.55f + (i % 2) * 0.45f;
            // The crown narrows with height, so the upper apples at 2.0 sit closer in than the
            // lower ones at 1.55.
            var r = (i % 2 == 0 ? 0.98f : 0.86f);
            b.Sphere(new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r), new Vector3(0.14f), 6, 4, smooth: true);
        }
    }

    private static void Bush(MeshBuilder b)
    {
        Stem(b, 0.6f, 0.15f);
        b.Slot = Leaves;
        Blob(b, new Vector3(-0.45f, 0.95f, 0.05f), 0.6f);
        Blob(b, new Vector3(0.45f, 0.95f, -0.05f), 0.6f);
        Blob(b, new Vector3(0, 1.45f, 0), 0.7f);
        b.Slot = Fruit;
        foreach (var (x, y, z) in new[] { (-0.6f, 1.2f, 0.45f), (0.55f, 1.05f, 0.5f), (0.1f, 1.8f, 0.55f), (-0.2f, 1.0f, -0.6f) })
            b.Sphere(new Vector3(x, y, z), new Vector3(0.11f), 6, 4, smooth: true);
    }

    private static void Lollipop(MeshBuilder b)
    {
        Stem(b, 1.5f, 0.14f);
        b.Slot = Leaves;
        b.Sphere(new Vector3(0, 2.1f, 0), new Vector3(0.8f, 0.85f, 0.8f), 8, 6, smooth: false);
        b.Slot = Fruit;
        b.Sphere(new Vector3(0.35f, 2.55f, 0.5f), new Vector3(0.12f), 6, 4, smooth: true);
    }
}
