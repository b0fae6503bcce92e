using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The maze's goal: a chequered pad 5 × 5 on the road, and beside it a pole 14 high with a big
/// chequered flag and a gold star, so the goal shows from anywhere on the course. Slots: 0 pole,
/// 1 flag and pad, 2 star.
/// </summary>
internal static class GoalFlagBuilder
{
    public const float PadHalf = 2.5f;

    public static Model Build()
    {
        var b = new MeshBuilder(3);
        b.Slot = 1;
        b.Quad(new(-PadHalf, 0, -PadHalf), new(PadHalf, 0, -PadHalf), new(PadHalf, 0, PadHalf), new(-PadHalf, 0, PadHalf), new Vector3(0, -1, 0),
            new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        // the pole stands just off the road's edge
        var pole = new Vector3(3.2f, 0, 0);
        b.Slot = 0;
        b.Cylinder(pole + new Vector3(0, -10, 0), 0.25f, 0.2f, 24f, 8);
        b.Slot = 2;
        b.Sphere(pole + new Vector3(0, 14.4f, 0), new Vector3(0.6f), 10, 6);
        b.Slot = 1;
        // the flag hangs over the road, readable from both sides
        foreach (var z in new[] { -0.05f, 0.05f })
            b.Quad(pole + new Vector3(-0.2f, 9.5f, z), pole + new Vector3(-5.2f, 9.5f, z), pole + new Vector3(-5.2f, 13.5f, z), pole + new Vector3(-0.2f, 13.5f, z),
                pole + new Vector3(-2.7f, 11.5f, 0), new(0, 0), new(1, 0), new(1, 0.8f), new(0, 0.8f));
        var materials = new[]
        {
            ToyMaterials.Paint(Palette.Red), new Material("goal flag", Color.White, Textures.Checker) { Unlit = true }, ToyMaterials.Paint(Palette.Gold),
        };
        return new Model("goal flag", b.ToMesh("goal flag"), materials);
    }
}
