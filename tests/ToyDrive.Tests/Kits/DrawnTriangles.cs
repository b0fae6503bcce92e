using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Kits;

/// <summary>
/// What a mesh shows, as world-space triangles counted by their corners: a triangle shrunk to one
/// point draws nothing and is left out. Two are equal when the same triangles are drawn as often,
/// so a patch that lost, kept or doubled a model shows it.
/// </summary>
internal sealed class DrawnTriangles : IEquatable<DrawnTriangles>
{
    private readonly Dictionary<(Vector3, Vector3, Vector3), int> _counts = new();

    public int Count => _counts.Values.Sum();

    public static DrawnTriangles Of(Mesh? mesh, Matrix4x4 toWorld)
    {
        var drawn = new DrawnTriangles();
        if (mesh is null) return drawn;
        var v = mesh.Vertices;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var key = (Vector3.Transform(v[tris[i]], toWorld), Vector3.Transform(v[tris[i + 1]], toWorld), Vector3.Transform(v[tris[i + 2]], toWorld));
                if (key.Item1 != key.Item2 || key.Item2 != key.Item3) drawn.Add(key, 1);
            }
        }
        return drawn;
    }

    /// <summary>What the view shows in <paramref name="look"/> (its near look when it has no such look).</summary>
    public static DrawnTriangles Of(MeshView view, ViewLook look = ViewLook.Near) =>
        Of(view.MeshOf(look) ?? view.Mesh, view.Transform.LocalToWorld);

    /// <summary>Indices of the triangles the mesh draws.</summary>
    public static int Indices(Mesh? mesh) => 3 * Of(mesh, Matrix4x4.Identity).Count;

    public static DrawnTriangles operator +(DrawnTriangles a, DrawnTriangles b) => a.With(b, 1);

    public static DrawnTriangles operator -(DrawnTriangles a, DrawnTriangles b) => a.With(b, -1);

    private DrawnTriangles With(DrawnTriangles other, int sign)
    {
        var sum = new DrawnTriangles();
        foreach (var (key, n) in _counts) sum.Add(key, n);
        foreach (var (key, n) in other._counts) sum.Add(key, sign * n);
        return sum;
    }

    private void Add((Vector3, Vector3, Vector3) key, int n)
    {
        var count = _counts.GetValueOrDefault(key) + n;
        if (count == 0) _counts.Remove(key);
        else _counts[key] = count;
    }

    public bool Equals(DrawnTriangles? other) =>
        other is not null && _counts.Count == other._counts.Count && _counts.All(kv => other._counts.GetValueOrDefault(kv.Key) == kv.Value);

    public override bool Equals(object? obj) => Equals(obj as DrawnTriangles);

    public override int GetHashCode() => Count;

    public override string ToString() => $"{Count} triangles ({_counts.Count} different)";
}
