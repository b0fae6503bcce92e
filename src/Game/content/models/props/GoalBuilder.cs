/*
 * Builds the arch around x = 0 with its posts standing on y = 0. Posts, banner and rails go into
 * one mesh, and the order of the materials array must match the slot numbers used.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The goal arch: two striped posts and a chequered banner, 6 wide, 4 high, across x. Slots: 0 posts, 1 post bands, 2 banner.</summary>
internal static class GoalBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(3);
        foreach (var x in new[] { -3f, 3f })
        {
            for (var i = 0; i < 4; i++)
            {
                // Segments 0 and 2 are red, 1 and 3 take the trim colour.
                b.Slot = i % 2;
                b.Cylinder(new Vector3(x, i * 1f, 0), 0.2f, 0.2f, 1f, 8);
            }
            b.Slot = 1;
            b.Sphere(new Vector3(x, 4.1f, 0), new Vector3(0.3f), 8, 5);
        }
        b.Slot = 2;
        // This point lies between the two quads, so each faces away from it and the banner shows
        // from both sides.
        var inside = new Vector3(0, 3.4f, 0);
        foreach (var z in new[] { -0.06f, 0.06f })
            b.Quad(new(-2.8f, 2.9f, z), new(2.8f, 2.9f, z), new(2.8f, 3.9f, z), new(-2.8f, 3.9f, z), inside,
                new(0, 0), new(5.6f, 0), new(5.6f, 1), new(0, 1));
        b.Slot = 0;
        b.Box(new Vector3(0, 3.9f, 0), new Vector3(5.8f, 0.1f, 0.16f));
        b.Box(new Vector3(0, 2.9f, 0), new Vector3(5.8f, 0.1f, 0.16f));
        var materials = new[]
        {
            ToyMaterials.Paint(Palette.Red), ToyMaterials.Trim, new Material("goal banner", Color.White, Textures.Checker),
        };
        return new Model("goal", b.ToMesh("goal"), materials);
    }
}
