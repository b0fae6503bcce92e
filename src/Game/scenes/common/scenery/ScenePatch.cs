using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// One merged mesh of standing scenery: every member's meshes baked in world space, one sub-mesh
/// per material. Rebuilt (and so uploaded again) only when a member joins or leaves, or a member's
/// mesh is rebuilt.
/// </summary>
internal sealed class ScenePatch
{
    // 16-bit indices on the GPU side
    private const int MaxVertices = 65_000;

    private readonly MeshView _view;
    private readonly Mesh _mesh;
    // the members' simpler looks, for a camera far away; not drawn while no member has one
    private readonly Mesh _farMesh;
    private bool _hasFar;
    private readonly Dictionary<SceneObject, MeshView[]> _members = new();
    // each member view's mesh and its version as baked
    private readonly List<(MeshView View, Mesh? Mesh, int Version)> _baked = new();
    private int _vertexCount;
    private bool _dirty;

    /// <summary>Beyond this distance from the patch's centre the members' simpler looks are drawn.</summary>
    public float FarDistance
    {
        get => _view.FarDistance;
        set => _view.FarDistance = value;
    }

    public ScenePatch(MeshView view, string name)
    {
        _view = view;
        // only ever drawn: the backend may let the arrays go once they are uploaded
        _mesh = new Mesh(name) { KeepCpuCopy = false };
        _farMesh = new Mesh(name + " far") { KeepCpuCopy = false };
    }

    public int Count => _members.Count;

    public bool TryAdd(SceneObject obj, MeshView[] views)
    {
        var n = views.Sum(v => v.Mesh?.Vertices.Length ?? 0);
        if (_vertexCount + n > MaxVertices) return false;
        _members[obj] = views;
        _vertexCount += n;
        _dirty = true;
        return true;
    }

    public void Remove(SceneObject obj)
    {
        if (!_members.Remove(obj, out var views)) return;
        _vertexCount -= views.Sum(v => v.Mesh?.Vertices.Length ?? 0);
        _dirty = true;
    }

    /// <summary>Bakes the patch again if it changed, with the scenery's two bakers (near and far looks).</summary>
    public void RebuildIfDirty(MeshBaker baker, MeshBaker farBaker)
    {
        if (!_dirty && !MemberMeshChanged()) return;
        _dirty = false;
        baker.Clear();
        farBaker.Clear();
        _baked.Clear();
        _hasFar = false;
        foreach (var views in _members.Values)
            foreach (var v in views)
            {
                _baked.Add((v, v.Mesh, v.Mesh?.Version ?? 0));
                if (v.Mesh is null) continue;
                var world = v.Transform.LocalToWorld;
                baker.Add(v.Mesh, v.Materials, world);
                _hasFar |= v.FarMesh is not null;
                farBaker.Add(v.FarMesh ?? v.Mesh, v.FarMesh is null ? v.Materials : v.FarMaterials ?? v.Materials, world);
            }
        _vertexCount = _baked.Sum(b => b.Mesh?.Vertices.Length ?? 0);
        baker.WriteTo(_mesh, out var materials);
        _view.Materials = materials;
        _view.Mesh = _members.Count == 0 ? null : _mesh;
        if (_hasFar)
        {
            farBaker.WriteTo(_farMesh, out var farMaterials);
            _view.FarMesh = _farMesh;
            _view.FarMaterials = farMaterials;
        }
        else
        {
            _farMesh.Clear();
            _view.FarMesh = null;
            _view.FarMaterials = null;
        }
    }

    private bool MemberMeshChanged()
    {
        foreach (var (view, mesh, version) in _baked)
            if (!ReferenceEquals(view.Mesh, mesh) || (mesh is not null && mesh.Version != version)) return true;
        return false;
    }
}
