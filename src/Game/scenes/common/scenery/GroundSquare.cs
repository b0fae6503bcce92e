using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A square of ground the merged scenery groups by, centred on a multiple of its side. Every point
/// falls in exactly one square of a side; an infinite side makes the whole ground one square.
/// </summary>
internal readonly record struct GroundSquare(int X, int Z, float Side)
{
    public static GroundSquare At(Vector3 p, float side)
    {
        side = Math.Max(1f, side);
        return new((int)MathF.Floor(p.X / side + 0.5f), (int)MathF.Floor(p.Z / side + 0.5f), side);
    }

    public bool Contains(Vector3 p) => At(p, Side) == this;

    /// <summary>The squares the triangles of <paramref name="views"/> lie in, each by its centre.</summary>
    public static void Under(IEnumerable<MeshView> views, float side, HashSet<GroundSquare> into)
    {
        foreach (var v in views)
        {
            if (v.Mesh is not { } mesh) continue;
            var world = v.Transform.LocalToWorld;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var tris = mesh.GetTriangles(s);
                for (var i = 0; i + 2 < tris.Length; i += 3)
                    into.Add(At(Centre(mesh.Vertices, tris[i], tris[i + 1], tris[i + 2], world), side));
            }
        }
    }

    public static Vector3 Centre(Vector3[] vertices, int a, int b, int c, Matrix4x4 toWorld) =>
        Vector3.Transform((vertices[a] + vertices[b] + vertices[c]) / 3f, toWorld);
}
