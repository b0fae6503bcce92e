using System.Numerics;
using Jitter2.Dynamics;

namespace ToyDrive.Engine;

/// <summary>
/// One body of the physics library: either a rigid body's compound of colliders, or a single static
/// collider. Its pose follows the anchor object (the rigid body's object, or the collider's),
/// offset by the centre of mass.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Rigidbody? owner, SceneObject anchor)
    {
        Body = body;
        Owner = owner;
        Anchor = anchor;
        body.Tag = this;
    }

    public RigidBody Body { get; }

    /// <summary>The rigid body component, or null for a static collider's body.</summary>
    public Rigidbody? Owner { get; }

    public SceneObject Anchor { get; }

    public List<Collider> Colliders { get; } = new();

    /// <summary>Centre of mass in the anchor's frame (unscaled, rotated with the anchor).</summary>
    public Vector3 Com { get; set; }

    public bool ShapesDirty { get; set; } = true;

    public int SeenAnchorVersion { get; set; } = -1;

    /// <summary>Its pose was set outright (placed, rebuilt or jumped) since the last steps.</summary>
    public bool PoseSetThisFrame { get; set; }

    /// <summary>Static or asleep when the current step began: the library may not report its pairs in that step.</summary>
    public bool RestingBeforeStep { get; set; }

    /// <summary>Placed on its transform by a query's sync this frame, before the steps could move it there.</summary>
    public bool Teleported { get; set; }

    /// <summary>Awake when the frame's steps began (dynamic bodies write back while or after moving).</summary>
    public bool WasActive { get; set; }

    // bodies that follow their transforms: the pose asked for at the previous frame's steps
    public Vector3 LastPosition { get; set; }
    public Quaternion LastRotation { get; set; } = Quaternion.Identity;

    public bool IsDynamic => Owner is { IsKinematic: false };
    public bool IsKinematic => Owner is { IsKinematic: true };

    /// <summary>Moved by game code through its transform: a static collider's body or a kinematic one.</summary>
    public bool FollowsTransform => Owner is null || Owner.IsKinematic;

    /// <summary>Static, or asleep: the library may stop reporting its overlapping pairs.</summary>
    public bool IsResting => Body.MotionType == MotionType.Static || !Body.IsActive;

    /// <summary>World pose the anchor asks for, as the library body's origin (the centre of mass).</summary>
    public (Vector3 Position, Quaternion Rotation) TargetPose()
    {
        var t = Anchor.Transform;
        var rot = t.Rotation;
        return (t.Position + Vector3.Transform(Com, rot), rot);
    }
}
