using System.Numerics;
using System.Runtime.CompilerServices;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Cuts a sub-mesh into GPU-sized chunks: only the vertices its triangles use, at most
/// <see cref="MaxVertices"/> per chunk (16-bit indices), each triangle reversed for the GPU's
/// counter-clockwise front faces (see <see cref="ViewMath"/>). Triangles with an index outside the
/// vertex array are dropped instead of reading garbage.
/// </summary>
public static class MeshChunker
{
    public const int MaxVertices = 65535;

    // first run when a patch of scenery is rebuilt during play: compiled fully at once
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<MeshChunk> Split(Mesh mesh, int subMesh, int maxVertices = MaxVertices)
    {
        var chunks = new List<MeshChunk>();
        if (subMesh < 0 || subMesh >= mesh.SubMeshCount) return chunks;
        var tris = mesh.GetTriangles(subMesh);
        var verts = mesh.Vertices;
        var normals = mesh.Normals.Length == verts.Length ? mesh.Normals : FaceNormals(mesh);
        var uv = mesh.UV.Length == verts.Length ? mesh.UV : null;
        var colors = mesh.Colors is { } c && c.Length == verts.Length ? c : null;
        maxVertices = Math.Clamp(maxVertices, 3, MaxVertices);

        var map = new int[verts.Length];
        Array.Fill(map, -1);
        var used = new List<int>();
        var indices = new List<ushort>();
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], t = tris[i + 2];
            if (!InRange(a, verts.Length) || !InRange(b, verts.Length) || !InRange(t, verts.Length)) continue;
            var fresh = (map[a] < 0 ? 1 : 0) + (map[b] < 0 && b != a ? 1 : 0) + (map[t] < 0 && t != a && t != b ? 1 : 0);
            if (used.Count + fresh > maxVertices)
            {
                chunks.Add(Build(used, indices, verts, normals, uv, colors));
                foreach (var v in used) map[v] = -1;
                used.Clear();
                indices.Clear();
            }
            // vertices taken in the mesh's order, so a range of the mesh stays a range of the chunk;
            // a, t, b: the reversed winding
            var sa = Slot(a, map, used);
            var sb = Slot(b, map, used);
            indices.Add(sa);
            indices.Add(Slot(t, map, used));
            indices.Add(sb);
        }
        if (indices.Count > 0) chunks.Add(Build(used, indices, verts, normals, uv, colors));
        return chunks;
    }

    private static bool InRange(int index, int count) => (uint)index < (uint)count;

    private static ushort Slot(int vertex, int[] map, List<int> used)
    {
        if (map[vertex] < 0)
        {
            map[vertex] = used.Count;
            used.Add(vertex);
        }
        return (ushort)map[vertex];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static MeshChunk Build(List<int> used, List<ushort> indices, Vector3[] verts, Vector3[] normals, Vector2[]? uv, Color[]? colors)
    {
        var n = used.Count;
        var v = new Vector3[n];
        var nn = new Vector3[n];
        var tc = new Vector2[n];
        var col = colors is null ? null : new Color[n];
        for (var i = 0; i < n; i++)
        {
            var src = used[i];
            v[i] = verts[src];
            nn[i] = normals[src];
            if (uv is not null) tc[i] = uv[src];
            if (col is not null) col[i] = colors![src];
        }
        return new MeshChunk(v, nn, tc, col, indices.ToArray(), VertexRun.Of(used));
    }

    // meshes made without normals still get a lit look (face normals averaged per vertex); the game's mesh is left untouched
    private static Vector3[] FaceNormals(Mesh mesh)
    {
        var verts = mesh.Vertices;
        var n = new Vector3[verts.Length];
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                if (!InRange(a, verts.Length) || !InRange(b, verts.Length) || !InRange(c, verts.Length)) continue;
                var face = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
                if (face.LengthSquared() < 1e-20f) continue;
                face = Vector3.Normalize(face);
                n[a] += face;
                n[b] += face;
                n[c] += face;
            }
        }
        for (var i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }
}
