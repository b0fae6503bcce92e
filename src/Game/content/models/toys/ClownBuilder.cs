/*
 * Stacks the clown upwards from y = 0: spring, suit, collar and gloves, then the head.
 * Neighbouring parts overlap in height so that no gaps show.
 */
using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>
/// The clown that springs out of the surprise box, facing +z. Slots: 0 red (suit, nose), 1 skin,
/// 2 yellow (hat, buttons), 3 dark (eyes), 4 white (spring, collar, gloves).
/// </summary>
internal static class ClownBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(5);
        b.Slot = 4;
        // Discs 0.08 thick every 0.16 leave equal gaps, which read as coils; the thin rod joins
        // them and runs into the suit, which starts at 0.78.
        for (var coil = 0; coil < 5; coil++)
            b.Cylinder(new Vector3(0, coil * 0.16f, 0), 0.2f, 0.2f, 0.08f, 8);
        b.Cylinder(new Vector3(0, 0, 0), 0.05f, 0.05f, 0.8f, 6);
        b.Slot = 0;
        b.Loft([new LoftRing(0.78f, Rings.Circle(0.22f, 10)), new LoftRing(1.05f, Rings.Circle(0.42f, 10)),
            new LoftRing(1.35f, Rings.Circle(0.38f, 10)), new LoftRing(1.55f, Rings.Circle(0.2f, 10))]);
        b.Slot = 2;
        foreach (var y in new[] { 1.12f, 1.32f })
            b.Sphere(new Vector3(0, y, 0.39f), new Vector3(0.06f), 6, 4);
        b.Slot = 4;
        b.Loft([new LoftRing(1.5f, Rings.Circle(0.42f, 12)), new LoftRing(1.6f, Rings.Circle(0.28f, 12))]);
        foreach (var side in new[] { -1f, 1f })
            b.Sphere(new Vector3(side * 0.5f, 1.2f, 0.1f), new Vector3(0.12f), 6, 4);
        Head(b);
        var materials = new[]
        {
            ToyMaterials.Paint(Palette.Red), ToyMaterials.Paint(Engine.Color.Hex(0xFFE0C2)), ToyMaterials.Paint(Palette.Yellow),
            ToyMaterials.Paint(Palette.Dark), ToyMaterials.Trim,
        };
        return new Model("clown", b.ToMesh("clown"), materials);
    }

    /// <summary>
    /// Places each part relative to the head's centre, so moving that one point moves the whole
    /// face and hat. The head's underside, 1.85 - 0.33 = 1.52, sits within the collar.
    /// </summary>
    private static void Head(MeshBuilder b)
    {
        var head = new Vector3(0, 1.85f, 0);
        b.Slot = 1;
        b.Sphere(head, new Vector3(0.33f), 12, 8);
        b.Slot = 0;
        b.Sphere(head + new Vector3(0, -0.02f, 0.33f), new Vector3(0.09f), 8, 5);
        foreach (var side in new[] { -1f, 1f })
            b.Sphere(head + new Vector3(side * 0.33f, 0.02f, -0.02f), new Vector3(0.13f, 0.15f, 0.13f), 6, 5, smooth: false);
        b.Slot = 3;
        foreach (var side in new[] { -1f, 1f })
            b.Sphere(head + new Vector3(side * 0.12f, 0.1f, 0.29f), new Vector3(0.045f, 0.06f, 0.03f), 6, 4);
        var smile = new Vector3(0, -0.14f, 0.29f);
        b.Box(head + smile, new Vector3(0.2f, 0.035f, 0.05f), 0.015f);
        b.Slot = 2;
        // The brim radius of 0.24 just exceeds the head's 0.23 at this height, and the bobble at
        // 0.76 covers the tip at 0.74.
        b.Cylinder(head + new Vector3(0, 0.24f, 0), 0.24f, 0.02f, 0.5f, 10);
        b.Slot = 4;
        b.Sphere(head + new Vector3(0, 0.76f, 0), new Vector3(0.08f), 6, 4);
    }
}
