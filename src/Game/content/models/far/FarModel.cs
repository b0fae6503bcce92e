using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The look of a model from high above, where it covers a few dozen pixels: its vertices snapped to
/// a coarse grid and merged, so wheels, window frames and bars collapse into a handful of
/// flat faces. Each slot is snapped on its own, so a part keeps its colour where parts meet (the
/// roof stays the body's colour over the windows). Triangles keep the way they faced.
/// </summary>
public static class FarModel
{
    /// <summary>Grid cells along the model's longest side.</summary>
    public const int CellsAcross = 5;

    /// <summary>Grid cells of the middle look: windows and faces stay, thin frames and bars go.</summary>
    public const int MiddleCellsAcross = 9;

    public static Mesh Simplify(Mesh mesh, string name, int cellsAcross = CellsAcross)
    {
        var (min, max) = mesh.Bounds;
        var cell = MathF.Max(1e-4f, MathF.Max(max.X - min.X, MathF.Max(max.Y - min.Y, max.Z - min.Z)) / cellsAcross);
        var verts = mesh.Vertices;
        var outV = new List<Vector3>();
        var outN = new List<Vector3>();
        var outUv = new List<Vector2>();
        var subs = new List<int[]>();
        var sums = new Dictionary<(int, int, int), (Vector3 Sum, int Count)>();
        var seen = new HashSet<((int, int, int), (int, int, int), (int, int, int))>();
        var corners = new Dictionary<((int, int, int), int, int, int), int>();
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            var list = new List<int>();
            sums.Clear();
            seen.Clear();
            corners.Clear();
            foreach (var i in tris)
            {
                var k = Key(verts[i], min, cell);
                sums[k] = sums.TryGetValue(k, out var sum) ? (sum.Sum + verts[i], sum.Count + 1) : (verts[i], 1);
            }
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                var (a, b, c) = (tris[t], tris[t + 1], tris[t + 2]);
                var (ka, kb, kc) = (Key(verts[a], min, cell), Key(verts[b], min, cell), Key(verts[c], min, cell));
                if (ka == kb || kb == kc || ka == kc || !seen.Add(Rotated(ka, kb, kc))) continue;
                var pa = Mean(sums[ka]);
                var pb = Mean(sums[kb]);
                var pc = Mean(sums[kc]);
                var n = Vector3.Cross(pb - pa, pc - pa);
                if (n.LengthSquared() < 1e-12f) continue;
                n = Vector3.Normalize(n);
                foreach (var (p, k, i) in new[] { (pa, ka, a), (pb, kb, b), (pc, kc, c) })
                {
                    // faces that lie flat together share their corners
                    var corner = (k, Quantise(n.X), Quantise(n.Y), Quantise(n.Z));
                    if (!corners.TryGetValue(corner, out var v))
                    {
                        corners[corner] = v = outV.Count;
                        outV.Add(p);
                        outN.Add(n);
                        outUv.Add(i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero);
                    }
                    list.Add(v);
                }
            }
            subs.Add(list.ToArray());
        }
        var far = new Mesh(name) { Vertices = outV.ToArray(), Normals = outN.ToArray(), UV = outUv.ToArray() };
        far.SubMeshCount = subs.Count;
        for (var s = 0; s < subs.Count; s++) far.SetTriangles(subs[s], s);
        return far;
    }

    private static (int, int, int) Key(Vector3 v, Vector3 min, float cell)
    {
        var q = (v - min) / cell;
        return ((int)MathF.Round(q.X), (int)MathF.Round(q.Y), (int)MathF.Round(q.Z));
    }

    private static int Quantise(float f) => (int)MathF.Round(f * 10_000f);

    private static Vector3 Mean((Vector3 Sum, int Count) s) => s.Sum / s.Count;

    // the same triangle starting at another corner is the same face
    private static ((int, int, int), (int, int, int), (int, int, int)) Rotated((int, int, int) a, (int, int, int) b, (int, int, int) c)
    {
        if (a.CompareTo(b) <= 0 && a.CompareTo(c) <= 0) return (a, b, c);
        if (b.CompareTo(a) <= 0 && b.CompareTo(c) <= 0) return (b, c, a);
        return (c, a, b);
    }
}
