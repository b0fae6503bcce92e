using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ToyDrive.Engine;

/// <summary>A convex primitive placed in its body's frame on behalf of one collider.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : base(inner, translation, rotation) => Collider = collider;

    public Collider Collider { get; }
}
