using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// A model put together from closed convex parts (trunks, cones, faceted blobs and fruit), each
/// built on its own. A face of one part that lies wholly inside another can never be seen, however
/// the model tips or turns, so <see cref="ToMesh"/> leaves it out: the same picture from fewer
/// vertices where blobs and fruit sink into each other.
/// </summary>
internal sealed class ConvexParts(int slotCount)
{
    // a corner this close to another part's surface counts as on it, so touching faces both stay
    private const float Margin = 1e-4f;

    private readonly List<Mesh> _parts = [];
    private readonly List<bool> _round = [];

    /// <summary>The slot the next parts are drawn in.</summary>
    public int Slot { get; set; }

    /// <summary>
    /// Adds one part; <paramref name="build"/> must make a single closed convex solid. A
    /// <paramref name="round"/> part is shaded smooth: the copies of a corner its builder makes at
    /// texture seams and poles become one vertex with their normals averaged (tree paints carry no
    /// texture), so a small ball costs some two thirds of the vertices.
    /// </summary>
    public void Add(Action<MeshBuilder> build, bool round = false)
    {
        var b = new MeshBuilder(slotCount) { Slot = Slot };
        build(b);
        _parts.Add(b.ToMesh("part"));
        _round.Add(round);
    }

    public Mesh ToMesh(string name)
    {
        var hulls = _parts.Select(Hull).ToArray();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var slots = Enumerable.Range(0, slotCount).Select(_ => new List<int>()).ToArray();
        for (var p = 0; p < _parts.Count; p++)
        {
            var part = _parts[p];
            var (corner, normal) = _round[p] ? Corners(part) : (Enumerable.Range(0, part.Vertices.Length).ToArray(), part.Normals);
            var remap = new int[part.Vertices.Length];
            Array.Fill(remap, -1);
            for (var s = 0; s < part.SubMeshCount; s++)
            {
                var tris = part.GetTriangles(s);
                for (var t = 0; t < tris.Length; t += 3)
                {
                    if (Buried(part, tris, t, hulls, p)) continue;
                    for (var k = 0; k < 3; k++)
                    {
                        var i = corner[tris[t + k]];
                        if (remap[i] < 0)
                        {
                            remap[i] = vertices.Count;
                            vertices.Add(part.Vertices[i]);
                            normals.Add(normal[i]);
                            uv.Add(part.UV[i]);
                        }
                        slots[s].Add(remap[i]);
                    }
                }
            }
        }
        var mesh = new Mesh(name) { Vertices = vertices.ToArray(), Normals = normals.ToArray(), UV = uv.ToArray() };
        mesh.SubMeshCount = slotCount;
        for (var s = 0; s < slotCount; s++) mesh.SetTriangles(slots[s].ToArray(), s);
        return mesh;
    }

    // for each vertex the first in the same place, and that one's normal the average of them all
    private static (int[] Corner, Vector3[] Normal) Corners(Mesh part)
    {
        var corner = new int[part.Vertices.Length];
        var normal = new Vector3[part.Vertices.Length];
        var first = new Dictionary<(int, int, int), int>();
        for (var i = 0; i < corner.Length; i++)
        {
            var p = part.Vertices[i];
            var key = ((int)MathF.Round(p.X / Margin), (int)MathF.Round(p.Y / Margin), (int)MathF.Round(p.Z / Margin));
            if (!first.TryGetValue(key, out var c)) first[key] = c = i;
            corner[i] = c;
            normal[c] += part.Normals[i];
        }
        for (var i = 0; i < corner.Length; i++)
            if (corner[i] == i) normal[i] = Vector3.Normalize(normal[i]);
        return (corner, normal);
    }

    // a convex solid is the inside of all its face planes; every face points out
    private static (Vector3 Normal, float Offset)[] Hull(Mesh part)
    {
        var planes = new List<(Vector3, float)>();
        for (var s = 0; s < part.SubMeshCount; s++)
        {
            var tris = part.GetTriangles(s);
            for (var t = 0; t < tris.Length; t += 3)
            {
                var a = part.Vertices[tris[t]];
                var n = Vector3.Normalize(Vector3.Cross(part.Vertices[tris[t + 1]] - a, part.Vertices[tris[t + 2]] - a));
                planes.Add((n, Vector3.Dot(n, a)));
            }
        }
        return planes.ToArray();
    }

    // three corners inside one convex part put the whole triangle inside it
    private static bool Buried(Mesh part, int[] tris, int t, (Vector3 Normal, float Offset)[][] hulls, int own)
    {
        for (var h = 0; h < hulls.Length; h++)
        {
            if (h == own) continue;
            if (Inside(part.Vertices[tris[t]], hulls[h]) && Inside(part.Vertices[tris[t + 1]], hulls[h]) && Inside(part.Vertices[tris[t + 2]], hulls[h]))
                return true;
        }
        return false;
    }

    private static bool Inside(Vector3 p, (Vector3 Normal, float Offset)[] hull)
    {
        foreach (var (n, d) in hull)
            if (Vector3.Dot(n, p) > d - Margin) return false;
        return true;
    }
}
