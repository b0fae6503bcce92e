/*
 * Builds houses and trees from two tables of sizes, kinds and colours, with one Build overload for
 * each record. Both overloads fill a fresh ToyMeshBuilder with simple solids and return its mesh,
 * so no state is carried from one toy to the next. Parts are deliberately pushed into each other,
 * since they are separate solids and touching faces would leave seams.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Toy houses and trees of the road scenes, one vertex-coloured mesh each, standing on y = 0.</summary>
public static class ToyHouseModels
{
    /// <summary>Walls, roof, size (width, wall height, depth) and roof height of one house.</summary>
    public sealed record House(string Name, uint Walls, uint Roof, Vector3 Size, float RoofH);

    public static readonly House[] Houses =
    [
        new("cream house", 0xFFF1D6, 0xE8413C, new Vector3(2.4f, 1.7f, 2.2f), 1.1f),
        new("blue house", 0xA9D8FF, 0x2F5FD0, new Vector3(2.2f, 1.6f, 2.4f), 1.0f),
        new("pink house", 0xFFC9E3, 0x8E44AD, new Vector3(2.6f, 1.5f, 2.0f), 0.9f),
        new("tall yellow", 0xFFE27A, 0x3DAA5A, new Vector3(2.0f, 2.6f, 2.0f), 1.0f),
        new("mint shop", 0xC8F5E4, 0xFF8A1F, new Vector3(3.0f, 1.5f, 2.2f), 0.8f),
    ];

    public enum TreeKind { Round, Fir, Twin, Bush }

    public sealed record Tree(string Name, TreeKind Kind, uint Leaves);

    /// <summary>
    /// Kind sets the shape and size, Leaves only the colour: the round and the blossom tree differ
    /// in nothing else but their name.
    /// </summary>
    public static readonly Tree[] Trees =
    [
        new("round tree", TreeKind.Round, 0x4CC24C),
        new("fir tree", TreeKind.Fir, 0x1F9A55),
        new("twin tree", TreeKind.Twin, 0x7AD13A),
        new("blossom tree", TreeKind.Round, 0xFF9EC7),
        new("autumn tree", TreeKind.Fir, 0xFF9A2E),
    ];

    private static readonly Color Door = Color.Hex(0x9A5B2E);
    private static readonly Color Window = Color.Hex(0x7FD3FF);
    private static readonly Color Trunk = Color.Hex(0x8A5A32);

    /// <summary>A house with its door facing +z.</summary>
    public static Mesh Build(House h)
    {
        var b = new ToyMeshBuilder();
        var s = h.Size;
        b.Box(new Vector3(0, s.Y * 0.5f, 0), s, Color.Hex(h.Walls));
        // eaves reach a little past the walls
        b.GableRoof(new Vector3(0, s.Y, 0), s.X + 0.3f, s.Z + 0.3f, h.RoofH, Color.Hex(h.Roof), Color.Hex(h.Walls));
        // The door's box starts at the ground and reaches 0.005 into the wall and 0.045 out of it,
        // which keeps its face off the wall's plane.
        b.Box(new Vector3(0, 0.45f, s.Z * 0.5f + 0.02f), new Vector3(0.55f, 0.9f, 0.05f), Door);
        // Front windows clear the 0.55 wide door only while the house is wider than about 1.67;
        // the narrowest here, 2.0, leaves 0.1 on each side.
        foreach (var x in (ReadOnlySpan<float>)[-s.X * 0.3f, s.X * 0.3f])
        {
            b.Box(new Vector3(x, s.Y * 0.62f, s.Z * 0.5f + 0.02f), new Vector3(0.45f, 0.45f, 0.05f), Window);
            b.Box(new Vector3(x, s.Y * 0.62f, -s.Z * 0.5f - 0.02f), new Vector3(0.45f, 0.45f, 0.05f), Window);
        }
        b.Box(new Vector3(s.X * 0.5f + 0.02f, s.Y * 0.62f, 0), new Vector3(0.05f, 0.45f, 0.45f), Window);
        b.Box(new Vector3(-s.X * 0.5f - 0.02f, s.Y * 0.62f, 0), new Vector3(0.05f, 0.45f, 0.45f), Window);
        // The chimney starts a tenth of the roof height above the eaves, hidden under the slope,
        // and ends a tenth above the ridge: 1.81 to 2.91 on the cream house, whose ridge is at
        // 2.8.
        b.Box(new Vector3(s.X * 0.25f, s.Y + h.RoofH * 0.6f, 0), new Vector3(0.3f, h.RoofH, 0.3f), Color.Hex(0xB0573A));
        return b.Build(h.Name);
    }

    public static Mesh Build(Tree t)
    {
        var b = new ToyMeshBuilder();
        var leaves = Color.Hex(t.Leaves);
        switch (t.Kind)
        {
            case TreeKind.Round:
                b.CylinderY(Vector3.Zero, 0.18f, 1.2f, Trunk);
                // The crown begins at 0.85, so the top 0.35 of the trunk disappears into it.
                b.Ball(new Vector3(0, 1.7f, 0), new Vector3(0.9f, 0.85f, 0.9f), leaves);
                break;
            case TreeKind.Fir:
                b.CylinderY(Vector3.Zero, 0.16f, 0.6f, Trunk);
                // Each layer's base lies below the tip of the one beneath (1.15 under 1.7, 1.75
                // under 2.15), so no gap opens; the tree ends at 2.55.
                b.Cone(new Vector3(0, 0.5f, 0), 0.95f, 1.2f, leaves);
                b.Cone(new Vector3(0, 1.15f, 0), 0.75f, 1.0f, leaves);
                b.Cone(new Vector3(0, 1.75f, 0), 0.5f, 0.8f, leaves);
                break;
            case TreeKind.Twin:
                b.CylinderY(Vector3.Zero, 0.16f, 1.0f, Trunk);
                b.Ball(new Vector3(-0.35f, 1.4f, 0), new Vector3(0.6f), leaves);
                b.Ball(new Vector3(0.35f, 1.6f, 0.1f), new Vector3(0.65f), leaves);
                break;
            default:
                // Bushes, and any kind without its own case, get no trunk; the blob reaches 0.05
                // below the ground so it doesn't balance on its lowest point.
                b.Ball(new Vector3(0, 0.5f, 0), new Vector3(0.8f, 0.55f, 0.8f), leaves);
                break;
        }
        return b.Build(t.Name);
    }
}
