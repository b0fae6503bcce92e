using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Collects meshes in world space and writes them as one mesh. Plain colours are baked into the
/// vertex colours, lit ones together with the scene's light (the merged mesh never moves), and share
/// one white unlit material, so a whole patch of painted models (or of road markings) is a single
/// draw that the renderer need not light; textured or see-through materials keep a sub-mesh each.
/// </summary>
internal sealed class MeshBaker
{
    private static readonly Material Painted = new("baked paint", Color.White) { Unlit = true };

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<Material> _materials = new();
    private readonly List<List<int>> _indices = new();
    private readonly List<List<int>> _spareIndices = new();
    private int[] _remap = [];

    /// <summary>Vertices added so far: where the next mesh added starts.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>Moves vertices to one point, so their triangles draw nothing: a member out of its patch.</summary>
    public void Collapse(int start, int count)
    {
        if (count <= 0) return;
        CollectionsMarshal.AsSpan(_vertices).Slice(start, count).Fill(_vertices[start]);
    }

    /// <summary>Forgets what was added, keeping the buffers for the next bake.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _materials.Clear();
        foreach (var list in _indices)
        {
            list.Clear();
            _spareIndices.Add(list);
        }
        _indices.Clear();
    }

    // baked for the first time while the town is played, not behind the fader: compiled fully at once,
    // so the first bakes do not run the slow first-call code
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Mesh mesh, Material[] materials, Matrix4x4 toWorld, GroundSquare? only = null)
    {
        if (materials.Length == 0) return;
        // normals go through the inverse transpose, so scaled models keep their shading
        var normalMatrix = Matrix4x4.Invert(toWorld, out var inv) ? Matrix4x4.Transpose(inv) : toWorld;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            if (tris.Length == 0) continue;
            var m = materials[Math.Min(s, materials.Length - 1)];
            var bake = m.Texture is null && !m.Transparent;
            var target = IndicesFor(bake ? Painted : m);
            var tint = bake ? m.Color : Color.White;
            // each sub-mesh copies the vertices it uses, tinted when its colour is baked in
            if (_remap.Length < mesh.Vertices.Length) _remap = new int[mesh.Vertices.Length];
            Array.Fill(_remap, -1, 0, mesh.Vertices.Length);
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                // cut along the ground squares: a triangle belongs to the square of its centre
                if (only is { } square && !square.Contains(GroundSquare.Centre(mesh.Vertices, tris[t], tris[t + 1], tris[t + 2], toWorld))) continue;
                for (var k = t; k < t + 3; k++)
                {
                    var i = tris[k];
                    if (_remap[i] < 0) _remap[i] = AddVertex(mesh, i, toWorld, normalMatrix, tint, bake && !m.Unlit);
                    target.Add(_remap[i]);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int AddVertex(Mesh mesh, int i, Matrix4x4 toWorld, Matrix4x4 normalMatrix, Color tint, bool lit)
    {
        var n = mesh.Normals;
        var uv = mesh.UV;
        var c = mesh.Colors;
        _vertices.Add(Vector3.Transform(mesh.Vertices[i], toWorld));
        var normal = i < n.Length ? Vector3.TransformNormal(n[i], normalMatrix) : Vector3.UnitY;
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        _normals.Add(normal);
        _uv.Add(i < uv.Length ? uv[i] : Vector2.Zero);
        var own = c is not null && i < c.Length ? c[i] : Color.White;
        var light = lit ? SceneLight.Brightness(normal) : 1f;
        _colors.Add(new Color(own.R * tint.R * light, own.G * tint.G * light, own.B * tint.B * light, own.A * tint.A));
        return _vertices.Count - 1;
    }

    private List<int> IndicesFor(Material m)
    {
        var k = _materials.IndexOf(m);
        if (k >= 0) return _indices[k];
        _materials.Add(m);
        if (_spareIndices.Count > 0)
        {
            _indices.Add(_spareIndices[^1]);
            _spareIndices.RemoveAt(_spareIndices.Count - 1);
        }
        else _indices.Add(new List<int>());
        return _indices[^1];
    }

    /// <summary>
    /// Writes the vertices added into <paramref name="mesh"/> in place from <paramref name="start"/> on,
    /// leaving its triangles: a member baked alone, back into its range of the patch's mesh.
    /// </summary>
    public void WriteVerticesTo(Mesh mesh, int start) =>
        mesh.WriteVertices(start, CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_normals),
            CollectionsMarshal.AsSpan(_uv), CollectionsMarshal.AsSpan(_colors));

    public void WriteTo(Mesh mesh, out Material[] materials)
    {
        mesh.Clear();
        mesh.Vertices = _vertices.ToArray();
        mesh.Normals = _normals.ToArray();
        mesh.UV = _uv.ToArray();
        mesh.Colors = _colors.ToArray();
        // a material whose triangles all lay in other squares gets no sub-mesh
        var used = 0;
        for (var s = 0; s < _indices.Count; s++) if (_indices[s].Count > 0) used++;
        mesh.SubMeshCount = Math.Max(1, used);
        materials = new Material[used];
        used = 0;
        for (var s = 0; s < _indices.Count; s++)
        {
            if (_indices[s].Count == 0) continue;
            mesh.SetTriangles(_indices[s].ToArray(), used);
            materials[used++] = _materials[s];
        }
    }
}
