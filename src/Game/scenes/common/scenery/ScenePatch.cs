using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// One merged mesh of standing scenery: every member's meshes baked in world space, one sub-mesh
/// per material. Rebuilt (and so uploaded again) only when a member joins or leaves, or a member's
/// mesh is rebuilt. A leaving member is baked out at once (it is drawn on its own from then on);
/// a joining one waits, drawn on its own, until the patch is baked with it, which the scenery may
/// put off to a later frame so a whole town settling at once is not baked in one frame.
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
    // joined, not baked yet: their own views still draw them
    private readonly HashSet<SceneObject> _joining = new();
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

    /// <summary>True when <paramref name="obj"/> is drawn from this patch now (joined and baked in).</summary>
    public bool Draws(SceneObject obj) => _members.ContainsKey(obj) && !_joining.Contains(obj);

    /// <summary>True when the patch must be baked this frame: a member left or a member's mesh changed.</summary>
    public bool MustRebuild => _dirty || MemberMeshChanged();

    /// <summary>True when members wait to be baked in.</summary>
    public bool HasJoining => _joining.Count > 0;

    /// <summary>Vertices of a bake now, members and joining ones.</summary>
    public int VertexCount => _vertexCount;

    public bool TryAdd(SceneObject obj, MeshView[] views)
    {
        var n = views.Sum(v => v.Mesh?.Vertices.Length ?? 0);
        if (_vertexCount + n > MaxVertices) return false;
        _members[obj] = views;
        _joining.Add(obj);
        _vertexCount += n;
        return true;
    }

    public void Remove(SceneObject obj)
    {
        if (!_members.Remove(obj, out var views)) return;
        _vertexCount -= views.Sum(v => v.Mesh?.Vertices.Length ?? 0);
        // one still waiting was never in the merged mesh
        if (!_joining.Remove(obj)) _dirty = true;
    }

    /// <summary>
    /// Bakes the patch again if it must, or if members wait and <paramref name="joinNow"/>, with the
    /// scenery's two bakers (near and far looks); the members baked in stop drawing themselves.
    /// Returns whether it baked.
    /// </summary>
    public bool RebuildIfDirty(MeshBaker baker, MeshBaker farBaker, bool joinNow = true)
    {
        if (!MustRebuild && !(joinNow && HasJoining)) return false;
        _dirty = false;
        _joining.Clear();
        baker.Clear();
        farBaker.Clear();
        _baked.Clear();
        _hasFar = false;
        foreach (var views in _members.Values)
            foreach (var v in views)
            {
                v.Enabled = false;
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
        return true;
    }

    private bool MemberMeshChanged()
    {
        foreach (var (view, mesh, version) in _baked)
            if (!ReferenceEquals(view.Mesh, mesh) || (mesh is not null && mesh.Version != version)) return true;
        return false;
    }
}
