using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>A round turntable for showing a model: a cream top on a coloured rim, round sides shaded smooth. Slots: 0 top, 1 rim.</summary>
internal static class PedestalBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(2);
        b.Slot = 1;
        b.Cylinder(Vector3.Zero, 1.55f, 1.5f, 0.12f, 20, smooth: true);
        b.Slot = 0;
        b.Cylinder(new Vector3(0, 0.12f, 0), 1.45f, 1.4f, 0.08f, 20, smooth: true);
        return new Model("pedestal", b.ToMesh("pedestal"), [ToyMaterials.Paint(Palette.Cream), ToyMaterials.Paint(Palette.Sky)]);
    }

}
