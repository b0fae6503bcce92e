using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// A border piece: a unit-long bar along local x, −0.5..0.5 high, 0.5 thick. Each face has its own
/// texture coordinates with u running 0..1 along x, so scaling the piece to its length and the
/// material's main-texture scale to (length, 1) shows the stripes once per world unit.
/// </summary>
internal static class BorderBuilder
{
    private const float HalfThick = 0.25f;

    public static Model Build()
    {
        var b = new MeshBuilder(1);
        var inside = Vector3.Zero;
        Vector3 P(float x, float y, float z) => new(x, y, z);
        // the long sides: u along x, v up
        foreach (var z in new[] { -HalfThick, HalfThick })
            b.Quad(P(-0.5f, -0.5f, z), P(0.5f, -0.5f, z), P(0.5f, 0.5f, z), P(-0.5f, 0.5f, z), inside,
                new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        // the top: u along x, a thin band of the rim colour across
        b.Quad(P(-0.5f, 0.5f, -HalfThick), P(0.5f, 0.5f, -HalfThick), P(0.5f, 0.5f, HalfThick), P(-0.5f, 0.5f, HalfThick), inside,
            new(0, 0.95f), new(1, 0.95f), new(1, 0.99f), new(0, 0.99f));
        // the ends show the rim colour only
        foreach (var x in new[] { -0.5f, 0.5f })
            b.Quad(P(x, -0.5f, -HalfThick), P(x, -0.5f, HalfThick), P(x, 0.5f, HalfThick), P(x, 0.5f, -HalfThick), inside,
                new(0, 0.96f), new(0.01f, 0.96f), new(0.01f, 0.98f), new(0, 0.98f));
        return new Model("border", b.ToMesh("border"), [new Material("border", Color.White, Textures.Border)]);
    }
}
