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
    // the members' looks baked, by ViewLook: the near one always, a simpler one only while a
    // member has it (none drawn otherwise)
    private readonly Mesh[] _looks;
    private readonly bool[] _has = new bool[PatchPart.Looks.Length];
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

    /// <summary>How far from a member its own lean look begins; the patch adds the way to its farthest member as for the middle look.</summary>
    public float MemberLeanDistance { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// The square of ground the patch keeps, for members that reach across several (roads): only
    /// their triangles in it are baked, the rest go to the patches of the other squares. Null: whole members.
    /// </summary>
    public GroundSquare? Cut { get; init; }

    public ScenePatch(MeshView view, string name)
    {
        _view = view;
        // only ever drawn: the backend may let the arrays go once they are uploaded
        _looks = PatchPart.Looks.Select(look => new Mesh(look == ViewLook.Near ? name : $"{name} {look.ToString().ToLowerInvariant()}") { KeepCpuCopy = false }).ToArray();
    }

    private Mesh NearMesh => _looks[(int)ViewLook.Near];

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
        foreach (var look in PatchPart.Looks)
            if (_has[(int)look]) Collapse(_looks[(int)look], part.Start(look), part.Count(look));
        part.Shown = false;
    }

    /// <summary>Takes <paramref name="obj"/> out for good (removed, erased, or joining elsewhere).</summary>
    public void Forget(SceneObject obj)
    {
        Remove(obj);
        if (_parts.Remove(obj, out var part)) _vertexCount -= part.Vertices;
        if (_parts.Count > 0 || _members.Count > 0) return;
        // nothing left to draw: no bake, no upload
        foreach (var look in PatchPart.Looks) Show(look, null, null);
    }

    // the view's mesh and slots of one look
    private void Show(ViewLook look, Mesh? mesh, Material[]? materials)
    {
        switch (look)
        {
            case ViewLook.Near: (_view.Mesh, _view.Materials) = (mesh, materials ?? []); break;
            case ViewLook.Lean: (_view.LeanMesh, _view.LeanMaterials) = (mesh, materials); break;
            case ViewLook.Middle: (_view.MiddleMesh, _view.MiddleMaterials) = (mesh, materials); break;
            default: (_view.FarMesh, _view.FarMaterials) = (mesh, materials); break;
        }
    }

    /// <summary>
    /// Writes members that came back into their parts, then bakes the patch again if it must, or if
    /// members wait and <paramref name="joinNow"/>, with the scenery's <paramref name="bakers"/> (one
    /// a look, by <see cref="ViewLook"/>); the members drawn from the patch stop drawing themselves.
    /// Returns whether it baked the whole patch.
    /// </summary>
    public bool RebuildIfDirty(MeshBaker[] bakers, bool joinNow = true)
    {
        WriteBackReturning(bakers);
        if (!MustRebuild && !(joinNow && HasJoining)) return false;
        Bake(bakers);
        return true;
    }

    private void WriteBackReturning(MeshBaker[] bakers)
    {
        foreach (var obj in _returning)
        {
            var part = _parts[obj];
            var same = true;
            foreach (var look in PatchPart.Looks)
            {
                var baker = bakers[(int)look];
                baker.Clear();
                if (_has[(int)look]) AddLooks(baker, part.Views, look);
                same &= baker.VertexCount == (_has[(int)look] ? part.Count(look) : 0);
            }
            if (!same)
            {
                // not what was baked after all: the whole patch again
                _dirty = true;
                continue;
            }
            foreach (var look in PatchPart.Looks)
                if (_has[(int)look]) bakers[(int)look].WriteVerticesTo(_looks[(int)look], part.Start(look));
            foreach (var v in part.Views) v.Enabled = false;
            part.Shown = true;
        }
        _returning.Clear();
    }

    private void Bake(MeshBaker[] bakers)
    {
        _dirty = false;
        _joining.Clear();
        _returning.Clear();
        foreach (var b in bakers) b.Clear();
        (_parts, _spareParts) = (_spareParts, _parts);
        _parts.Clear();
        // a town without middle looks bakes none, not its near looks a second time
        foreach (var look in PatchPart.Looks)
            _has[(int)look] = look == ViewLook.Near || _members.Values.Any(v => Has(v, look)) || _spareParts.Values.Any(p => Has(p.Views, look));
        foreach (var (obj, views) in _members) BakePart(obj, views, bakers, shown: true);
        // members out moving keep a part, collapsed, to come back into
        foreach (var (obj, part) in _spareParts)
            if (!_members.ContainsKey(obj) && !obj.IsDestroyed) BakePart(obj, part.Views, bakers, shown: false);
        _spareParts.Clear();
        _vertexCount = _parts.Values.Sum(p => p.Vertices);
        foreach (var look in PatchPart.Looks)
        {
            var mesh = _looks[(int)look];
            if (!_has[(int)look])
            {
                mesh.Clear();
                Show(look, null, null);
                continue;
            }
            bakers[(int)look].WriteTo(mesh, out var materials);
            Show(look, look == ViewLook.Near && _parts.Count == 0 ? null : mesh, materials);
        }
        var (min, max) = NearMesh.Bounds;
        var reach = Reach((min + max) * 0.5f);
        _view.FarDistance = MemberFarDistance + reach;
        _view.MiddleDistance = MemberMiddleDistance + reach;
        _view.LeanDistance = MemberLeanDistance + reach;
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

    private void BakePart(SceneObject obj, MeshView[] views, MeshBaker[] bakers, bool shown)
    {
        var ranges = new (int Start, int Count)[PatchPart.Looks.Length];
        foreach (var look in PatchPart.Looks)
        {
            var baker = bakers[(int)look];
            var start = baker.VertexCount;
            if (_has[(int)look]) AddLooks(baker, views, look);
            ranges[(int)look] = (start, baker.VertexCount - start);
        }
        var part = new PatchPart(views, ranges) { Shown = shown };
        _parts[obj] = part;
        if (shown)
        {
            foreach (var v in views) v.Enabled = false;
            return;
        }
        foreach (var look in PatchPart.Looks) bakers[(int)look].Collapse(part.Start(look), part.Count(look));
    }

    private static bool Has(MeshView[] views, ViewLook look) => views.Any(v => v.Mesh is not null && v.MeshOf(look) is not null);

    // each member in the simplest look it has that is no simpler than the one baked (the near one
    // at the least), as it would draw itself; baked as the members will stand: the patch's lift
    // is added back when it is drawn
    private void AddLooks(MeshBaker baker, MeshView[] views, ViewLook look)
    {
        var down = Matrix4x4.CreateTranslation(0f, -_lift, 0f);
        foreach (var v in views)
        {
            if (v.Mesh is null) continue;
            var world = v.Transform.LocalToWorld * down;
            var own = look;
            while (own > ViewLook.Near && v.MeshOf(own) is null) own--;
            baker.Add(v.MeshOf(own)!, v.MaterialsOf(own), world, Cut);
        }
    }

    // a point inside the mesh's bounds, so they do not grow
    internal static void Collapse(Mesh mesh, int start, int count)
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
