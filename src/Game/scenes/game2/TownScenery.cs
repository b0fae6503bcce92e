using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Draws the town's standing houses and trees from a few merged meshes, one per patch of ground,
/// so hundreds of them cost a handful of draws. An object that starts to move (a hop, a tilt, a
/// knock-away) is taken out of its patch at once and drawn on its own again; once it has stood
/// still for a while it goes back into the patch. The roads, which never change once laid, are
/// merged the same way. Only drawing changes: colliders and behaviour stay on the objects.
/// </summary>
public sealed class TownScenery : Component
{
    /// <summary>The objects to merge (the controller's list of houses and trees).</summary>
    public Func<IReadOnlyList<SceneObject>>? source;

    /// <summary>The road holders to merge (the road builder's list).</summary>
    public Func<IReadOnlyList<SceneObject>>? roads;

    /// <summary>Patches per side over the square |x|, |z| ≤ <see cref="halfExtent"/>.</summary>
    public int patchesPerSide = 3;
    public float halfExtent = 43f;

    /// <summary>Seconds a new object must stand still before it is merged.</summary>
    public float settleSeconds = 0.5f;

    /// <summary>
    /// Seconds a hit object must stand still before it goes back: objects by the roads are hit again
    /// and again, and each join or leave rebuilds and uploads its whole patch.
    /// </summary>
    public float rejoinSeconds = 3f;

    private readonly Dictionary<SceneObject, Member> _members = new();
    private readonly List<SceneObject> _gone = new();
    private ScenePatch[] _patches = [];
    private readonly List<ScenePatch> _roadPatches = new();
    private int _roadsMerged;

    private sealed class Member
    {
        public required SceneObject Root;
        public required Objs Objs;
        public required MeshView[] Views;
        public double StillSince;
        public ScenePatch? Patch;
        public bool WasHit;
    }

    /// <summary>Number of objects drawn from the merged meshes now.</summary>
    public int MergedCount => _members.Values.Count(m => m.Patch is not null);

    public override void Start()
    {
        var n = Math.Max(1, patchesPerSide);
        _patches = new ScenePatch[n * n];
        for (var i = 0; i < _patches.Length; i++)
        {
            var obj = Scene.CreateObject($"TownPatch{i:00}", Object);
            _patches[i] = new ScenePatch(obj.Add<MeshView>(), $"TownPatch{i:00}");
        }
    }

    public override void Update()
    {
        MergeNewRoads();
        if (source is null) return;
        var now = Time.Time;
        var list = source();
        for (var i = 0; i < list.Count; i++) Watch(list[i], now);
        DropRemoved();
        foreach (var p in _patches) p.RebuildIfDirty();
    }

    // roads are only ever added here, so each is merged once, as it appears
    private void MergeNewRoads()
    {
        if (roads is null) return;
        var list = roads();
        if (list.Count == _roadsMerged) return;
        for (var i = _roadsMerged; i < list.Count; i++)
        {
            var views = list[i].GetAllInChildren<MeshView>().Where(v => v.Mesh is not null).ToArray();
            if (_roadPatches.Count == 0 || !_roadPatches[^1].TryAdd(list[i], views))
            {
                var obj = Scene.CreateObject($"TownRoads{_roadPatches.Count:00}", Object);
                _roadPatches.Add(new ScenePatch(obj.Add<MeshView>(), obj.Name));
                if (!_roadPatches[^1].TryAdd(list[i], views)) continue;
            }
            foreach (var v in views) v.Enabled = false;
        }
        _roadsMerged = list.Count;
        foreach (var p in _roadPatches) p.RebuildIfDirty();
    }

    private void Watch(SceneObject obj, double now)
    {
        if (!_members.TryGetValue(obj, out var m))
        {
            var objs = obj.Get<Objs>() ?? obj.GetInChildren<Objs>();
            if (objs is null) return;
            m = new Member { Root = obj, Objs = objs, Views = obj.GetAllInChildren<MeshView>().ToArray(), StillSince = double.MaxValue };
            _members[obj] = m;
        }
        var standing = !obj.IsDestroyed && m.Objs.Status == Objs.StatusStanding;
        if (!standing)
        {
            if (m.Patch is not null) m.WasHit = true;
            Unmerge(m);
            m.StillSince = double.MaxValue;
            return;
        }
        if (m.StillSince == double.MaxValue) m.StillSince = now;
        if (m.Patch is null && now - m.StillSince >= (m.WasHit ? rejoinSeconds : settleSeconds)) Merge(m, obj);
    }

    private void Merge(Member m, SceneObject obj)
    {
        var patch = PatchAt(obj.Transform.Position);
        if (!patch.TryAdd(obj, m.Views)) return;
        m.Patch = patch;
        foreach (var v in m.Views) v.Enabled = false;
    }

    private static void Unmerge(Member m)
    {
        if (m.Patch is null) return;
        m.Patch.Remove(m.Root);
        m.Patch = null;
        foreach (var v in m.Views) v.Enabled = true;
    }

    private void DropRemoved()
    {
        _gone.Clear();
        foreach (var (obj, m) in _members)
            if (obj.IsDestroyed)
            {
                m.Patch?.Remove(obj);
                _gone.Add(obj);
            }
        foreach (var obj in _gone) _members.Remove(obj);
    }

    private ScenePatch PatchAt(Vector3 p)
    {
        var n = Math.Max(1, patchesPerSide);
        var size = 2 * halfExtent / n;
        var i = Math.Clamp((int)MathF.Floor((p.X + halfExtent) / size), 0, n - 1);
        var j = Math.Clamp((int)MathF.Floor((p.Z + halfExtent) / size), 0, n - 1);
        return _patches[i * n + j];
    }
}
