using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ToyDrive.Engine;

// Making, filling and removing library bodies, and their mass and material settings.
public sealed partial class PhysicsWorld
{
    private const float DefaultFriction = 0.5f;

    private PhysicsBody StaticBodyFor(Collider c)
    {
        if (c.OwnStaticBody is { } own) return own;
        var jb = JWorld.CreateRigidBody();
        jb.MotionType = MotionType.Static;
        jb.Friction = DefaultFriction;
        // nothing but code moves it: it rests after its first step and whenever code stops moving
        // it, instead of staying awake a second as a settling body does (the library counts
        // awake bodies, and with them the cost of a step)
        jb.DeactivationTime = TimeSpan.Zero;
        var b = new PhysicsBody(jb, null, c.Object);
        (b.LastPosition, b.LastRotation) = b.TargetPose();
        _bodies.Add(b);
        c.OwnStaticBody = b;
        return b;
    }

    private void CreateRigidbodyBody(Rigidbody rb)
    {
        var jb = JWorld.CreateRigidBody();
        var b = new PhysicsBody(jb, rb, rb.Object);
        rb.Body = b;
        _bodies.Add(b);
        jb.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        ApplyBodySettings(rb);
        if (!rb.IsKinematic)
        {
            jb.Velocity = rb.StoredVelocity.ToJ();
            jb.AngularVelocity = rb.StoredAngularVelocity.ToJ();
        }
        (b.LastPosition, b.LastRotation) = b.TargetPose();
    }

    private void RemoveRigidbodyBody(Rigidbody rb)
    {
        if (rb.Body is not { } b) return;
        foreach (var c in b.Colliders)
        {
            c.Body = null;
            c.Shapes.Clear();
        }
        RemoveBody(b);
        rb.Body = null;
        _structureDirty = true;
    }

    private void RemoveBody(PhysicsBody b)
    {
        b.Colliders.Clear();
        _bodies.Remove(b);
        if (b.Body.IsValid) JWorld.Remove(b.Body);
    }

    /// <summary>Makes every shape of a body afresh from its colliders, then its centre of mass and mass.</summary>
    private void Rebuild(PhysicsBody b)
    {
        b.ShapesDirty = false;
        b.Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in b.Colliders)
        {
            var frame = FrameOf(c, b);
            c.BuiltFrame = frame;
            c.BuiltPropsVersion = c.PropsVersion;
            c.BuiltTrigger = c.IsTrigger;
            c.SeenTransformVersion = c.Transform.Version;
            c.Shapes.Clear();
            c.CreateShapes(frame, c.Shapes);
        }
        b.Com = b.Owner is null ? Vector3.Zero : CenterOfMass(b);
        if (b.Com != Vector3.Zero) ShiftShapes(b);
        // a static body is placed before its shapes go in: moving it afterwards refits every
        // triangle of a road in the broad phase, several milliseconds for one stroke
        if (b.Owner is null) PlaceBody(b);
        foreach (var c in b.Colliders)
            if (c.Shapes.Count > 0) b.Body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        if (b.Owner is { } rb) ApplyMass(b, rb);
        // the body origin moved with the centre of mass: place it again
        b.SeenAnchorVersion = -1;
        b.PoseSetThisFrame = true;
    }

    private static void ShiftShapes(PhysicsBody b)
    {
        var offset = b.Com.ToJ();
        foreach (var c in b.Colliders)
        {
            if (c is MeshCollider)
            {
                c.Shapes.Clear();
                c.CreateShapes(c.BuiltFrame.Shifted(b.Com), c.Shapes);
                continue;
            }
            foreach (var s in c.Shapes)
                if (s is ColliderShape cs) cs.Translation -= offset;
        }
    }

    /// <summary>Volume-weighted centre of the solid shapes (of the trigger shapes when there are none).</summary>
    private static Vector3 CenterOfMass(PhysicsBody b)
    {
        var (sum, mass) = (JVector.Zero, 0f);
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var c in b.Colliders)
            {
                if (c.BuiltTrigger != (pass == 1)) continue;
                foreach (var s in c.Shapes)
                {
                    if (s is not ColliderShape cs) continue;
                    cs.CalculateMassInertia(out _, out var com, out var m);
                    sum += com * m;
                    mass += m;
                }
            }
            if (mass > 0) return (sum * (1f / mass)).ToV();
        }
        return Vector3.Zero;
    }

    /// <summary>Sets the body's mass to the component's, with the inertia of its shapes scaled to match.</summary>
    private static void ApplyMass(PhysicsBody b, Rigidbody rb)
    {
        var inertia = new JSymmetricMatrix(0, 0, 0, 0, 0, 0);
        var mass = 0f;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var c in b.Colliders)
            {
                if (c.BuiltTrigger != (pass == 1)) continue;
                foreach (var s in c.Shapes)
                {
                    if (s is not ColliderShape cs) continue;
                    cs.CalculateMassInertia(out var i, out _, out var m);
                    inertia += i;
                    mass += m;
                }
            }
            if (mass > 0) break;
        }
        try
        {
            if (mass > 0) b.Body.SetMassInertia(inertia * (rb.Mass / mass), rb.Mass, false);
            else b.Body.SetMassInertia(JSymmetricMatrix.CreateScale(0.1f * rb.Mass, 0.1f * rb.Mass, 0.1f * rb.Mass), rb.Mass, false);
        }
        catch (ArgumentException)
        {
            // a flattened shape can give a singular inertia: fall back to a small ball's
            b.Body.SetMassInertia(JSymmetricMatrix.CreateScale(0.1f * rb.Mass, 0.1f * rb.Mass, 0.1f * rb.Mass), rb.Mass, false);
        }
    }

    /// <summary>Copies a rigid body component's settings onto its library body.</summary>
    internal void ApplyBodySettings(Rigidbody rb)
    {
        if (rb.Body is not { } b) return;
        var jb = b.Body;
        jb.AffectedByGravity = rb.UseGravity;
        // rates per second to the library's loss per step
        jb.Damping = (1f - MathF.Exp(-rb.LinearDamping * FixedStep), 1f - MathF.Exp(-rb.AngularDamping * FixedStep));
        jb.Friction = rb.Friction;
        jb.Restitution = rb.Bounciness;
        var motion = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (jb.AllowedMotion != motion) jb.AllowedMotion = motion;
        ApplyMass(b, rb);
        if (!rb.IsKinematic) jb.SetActivationState(true);
    }

    internal void ApplyMotionType(Rigidbody rb)
    {
        if (rb.Body is not { } b) return;
        var jb = b.Body;
        if (rb.IsKinematic)
        {
            jb.MotionType = MotionType.Kinematic;
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
            (b.LastPosition, b.LastRotation) = b.TargetPose();
        }
        else
        {
            jb.MotionType = MotionType.Dynamic;
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
            ApplyMass(b, rb);
            jb.SetActivationState(true);
        }
    }
}
