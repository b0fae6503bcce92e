using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>A spinning top standing on its point, in red, yellow and blue bands (slots 0, 1, 2).</summary>
internal static class SpinningTopBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(3);
        // (height, radius) of the outline from the tip up to the shoulder
        (float Y, float R)[] outline = [(0f, 0.03f), (0.18f, 0.28f), (0.38f, 0.55f), (0.5f, 0.62f), (0.6f, 0.58f), (0.72f, 0.36f), (0.78f, 0.12f)];
        for (var i = 0; i + 1 < outline.Length; i++)
        {
            b.Slot = i % 3;
            b.Loft([new LoftRing(outline[i].Y, Rings.Circle(outline[i].R, 12)), new LoftRing(outline[i + 1].Y, Rings.Circle(outline[i + 1].R, 12))],
                capBottom: i == 0, capTop: i + 2 == outline.Length);
        }
        b.Slot = 1;
        b.Cylinder(new Vector3(0, 0.76f, 0), 0.08f, 0.08f, 0.36f, 8);
        b.Slot = 0;
        b.Sphere(new Vector3(0, 1.14f, 0), new Vector3(0.11f), 8, 5, smooth: false);
        var materials = new[] { ToyMaterials.Paint(Palette.Red), ToyMaterials.Paint(Palette.Yellow), ToyMaterials.Paint(Palette.Blue) };
        return new Model("spinning top", b.ToMesh("spinning top"), materials);
    }
}
