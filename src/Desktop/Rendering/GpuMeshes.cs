using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using GameMesh = ToyDrive.Engine.Mesh;

namespace ToyDrive.Desktop;

/// <summary>
/// The game's meshes on the GPU: each sub-mesh as one or more Raylib meshes (see
/// <see cref="MeshChunker"/>), uploaded once per <see cref="GameMesh.Version"/> and reused by every
/// object that shares the mesh. An upload stays while the live scene holds its mesh, seen or not,
/// so turning the camera never uploads again; <see cref="ReleaseExcept"/> lets the rest go. Vertices
/// the game rewrote in place (<see cref="GameMesh.PendingEdits"/>) are written into the upload's
/// buffers, only their ranges.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private sealed class Entry
    {
        public Mesh[][] SubMeshes = [];
        // per sub-mesh and chunk, where its vertices came from; null when too scattered to keep
        public VertexRun[]?[][] Sources = [];
        public int Version;
    }

    // a chunk keeps its map for edits when it is this compact (a merged patch has a few runs per member)
    private const int MostRunsPerVertex = 16;
    private const int BytesPerVertex = 36;

    private readonly Dictionary<GameMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameMesh> _stale = new();

    /// <summary>Uploads since start, for checking that nothing is rebuilt every frame.</summary>
    public long Uploads { get; private set; }

    /// <summary>Vertices uploaded since start.</summary>
    public long UploadedVertices { get; private set; }

    /// <summary>Vertex and index bytes of whole uploads since start.</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>Edits written into uploads since start (see <see cref="GameMesh.WriteVertices"/>).</summary>
    public long Rewrites { get; private set; }

    /// <summary>Vertex bytes written into uploads by edits since start.</summary>
    public long RewrittenBytes { get; private set; }

    /// <summary>Time spent on whole uploads since start (cutting into chunks included).</summary>
    public TimeSpan UploadTime { get; private set; }

    /// <summary>Time spent writing edits into uploads since start.</summary>
    public TimeSpan RewriteTime { get; private set; }

    public int Count => _entries.Count;

    /// <summary>Vertex and index bytes of the uploads (vertex colours counted for all).</summary>
    public long GpuBytes => _entries.Values.Sum(e => e.SubMeshes.Sum(sub => sub.Sum(m => (long)m.VertexCount * BytesPerVertex + m.TriangleCount * 6L)));

    /// <summary>
    /// Keep Raylib's copy of the indices beside the GL buffers: its own DrawMesh (the plain baseline)
    /// draws unindexed without it. Our passes draw from the GL buffers alone, so a game run lets it go.
    /// </summary>
    public bool KeepIndexCopies { get; set; }

    /// <summary>While set, nothing is unloaded (something outside the renderer still draws the uploads): see <see cref="ReleaseRetired"/>.</summary>
    public bool KeepAll { get; set; }

    /// <summary>True when the mesh's current version is on the GPU, with every edit.</summary>
    public bool IsCurrent(GameMesh mesh) => _entries.TryGetValue(mesh, out var e) && e.Version == mesh.Version && !mesh.HasPendingEdits;

    /// <summary>
    /// GPU pieces of every sub-mesh, index = sub-mesh; uploads the mesh first if it is new or changed,
    /// or writes its pending edits into the upload.
    /// </summary>
    public Mesh[][] Get(GameMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            Upload(mesh, e);
            _entries[mesh] = e;
        }
        else if (e.Version != mesh.Version || (mesh.HasPendingEdits && !TryRewrite(mesh, e)))
        {
            Retire(e);
            Upload(mesh, e);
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

    private void Upload(GameMesh mesh, Entry e)
    {
        var start = Stopwatch.GetTimestamp();
        Uploads++;
        UploadedVertices += mesh.Vertices.Length;
        var subs = new Mesh[mesh.SubMeshCount][];
        var sources = new VertexRun[]?[subs.Length][];
        var mapped = true;
        for (var s = 0; s < subs.Length; s++)
        {
            var chunks = MeshChunker.Split(mesh, s);
            subs[s] = new Mesh[chunks.Count];
            sources[s] = new VertexRun[]?[chunks.Count];
            for (var c = 0; c < chunks.Count; c++)
            {
                var chunk = chunks[c];
                subs[s][c] = Upload(chunk);
                UploadedBytes += chunk.Vertices.Length * BytesPerVertex + chunk.Indices.Length * 2L;
                var compact = chunk.Sources.Length * MostRunsPerVertex <= Math.Max(chunk.Vertices.Length, MostRunsPerVertex * 4);
                sources[s][c] = compact ? chunk.Sources : null;
                mapped &= compact;
            }
        }
        e.SubMeshes = subs;
        e.Sources = sources;
        e.Version = mesh.Version;
        mesh.ClearPendingEdits();
        // edits of a mesh whose upload has no map are uploaded whole, from the arrays it must keep
        if (mapped) mesh.DropCpuCopy();
        UploadTime += Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Writes the mesh's pending edits into its upload; false when the upload has no map for them.</summary>
    private bool TryRewrite(GameMesh mesh, Entry e)
    {
        foreach (var sub in e.Sources)
            foreach (var runs in sub)
                if (runs is null) return false;
        var start = Stopwatch.GetTimestamp();
        foreach (var edit in mesh.PendingEdits)
        {
            Rewrites++;
            for (var s = 0; s < e.SubMeshes.Length; s++)
                for (var c = 0; c < e.SubMeshes[s].Length; c++)
                    foreach (var (first, offset, count) in VertexRun.Within(e.Sources[s][c]!, edit.Start, edit.Count))
                        RewrittenBytes += VertexWriter.Write(e.SubMeshes[s][c], edit, first, offset, count);
        }
        mesh.ClearPendingEdits();
        RewriteTime += Stopwatch.GetElapsedTime(start);
        return true;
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
        e.Sources = [];
    }

    private static void Unload(Entry e)
    {
        foreach (var sub in e.SubMeshes)
            foreach (var m in sub) Raylib.UnloadMesh(m);
        e.SubMeshes = [];
        e.Sources = [];
    }

    public void Dispose()
    {
        ReleaseRetired();
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
