using System.Numerics;
using Jitter2.LinearMath;

namespace ToyDrive.Engine;

// Kinematic bodies follow their transforms with a matching velocity; dynamic bodies write back.
public sealed partial class PhysicsWorld
{
    // faster than this a transform change is a jump, not motion: it pushes nothing
    private const float MaxKinematicSpeed = 200f;
    private const float MaxKinematicSpin = 100f;

    /// <summary>
    /// Gives every kinematic body the velocity of its transform's motion over the frame and sets it
    /// back by what the coming steps will move it, so it arrives on its transform with a velocity
    /// the solver can push dynamic bodies with.
    /// </summary>
    private void PrepareKinematics(float dt, int steps)
    {
        foreach (var b in _bodies)
        {
            b.WasActive = b.Body.IsActive;
            if (!b.IsKinematic) continue;
            var (p, r) = b.TargetPose();
            var v = Vector3.Zero;
            var w = Vector3.Zero;
            if (dt > 0)
            {
                v = (p - b.LastPosition) / dt;
                w = Spin(b.LastRotation, r, dt);
                if (v.Length() > MaxKinematicSpeed || w.Length() > MaxKinematicSpin) v = w = Vector3.Zero;
            }
            b.LastPosition = p;
            b.LastRotation = r;
            var moving = v != Vector3.Zero || w != Vector3.Zero;
            if (moving && steps > 0)
            {
                var span = steps * FixedStep;
                b.Body.Position = (p - v * span).ToJ();
                b.Body.Orientation = TurnBack(r, w, span).ToJ();
            }
            if (moving || b.Body.Velocity != JVector.Zero || b.Body.AngularVelocity != JVector.Zero)
            {
                b.Body.Velocity = v.ToJ();
                b.Body.AngularVelocity = w.ToJ();
            }
        }
    }

    /// <summary>World angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    private static Vector3 Spin(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Inverse(from);
        if (d.W < 0) d = -d;
        var axis = new Vector3(d.X, d.Y, d.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, d.W);
        return axis / sinHalf * (angle / dt);
    }

    private static Quaternion TurnBack(Quaternion r, Vector3 w, float span)
    {
        var speed = w.Length();
        if (speed < 1e-9f) return r;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, -speed * span) * r);
    }

    /// <summary>After the steps: dynamic poses into the transforms, kinematic bodies exactly onto theirs.</summary>
    private void WriteBack()
    {
        foreach (var b in _bodies)
        {
            if (b.IsDynamic) WriteDynamic(b);
            else if (b.IsKinematic) SnapKinematic(b);
        }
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

    private static void SnapKinematic(PhysicsBody b)
    {
        if (b.Body.Velocity == JVector.Zero && b.Body.AngularVelocity == JVector.Zero) return;
        var (p, r) = b.TargetPose();
        b.Body.Position = p.ToJ();
        b.Body.Orientation = r.ToJ();
    }
}
