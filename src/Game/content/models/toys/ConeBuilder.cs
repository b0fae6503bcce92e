using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>A traffic cone 1 tall on a square foot: slot 0 orange, slot 1 the white bands.</summary>
internal static class ConeBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(2);
        b.Slot = 0;
        b.Box(new Vector3(0, 0.05f, 0), new Vector3(0.78f, 0.1f, 0.78f), 0.04f);
        // bands from the foot to the tip: (top of band, white?)
        (float Top, bool White)[] bands = [(0.42f, false), (0.56f, true), (0.7f, false), (0.82f, true), (1.0f, false)];
        var bottom = 0.1f;
        foreach (var (top, white) in bands)
        {
            b.Slot = white ? 1 : 0;
            var rb = Radius(bottom);
            var rt = Radius(top);
            b.Loft([new LoftRing(bottom, Rings.Circle(rb, 10)), new LoftRing(top, Rings.Circle(rt, 10))], capBottom: false, capTop: top >= 1f);
            bottom = top;
        }
        return new Model("cone", b.ToMesh("cone"), [ToyMaterials.Paint(Palette.Orange), ToyMaterials.Trim]);
    }

    private static float Radius(float y) => 0.34f + (0.07f - 0.34f) * (y - 0.1f) / 0.9f;
}
