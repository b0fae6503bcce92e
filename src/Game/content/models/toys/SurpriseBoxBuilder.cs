using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>
/// The surprise box: an open purple box with yellow stars on its sides, and the triangular flaps
/// that close its top. Base slots: 0 box, 1 stars and rim. Flap slot 0.
/// </summary>
internal static class SurpriseBoxBuilder
{
    public const float Size = 1.6f;
    public const float Height = 1.4f;

    public static Model BuildBase()
    {
        var b = new MeshBuilder(2);
        const float wall = 0.12f;
        var h = Size / 2f;
        b.Slot = 0;
        b.Box(new Vector3(0, 0.06f, 0), new Vector3(Size, 0.12f, Size), 0.03f);
        b.Box(new Vector3(0, Height / 2f, h - wall / 2f), new Vector3(Size, Height, wall), 0.03f);
        b.Box(new Vector3(0, Height / 2f, -h + wall / 2f), new Vector3(Size, Height, wall), 0.03f);
        b.Box(new Vector3(h - wall / 2f, Height / 2f, 0), new Vector3(wall, Height, Size - 2 * wall), 0.03f);
        b.Box(new Vector3(-h + wall / 2f, Height / 2f, 0), new Vector3(wall, Height, Size - 2 * wall), 0.03f);
        b.Slot = 1;
        var star = Enumerable.Range(0, 10).Select(i =>
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 0.42f : 0.19f;
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }).ToArray();
        for (var side = 0; side < 4; side++)
            b.With(Matrix4x4.CreateRotationY(side * MathF.PI / 2) * Matrix4x4.CreateTranslation(0, Height * 0.5f, 0),
                () => b.Extrude(star, h - 0.01f, h + 0.04f));
        return new Model("surprise box", b.ToMesh("surprise box"), [ToyMaterials.Paint(Palette.Purple), ToyMaterials.Paint(Palette.Yellow)]);
    }

    /// <summary>A quarter of the lid: hinge edge along x at z = 0, tip at the box centre toward −z.</summary>
    public static Model BuildFlap()
    {
        var b = new MeshBuilder(1);
        var h = Size / 2f;
        Vector2[] tri = [new(-h, 0f), new(h, 0f), new(0f, -h)];
        b.Loft([new LoftRing(-0.03f, tri), new LoftRing(0.03f, tri)]);
        return new Model("surprise box flap", b.ToMesh("surprise box flap"), [ToyMaterials.Paint(Palette.Yellow)]);
    }
}
