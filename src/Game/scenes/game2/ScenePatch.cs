using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// One merged mesh of standing scenery: every member's meshes baked in world space, one sub-mesh
/// per material. Rebuilt (and so uploaded again) only when a member joins or leaves.
/// </summary>
internal sealed class ScenePatch
{
    // 16-bit indices on the GPU side
    private const int MaxVertices = 65_000;

    private readonly MeshView _view;
    private readonly Mesh _mesh;
    private readonly Dictionary<SceneObject, MeshView[]> _members = new();
    // kept between rebuilds: a patch is rebuilt each time a car knocks one of its objects
    private readonly MeshBaker _baker = new();
    private int _vertexCount;
    private bool _dirty;

    public ScenePatch(MeshView view, string name)
    {
        _view = view;
        _mesh = new Mesh(name);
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

    public void RebuildIfDirty()
    {
        if (!_dirty) return;
        _dirty = false;
        _baker.Clear();
        foreach (var views in _members.Values)
            foreach (var v in views)
                if (v.Mesh is not null) _baker.Add(v.Mesh, v.Materials, v.Transform.LocalToWorld);
        _baker.WriteTo(_mesh, out var materials);
        _view.Materials = materials;
        _view.Mesh = _members.Count == 0 ? null : _mesh;
    }
}
