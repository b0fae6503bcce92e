using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Cockpit pieces for the overlay camera (looking along +z, so the pieces face −z). The steering
/// wheel turns about its local z; the pedals tip about their bottom edge (local x through the origin).
/// </summary>
internal static class CockpitBuilder
{
    /// <summary>Slots: 0 red rim, 1 grey spokes, 2 yellow hub, 3 white star on the hub.</summary>
    public static Model BuildSteeringWheel()
    {
        var b = new MeshBuilder(4);
        var face = Matrix4x4.CreateRotationX(-MathF.PI / 2);
        b.With(face, () =>
        {
            b.Slot = 0;
            b.Torus(Vector3.Zero, 0.86f, 0.14f, 20, 8);
            b.Slot = 1;
            // three spokes: left, right and down, so "straight ahead" is obvious at a glance
            foreach (var angle in new[] { 0f, MathF.PI, MathF.PI * 1.5f })
                b.With(Matrix4x4.CreateRotationY(-angle), () => b.Box(new Vector3(0.45f, 0, 0), new Vector3(0.8f, 0.1f, 0.16f), 0.03f));
            b.Slot = 2;
            b.Cylinder(new Vector3(0, -0.12f, 0), 0.32f, 0.3f, 0.24f, 14);
        });
        b.Slot = 3;
        var star = Enumerable.Range(0, 10).Select(i =>
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 0.2f : 0.09f;
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }).ToArray();
        b.Extrude(star, -0.16f, -0.1f);
        // the hub faces the overlay camera, away from the light: drawn flat so it stays bright
        var materials = new[]
        {
            ToyMaterials.Paint(Palette.Red), ToyMaterials.Paint(Palette.Grey),
            new Material("wheel hub", Palette.Yellow) { Unlit = true }, new Material("wheel star", Palette.White) { Unlit = true },
        };
        return new Model("steering wheel", b.ToMesh("steering wheel"), materials);
    }

    public static Model BuildAccelerator() => Pedal("accelerator", Icons.Get(IconKind.Accelerator), 1.3f);

    public static Model BuildBrake() => Pedal("brake", Icons.Get(IconKind.Brake), 1.0f);

    /// <summary>A rounded plate with a picture on its face, on a dark backing. Slots: 0 picture, 1 backing.</summary>
    private static Model Pedal(string name, Texture picture, float height)
    {
        var b = new MeshBuilder(2);
        const float w = 0.9f;
        b.Slot = 1;
        b.Box(new Vector3(0, height / 2f, 0.06f), new Vector3(w + 0.1f, height + 0.1f, 0.12f), 0.05f);
        b.Slot = 0;
        var z = -0.005f;
        b.Quad(new(-w / 2, 0, z), new(w / 2, 0, z), new(w / 2, height, z), new(-w / 2, height, z), new Vector3(0, height / 2f, 1f),
            new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        var face = new Material($"{name} face", Color.White, picture) { Unlit = true };
        return new Model(name, b.ToMesh(name), [face, ToyMaterials.Paint(Palette.Dark)]);
    }

    /// <summary>A unit quad facing −z with v 0 at the bottom, drawn with the gauge texture.</summary>
    public static Model BuildSpeedBar()
    {
        var b = new MeshBuilder(1);
        b.Quad(new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), new Vector3(0, 0, 1),
            new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        var m = new Material("speed bar", Color.White, Textures.SpeedGauge) { Unlit = true };
        return new Model("speed bar", b.ToMesh("speed bar"), [m]);
    }
}
