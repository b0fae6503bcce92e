/*
 * Builds the board from the ground up: base, springs, deck, then arrows. Setting b.Slot picks the
 * slot for the shapes added after it, and that number is also the index into the materials array,
 * so both orders must match.
 */
using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>A spring board: a red deck with yellow arrows on four springs. Slots: 0 deck, 1 arrows, 2 springs, 3 base.</summary>
internal static class JumpBoardBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(4);
        b.Slot = 3;
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(2f, 0.08f, 2f), 0.03f);
        b.Slot = 2;
        foreach (var x in new[] { -0.7f, 0.7f })
            foreach (var z in new[] { -0.7f, 0.7f })
                for (var coil = 0; coil < 3; coil++)
                    b.Cylinder(new Vector3(x, 0.08f + coil * 0.06f, z), 0.13f, 0.13f, 0.04f, 8);
        b.Slot = 0;
        b.Box(new Vector3(0, 0.29f, 0), new Vector3(2f, 0.12f, 2f), 0.05f);
        // Each bar turns about its own centre first and is then moved into place. Centred at
        // height 0.36 and 0.03 thick, it is sunk slightly into the deck, whose top is at 0.35.
        b.Slot = 1;
        // two chevrons pointing up (+z): "jump this way"
        foreach (var z in new[] { -0.35f, 0.25f })
            foreach (var side in new[] { -1f, 1f })
                b.With(Matrix4x4.CreateRotationY(side * 0.75f) * Matrix4x4.CreateTranslation(side * 0.25f, 0.36f, z),
                    () => b.Box(Vector3.Zero, new Vector3(0.7f, 0.03f, 0.16f)));
        var materials = new[]
        {
            ToyMaterials.Paint(Palette.Red), ToyMaterials.Paint(Palette.Yellow), ToyMaterials.Paint(Palette.Grey), ToyMaterials.Paint(Palette.Dark),
        };
        return new Model("jump board", b.ToMesh("jump board"), materials);
    }
}
