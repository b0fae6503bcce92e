using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>
/// A round red balloon with a shine, tied by a short white string to a little weight on the floor:
/// the balloon floats 0.85 to 2.3 above the origin. Slots: 0 balloon, 1 string and weight, 2 shine.
/// </summary>
internal static class BalloonBuilder
{
    public const float Middle = 1.55f;

    public static Model Build()
    {
        var b = new MeshBuilder(3);
        b.Slot = 0;
        b.Sphere(new Vector3(0, Middle, 0), new Vector3(0.62f, 0.72f, 0.62f), 16, 12);
        // the knot under the balloon
        b.Cylinder(new Vector3(0, 0.74f, 0), 0.04f, 0.12f, 0.12f, 8);
        b.Slot = 1;
        b.Cylinder(new Vector3(0, 0.12f, 0), 0.022f, 0.022f, 0.64f, 4);
        b.Cylinder(Vector3.Zero, 0.2f, 0.15f, 0.14f, 10);
        b.Slot = 2;
        b.Sphere(new Vector3(-0.25f, Middle + 0.3f, -0.42f), new Vector3(0.11f, 0.16f, 0.06f), 8, 5);
        b.Sphere(new Vector3(0.25f, Middle + 0.3f, 0.42f), new Vector3(0.11f, 0.16f, 0.06f), 8, 5);
        return new Model("balloon", b.ToMesh("balloon"), [ToyMaterials.Paint(Palette.Red), ToyMaterials.Trim, ToyMaterials.Paint(Engine.Color.Hex(0xFFD6D6))]);
    }
}
