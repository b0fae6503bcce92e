using System.Buffers;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// One merged mesh of standing scenery: every member's meshes baked in world space, one sub-mesh
/// per material, each member in a range of vertices of its own (a <see cref="PatchPart"/>). A
/// member that starts to move leaves at once and costs only its own range: the range is collapsed
/// in place (its triangles shrink to a point) and kept for it, and when it stands again it is
/// written back into it. Only a new member or a rebuilt member mesh bakes the whole patch; a new
/// member waits, drawn on its own, until then, which the scenery may put off to a later frame so a
/// whole town settling at once is not baked in one frame. Ranges of members gone for good stay
/// collapsed until that bake.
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
    // the members' middle looks, for a camera a street away; likewise
    private readonly Mesh _middleMesh;
    private bool _hasMiddle;
    // joined: drawn from the patch, waiting to come back into their parts, or waiting to be baked in
    private readonly Dictionary<SceneObject, MeshView[]> _members = new();
    // joined, not baked yet: their own views still draw them
    private readonly HashSet<SceneObject> _joining = new();
    // joined again, written back into their parts at the next bake call
    private readonly List<SceneObject> _returning = new();
    // the parts of the meshes as baked: members' and those of members out moving
    private Dictionary<SceneObject, PatchPart> _parts = new();
    private Dictionary<SceneObject, PatchPart> _spareParts = new();
    private int _vertexCount;
    private bool _dirty;
    private float _lift;

    /// <summary>
    /// Distance from the camera beyond which the members take their simpler looks. The patch takes
    /// them as a whole once all of its members are that far: from its centre, this plus the way to
    /// the farthest member's centre, so a patch its members fill only in part goes simple sooner.
    /// </summary>
    public float MemberFarDistance { get; init; }

    /// <summary>Beyond this distance from the centre of the patch's meshes the simpler looks are drawn.</summary>
    public float FarDistance => _view.FarDistance;

    /// <summary>
    /// Height of the members above where they will stand, while they drop into place together: the
    /// meshes are baked as they will stand and the whole patch rides down with them.
    /// </summary>
    public float Lift
    {
        get => _lift;
        set
        {
            if (value == _lift) return;
            _lift = value;
            _view.Transform.LocalPosition = new Vector3(0f, value, 0f);
        }
    }

    /// <summary>
    /// How far from a member its own middle look begins. The patch draws the members' middle looks
    /// once the camera is that far plus the way from their centre to the farthest member's, so no
    /// member takes it nearer than its own would (and short of <see cref="FarDistance"/>).
    /// </summary>
    public float MemberMiddleDistance { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// The square of ground the patch keeps, for members that reach across several (roads): only
    /// their triangles in it are baked, the rest go to the patches of the other squares. Null: whole members.
    /// </summary>
    public GroundSquare? Cut { get; init; }

    public ScenePatch(MeshView view, string name)
    {
        _view = view;
        // only ever drawn: the backend may let the arrays go once they are uploaded
        _mesh = new Mesh(name) { KeepCpuCopy = false };
        _farMesh = new Mesh(name + " far") { KeepCpuCopy = false };
        _middleMesh = new Mesh(name + " middle") { KeepCpuCopy = false };
    }

    public int Count => _members.Count;

    /// <summary>True when <paramref name="obj"/> is drawn from this patch now (joined and baked in).</summary>
    public bool Draws(SceneObject obj) => _members.ContainsKey(obj) && _parts.TryGetValue(obj, out var p) && p.Shown;

    /// <summary>True when the patch must be baked this frame: a member's mesh changed, or a write-back failed.</summary>
    public bool MustRebuild => _dirty || MemberMeshChanged();

    /// <summary>True when members wait to be baked in.</summary>
    public bool HasJoining => _joining.Count > 0;

    /// <summary>Vertices of a bake now: members, joining ones and the kept parts of those out moving.</summary>
    public int VertexCount => _vertexCount;

    /// <summary>
    /// Joins <paramref name="obj"/>: back into its own part if it has one that still fits, else to be
    /// baked in; false when the patch has no room for it.
    /// </summary>
    public bool TryAdd(SceneObject obj, MeshView[] views)
    {
        if (_members.ContainsKey(obj)) return true;
        if (_parts.TryGetValue(obj, out var part))
        {
            if (part.Fits(views))
            {
                _members[obj] = views;
                _returning.Add(obj);
                return true;
            }
            // its range stays collapsed until the next bake, which joining now brings
            _parts.Remove(obj);
            _vertexCount -= part.Vertices;
        }
        var n = PatchPart.ModelVertices(views);
        if (_vertexCount + n > MaxVertices) return false;
        _members[obj] = views;
        _joining.Add(obj);
        _vertexCount += n;
        return true;
    }

    /// <summary>
    /// Takes <paramref name="obj"/> out of the drawing at once, for a while: its range is collapsed
    /// and kept for it to come back into. Its own views draw it from now on (the scenery turns them on).
    /// </summary>
    public void Remove(SceneObject obj)
    {
        if (!_members.Remove(obj, out var views)) return;
        if (_joining.Remove(obj))
        {
            _vertexCount -= PatchPart.ModelVertices(views);
            return;
        }
        _returning.Remove(obj);
        if (!_parts.TryGetValue(obj, out var part) || !part.Shown) return;
        Collapse(_mesh, part.Near, part.NearCount);
        if (_hasFar) Collapse(_farMesh, part.Far, part.FarCount);
        if (_hasMiddle) Collapse(_middleMesh, part.Middle, part.MiddleCount);
        part.Shown = false;
    }

    /// <summary>Takes <paramref name="obj"/> out for good (removed, erased, or joining elsewhere).</summary>
    public void Forget(SceneObject obj)
    {
        Remove(obj);
        if (_parts.Remove(obj, out var part)) _vertexCount -= part.Vertices;
        if (_parts.Count > 0 || _members.Count > 0) return;
        // nothing left to draw: no bake, no upload
        _view.Mesh = null;
        _view.FarMesh = null;
        _view.FarMaterials = null;
        _view.MiddleMesh = null;
        _view.MiddleMaterials = null;
    }

    /// <summary>
    /// Writes members that came back into their parts, then bakes the patch again if it must, or if
    /// members wait and <paramref name="joinNow"/>, with the scenery's bakers (near, middle and far
    /// looks); the members drawn from the patch stop drawing themselves. Returns whether it baked the whole patch.
    /// </summary>
    public bool RebuildIfDirty(MeshBaker baker, MeshBaker middleBaker, MeshBaker farBaker, bool joinNow = true)
    {
        WriteBackReturning(baker, middleBaker, farBaker);
        if (!MustRebuild && !(joinNow && HasJoining)) return false;
        Bake(baker, middleBaker, farBaker);
        return true;
    }

    private void WriteBackReturning(MeshBaker baker, MeshBaker middleBaker, MeshBaker farBaker)
    {
        foreach (var obj in _returning)
        {
            var part = _parts[obj];
            baker.Clear();
            AddLooks(baker, part.Views, Look.Near);
            farBaker.Clear();
            if (_hasFar) AddLooks(farBaker, part.Views, Look.Far);
            middleBaker.Clear();
            if (_hasMiddle) AddLooks(middleBaker, part.Views, Look.Middle);
            if (baker.VertexCount != part.NearCount || farBaker.VertexCount != (_hasFar ? part.FarCount : 0)
                || middleBaker.VertexCount != (_hasMiddle ? part.MiddleCount : 0))
            {
                // not what was baked after all: the whole patch again
                _dirty = true;
                continue;
            }
            baker.WriteVerticesTo(_mesh, part.Near);
            if (_hasFar) farBaker.WriteVerticesTo(_farMesh, part.Far);
            if (_hasMiddle) middleBaker.WriteVerticesTo(_middleMesh, part.Middle);
            foreach (var v in part.Views) v.Enabled = false;
            part.Shown = true;
        }
        _returning.Clear();
    }

    private void Bake(MeshBaker baker, MeshBaker middleBaker, MeshBaker farBaker)
    {
        _dirty = false;
        _joining.Clear();
        _returning.Clear();
        baker.Clear();
        middleBaker.Clear();
        farBaker.Clear();
        _hasFar = false;
        (_parts, _spareParts) = (_spareParts, _parts);
        _parts.Clear();
        // a town without middle looks bakes none, not its near looks a second time
        _hasMiddle = _members.Values.Any(HasMiddle) || _spareParts.Values.Any(p => HasMiddle(p.Views));
        foreach (var (obj, views) in _members) BakePart(obj, views, baker, middleBaker, farBaker, shown: true);
        // members out moving keep a part, collapsed, to come back into
        foreach (var (obj, part) in _spareParts)
            if (!_members.ContainsKey(obj) && !obj.IsDestroyed) BakePart(obj, part.Views, baker, middleBaker, farBaker, shown: false);
        _spareParts.Clear();
        _vertexCount = _parts.Values.Sum(p => p.Vertices);
        baker.WriteTo(_mesh, out var materials);
        _view.Materials = materials;
        _view.Mesh = _parts.Count == 0 ? null : _mesh;
        (_view.FarMesh, _view.FarMaterials) = Simpler(_hasFar, farBaker, _farMesh);
        (_view.MiddleMesh, _view.MiddleMaterials) = Simpler(_hasMiddle, middleBaker, _middleMesh);
        var (min, max) = _mesh.Bounds;
        var reach = Reach((min + max) * 0.5f);
        _view.FarDistance = MemberFarDistance + reach;
        _view.MiddleDistance = MemberMiddleDistance + reach;
    }

    // from the patch's centre to the farthest centre a member's own looks are measured from (not to
    // the farthest corner of the patch): the patch goes simple as soon as every member would
    private float Reach(Vector3 centre)
    {
        var down = Matrix4x4.CreateTranslation(0f, -_lift, 0f);
        var reach = 0f;
        foreach (var part in _parts.Values)
            foreach (var v in part.Views)
            {
                if (v.Mesh is null) continue;
                var (min, max) = v.Mesh.Bounds;
                var at = Vector3.Transform((min + max) * 0.5f, v.Transform.LocalToWorld * down);
                reach = MathF.Max(reach, Vector3.Distance(at, centre));
            }
        return reach;
    }

    // a simpler look baked, or none drawn while no member has one
    private static (Mesh?, Material[]?) Simpler(bool has, MeshBaker baker, Mesh mesh)
    {
        if (!has)
        {
            mesh.Clear();
            return (null, null);
        }
        baker.WriteTo(mesh, out var materials);
        return (mesh, materials);
    }

    private void BakePart(SceneObject obj, MeshView[] views, MeshBaker baker, MeshBaker middleBaker, MeshBaker farBaker, bool shown)
    {
        int near = baker.VertexCount, middle = middleBaker.VertexCount, far = farBaker.VertexCount;
        AddLooks(baker, views, Look.Near);
        if (_hasMiddle) AddLooks(middleBaker, views, Look.Middle);
        AddLooks(farBaker, views, Look.Far);
        foreach (var v in views) _hasFar |= v.Mesh is not null && v.FarMesh is not null;
        var part = new PatchPart(views, (near, baker.VertexCount - near), (middle, middleBaker.VertexCount - middle), (far, farBaker.VertexCount - far)) { Shown = shown };
        _parts[obj] = part;
        if (shown)
        {
            foreach (var v in views) v.Enabled = false;
            return;
        }
        baker.Collapse(part.Near, part.NearCount);
        middleBaker.Collapse(part.Middle, part.MiddleCount);
        farBaker.Collapse(part.Far, part.FarCount);
    }

    private enum Look { Near, Middle, Far }

    private static bool HasMiddle(MeshView[] views) => views.Any(v => v.Mesh is not null && v.MiddleMesh is not null);

    // a member without a middle look shows its near one until its far one; baked as the members
    // will stand: the patch's lift is added back when it is drawn
    private void AddLooks(MeshBaker baker, MeshView[] views, Look look)
    {
        var down = Matrix4x4.CreateTranslation(0f, -_lift, 0f);
        foreach (var v in views)
        {
            if (v.Mesh is null) continue;
            var world = v.Transform.LocalToWorld * down;
            var (mesh, materials) = look switch
            {
                Look.Far when v.FarMesh is not null => (v.FarMesh, v.FarMaterials ?? v.Materials),
                Look.Middle when v.MiddleMesh is not null => (v.MiddleMesh, v.MiddleMaterials ?? v.Materials),
                _ => (v.Mesh, v.Materials),
            };
            baker.Add(mesh, materials, world, Cut);
        }
    }

    // a point inside the mesh's bounds, so they do not grow
    private static void Collapse(Mesh mesh, int start, int count)
    {
        if (count == 0) return;
        var (min, max) = mesh.Bounds;
        var point = ArrayPool<Vector3>.Shared.Rent(count);
        Array.Fill(point, (min + max) * 0.5f, 0, count);
        mesh.WriteVertices(start, point.AsSpan(0, count));
        ArrayPool<Vector3>.Shared.Return(point);
    }

    private bool MemberMeshChanged()
    {
        foreach (var (obj, part) in _parts)
            if (part.Shown && part.MeshChanged()) return true;
        return false;
    }
}
