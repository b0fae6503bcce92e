using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The water pistol on its stand, nozzle along +z. The origin is at nozzle height: the nozzle tip is
/// 1.2 ahead of it and the stand reaches 0.7 below it, so place the object 0.7 above the floor.
/// Slots: 0 body, 1 water tank, 2 trim (nozzle, trigger), 3 stand.
/// </summary>
internal static class WaterPistolBuilder
{
    public const float StandHeight = 0.7f;

    public static Model Build()
    {
        var b = new MeshBuilder(4);
        b.Slot = 0;
        b.Box(new Vector3(0, 0, 0.1f), new Vector3(0.5f, 0.45f, 1.2f), 0.12f);
        b.With(Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0, -0.35f, -0.3f),
            () => b.Box(Vector3.Zero, new Vector3(0.4f, 0.6f, 0.32f), 0.1f));
        b.Slot = 1;
        b.Sphere(new Vector3(0, 0.38f, -0.05f), new Vector3(0.32f, 0.26f, 0.42f), 10, 7);
        b.Slot = 2;
        b.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 0.65f),
            () => b.Cylinder(Vector3.Zero, 0.13f, 0.1f, 0.55f, 8));
        b.Box(new Vector3(0, -0.28f, 0.05f), new Vector3(0.1f, 0.2f, 0.08f), 0.03f);
        b.Slot = 3;
        b.Cylinder(new Vector3(0, -StandHeight, 0), 0.55f, 0.55f, 0.1f, 12);
        b.Cylinder(new Vector3(0, -StandHeight + 0.1f, 0), 0.1f, 0.1f, StandHeight - 0.3f, 6);
        var materials = new[]
        {
            ToyMaterials.Paint(Palette.Orange), ToyMaterials.Paint(Palette.Sky), ToyMaterials.Paint(Palette.Lime), ToyMaterials.Paint(Palette.Dark),
        };
        return new Model("water pistol", b.ToMesh("water pistol"), materials);
    }

    public static Model BuildDrop()
    {
        var b = new MeshBuilder(1);
        b.Sphere(Vector3.Zero, new Vector3(0.3f, 0.3f, 0.36f), 10, 7);
        return new Model("water drop", b.ToMesh("water drop"), [ToyMaterials.Paint(Color.Hex(0x7FD8FF))]);
    }
}
