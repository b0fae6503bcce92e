using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Unit building blocks for the tower, centred on their origin: a chunky cube with a raised emblem on its four sides.
/// Slot 0 is the block colour (the tower picks one of <see cref="Materials"/>), slot 1 the white emblem.
/// </summary>
internal static class BlockBuilder
{
    public static int Count => 3;

    public static readonly Lazy<Material[]> Materials = new(() =>
        new[] { Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Orange, Palette.Purple }
            .Select(c => new Material("block", c)).ToArray());

    public static Model[] BuildAll() => Enumerable.Range(0, Count).Select(Build).ToArray();

    private static Model Build(int kind)
    {
        var b = new MeshBuilder(2);
        b.Slot = 0;
        b.Box(Vector3.Zero, Vector3.One, 0.09f);
        b.Slot = 1;
        for (var side = 0; side < 4; side++)
        {
            var face = Matrix4x4.CreateRotationY(side * MathF.PI / 2);
            b.With(face, () => Emblem(b, kind));
        }
        return new Model($"Block{kind:00}", b.ToMesh($"Block{kind:00}"), [Materials.Value[kind % Materials.Value.Length], ToyMaterials.Trim]);
    }

    /// <summary>An emblem standing out of the +z face: a disc, a star or a triangle.</summary>
    private static void Emblem(MeshBuilder b, int kind)
    {
        Vector2[] profile = kind switch
        {
            0 => Rings.Circle(0.24f, 12).Select(p => new Vector2(p.X, p.Y)).ToArray(),
            1 => Enumerable.Range(0, 10).Select(i =>
            {
                var a = MathF.PI / 2 + i * MathF.PI / 5;
                var r = i % 2 == 0 ? 0.3f : 0.14f;
                return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }).ToArray(),
            _ => [new(0, 0.27f), new(-0.28f, -0.2f), new(0.28f, -0.2f)],
        };
        b.Extrude(profile, 0.49f, 0.54f);
    }
}
