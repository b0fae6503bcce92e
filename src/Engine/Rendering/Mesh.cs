using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Triangle mesh data on the CPU. Triangles are wound clockwise seen from their front. Each
/// sub-mesh (an index list) is drawn with the material of the same slot. The backend uploads a
/// mesh once per <see cref="Version"/>, and rewrites in place what <see cref="WriteVertices"/> changed.
/// </summary>
public sealed partial class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[]? _colors;
    private readonly List<int[]> _subMeshes = new() { Array.Empty<int>() };

    public Mesh(string name = "mesh")
    {
        Name = name;
        Live.Add(this);
    }

    /// <summary>Every mesh still alive, for memory figures.</summary>
    public static LiveSet<Mesh> Live { get; } = new();

    public string Name { get; set; }

    /// <summary>Incremented by every change, so uploads and colliders know to rebuild.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value; Touch(); }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value; Touch(); }
    }

    /// <summary>Texture coordinates, one per vertex (empty means all zero).</summary>
    public Vector2[] UV
    {
        get => _uv;
        set { _uv = value; Touch(); }
    }

    /// <summary>Optional per-vertex colours multiplied with the material colour.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set { _colors = value; Touch(); }
    }

    /// <summary>Indices of sub-mesh 0.</summary>
    public int[] Triangles
    {
        get => _subMeshes[0];
        set => SetTriangles(value, 0);
    }

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            while (_subMeshes.Count < value) _subMeshes.Add(Array.Empty<int>());
            while (_subMeshes.Count > Math.Max(1, value)) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            Touch();
        }
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    public void SetTriangles(int[] indices, int subMesh)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("index count must be a multiple of 3", nameof(indices));
        while (_subMeshes.Count <= subMesh) _subMeshes.Add(Array.Empty<int>());
        _subMeshes[subMesh] = indices;
        Touch();
    }

    /// <summary>All indices of every sub-mesh.</summary>
    public int TotalIndexCount => _subMeshes.Sum(s => s.Length);

    private (Vector3 Min, Vector3 Max) _bounds;
    private int _boundsVersion = -1;

    /// <summary>Local bounds (min, max) of the vertices, recomputed after changes.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (_boundsVersion != Version) RecalculateBounds();
            return _bounds;
        }
    }

    /// <summary>Clears all data.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = null;
        _subMeshes.Clear();
        _subMeshes.Add(Array.Empty<int>());
        Touch();
    }

    /// <summary>Per-vertex normals: face normals normalize(cross(b − a, c − a)) summed over the
    /// faces of each vertex, then normalised.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = _vertices[tris[i]];
                var b = _vertices[tris[i + 1]];
                var c = _vertices[tris[i + 2]];
                var face = Vector3.Cross(b - a, c - a);
                if (face.LengthSquared() < 1e-20f) continue;
                face = Vector3.Normalize(face);
                n[tris[i]] += face;
                n[tris[i + 1]] += face;
                n[tris[i + 2]] += face;
            }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    public void RecalculateBounds()
    {
        _boundsVersion = Version;
        if (_vertices.Length == 0) { _bounds = default; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _bounds = (min, max);
    }

    /// <summary>
    /// False for meshes only ever drawn (merged scenery): once the backend has uploaded the current
    /// version it may let the vertex arrays go, keeping the bounds; writing new data brings them back.
    /// </summary>
    public bool KeepCpuCopy { get; set; } = true;

    /// <summary>True while the arrays were let go after an upload (see <see cref="KeepCpuCopy"/>).</summary>
    public bool CpuCopyDropped { get; private set; }

    /// <summary>Lets the vertex arrays go after an upload, when <see cref="KeepCpuCopy"/> allows; the version and bounds stay.</summary>
    public void DropCpuCopy()
    {
        if (KeepCpuCopy || CpuCopyDropped) return;
        if (_boundsVersion != Version) RecalculateBounds();
        _droppedVertexCount = _vertices.Length;
        _droppedHadColors = _colors is not null;
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = null;
        for (var i = 0; i < _subMeshes.Count; i++) _subMeshes[i] = Array.Empty<int>();
        CpuCopyDropped = true;
    }

    /// <summary>Marks the mesh changed (after editing arrays in place).</summary>
    public void Touch()
    {
        Version++;
        CpuCopyDropped = false;
        ClearPendingEdits();
    }

    public override string ToString() => $"{Name} ({_vertices.Length} vertices)";
}
