/*
 * Each Add appends a mesh's transformed vertices to shared parallel lists and files its triangles
 * under their material; WriteTo then turns each material's index list into one sub-mesh.
 * ScenePatch calls Add for every view of its members and then WriteTo once per rebuild. WriteTo
 * leaves the collected lists as they are.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Collects meshes in world space, grouped by material, and writes them as one mesh.</summary>
internal sealed class MeshBaker
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<Material> _materials = new();
    /// <summary>
    /// Runs parallel to _materials: _indices[k] holds the triangles of _materials[k], and k becomes
    /// the sub-mesh number.
    /// </summary>
    private readonly List<List<int>> _indices = new();
    private bool _anyColors;

    public void Add(Mesh mesh, Material[] materials, Matrix4x4 toWorld)
    {
        if (materials.Length == 0) return;
        // Must be read before AddVertices grows the list: with 100 vertices already collected,
        // this mesh's index 2 becomes 102.
        var first = _vertices.Count;
        AddVertices(mesh, toWorld);
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            if (tris.Length == 0) continue;
            // Sub-meshes beyond the last material share it: three sub-meshes with two materials
            // use 0, 1, 1.
            var target = IndicesFor(materials[Math.Min(s, materials.Length - 1)]);
            foreach (var i in tris) target.Add(first + i);
        }
    }

    private void AddVertices(Mesh mesh, Matrix4x4 toWorld)
    {
        // normals go through the inverse transpose, so scaled models keep their shading
        var normalMatrix = Matrix4x4.Invert(toWorld, out var inv) ? Matrix4x4.Transpose(inv) : toWorld;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.UV;
        var c = mesh.Colors;
        if (c is not null) _anyColors = true;
        for (var i = 0; i < v.Length; i++)
        {
            _vertices.Add(Vector3.Transform(v[i], toWorld));
            var normal = i < n.Length ? Vector3.TransformNormal(n[i], normalMatrix) : Vector3.UnitY;
            // Normalizing a zero-length normal would give NaN, so such a normal points straight up
            // instead.
            _normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
            _uv.Add(i < uv.Length ? uv[i] : Vector2.Zero);
            // White keeps this list as long as _vertices, even when only a later mesh brings
            // colours.
            _colors.Add(c is not null && i < c.Length ? c[i] : Color.White);
        }
    }

    private List<int> IndicesFor(Material m)
    {
        var k = _materials.IndexOf(m);
        if (k >= 0) return _indices[k];
        _materials.Add(m);
        _indices.Add(new List<int>());
        return _indices[^1];
    }

    public void WriteTo(Mesh mesh, out Material[] materials)
    {
        mesh.Clear();
        mesh.Vertices = _vertices.ToArray();
        mesh.Normals = _normals.ToArray();
        mesh.UV = _uv.ToArray();
        mesh.Colors = _anyColors ? _colors.ToArray() : null;
        // With nothing collected the mesh still has one sub-mesh, while materials comes out empty.
        mesh.SubMeshCount = Math.Max(1, _indices.Count);
        for (var s = 0; s < _indices.Count; s++) mesh.SetTriangles(_indices[s].ToArray(), s);
        materials = _materials.ToArray();
    }
}
