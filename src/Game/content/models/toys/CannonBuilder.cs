/*
 * Builds the cannon from upright parts that are turned into place by matrices, since lofts and
 * cylinders grow along local y.
 */
using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>A toy cannon aiming along +z. Slots: 0 barrel, 1 carriage, 2 wheels, 3 gold bands.</summary>
internal static class CannonBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(4);
        b.Slot = 1;
        b.Box(new Vector3(0, 0.45f, -0.1f), new Vector3(0.9f, 0.5f, 1.3f), 0.08f);
        // the barrel points along +z, raised a little
        var barrel = Matrix4x4.CreateRotationX(MathF.PI / 2 - 0.3f) * Matrix4x4.CreateTranslation(0, 0.9f, -0.5f);
        // The turn stops 0.3 radians short of a right angle, so local y points forward and about
        // 17 degrees up. Rotation comes before translation, which puts the breech at (0, 0.9,
        // -0.5).
        b.With(barrel, () =>
        {
            b.Slot = 0;
            b.Loft([new LoftRing(0f, Rings.Circle(0.42f, 12)), new LoftRing(1.5f, Rings.Circle(0.32f, 12)), new LoftRing(1.7f, Rings.Circle(0.32f, 12))]);
            b.Slot = 3;
            b.Cylinder(new Vector3(0, 1.55f, 0), 0.4f, 0.4f, 0.22f, 12);
            b.Cylinder(new Vector3(0, 0.35f, 0), 0.45f, 0.45f, 0.12f, 12);
            b.Sphere(new Vector3(0, -0.02f, 0), new Vector3(0.3f), 8, 5);
        });
        b.Slot = 2;
        // Lays the wheel's axis along x. Radius 0.45 at height 0.45 makes the wheels touch y = 0.
        var turn = Matrix4x4.CreateRotationZ(-MathF.PI / 2);
        foreach (var side in new[] { -1f, 1f })
            b.With(turn * Matrix4x4.CreateTranslation(side * 0.55f, 0.45f, -0.1f),
                () => b.Loft([new LoftRing(-0.1f, Rings.Circle(0.45f, 10)), new LoftRing(0.1f, Rings.Circle(0.45f, 10))]));
        var materials = new[]
        {
            ToyMaterials.Paint(Palette.Navy), ToyMaterials.Paint(Palette.Red), ToyMaterials.Paint(Palette.Yellow), ToyMaterials.Paint(Palette.Gold),
        };
        return new Model("cannon", b.ToMesh("cannon"), materials);
    }
}
