using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>A red balloon on a white string: slot 0 balloon, slot 1 string.</summary>
internal static class BalloonBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(2);
        b.Slot = 0;
        b.Sphere(new Vector3(0, 2.05f, 0), new Vector3(0.55f, 0.68f, 0.55f), 14, 10);
        b.Cylinder(new Vector3(0, 1.3f, 0), 0.1f, 0.02f, 0.1f, 6);
        b.Slot = 1;
        b.Cylinder(Vector3.Zero, 0.02f, 0.02f, 1.32f, 4);
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(0.22f, 0.08f, 0.22f), 0.03f);
        return new Model("balloon", b.ToMesh("balloon"), [ToyMaterials.Paint(Palette.Red), ToyMaterials.Trim]);
    }
}
