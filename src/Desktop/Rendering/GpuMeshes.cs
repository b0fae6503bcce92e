using System.Numerics;
using Raylib_cs;
using GameMesh = ToyDrive.Engine.Mesh;

namespace ToyDrive.Desktop;

/// <summary>
/// The game's meshes on the GPU: each sub-mesh as one or more Raylib meshes (see
/// <see cref="MeshChunker"/>), uploaded once per <see cref="GameMesh.Version"/> and reused by every
/// object that shares the mesh. An upload stays while the live scene holds its mesh, seen or not,
/// so turning the camera never uploads again; <see cref="ReleaseExcept"/> lets the rest go.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private sealed class Entry
    {
        public Mesh[][] SubMeshes = [];
        public int Version;
    }

    private readonly Dictionary<GameMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameMesh> _stale = new();

    /// <summary>Uploads since start, for checking that nothing is rebuilt every frame.</summary>
    public long Uploads { get; private set; }

    /// <summary>Vertices uploaded since start.</summary>
    public long UploadedVertices { get; private set; }

    public int Count => _entries.Count;

    /// <summary>Vertex and index bytes of the uploads (vertex colours counted for all).</summary>
    public long GpuBytes => _entries.Values.Sum(e => e.SubMeshes.Sum(sub => sub.Sum(m => (long)m.VertexCount * 36 + m.TriangleCount * 6L)));

    /// <summary>
    /// Keep Raylib's copy of the indices beside the GL buffers: its own DrawMesh (the plain baseline)
    /// draws unindexed without it. Our passes draw from the GL buffers alone, so a game run lets it go.
    /// </summary>
    public bool KeepIndexCopies { get; set; }

    /// <summary>While set, nothing is unloaded (something outside the renderer still draws the uploads): see <see cref="ReleaseRetired"/>.</summary>
    public bool KeepAll { get; set; }

    /// <summary>True when the mesh's current version is on the GPU.</summary>
    public bool IsCurrent(GameMesh mesh) => _entries.TryGetValue(mesh, out var e) && e.Version == mesh.Version;

    /// <summary>GPU pieces of every sub-mesh, index = sub-mesh; uploads the mesh first if it is new or changed.</summary>
    public Mesh[][] Get(GameMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { SubMeshes = Upload(mesh), Version = mesh.Version };
            _entries[mesh] = e;
        }
        else if (e.Version != mesh.Version)
        {
            Retire(e);
            e.SubMeshes = Upload(mesh);
            e.Version = mesh.Version;
        }
        return e.SubMeshes;
    }

    /// <summary>Unloads every upload whose mesh is not in <paramref name="held"/>.</summary>
    public void ReleaseExcept(HashSet<GameMesh> held)
    {
        _stale.Clear();
        foreach (var m in _entries.Keys)
            if (!held.Contains(m)) _stale.Add(m);
        foreach (var m in _stale)
        {
            Retire(_entries[m]);
            _entries.Remove(m);
        }
    }

    /// <summary>Unloads what was replaced or let go while <see cref="KeepAll"/> was set (once nothing draws it any more).</summary>
    public void ReleaseRetired()
    {
        foreach (var m in _retired) Raylib.UnloadMesh(m);
        _retired.Clear();
    }

    private Mesh[][] Upload(GameMesh mesh)
    {
        Uploads++;
        UploadedVertices += mesh.Vertices.Length;
        var subs = new Mesh[mesh.SubMeshCount][];
        for (var s = 0; s < subs.Length; s++)
        {
            var chunks = MeshChunker.Split(mesh, s);
            subs[s] = new Mesh[chunks.Count];
            for (var c = 0; c < chunks.Count; c++) subs[s][c] = Upload(chunks[c]);
        }
        mesh.DropCpuCopy();
        return subs;
    }

    private Mesh Upload(MeshChunk chunk)
    {
        var m = new Mesh(chunk.Vertices.Length, chunk.Indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        chunk.Vertices.CopyTo(m.VerticesAs<Vector3>());
        chunk.Normals.CopyTo(m.NormalsAs<Vector3>());
        chunk.UV.CopyTo(m.TexCoordsAs<Vector2>());
        chunk.Indices.CopyTo(m.IndicesAs<ushort>());
        if (chunk.Colors is { } colors)
        {
            m.AllocColors();
            var dst = m.ColorsAs<Color>();
            for (var i = 0; i < colors.Length; i++)
            {
                var c = colors[i];
                dst[i] = new Color(GpuTextures.ToByte(c.R), GpuTextures.ToByte(c.G), GpuTextures.ToByte(c.B), GpuTextures.ToByte(c.A));
            }
        }
        Raylib.UploadMesh(ref m, false);
        // the GL buffers have the vertices now: Raylib's own copy would only double the memory
        FreeCpuCopy(ref m, KeepIndexCopies);
        return m;
    }

    private static void FreeCpuCopy(ref Mesh m, bool keepIndices)
    {
        if (!keepIndices)
        {
            Raylib.MemFree(m.Indices);
            m.Indices = null;
        }
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        if (m.Colors != null) Raylib.MemFree(m.Colors);
        m.Vertices = m.Normals = m.TexCoords = null;
        m.Colors = null;
    }

    private readonly List<Mesh> _retired = new();

    // replaced uploads go at once, unless something outside still draws them
    private void Retire(Entry e)
    {
        if (!KeepAll)
        {
            Unload(e);
            return;
        }
        foreach (var sub in e.SubMeshes) _retired.AddRange(sub);
        e.SubMeshes = [];
    }

    private static void Unload(Entry e)
    {
        foreach (var sub in e.SubMeshes)
            foreach (var m in sub) Raylib.UnloadMesh(m);
        e.SubMeshes = [];
    }

    public void Dispose()
    {
        ReleaseRetired();
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
