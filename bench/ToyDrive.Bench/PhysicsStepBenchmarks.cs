/*
 * Steps the same pile of boxes in three separate worlds: two engine hosts and one bare Jitter
 * world. Place gives every world identical starting positions and turns, so differences in time
 * come from the stepping and not from the layout. Setup builds each pile and lets it settle
 * untimed; each benchmark then wakes its own boxes and takes one step. The piles are not rebuilt
 * between calls, so each step starts from where the last one ended.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using ToyDrive.Engine;

namespace ToyDrive.Bench;

/// <summary>
/// One fixed step of 150 awake boxes piled on a floor (~430 contacts), through the engine single-
/// and multi-threaded, and the same pile in a bare library world to show what the engine adds.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const int Boxes = 150;

    private HeadlessHost _single = null!;
    private HeadlessHost _threaded = null!;
    private World _bare = null!;
    /// <summary>
    /// The box lists are filled once in Setup, so waking the pile costs no scene search inside the
    /// measured call.
    /// </summary>
    private readonly List<Rigidbody> _singleBoxes = new();
    private readonly List<Rigidbody> _threadedBoxes = new();
    private readonly List<RigidBody> _bareBoxes = new();

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry();
        registry.Register("pile", BuildPile);
        _single = new HeadlessHost(registry);
        _single.LoadSceneNow("pile");
        _single.RunSeconds(1f);
        _singleBoxes.AddRange(_single.Scene.FindComponents<Rigidbody>());
        _threaded = new HeadlessHost(registry, new HostOptions { Seed = 1, MultiThreadedPhysics = true });
        _threaded.LoadSceneNow("pile");
        _threaded.RunSeconds(1f);
        _threadedBoxes.AddRange(_threaded.Scene.FindComponents<Rigidbody>());
        BuildBarePile();
    }

    // a loose pile: 5 × 5 columns of six boxes, each box turned a little more than the last
    private static (Vector3 Position, Quaternion Rotation) Place(int i)
    {
        // The remainder picks the column and i / 25 the layer. Box 37 has col 12 in layer 1, so it
        // starts at (0, 1.52, 0), turned by 259 degrees.
        var col = i % 25;
        return (new Vector3(col % 5 * 1.1f - 2.2f, 0.5f + i / 25 * 1.02f, col / 5 * 1.1f - 2.2f), Angles.Yaw(i * 7f));
    }

    private static void BuildPile(Scene scene)
    {
        var floor = scene.CreateObject("floor");
        // The floor is 1 thick, so its centre at -0.5 puts the top at height 0, just where the
        // lowest boxes, centred at 0.5, touch it.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add<BoxCollider>().Size = new Vector3(60, 1, 60);
        for (var i = 0; i < Boxes; i++)
        {
            var box = scene.CreateObject("box" + i);
            (box.Transform.Position, box.Transform.Rotation) = Place(i);
            box.Add<BoxCollider>();
            box.Add<Rigidbody>();
        }
    }

    private void BuildBarePile()
    {
        _bare = new World();
        var floor = _bare.CreateRigidBody();
        floor.AddShape(new BoxShape(60, 1, 60));
        floor.MotionType = MotionType.Static;
        floor.Position = new JVector(0, -0.5f, 0);
        for (var i = 0; i < Boxes; i++)
        {
            var b = _bare.CreateRigidBody();
            b.AddShape(new BoxShape(1));
            var (p, q) = Place(i);
            b.Position = new JVector(p.X, p.Y, p.Z);
            b.Orientation = new JQuaternion(q.X, q.Y, q.Z, q.W);
            _bareBoxes.Add(b);
        }
        // These untimed steps settle the bare pile, as RunSeconds does for the engine piles.
        for (var i = 0; i < 60; i++) _bare.Step(PhysicsWorld.FixedStep, false);
    }

    // each run wakes the pile, so every step solves every contact instead of skipping sleepers
    [Benchmark]
    public void Physics_Step_150Boxes_Engine()
    {
        foreach (var rb in _singleBoxes) rb.WakeUp();
        _single.Scene.Physics.Step(PhysicsWorld.FixedStep);
    }

    [Benchmark]
    public void Physics_Step_150Boxes_EngineThreaded()
    {
        foreach (var rb in _threadedBoxes) rb.WakeUp();
        _threaded.Scene.Physics.Step(PhysicsWorld.FixedStep);
    }

    /// <summary>
    /// As the baseline, this run is the 1.0 against which the report gives the ratios of the other
    /// two.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void Physics_Step_150Boxes_BareLibrary()
    {
        foreach (var b in _bareBoxes) b.SetActivationState(true);
        // Passing false keeps the library on one thread, which makes this comparable with the
        // single-threaded engine run.
        _bare.Step(PhysicsWorld.FixedStep, false);
    }
}
