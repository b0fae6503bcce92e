using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ToyDrive.Engine;

/// <summary>
/// A triangle mesh (all sub-meshes) as a collision surface, for static ground such as roads.
/// Triangles are one-sided: only their front face (clockwise seen from the front, normal
/// (b − a) × (c − a)) stops rays and bodies. Rebuilt when the mesh's version changes or another
/// mesh is set; degenerate triangles are skipped.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private Mesh? _builtMesh;
    private int _builtMeshVersion = -1;

    // the library mesh is costly to build (~7 µs per triangle): keep it while nothing changed
    private TriangleMesh? _cache;
    private ShapeFrame _cacheFrame;

    public Mesh? Mesh
    {
        get => _mesh;
        set { if (!ReferenceEquals(_mesh, value)) { _mesh = value; ShapeChanged(); } }
    }

    internal override bool NeedsRebuild =>
        base.NeedsRebuild || !ReferenceEquals(_mesh, _builtMesh) || (_mesh is not null && _mesh.Version != _builtMeshVersion);

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var mesh = _mesh;
        var cacheValid = _cache is not null && ReferenceEquals(mesh, _builtMesh)
                         && mesh is not null && mesh.Version == _builtMeshVersion && _cacheFrame.NearlyEquals(frame);
        _builtMesh = mesh;
        _builtMeshVersion = mesh?.Version ?? -1;
        if (mesh is null) { _cache = null; return; }
        if (!cacheValid)
        {
            _cache = BuildTriangleMesh(mesh, frame);
            _cacheFrame = frame;
        }
        if (_cache is null) return;
        var count = _cache.Indices.Length;
        for (var i = 0; i < count; i++) into.Add(new MeshTriangleShape(this, _cache, i));
    }

    private TriangleMesh? BuildTriangleMesh(Mesh mesh, in ShapeFrame frame)
    {
        var src = mesh.Vertices;
        var verts = new JVector[src.Length];
        for (var i = 0; i < src.Length; i++) verts[i] = frame.Apply(src[i] + Center).ToJ();
        // a mirroring scale turns the winding over; keep the front face where it was
        var s = frame.Scale;
        var mirrored = s.X * s.Y * s.Z < 0;
        var indices = new List<int>(mesh.TotalIndexCount);
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
            AddValidTriangles(mesh.GetTriangles(sub), verts, mirrored, indices);
        if (indices.Count == 0) return null;
        return new TriangleMesh(verts, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices), true);
    }

    private static void AddValidTriangles(int[] tris, JVector[] verts, bool mirrored, List<int> into)
    {
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= verts.Length || (uint)b >= verts.Length || (uint)c >= verts.Length) continue;
            var n = JVector.Cross(verts[b] - verts[a], verts[c] - verts[a]);
            if (n.LengthSquared() < 1e-14f) continue;
            into.Add(a);
            into.Add(mirrored ? c : b);
            into.Add(mirrored ? b : c);
        }
    }
}
