using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ToyDrive.Engine;

// Ray casts against the colliders of the scene, as they stand this frame.
public sealed partial class PhysicsWorld
{
    // An odd direction, so the shifted origin never runs along the grid lines or diagonals that
    // generated meshes put their edges on.
    private static readonly Vector3 NudgeDirection = Vector3.Normalize(new Vector3(0.83f, 0.29f, 0.47f));

    private int _queryMask;
    private bool _queryTriggers;
    private readonly Dictionary<Collider, RaycastHit> _allHits = new();
    private JVector _queryOrigin;
    private JVector _queryDirection;
    private DynamicTree.RayCastFilterPre? _pre;
    private DynamicTree.RayCastFilterPost? _postFirst;
    private DynamicTree.RayCastFilterPost? _postAll;

    /// <summary>
    /// The nearest collider the ray meets within <paramref name="maxDistance"/> (use
    /// float.PositiveInfinity for no limit) on the layers of <paramref name="layerMask"/>. A
    /// collider the ray starts inside is not hit, and triangles are hit from their front only.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = true)
    {
        hit = default;
        if (!BeginQuery(ray, maxDistance, layerMask, hitTriggers)) return false;
        _postFirst ??= r => !StartsInside(r);
        if (!_world!.DynamicTree.RayCast(_queryOrigin, _queryDirection, maxDistance, _pre, _postFirst,
                out var proxy, out var normal, out var lambda))
            return false;
        if (proxy is not IColliderShape shape) return false;
        hit = MakeHit(shape.Collider, normal, lambda);
        return true;
    }

    /// <summary>Every collider the ray passes through within <paramref name="maxDistance"/>, nearest first, one entry per collider.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance, int layerMask = ~0, bool hitTriggers = true)
    {
        var result = new List<RaycastHit>();
        if (!BeginQuery(ray, maxDistance, layerMask, hitTriggers)) return result;
        _postAll ??= RecordHit;
        _allHits.Clear();
        // the filter turns every hit down, so the search goes on through the whole tree
        _world!.DynamicTree.RayCast(_queryOrigin, _queryDirection, maxDistance, _pre, _postAll, out _, out _, out _);
        result.AddRange(_allHits.Values);
        _allHits.Clear();
        result.Sort((x, y) => x.Distance.CompareTo(y.Distance));
        return result;
    }

    private bool BeginQuery(Ray ray, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (_disposed || _world is null && _colliders.Count == 0) return false;
        if (!(maxDistance > 0)) return false;
        var len = ray.Direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || !IsFinite(ray.Origin)) return false;
        SyncPending();
        if (_world is null) return false;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryOrigin = Nudge(ray.Origin).ToJ();
        _queryDirection = (ray.Direction / len).ToJ();
        _pre ??= Accepts;
        return true;
    }

    /// <summary>
    /// The library misses rays that land exactly on an edge or vertex shared by two triangles; a
    /// shift far below anything visible (and a few float steps at the origin's magnitude) avoids it.
    /// </summary>
    internal static Vector3 Nudge(Vector3 origin)
    {
        var m = MathF.Max(MathF.Abs(origin.X), MathF.Max(MathF.Abs(origin.Y), MathF.Abs(origin.Z)));
        return origin + NudgeDirection * (2e-5f + m * 5e-7f);
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        var c = s.Collider;
        if (!_queryTriggers && c.BuiltTrigger) return false;
        // colliders switched off since the last sync are already out of the game
        return ((_queryMask >> (c.Object.Layer & 31)) & 1) != 0 && c.IsActiveAndEnabled;
    }

    // the library reports a ray that starts inside a shape as a hit at 0 with no normal
    private static bool StartsInside(DynamicTree.RayCastResult r) => r.Lambda <= 0 && r.Normal.LengthSquared() == 0;

    private bool RecordHit(DynamicTree.RayCastResult r)
    {
        if (StartsInside(r) || r.Entity is not IColliderShape s) return false;
        var c = s.Collider;
        if (!_allHits.TryGetValue(c, out var known) || r.Lambda < known.Distance)
            _allHits[c] = MakeHit(c, r.Normal, r.Lambda);
        return false;
    }

    private RaycastHit MakeHit(Collider c, JVector normal, float lambda)
    {
        var point = _queryOrigin + _queryDirection * lambda;
        return new RaycastHit(c, point.ToV(), normal.ToV(), lambda);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
