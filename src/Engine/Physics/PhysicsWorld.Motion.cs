using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ToyDrive.Engine;

// Bodies that follow their transforms are carried there by a velocity over the frame's steps, so
// they push dynamic bodies as they move; dynamic bodies write their poses back afterwards.
public sealed partial class PhysicsWorld
{
    // faster than this a transform change is a jump, not motion: it pushes nothing
    private const float MaxFollowSpeed = 200f;
    private const float MaxFollowSpin = 100f;

    private void PrepareFollowers(float dt, int steps)
    {
        foreach (var b in _bodies)
        {
            b.WasActive = b.Body.IsActive;
            if (!b.FollowsTransform) continue;
            var (p, r) = b.TargetPose();
            if (b.Teleported) FollowAfterTeleport(b, p, r, dt, steps);
            else FollowByVelocity(b, p, r, steps);
            b.SeenAnchorVersion = b.Anchor.Transform.Version;
            b.LastPosition = p;
            b.LastRotation = r;
        }
    }

    /// <summary>
    /// Gives the body the velocity that carries it from where it is onto its transform over the
    /// coming steps. Moving the body through its velocity instead of setting its pose costs the
    /// library far less, and the solver sees how fast it goes.
    /// </summary>
    private static void FollowByVelocity(PhysicsBody b, Vector3 p, Quaternion r, int steps)
    {
        var jb = b.Body;
        var at = jb.Position.ToV();
        var turned = jb.Orientation.ToQ();
        // turned is judged by the spin it would need: a dot product of two equal rotations can
        // round below one, and a body that never arrives turns kinematic and wakes for nothing
        var arrived = Vector3.DistanceSquared(at, p) < 1e-12f && Spin(turned, r, 1f) == Vector3.Zero;
        if (arrived)
        {
            if (jb.Velocity != JVector.Zero || jb.AngularVelocity != JVector.Zero) SetVelocity(jb, Vector3.Zero, Vector3.Zero);
            return;
        }
        // no step this frame: the next frame's steps catch up
        if (steps == 0) return;
        var span = steps * FixedStep;
        var v = (p - at) / span;
        var w = Spin(turned, r, span);
        if (v.Length() > MaxFollowSpeed || w.Length() > MaxFollowSpin)
        {
            b.PoseSetThisFrame = true;
            jb.Position = p.ToJ();
            jb.Orientation = r.ToJ();
            if (jb.MotionType != MotionType.Static) SetVelocity(jb, Vector3.Zero, Vector3.Zero);
            return;
        }
        // a static collider that starts moving becomes kinematic for the library (static bodies have no velocity)
        if (jb.MotionType == MotionType.Static) jb.MotionType = MotionType.Kinematic;
        // a body kept from turning drops any spin, so it is turned outright
        if (b.Owner is { FreezeRotation: true } && w != Vector3.Zero)
        {
            jb.Orientation = r.ToJ();
            w = Vector3.Zero;
        }
        SetVelocity(jb, v, w);
    }

    /// <summary>
    /// A query already put the body on its transform this frame. Its motion since the last steps
    /// becomes its velocity, and it is set back by what the steps will move it.
    /// </summary>
    private static void FollowAfterTeleport(PhysicsBody b, Vector3 p, Quaternion r, float dt, int steps)
    {
        var jb = b.Body;
        if (jb.MotionType == MotionType.Static || dt <= 0) return;
        var v = (p - b.LastPosition) / dt;
        var w = Spin(b.LastRotation, r, dt);
        if (v.Length() > MaxFollowSpeed || w.Length() > MaxFollowSpin) v = w = Vector3.Zero;
        if (steps > 0 && (v != Vector3.Zero || w != Vector3.Zero))
        {
            b.PoseSetThisFrame = true;
            var span = steps * FixedStep;
            jb.Position = (p - v * span).ToJ();
            jb.Orientation = TurnBack(r, w, span).ToJ();
        }
        SetVelocity(jb, v, w);
    }

    private static void SetVelocity(RigidBody jb, Vector3 v, Vector3 w)
    {
        jb.Velocity = v.ToJ();
        jb.AngularVelocity = w.ToJ();
    }

    /// <summary>World angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    private static Vector3 Spin(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Inverse(from);
        if (d.W < 0) d = -d;
        var axis = new Vector3(d.X, d.Y, d.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, d.W);
        return axis / sinHalf * (angle / dt);
    }

    private static Quaternion TurnBack(Quaternion r, Vector3 w, float span)
    {
        var speed = w.Length();
        if (speed < 1e-9f) return r;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, -speed * span) * r);
    }

    /// <summary>After the steps: dynamic poses into the transforms.</summary>
    private void WriteBack()
    {
        foreach (var b in _bodies)
            if (b.IsDynamic) WriteDynamic(b);
        _syncedEpoch = _transformEpoch;
    }

    private static void WriteDynamic(PhysicsBody b)
    {
        if (!b.WasActive && !b.Body.IsActive) return;
        var rot = b.Body.Orientation.ToQ();
        var pos = b.Body.Position.ToV() - Vector3.Transform(b.Com, rot);
        var t = b.Anchor.Transform;
        t.SetPositionAndRotation(pos, rot);
        b.SeenAnchorVersion = t.Version;
        foreach (var c in b.Colliders) c.SeenTransformVersion = c.Transform.Version;
    }
}
