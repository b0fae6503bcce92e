using System.Numerics;

namespace ToyDrive.Engine;

// Bringing the library world in line with the scene: which colliders take part, on which body,
// and where the static and kinematic ones stand.
public sealed partial class PhysicsWorld
{
    private bool _structureDirty;
    private int _transformEpoch;
    private int _syncedEpoch = -1;
    private readonly List<MeshCollider> _meshColliders = new();

    /// <summary>Catches up with objects created, moved, enabled or disabled since the last sync (before queries).</summary>
    internal void SyncPending()
    {
        if (_disposed) return;
        if (_structureDirty || _transformEpoch != _syncedEpoch || MeshEdited()) Sync(forStep: false);
    }

    // mesh data changes without telling anyone: look at the few mesh colliders
    private bool MeshEdited()
    {
        foreach (var c in _meshColliders)
            if (c.Body is not null && c.NeedsRebuild) return true;
        return false;
    }

    /// <summary>
    /// Before the steps (<paramref name="forStep"/>) bodies that follow their transforms are left
    /// where they are: the steps carry them there with a velocity. A query places them at once.
    /// </summary>
    private void Sync(bool forStep)
    {
        _structureDirty = false;
        if (_colliders.Count == 0 && _rigidbodies.Count == 0 && _bodies.Count == 0)
        {
            _syncedEpoch = _transformEpoch;
            return;
        }
        SyncRigidbodies();
        SyncColliders();
        foreach (var b in _bodies)
        {
            if (b.ShapesDirty) Rebuild(b);
            SyncPose(b, forStep);
        }
        _syncedEpoch = _transformEpoch;
    }

    private void SyncRigidbodies()
    {
        foreach (var rb in _rigidbodies)
        {
            var live = rb.IsAwoken && !rb.IsRemoved && rb.Object.ActiveInHierarchy;
            if (live && rb.Body is null) CreateRigidbodyBody(rb);
            else if (!live && rb.Body is not null) RemoveRigidbodyBody(rb);
        }
    }

    private void SyncColliders()
    {
        foreach (var c in _colliders)
        {
            PhysicsBody? target = null;
            if (c.IsLive) target = c.AttachedRigidbody?.Body ?? StaticBodyFor(c);
            if (target != c.Body)
            {
                Detach(c);
                if (target is not null) Attach(c, target);
            }
            else if (target is not null) CheckChanged(c, target);
        }
    }

    private void Attach(Collider c, PhysicsBody body)
    {
        body.Colliders.Add(c);
        body.ShapesDirty = true;
        c.Body = body;
    }

    /// <summary>Takes a collider's shapes out of the world (their contacts go with them).</summary>
    private void Detach(Collider c)
    {
        if (c.Body is not { } b) return;
        c.Body = null;
        b.Colliders.Remove(c);
        if (b == c.OwnStaticBody)
        {
            RemoveBody(b);
            c.OwnStaticBody = null;
        }
        else
        {
            if (c.Shapes.Count > 0) b.Body.RemoveShapes(c.Shapes, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
            b.ShapesDirty = true;
        }
        c.Shapes.Clear();
    }

    private void CheckChanged(Collider c, PhysicsBody body)
    {
        if (c.NeedsRebuild)
        {
            body.ShapesDirty = true;
            return;
        }
        var version = c.Transform.Version;
        if (version == c.SeenTransformVersion) return;
        c.SeenTransformVersion = version;
        if (!FrameOf(c, body).NearlyEquals(c.BuiltFrame)) body.ShapesDirty = true;
    }

    /// <summary>Where the collider's object sits in its body's frame (before the centre-of-mass shift).</summary>
    private static ShapeFrame FrameOf(Collider c, PhysicsBody body)
    {
        var t = c.Transform;
        if (c.Object == body.Anchor) return new ShapeFrame(Vector3.Zero, Quaternion.Identity, t.LossyScale);
        var anchor = body.Anchor.Transform;
        var inv = Quaternion.Inverse(anchor.Rotation);
        return new ShapeFrame(
            Vector3.Transform(t.Position - anchor.Position, inv),
            Quaternion.Normalize(inv * t.Rotation),
            t.LossyScale);
    }

    private void SyncPose(PhysicsBody b, bool forStep)
    {
        var version = b.Anchor.Transform.Version;
        if (version == b.SeenAnchorVersion) return;
        // a body just built is placed, whatever comes next
        if (forStep && b.FollowsTransform && b.SeenAnchorVersion != -1) return;
        if (b.FollowsTransform && b.SeenAnchorVersion != -1) b.Teleported = true;
        b.SeenAnchorVersion = version;
        // a static body already where its transform says (placed while being built) stays put
        if (b.Owner is null && IsPlaced(b)) return;
        PlaceBody(b);
    }

    private static void PlaceBody(PhysicsBody b)
    {
        var (p, r) = b.TargetPose();
        b.Body.Position = p.ToJ();
        b.Body.Orientation = r.ToJ();
        b.PoseSetThisFrame = true;
    }

    private static bool IsPlaced(PhysicsBody b)
    {
        var (p, r) = b.TargetPose();
        return Vector3.DistanceSquared(b.Body.Position.ToV(), p) < 1e-12f
               && MathF.Abs(Quaternion.Dot(b.Body.Orientation.ToQ(), r)) > 1f - 1e-7f;
    }
}
