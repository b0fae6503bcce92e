using System.Numerics;
using Raylib_cs;
using GameMesh = ToyDrive.Engine.Mesh;

namespace ToyDrive.Desktop;

/// <summary>
/// The game's meshes on the GPU: each sub-mesh as one or more Raylib meshes (see
/// <see cref="MeshChunker"/>), uploaded once per <see cref="GameMesh.Version"/> and reused by every
/// object that shares the mesh. Meshes not drawn for a while are released.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int ForgetAfterFrames = 600;

    private sealed class Entry
    {
        public Mesh[][] SubMeshes = [];
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<GameMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameMesh> _stale = new();
    private long _frame;

    /// <summary>Uploads since start, for checking that nothing is rebuilt every frame.</summary>
    public long Uploads { get; private set; }

    public int Count => _entries.Count;

    /// <summary>Vertex and index bytes of the uploads.</summary>
    public long GpuBytes => _entries.Values.Sum(e => e.SubMeshes.Sum(sub => sub.Sum(m => (long)m.VertexCount * (m.Colors == null ? 32 : 36) + m.TriangleCount * 6L)));

    /// <summary>While set, nothing is released (something outside the renderer still draws the uploads).</summary>
    public bool KeepAll { get; set; }

    /// <summary>GPU pieces of every sub-mesh, index = sub-mesh.</summary>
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
        e.LastUsed = _frame;
        return e.SubMeshes;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0 || KeepAll) return;
        _stale.Clear();
        foreach (var (m, e) in _entries)
            if (_frame - e.LastUsed > ForgetAfterFrames) _stale.Add(m);
        foreach (var m in _stale)
        {
            Unload(_entries[m]);
            _entries.Remove(m);
        }
    }

    private Mesh[][] Upload(GameMesh mesh)
    {
        Uploads++;
        var subs = new Mesh[mesh.SubMeshCount][];
        for (var s = 0; s < subs.Length; s++)
        {
            var chunks = MeshChunker.Split(mesh, s);
            subs[s] = new Mesh[chunks.Count];
            for (var c = 0; c < chunks.Count; c++) subs[s][c] = Upload(chunks[c]);
        }
        return subs;
    }

    private static Mesh Upload(MeshChunk chunk)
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
        return m;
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
        foreach (var m in _retired) Raylib.UnloadMesh(m);
        _retired.Clear();
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
