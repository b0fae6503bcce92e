using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyDrive.Engine;

/// <summary>
/// A collision shape on a scene object, following the object's world transform (scale included).
/// Without a <see cref="Rigidbody"/> on the object or an ancestor it is static. A trigger never
/// pushes anything; it reports <see cref="Component.OnTriggerEnter"/> when another collider starts
/// touching it and one of the two belongs to a rigid body.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Reports touches instead of pushing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local units.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; ShapeChanged(); } }
    }

    /// <summary>The rigid body on this object or the nearest ancestor, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (!IsAttached) return null;
            for (var o = Object; o is not null; o = o.Parent)
            {
                // indexed: this runs for every collider on every sync, and an interface foreach allocates
                var components = o.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Rigidbody rb && !rb.IsRemoved) return rb;
            }
            return null;
        }
    }

    // binding to the physics world, owned by PhysicsWorld
    internal int Id { get; set; }
    internal PhysicsWorld? World { get; set; }
    internal PhysicsBody? Body { get; set; }
    internal PhysicsBody? OwnStaticBody { get; set; }
    internal List<RigidBodyShape> Shapes { get; } = new();
    internal int PropsVersion { get; private set; }
    internal int BuiltPropsVersion { get; set; } = -1;
    internal int SeenTransformVersion { get; set; } = -1;
    internal ShapeFrame BuiltFrame { get; set; }

    /// <summary>Trigger flag as the shapes were built (read by worker threads during a step).</summary>
    internal bool BuiltTrigger { get; set; }

    /// <summary>Part of the simulation: awake, enabled and on an active, live object.</summary>
    internal bool IsLive => IsAwoken && IsActiveAndEnabled;

    /// <summary>Something that needs new shapes changed outside the transform (size, flags, mesh data).</summary>
    internal virtual bool NeedsRebuild => PropsVersion != BuiltPropsVersion;

    /// <summary>Adds the physics shapes of this collider, placed by <paramref name="frame"/> in the body's frame.</summary>
    internal abstract void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into);

    protected void ShapeChanged()
    {
        PropsVersion++;
        if (IsAttached) Scene.Physics.MarkDirty();
    }

    public override void Awake() => Scene.Physics.Register(this);

    public override void OnDestroy() => World?.Unregister(this);
}
