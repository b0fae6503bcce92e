using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Collects triangles into sub-meshes (one per material slot) for the low-poly model builders.
/// Every triangle is given a point inside the solid it belongs to, and its winding is chosen from
/// that point so the face looks outward (clockwise seen from the front, as the engine expects);
/// builders never think about vertex order. Geometry passes through <see cref="Transform"/>.
/// </summary>
internal sealed partial class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<List<int>> _slots = new();

    public MeshBuilder(int slotCount)
    {
        for (var i = 0; i < Math.Max(1, slotCount); i++) _slots.Add(new List<int>());
    }

    /// <summary>Material slot the next triangles go into.</summary>
    public int Slot { get; set; }

    /// <summary>Applied to every point added from now on.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int TriangleCount => _slots.Sum(s => s.Count) / 3;

    /// <summary>Runs <paramref name="draw"/> with <paramref name="local"/> applied before the current transform.</summary>
    public void With(Matrix4x4 local, Action draw)
    {
        var saved = Transform;
        Transform = local * saved;
        draw();
        Transform = saved;
    }

    /// <summary>Runs <paramref name="draw"/> into another slot, then restores the current one.</summary>
    public void InSlot(int slot, Action draw)
    {
        var saved = Slot;
        Slot = slot;
        draw();
        Slot = saved;
    }

    private Vector3 Apply(Vector3 p) => Vector3.Transform(p, Transform);

    /// <summary>
    /// Adds a surface patch in local space. Triangles index into <paramref name="points"/>; each has an
    /// inside point (<paramref name="inside"/>[t]) that decides which way it faces. Smooth patches share
    /// vertices and average the face normals; flat ones give every triangle its own vertices.
    /// </summary>
    public void AddPatch(IReadOnlyList<Vector3> points, IReadOnlyList<Vector2> uv, IReadOnlyList<(int A, int B, int C)> triangles,
        IReadOnlyList<Vector3> inside, bool smooth, IReadOnlyList<(int A, int B)>? welds = null)
    {
        var world = new Vector3[points.Count];
        for (var i = 0; i < world.Length; i++) world[i] = Apply(points[i]);
        var oriented = new List<(int A, int B, int C, Vector3 N)>(triangles.Count);
        for (var t = 0; t < triangles.Count; t++)
        {
            var (a, b, c) = triangles[t];
            var n = Vector3.Cross(world[b] - world[a], world[c] - world[a]);
            if (n.LengthSquared() < 1e-14f) continue;
            var centroid = (world[a] + world[b] + world[c]) / 3f;
            if (Vector3.Dot(n, centroid - Apply(inside[t])) < 0) { (b, c) = (c, b); n = -n; }
            oriented.Add((a, b, c, Vector3.Normalize(n)));
        }
        if (smooth) EmitSmooth(world, uv, oriented, welds);
        else EmitFlat(world, uv, oriented);
    }

    private void EmitSmooth(Vector3[] world, IReadOnlyList<Vector2> uv, List<(int A, int B, int C, Vector3 N)> tris,
        IReadOnlyList<(int A, int B)>? welds)
    {
        var normals = new Vector3[world.Length];
        foreach (var t in tris)
        {
            normals[t.A] += t.N;
            normals[t.B] += t.N;
            normals[t.C] += t.N;
        }
        // texture seams duplicate a vertex; both copies get the shared normal so no shading seam shows
        foreach (var (a, b) in welds ?? [])
            normals[a] = normals[b] = normals[a] + normals[b];
        var first = _vertices.Count;
        for (var i = 0; i < world.Length; i++)
        {
            _vertices.Add(world[i]);
            _normals.Add(normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY);
            _uv.Add(i < uv.Count ? uv[i] : Vector2.Zero);
        }
        var list = _slots[Slot];
        foreach (var t in tris)
        {
            list.Add(first + t.A);
            list.Add(first + t.B);
            list.Add(first + t.C);
        }
    }

    // a corner shared by triangles that face the same way (the two halves of a flat quad, a cap's
    // fan) is one vertex: the same picture from up to a third fewer vertices
    private readonly Dictionary<(int, int, int, int), int> _flatCorners = new();

    private void EmitFlat(Vector3[] world, IReadOnlyList<Vector2> uv, List<(int A, int B, int C, Vector3 N)> tris)
    {
        var list = _slots[Slot];
        _flatCorners.Clear();
        foreach (var t in tris)
            foreach (var i in new[] { t.A, t.B, t.C })
            {
                var key = (i, Quantise(t.N.X), Quantise(t.N.Y), Quantise(t.N.Z));
                if (!_flatCorners.TryGetValue(key, out var v))
                {
                    _flatCorners[key] = v = _vertices.Count;
                    _vertices.Add(world[i]);
                    _normals.Add(t.N);
                    _uv.Add(i < uv.Count ? uv[i] : Vector2.Zero);
                }
                list.Add(v);
            }
    }

    private static int Quantise(float f) => (int)MathF.Round(f * 10_000f);

    /// <summary>A finished mesh with one sub-mesh per slot.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = _vertices.ToArray(),
            Normals = _normals.ToArray(),
            UV = _uv.ToArray(),
        };
        mesh.SubMeshCount = _slots.Count;
        for (var i = 0; i < _slots.Count; i++) mesh.SetTriangles(_slots[i].ToArray(), i);
        return mesh;
    }
}
