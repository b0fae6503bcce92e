using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Draws a road scene's standing houses and trees from a few merged meshes, one per square patch of
/// ground, so hundreds of them cost a handful of draws. An object that starts to move (a hop, a
/// tilt, a knock-away) is taken out of its patch at once and drawn on its own again; once it has
/// stood still for a while it goes back into the patch. Leaving and coming back cost only the
/// object's own part of the patch, not a bake of the whole (unless its models changed meanwhile),
/// and objects that stand again together go back a few frames apart.
/// Finished roads with their markings are merged the same way as they appear, cut along squares of
/// ground so the ones behind the camera are culled, and leave their patches when they are erased.
/// Only drawing changes: colliders and behaviour stay on the objects.
/// </summary>
public sealed class MergedScenery : Component
{
    /// <summary>The objects to merge (the controller's list of houses and trees).</summary>
    public Func<IReadOnlyList<SceneObject>>? source;

    /// <summary>
    /// Whether an object of <see cref="source"/> stands still now, for objects that are not houses or
    /// trees (the maze's cones); unset, an object's own house or tree state decides.
    /// </summary>
    public Func<SceneObject, bool>? standing;

    /// <summary>The road holders to merge (the road builder's list).</summary>
    public Func<IReadOnlyList<SceneObject>>? roads;

    /// <summary>Side of a square patch of ground, in world units; the patches are centred on the origin.</summary>
    public float patchSize = 86f / 3f;

    /// <summary>
    /// Side of a square patch of roads, in world units: a road is cut along the squares, so the parts
    /// behind the camera are culled. Infinite: every road in one patch, for a course always seen whole.
    /// </summary>
    public float roadPatchSize = float.PositiveInfinity;

    /// <summary>Seconds a new object must stand still before it is merged.</summary>
    public float settleSeconds = 0.5f;

    /// <summary>
    /// Seconds a hit object must stand still before it goes back: objects by the roads are hit again
    /// and again, and each time back and out again rewrites its part of the patch.
    /// </summary>
    public float rejoinSeconds = 3f;

    /// <summary>
    /// Objects that drop into place side by side join their patch as they are made, not once they
    /// stand: for a scene whose whole town is made at once, so it is a handful of draws from the
    /// first frame. Objects falling in step (the same height above their resting place) share a
    /// patch, baked as they will stand, that rides down with them.
    /// </summary>
    public bool joinSettling;

    private readonly Dictionary<SceneObject, Member> _members = new();
    private readonly List<SceneObject> _gone = new();
    // by ground square and, for objects joined as they drop, their height above rest in millimetres
    private readonly Dictionary<(GroundSquare, int), ScenePatch> _patches = new();
    // the patches a road is cut into; null: one had no room for it, drawn on its own
    private readonly Dictionary<SceneObject, List<ScenePatch>?> _mergedRoads = new();
    // by ground square; the last of a square's list takes new roads
    private readonly Dictionary<GroundSquare, List<ScenePatch>> _roadPatches = new();
    private readonly HashSet<GroundSquare> _squares = new();
    private int _roadPatchCount;
    // patches with a member still falling this frame
    private readonly HashSet<ScenePatch> _riding = new();
    // one set for every patch: a patch is rebuilt each time a car knocks one of its objects, and
    // buffers of a patch's size held by each patch would cost megabytes apiece
    private readonly MeshBaker[] _bakers = PatchPart.Looks.Select(_ => new MeshBaker()).ToArray();

    private sealed class Member
    {
        public required SceneObject Root;
        public Objs? Objs;
        public required MeshView[] Views;
        public double StillSince;
        public ScenePatch? Patch;
        // the patch that keeps its part while it moves
        public ScenePatch? Home;
        public bool WasHit;
    }

    /// <summary>
    /// Vertices of patches baked a frame for objects that join (one patch at least): the town's
    /// houses and trees all settle within a second of the start, and baking every patch in one
    /// frame would stop the picture. Objects coming back into their own parts of a patch cost no bake.
    /// </summary>
    public int joinVerticesPerFrame = 40_000;

    /// <summary>
    /// Objects written back into their own parts of a patch a frame: each rewrites its range in every
    /// look, and the houses a car knocks in one sweep stand again together. The others wait a frame
    /// or two, still drawn on their own.
    /// </summary>
    public int returnsPerFrame = 1;

    private int _returnsLeft;

    /// <summary>Number of objects drawn from the merged meshes now.</summary>
    public int MergedCount => _members.Values.Count(m => m.Patch?.Draws(m.Root) == true);

    /// <summary>Number of roads drawn from the merged meshes now.</summary>
    public int MergedRoadCount => _mergedRoads.Count(r => r.Value?.TrueForAll(p => p.Draws(r.Key)) == true);

    public override void Awake() => EditWarmUp.Run();

    public override void Update()
    {
        MergeRoads();
        if (source is null) return;
        var now = Time.Time;
        var list = source();
        _riding.Clear();
        _returnsLeft = returnsPerFrame;
        for (var i = 0; i < list.Count; i++) Watch(list[i], now);
        // down once none of its members is falling any more: landed, or knocked out of it
        foreach (var p in _patches.Values)
            if (p.Lift != 0f && !_riding.Contains(p)) p.Lift = 0f;
        DropRemoved();
        var budget = joinVerticesPerFrame;
        // a patch riding down cannot wait: its members would stand still in the air on their own
        foreach (var p in _patches.Values)
            if (p.RebuildIfDirty(_bakers, joinNow: budget > 0 || p.Lift != 0f)) budget -= p.VertexCount;
    }

    private void MergeRoads()
    {
        if (roads is null) return;
        DropErasedRoads();
        var list = roads();
        for (var i = 0; i < list.Count; i++)
        {
            var road = list[i];
            if (road.IsDestroyed || _mergedRoads.ContainsKey(road)) continue;
            var views = road.GetAllInChildren<MeshView>().Where(v => v.Mesh is not null).ToArray();
            _mergedRoads[road] = JoinRoad(road, views);
        }
        // a new road is drawn in the frame that makes it, an erased one gone in the frame it goes
        foreach (var square in _roadPatches.Values)
            foreach (var p in square) p.RebuildIfDirty(_bakers);
    }

    // into the patch of each square it crosses; on its own when one of them has no room
    private List<ScenePatch>? JoinRoad(SceneObject road, MeshView[] views)
    {
        _squares.Clear();
        GroundSquare.Under(views, roadPatchSize, _squares);
        var joined = new List<ScenePatch>(_squares.Count);
        foreach (var square in _squares)
        {
            if (RoadPatchFor(square, road, views) is { } patch)
            {
                joined.Add(patch);
                continue;
            }
            foreach (var p in joined) p.Forget(road);
            return null;
        }
        return joined;
    }

    private ScenePatch? RoadPatchFor(GroundSquare square, SceneObject road, MeshView[] views)
    {
        if (!_roadPatches.TryGetValue(square, out var patches)) _roadPatches[square] = patches = new();
        if (patches.Count > 0 && patches[^1].TryAdd(road, views)) return patches[^1];
        // a full patch leaves the square's next roads to a new one; an emptied one takes them again
        if (patches.Count == 0 || patches[^1].Count > 0)
            patches.Add(NewPatch($"Roads{_roadPatchCount++:00}", float.IsFinite(roadPatchSize) ? square : null));
        return patches[^1].TryAdd(road, views) ? patches[^1] : null;
    }

    // an erased road leaves at once: its views go with it, the patch must not keep drawing it
    private void DropErasedRoads()
    {
        _gone.Clear();
        foreach (var (road, patches) in _mergedRoads)
            if (road.IsDestroyed)
            {
                patches?.ForEach(p => p.Forget(road));
                _gone.Add(road);
            }
        foreach (var road in _gone) _mergedRoads.Remove(road);
    }

    /// <summary>
    /// Distance from the camera beyond which a patch's members are drawn with their simpler looks,
    /// as they would be on their own; a patch takes them once all its members are that far away.
    /// </summary>
    public float farDistance = PlayTemplates.FarDistance;

    /// <summary>From how far away the members' middle looks begin, when they have one (the patch adds the way to its farthest member).</summary>
    public float middleDistance = float.PositiveInfinity;

    /// <summary>From how far away the members' lean looks begin, when they have one (likewise).</summary>
    public float leanDistance = float.PositiveInfinity;

    private ScenePatch NewPatch(string name, GroundSquare? cut = null) =>
        new(Scene.CreateObject(name, Object).Add<MeshView>(), name)
        {
            MemberFarDistance = farDistance,
            MemberMiddleDistance = middleDistance,
            MemberLeanDistance = leanDistance,
            Cut = cut,
        };

    private void Watch(SceneObject obj, double now)
    {
        if (!_members.TryGetValue(obj, out var m))
        {
            var objs = obj.Get<Objs>() ?? obj.GetInChildren<Objs>();
            if (objs is null && standing is null) return;
            m = new Member { Root = obj, Objs = objs, Views = obj.GetAllInChildren<MeshView>().ToArray(), StillSince = double.MaxValue };
            _members[obj] = m;
            if (joinSettling && Falling(m, obj, out var startLift)) JoinFalling(m, obj, startLift);
        }
        if (m.Patch is not null && Falling(m, obj, out var lift))
        {
            m.Patch.Lift = lift;
            _riding.Add(m.Patch);
            return;
        }
        var still = !obj.IsDestroyed && (standing?.Invoke(obj) ?? m.Objs!.Status == Objs.StatusStanding);
        if (!still)
        {
            // one hit as it drops in never stood in its patch: it comes back as soon as a new one would
            if (m.Patch is not null && m.StillSince != double.MaxValue) m.WasHit = true;
            Unmerge(m);
            m.StillSince = double.MaxValue;
            return;
        }
        if (m.StillSince == double.MaxValue) m.StillSince = now;
        if (m.Patch is null && now - m.StillSince >= (m.WasHit ? rejoinSeconds : settleSeconds)) Merge(m, obj);
    }

    // dropping into place for the first time, never hit: its height above where it will stand
    private static bool Falling(Member m, SceneObject obj, out float lift)
    {
        lift = 0f;
        // only houses and trees drop into place; other scenery stands from the start
        if (m.Objs is not { } objs) return false;
        lift = obj.Transform.Position.Y - objs.baseV.Y;
        return !obj.IsDestroyed && !m.WasHit && objs.Status == Objs.StatusSettling && lift > 0f;
    }

    // into the patch of the objects falling in step with it; one with no room there joins once it stands
    private void JoinFalling(Member m, SceneObject obj, float lift)
    {
        var patch = PatchAt(obj.Transform.Position, lift);
        if (!patch.TryAdd(obj, m.Views)) return;
        m.Patch = patch;
        patch.Lift = lift;
    }

    private void Merge(Member m, SceneObject obj)
    {
        // a patch still riding down would carry a standing object with it
        if (m.Home is { Lift: not 0f }) return;
        // a few back into their parts a frame; the others wait their turn, drawn on their own
        if (m.Home is not null)
        {
            if (_returnsLeft == 0) return;
            _returnsLeft--;
        }
        var patch = m.Home ?? PatchAt(obj.Transform.Position, 0f);
        if (patch.TryAdd(obj, m.Views)) m.Patch = patch;
        else m.Home?.Forget(obj);
        m.Home = null;
    }

    private static void Unmerge(Member m)
    {
        if (m.Patch is null) return;
        m.Patch.Remove(m.Root);
        m.Home = m.Patch;
        m.Patch = null;
        foreach (var v in m.Views) v.Enabled = true;
    }

    private void DropRemoved()
    {
        _gone.Clear();
        foreach (var (obj, m) in _members)
            if (obj.IsDestroyed)
            {
                (m.Patch ?? m.Home)?.Forget(obj);
                _gone.Add(obj);
            }
        foreach (var obj in _gone) _members.Remove(obj);
    }

    private ScenePatch PatchAt(Vector3 p, float lift)
    {
        var key = (GroundSquare.At(p, patchSize), (int)MathF.Round(lift * 1000f));
        if (!_patches.TryGetValue(key, out var patch))
            _patches[key] = patch = NewPatch($"Patch{_patches.Count:00}");
        return patch;
    }
}
