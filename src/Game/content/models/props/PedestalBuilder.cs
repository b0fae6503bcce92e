using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>A round turntable for showing a model: a cream top on a coloured rim. Slots: 0 top, 1 rim.</summary>
internal static class PedestalBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(2);
        b.Slot = 1;
        Disc(b, 0f, 1.55f, 1.5f, 0.12f);
        b.Slot = 0;
        Disc(b, 0.12f, 1.45f, 1.4f, 0.08f);
        return new Model("pedestal", b.ToMesh("pedestal"), [ToyMaterials.Paint(Palette.Cream), ToyMaterials.Paint(Palette.Sky)]);
    }

    // a round side shaded smooth and a top; the foot is never seen (it stands on the ground or on the rim)
    private static void Disc(MeshBuilder b, float y, float radiusBottom, float radiusTop, float height) =>
        b.Loft([new LoftRing(y, Rings.Circle(radiusBottom, 20)), new LoftRing(y + height, Rings.Circle(radiusTop, 20))],
            capBottom: false, smooth: true);
}
