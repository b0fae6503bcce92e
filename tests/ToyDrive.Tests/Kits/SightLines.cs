using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Kits;

/// <summary>
/// What a sight line meets in a mesh, as the renderer would show it: the nearest faces along a ray,
/// each with its normal, so a test can tell a face turned to the eye from the back of one.
/// </summary>
internal sealed class SightLines
{
    public readonly record struct Tri(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal);

    public readonly record struct Hit(float T, Vector3 Normal);

    public SightLines(Mesh mesh)
    {
        var tris = new List<Tri>();
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var t = mesh.GetTriangles(s);
            for (var i = 0; i < t.Length; i += 3)
            {
                var (a, b, c) = (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
                var n = Vector3.Cross(b - a, c - a);
                if (n.LengthSquared() > 1e-14f) tris.Add(new Tri(a, b, c, Vector3.Normalize(n)));
            }
        }
        Triangles = tris;
    }

    public IReadOnlyList<Tri> Triangles { get; }

    /// <summary>
    /// Every face at the nearest distance along the ray (<paramref name="dir"/> of unit length): faces
    /// lying together (two parts touching) count as one. A face turned away counts only where the ray
    /// meets it well inside its edges, so a ray grazing past a corner finds no back there.
    /// </summary>
    public List<Hit> First(Vector3 eye, Vector3 dir)
    {
        var hits = new List<Hit>();
        var nearest = float.PositiveInfinity;
        foreach (var t in Triangles)
        {
            if (RayTriangle.Distance(eye, dir, t.A, t.B, t.C, Vector3.Dot(t.Normal, dir) < 0 ? 1e-4f : -1e-2f) is not { } d
                || d > nearest + 1e-4f) continue;
            if (d < nearest - 1e-4f) hits.RemoveAll(h => h.T > d + 1e-4f);
            nearest = MathF.Min(nearest, d);
            hits.Add(new Hit(d, t.Normal));
        }
        return hits;
    }
}
