using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace ToyDrive.Engine;

// Trigger contacts: pairs found overlapping in a step, compared with the step before, and the new
// ones reported after the frame's steps on the frame thread.
public sealed partial class PhysicsWorld
{
    // written by the broad-phase filter, which runs on worker threads in a threaded step
    private readonly Dictionary<long, (Collider A, Collider B)> _seen = new();
    private readonly Lock _seenLock = new();
    private readonly Dictionary<long, (Collider A, Collider B)> _touching = new();
    private readonly List<(Collider A, Collider B)> _enters = new();
    private readonly List<(Collider A, Collider B)> _raising = new();

    /// <summary>
    /// Lets ordinary pairs through to the contact solver. A pair with a trigger never makes a
    /// contact; it is recorded when the shapes really overlap and one of the two colliders belongs
    /// to a rigid body (two static colliders, such as a roadside trigger on a road, never report).
    /// </summary>
    internal bool FilterPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not IColliderShape sa || b is not IColliderShape sb) return true;
        var ca = sa.Collider;
        var cb = sb.Collider;
        if (!ca.BuiltTrigger && !cb.BuiltTrigger) return true;
        if (ca.Body is not { } ba || cb.Body is not { } bb) return false;
        if (ba.Owner is null && bb.Owner is null) return false;
        var key = PairKey(ca, cb);
        // one exact test per collider pair and step, however many triangles of a mesh are near
        lock (_seenLock)
            if (_seen.ContainsKey(key)) return false;
        if (!Overlap((RigidBodyShape)a, ba, (RigidBodyShape)b, bb)) return false;
        // the pair is stored lower id first, so its report does not depend on the worker's view
        lock (_seenLock) _seen.TryAdd(key, ca.Id < cb.Id ? (ca, cb) : (cb, ca));
        return false;
    }

    private static long PairKey(Collider a, Collider b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private static bool Overlap(RigidBodyShape a, PhysicsBody ba, RigidBodyShape b, PhysicsBody bb)
    {
        var qa = ba.Body.Orientation;
        var qb = bb.Body.Orientation;
        var pa = ba.Body.Position;
        var pb = bb.Body.Position;
        return NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
    }

    /// <summary>After each step: pairs seen now and not before began touching.</summary>
    private void CollectTriggerChanges()
    {
        // new pairs in key order: with threaded steps the filter sees pairs in any order, and the
        // order of the reports decides the order of the game's random draws
        var first = _enters.Count;
        foreach (var (key, pair) in _seen)
            if (!_touching.ContainsKey(key)) _enters.Add(pair);
        _enters.Sort(first, _enters.Count - first, EnterOrder.Instance);
        // the library stops reporting pairs whose bodies all rest; such a pair is still touching
        foreach (var (key, pair) in _touching)
            if (!_seen.ContainsKey(key) && StillTouching(pair)) _seen[key] = pair;
        _touching.Clear();
        foreach (var (key, pair) in _seen) _touching[key] = pair;
        _seen.Clear();
    }

    private static bool StillTouching((Collider A, Collider B) pair)
    {
        var (a, b) = pair;
        if (a.Body is not { } ba || b.Body is not { } bb) return false;
        if (!a.IsLive || !b.IsLive || (!a.BuiltTrigger && !b.BuiltTrigger)) return false;
        // a body set down by its pose is seen by the library at once; one that wakes may go unseen for a step
        return ba.RestingBeforeStep && bb.RestingBeforeStep && !ba.PoseSetThisFrame && !bb.PoseSetThisFrame;
    }

    /// <summary>Calls OnTriggerEnter on both objects of each new pair (and on their rigid bodies' objects).</summary>
    private void RaiseTriggerEnters()
    {
        if (_enters.Count == 0) return;
        // the handlers run on a list set aside, so nothing they do can change the one being read
        _raising.AddRange(_enters);
        _enters.Clear();
        foreach (var (a, b) in _raising)
        {
            // an earlier handler may have switched one of them off
            if (!a.IsLive || !b.IsLive) continue;
            Notify(a, b);
            Notify(b, a);
        }
        _raising.Clear();
    }

    private void Notify(Collider self, Collider other)
    {
        var obj = self.Object;
        Deliver(obj, other);
        var rbObject = self.Body?.Owner?.Object;
        if (rbObject is not null && rbObject != obj) Deliver(rbObject, other);
    }

    private void Deliver(SceneObject obj, Collider other)
    {
        // by index and with no delegate: cars touch walls and each other many times a second;
        // a component added by a handler hears of the next touch
        var components = obj.Components;
        var n = components.Count;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (!c.IsAwoken || !c.IsActiveAndEnabled) continue;
            try { c.OnTriggerEnter(other); }
            catch (Exception e) { Scene.Host.Record(c, e); }
        }
    }

    private sealed class EnterOrder : IComparer<(Collider A, Collider B)>
    {
        public static readonly EnterOrder Instance = new();

        public int Compare((Collider A, Collider B) x, (Collider A, Collider B) y) =>
            PairKey(x.A, x.B).CompareTo(PairKey(y.A, y.B));
    }
}
