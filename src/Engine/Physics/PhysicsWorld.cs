using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using StepPool = Jitter2.Parallelization.ThreadPool;

namespace ToyDrive.Engine;

/// <summary>
/// The physics of one scene. Runs a fixed step of <see cref="FixedStep"/> seconds from an
/// accumulator, at most <see cref="MaxStepsPerFrame"/> per frame, so simulated time never follows
/// the frame rate. Before the steps, static and kinematic colliders are moved to their objects'
/// transforms; after them, dynamic bodies write their poses back and trigger contacts that began
/// are reported on the frame thread.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public const float FixedStep = 1f / 60f;
    public const int MaxStepsPerFrame = 4;

    private static bool s_threadsWarm;
    private static readonly Lock s_threadsLock = new();
    private static bool s_meshContactsWarm;

    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly List<PhysicsBody> _bodies = new();
    private World? _world;
    private Vector3 _gravity = new(0, -9.81f, 0);
    private int _substeps = 1;
    private double _accumulator;
    private int _nextColliderId = 1;
    private bool _disposed;

    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>Acceleration of every body that uses gravity, units per second squared.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set { _gravity = value; if (_world is not null) _world.Gravity = value.ToJ(); }
    }

    /// <summary>Solver sub-steps per fixed step (2–4 keep stacks steadier at a higher cost).</summary>
    public int SubstepCount
    {
        get => _substeps;
        set { _substeps = Math.Max(1, value); if (_world is not null) _world.SubstepCount = _substeps; }
    }

    /// <summary>Fixed steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>With threaded physics on, the worker threads join in from this many contacts between awake bodies.</summary>
    public const int ThreadsFromContacts = 64;

    /// <summary>Threads of a threaded step, the frame thread included.</summary>
    public const int StepThreads = 4;

    private bool MultiThreaded => Scene.Host.Options.MultiThreadedPhysics;

    // the workers pay off only on the solver's work, contacts; bodies merely moved by code (a whole
    // town settling, a road of cars) step faster on the frame thread alone (0.3 ms against 0.5 ms
    // for 266 settling houses), and waiting workers spin on cores the software renderer needs
    internal bool ThreadsPayOff => MultiThreaded && JWorld.RawData.ActiveContacts.Length >= ThreadsFromContacts;

    // made on first use: a scene without colliders never pays for a world
    private World JWorld => _world ??= CreateWorld();

    private World CreateWorld()
    {
        var w = new World
        {
            Gravity = _gravity.ToJ(),
            SubstepCount = _substeps,
            BroadPhaseFilter = new TriggerFilter(this),
        };
        w.DynamicTree.Filter = TriggerFilter.MayInteract;
        return w;
    }

    /// <summary>Something structural changed (objects activated, parents, components): re-check on the next sync.</summary>
    internal void MarkDirty() => _structureDirty = true;

    /// <summary>A transform changed somewhere: queries sync before they look.</summary>
    internal void TransformChanged() => _transformEpoch++;

    internal void Register(Collider c)
    {
        if (_disposed || c.World == this) return;
        c.World = this;
        c.Id = _nextColliderId++;
        c.Body = null;
        c.OwnStaticBody = null;
        c.Shapes.Clear();
        c.BuiltPropsVersion = -1;
        _colliders.Add(c);
        if (c is MeshCollider mc) _meshColliders.Add(mc);
        _structureDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (c.World != this) return;
        if (!_disposed) Detach(c);
        _colliders.Remove(c);
        if (c is MeshCollider mc) _meshColliders.Remove(mc);
        c.World = null;
        _structureDirty = true;
    }

    internal void Register(Rigidbody rb)
    {
        if (_disposed || rb.World == this) return;
        rb.World = this;
        rb.Body = null;
        _rigidbodies.Add(rb);
        _structureDirty = true;
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.World != this) return;
        if (!_disposed) RemoveRigidbodyBody(rb);
        _rigidbodies.Remove(rb);
        rb.World = null;
        _structureDirty = true;
    }

    /// <summary>After a scene is built: takes in colliders carried over from the previous scene, builds every body, and starts the worker threads.</summary>
    internal void Prepare()
    {
        if (_disposed) return;
        foreach (var c in Scene.Components)
        {
            if (!c.IsAwoken || c.IsRemoved) continue;
            if (c is Collider col) Register(col);
            else if (c is Rigidbody rb) Register(rb);
        }
        _accumulator = 0;
        SyncPending();
        if (MultiThreaded) WarmUpThreads();
    }

    // A few workers: the library's default of nearly one per core kept 12 threads spinning through
    // every threaded step, ~3 ms of other cores' time for each, and a pile of 100 boxes stepped no
    // faster. The pool is the process's and any world's step touches it, so it is sized here, before
    // the first of our worlds (or warm-ups) can step
    static PhysicsWorld() => StepPool.Instance.ChangeThreadCount(Math.Min(StepThreads, StepPool.ThreadCountSuggestion));

    // the first threaded step of the process starts the workers (~10 ms): pay it at load, not in play
    private static void WarmUpThreads()
    {
        if (Volatile.Read(ref s_threadsWarm)) return;
        lock (s_threadsLock)
        {
            if (s_threadsWarm) return;
            using var w = new World();
            var body = w.CreateRigidBody();
            body.AddShape(new SphereShape(0.5f));
            w.Step(FixedStep, true);
            Volatile.Write(ref s_threadsWarm, true);
        }
    }

    /// <summary>
    /// Lands a box on a two-triangle mesh in a throwaway world, once per process. The first body of
    /// the process to touch a mesh collider runs the library's box-on-triangle code for the first
    /// time, which stalls that physics step by ~45 ms: a scene where bodies fall onto mesh roads calls
    /// this while it is built, behind the fader, so the stall is not in play.
    /// </summary>
    public static void WarmUpMeshContacts()
    {
        if (s_meshContactsWarm) return;
        s_meshContactsWarm = true;
        using var w = new World();
        // wound so the front face looks up
        JVector[] corners = [new(-3, 0, -3), new(-3, 0, 3), new(3, 0, 3), new(3, 0, -3)];
        var ground = w.CreateRigidBody();
        ground.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(corners, [0, 1, 2, 0, 2, 3], true)), MassInertiaUpdateMode.Preserve);
        ground.MotionType = MotionType.Static;
        var box = w.CreateRigidBody();
        box.AddShape(new BoxShape(1f, 0.5f, 2f));
        box.Position = new JVector(0.3f, 0.3f, 0.2f);
        for (var i = 0; i < 10; i++) w.Step(FixedStep, false);
    }

    /// <summary>
    /// Puts a box to rest and wakes it in a throwaway world, with the overlap test a trigger pair runs.
    /// The library's code for both is generic, compiled on first use: a tree knocked after the town had
    /// settled waited for it on the frame thread. For the start-up warm-up thread. Left unoptimised, so
    /// the library's calls are compiled as play calls them, not folded into this method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static void WarmUpResting()
    {
        using var world = new World();
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(4, 1, 4));
        floor.Position = new JVector(0, -0.5f, 0);
        floor.MotionType = MotionType.Static;
        var box = world.CreateRigidBody();
        RigidBodyShape shape = new BoxShape(1);
        box.AddShape(shape);
        box.Position = new JVector(0, 0.5f, 0);
        foreach (var awake in (bool[])[false, true])
        {
            box.SetActivationState(awake);
            world.Step(FixedStep, false);
        }
        Jitter2.Collision.NarrowPhase.Overlap(shape, floor.Shapes[0], box.Orientation, floor.Orientation, box.Position, floor.Position);
    }

    /// <summary>
    /// Drops a box, a ball and a capsule, placed on their bodies as our colliders place them, onto a
    /// ground box and a two-triangle mesh in a throwaway world, lets them knock into each other, one
    /// fly off and the rest go to sleep. The library's contact code (the first touch of a pair, its
    /// manifold, contacts made, kept and dropped, a contact put to rest) is generic and compiled on
    /// first use: a room of toys landing in its first step waited ~20 ms for it on the frame thread.
    /// Ray casts, trigger overlap tests and our own pair bookkeeping follow. For the start-up warm-up
    /// thread.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static void WarmUpContacts()
    {
        using var world = new World();
        var ground = world.CreateRigidBody();
        ground.AddShape(new TransformedShape(new BoxShape(6, 1, 6), new JVector(-3, -0.5f, 0), JMatrix.Identity));
        ground.MotionType = MotionType.Static;
        // wound so the front face looks up
        JVector[] corners = [new(0, 0, -3), new(0, 0, 3), new(6, 0, 3), new(6, 0, -3)];
        var road = world.CreateRigidBody();
        road.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(corners, [0, 1, 2, 0, 2, 3], true)), MassInertiaUpdateMode.Preserve);
        road.MotionType = MotionType.Static;

        Func<RigidBodyShape>[] toys = [() => new BoxShape(1, 0.5f, 1), () => new SphereShape(0.4f), () => new CapsuleShape(0.3f, 0.6f)];
        var bodies = new List<RigidBody>();
        foreach (var x in (float[])[-1.5f, 1.5f])
            for (var i = 0; i < toys.Length; i++)
            {
                var body = world.CreateRigidBody();
                // each toy sunk a little into the ground, so its first step already has contacts
                body.AddShape(new TransformedShape(toys[i](), new JVector(0, 0.1f, 0), JMatrix.CreateRotationY(0.3f)));
                body.Position = new JVector(x + 0.2f * i, 0.1f + 0.35f * i, 0.9f * (i - 1));
                bodies.Add(body);
            }
        // two toys pushed into each other, and one that flies off its ground
        bodies[0].Velocity = new JVector(3, 0, 0);
        bodies[3].Velocity = new JVector(-3, 0, 0);
        for (var step = 0; step < 30; step++)
        {
            if (step == 10) bodies[5].Velocity = new JVector(0, 8, 0);
            world.Step(FixedStep, false);
        }
        foreach (var body in bodies) body.SetActivationState(false);
        world.Step(FixedStep, false);
        foreach (var body in bodies) body.SetActivationState(true);
        world.Step(FixedStep, false);
        foreach (var toy in bodies)
            foreach (var other in (RigidBody[])[ground, road])
                Jitter2.Collision.NarrowPhase.Overlap(toy.Shapes[0], other.Shapes[0], toy.Orientation, other.Orientation, toy.Position, other.Position);
        foreach (var toy in bodies.Append(ground).Append(road))
            world.DynamicTree.RayCast(toy.Position + new JVector(0.01f, 5, 0.02f), -JVector.UnitY, null, null, out _, out _, out _);
        WarmUpPairsAndHits();
    }

    // our own trigger pairs and ray hits are kept in generic collections of value types, also
    // compiled on first use: the same calls on a pair of loose colliders. Unoptimised, as the warm-ups
    // above, so the calls are compiled as they are called in play, not folded into this method
    [MethodImpl(MethodImplOptions.NoOptimization)]
    private static void WarmUpPairsAndHits()
    {
        Collider a = new SphereCollider { Id = 1 }, b = new SphereCollider { Id = 2 };
        var pairs = new Dictionary<long, (Collider A, Collider B)>();
        pairs.TryAdd(PairKey(a, b), (a, b));
        // enough pairs to grow the table, as a busy step does
        for (var i = 0; i < 20; i++) pairs.TryAdd(PairKey(b, b) + i, (b, b));
        var found = new List<(Collider A, Collider B)>();
        foreach (var (key, pair) in pairs)
            if (pairs.ContainsKey(key)) found.Add(pair);
        found.Sort(0, found.Count, EnterOrder.Instance);
        pairs[PairKey(a, a)] = (a, a);
        pairs.Clear();

        var hits = new Dictionary<Collider, RaycastHit>();
        hits[b] = new RaycastHit(b, Vector3.Zero, Vector3.UnitY, 2);
        if (!hits.TryGetValue(a, out _)) hits[a] = new RaycastHit(a, Vector3.Zero, Vector3.UnitY, 1);
        var nearestFirst = new List<RaycastHit>();
        nearestFirst.AddRange(hits.Values);
        nearestFirst.Sort((x, y) => x.Distance.CompareTo(y.Distance));
        hits.Clear();
    }

    /// <summary>Runs the fixed steps due after a frame of <paramref name="dt"/> seconds, then reports trigger contacts.</summary>
    internal void Step(float dt)
    {
        if (_disposed) return;
        var steps = TakeSteps(dt);
        if (_world is null && _colliders.Count == 0 && _rigidbodies.Count == 0) return;
        Sync(forStep: true);
        PrepareFollowers(dt, steps);
        ApplyPendingForces(steps);
        for (var i = 0; i < steps; i++)
        {
            foreach (var b in _bodies) b.RestingBeforeStep = b.IsResting;
            var threaded = ThreadsPayOff;
            if (threaded) WarmUpThreads();
            JWorld.Step(FixedStep, threaded);
            StepCount++;
            LimitSpeeds();
            CollectTriggerChanges();
        }
        if (steps > 0) WriteBack();
        foreach (var b in _bodies) b.PoseSetThisFrame = b.Teleported = false;
        RaiseTriggerEnters();
    }

    private int TakeSteps(float dt)
    {
        if (dt > 0 && float.IsFinite(dt)) _accumulator += dt;
        var steps = 0;
        // the small slack keeps a 60 fps frame (dt rounded down in float) at exactly one step
        while (_accumulator >= FixedStep - 1e-6 && steps < MaxStepsPerFrame)
        {
            _accumulator -= FixedStep;
            steps++;
        }
        // after a long hitch the rest is dropped: the simulation slows down rather than spiral
        if (steps == MaxStepsPerFrame && _accumulator > FixedStep) _accumulator = 0;
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }

    private void LimitSpeeds()
    {
        foreach (var rb in _rigidbodies)
        {
            if (!float.IsFinite(rb.MaxSpeed) || rb.Body is not { IsDynamic: true } b) continue;
            var v = b.Body.Velocity;
            var speed = v.Length();
            if (speed > rb.MaxSpeed) b.Body.Velocity = v * (rb.MaxSpeed / speed);
        }
    }

    private void ApplyPendingForces(int steps)
    {
        foreach (var rb in _rigidbodies)
        {
            if (rb.PendingForce == Vector3.Zero || steps == 0) continue;
            if (rb.Body is { IsDynamic: true } b)
            {
                // a force over one step is the impulse F·h
                var j = (rb.PendingForce * FixedStep).ToJ();
                b.Body.ApplyImpulse(j, true);
            }
            rb.PendingForce = Vector3.Zero;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var c in _colliders) { c.World = null; c.Body = null; c.OwnStaticBody = null; c.Shapes.Clear(); }
        foreach (var rb in _rigidbodies) { rb.World = null; rb.Body = null; }
        _colliders.Clear();
        _meshColliders.Clear();
        _rigidbodies.Clear();
        _bodies.Clear();
        _touching.Clear();
        _seen.Clear();
        _enters.Clear();
        _world?.Dispose();
        _world = null;
    }

    /// <summary>The library world, for benchmarks and tests that inspect it; null until something needed one.</summary>
    internal World? Inner => _world;

    internal int BodyCount => _bodies.Count;
}
