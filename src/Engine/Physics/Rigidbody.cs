using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Makes its object a rigid body. The colliders on the object and its descendants (down to a nested
/// rigid body) form one compound body. A dynamic body is moved by the physics and writes its pose
/// into the object's transform after the steps; a kinematic one follows its transform, set by game
/// code, and pushes dynamic bodies without being pushed.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _freezeRotation;
    private float _linearDamping = 0.12f;
    private float _angularDamping = 0.3f;
    private float _friction = 0.5f;
    private float _bounciness;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal PhysicsWorld? World { get; set; }
    internal PhysicsBody? Body { get; set; }

    /// <summary>Force waiting for the next step, in newtons (mass units · units / s²).</summary>
    internal Vector3 PendingForce { get; set; }

    /// <summary>Total mass; the inertia follows the shapes of the solid colliders.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(value, 1e-4f); World?.ApplyBodySettings(this); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; World?.ApplyBodySettings(this); }
    }

    /// <summary>Moved only by its transform. Switching to kinematic stops the body.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            World?.ApplyMotionType(this);
        }
    }

    /// <summary>Keeps the body upright: contacts and impulses never turn it.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; World?.ApplyBodySettings(this); }
    }

    /// <summary>Rate per second at which the speed fades in free flight (speed × e^(−rate·t)).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = MathF.Max(value, 0f); World?.ApplyBodySettings(this); }
    }

    /// <summary>Rate per second at which the spin fades.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = MathF.Max(value, 0f); World?.ApplyBodySettings(this); }
    }

    /// <summary>Sliding friction coefficient, 0 (ice) and up.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = MathF.Max(value, 0f); World?.ApplyBodySettings(this); }
    }

    /// <summary>
    /// Fastest this body may move, units per second; checked after every physics step, so a hard
    /// shove by a kinematic body cannot fling it through a wall. No limit by default.
    /// </summary>
    public float MaxSpeed { get; set; } = float.PositiveInfinity;

    /// <summary>Bounciness from 0 (no bounce) to 1 (elastic).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0f, 1f); World?.ApplyBodySettings(this); }
    }

    /// <summary>World velocity in units per second. For a kinematic body, how fast its transform moved last frame.</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? b.Body.Velocity.ToV() : _velocity;
        set
        {
            if (_isKinematic) return;
            _velocity = value;
            if (Body is { } b) { b.Body.Velocity = value.ToJ(); b.Body.SetActivationState(true); }
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.Body.AngularVelocity.ToV() : _angularVelocity;
        set
        {
            if (_isKinematic) return;
            _angularVelocity = value;
            if (Body is { } b) { b.Body.AngularVelocity = value.ToJ(); b.Body.SetActivationState(true); }
        }
    }

    /// <summary>At rest and left out of the simulation until something touches it.</summary>
    public bool IsSleeping => Body is { } b && !_isKinematic && !b.Body.IsActive;

    /// <summary>Changes the momentum at once (velocity += impulse / mass). Kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_isKinematic || LiveBody() is not { } b) return;
        var j = impulse.ToJ();
        b.Body.ApplyImpulse(j, true);
    }

    /// <summary>An impulse at a world point: also sets the body spinning.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (_isKinematic || LiveBody() is not { } b) return;
        var j = impulse.ToJ();
        var p = worldPoint.ToJ();
        b.Body.ApplyImpulse(j, p, true);
    }

    /// <summary>A force applied over the next physics step (call it every frame for a steady push).</summary>
    public void AddForce(Vector3 force)
    {
        if (_isKinematic) return;
        PendingForce += force;
    }

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => LiveBody()?.Body.SetActivationState(true);

    // the body of a rigid body added this frame exists only after the world has caught up
    private PhysicsBody? LiveBody()
    {
        if (Body is null && IsAttached && IsAwoken) Scene.Physics.SyncPending();
        return Body;
    }

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    public override void Awake() => Scene.Physics.Register(this);

    public override void OnDestroy() => World?.Unregister(this);
}
