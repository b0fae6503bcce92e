/*
 * Checks when OnTriggerEnter is reported, to which objects, and that a trigger neither holds nor
 * pushes anything. Tests place boxes, balls and meshes through PhysicsFixture, move them by
 * transform one frame at a time, often with Sweep, and compare the names gathered by TriggerLog.
 * The log appends a name for each report, so a name listed twice means two separate enters, and a
 * single name after many overlapping frames means that staying in contact reports nothing more.
 * Several tests let bodies fall asleep first, since a sleeping pair must still count as touching.
 */
using System.Numerics;
using ToyDrive.Engine;
using static ToyDrive.Tests.Engine.Physics.PhysicsFixture;

namespace ToyDrive.Tests.Engine.Physics;

public class PhysicsTriggerTests
{
    // moves an object by its transform along x, one frame per position
    private static void Sweep(HeadlessHost host, SceneObject obj, float from, float to, int frames)
    {
        // The loop includes both ends, so it runs frames + 1 frames: -5 to 0 in 20 gives 21
        // positions, 0.25 apart. Height is kept and z is forced to 0.
        for (var i = 0; i <= frames; i++)
        {
            obj.Transform.Position = new Vector3(from + (to - from) * i / frames, obj.Transform.Position.Y, 0);
            host.Frame();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trigger_KinematicMovedIntoStaticTrigger_EntersOncePerContactStart(bool triggerOnMover)
    {
        var host = NewHost();
        // Just one of the two is a trigger, the house or the car depending on the case, yet both
        // logs must hear of the contact.
        var house = Box(host.Scene, "house", Vector3.Zero, trigger: !triggerOnMover);
        var houseLog = house.Add<TriggerLog>();
        var car = Box(host.Scene, "car", new Vector3(-5, 0, 0), trigger: triggerOnMover, kinematic: true);
        var carLog = car.Add<TriggerLog>();

        Sweep(host, car, -5, 0, 20);
        host.RunSeconds(0.5f);
        Assert.Equal(["car"], houseLog.Others);
        Assert.Equal(["house"], carLog.Others);

        // parts, then meets again
        Sweep(host, car, 0, 5, 20);
        // The sweep out to 5 ends well clear, as unit boxes part once their centres are more than
        // 1 apart, so coming back is a new contact.
        Sweep(host, car, 5, 0, 20);
        Assert.Equal(["car", "car"], houseLog.Others);
        host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trigger_CarMovedByTransformThroughDynamicBox_EntersOnceAndNeverPushes(bool carHasKinematicBody)
    {
        var host = NewHost();
        Box(host.Scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var box = Box(host.Scene, "box", new Vector3(0, 0.5f, 0), dynamic: true);
        var boxLog = box.Add<TriggerLog>();
        // Without a kinematic body the car is a bare collider moved by its transform; the pair
        // still counts because the box has a body.
        var car = Box(host.Scene, "car", new Vector3(-6, 0.5f, 0), new Vector3(2, 1, 1), trigger: true, kinematic: carHasKinematicBody);
        host.RunSeconds(1f);
        // Taken after the box has settled on the floor, so the distance checked below holds only
        // what the car's passing did.
        var rest = box.Transform.Position;

        // The car is 2 long and the box 1, so they overlap while the centres are within 1.5. At
        // 0.2 per frame that is about fifteen frames in a row, for one report.
        Sweep(host, car, -6, 6, 60);
        host.RunSeconds(0.5f);

        Assert.Equal(["car"], boxLog.Others);
        Assert.True(Vector3.Distance(rest, box.Transform.Position) < 0.02f, $"box moved from {rest} to {box.Transform.Position}");
    }

    [Fact]
    public void Trigger_DynamicBoxFallingOntoStaticTriggerPad_EntersOnceAndFallsThrough()
    {
        var host = NewHost();
        var pad = Box(host.Scene, "pad", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4), trigger: true);
        var log = pad.Add<TriggerLog>();
        var ball = host.Scene.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 4, 0);
        ball.Add<SphereCollider>();
        ball.Add<Rigidbody>();

        host.RunSeconds(1.5f);

        Assert.Equal(["ball"], log.Others);
        // The pad lies at height 2, so ending below 0 means the ball passed right through it.
        Assert.True(ball.Transform.Position.Y < 0, "a trigger must not hold the ball up");
    }

    [Theory]
    [InlineData(2f, 0.2f, 2f, true)]     // low over the middle of the road
    [InlineData(-0.3f, 0f, -0.3f, false)] // off the corner: bounding boxes overlap, the shapes do not
    public void Trigger_KinematicBallOverRoadMesh_ReportsOnlyRealOverlap(float dx, float y, float dz, bool touches)
    {
        var host = NewHost();
        // The mesh covers 100 to 104 on both axes. In the second case the ball's centre is 0.3
        // outside the corner on each axis: less than its radius of 0.4 per axis, but about 0.42
        // away in a straight line, so there is no contact.
        var road = MeshFloor(host.Scene, "road", GridMesh(4, 4, 100, 100));
        var roadLog = road.Add<TriggerLog>();
        var ball = host.Scene.CreateObject("ball");
        var sphere = ball.Add<SphereCollider>();
        sphere.Radius = 0.4f;
        sphere.IsTrigger = true;
        ball.Add<Rigidbody>().IsKinematic = true;
        for (var i = 0; i < 20; i++)
        {
            // The position shifts by 0.001 on every other frame, so the ball keeps moving and the
            // pair is tested anew without the answer changing.
            ball.Transform.Position = new Vector3(100 + dx + i % 2 * 1e-3f, y, 100 + dz);
            host.Frame();
        }
        Assert.Equal(touches ? ["ball"] : [], roadLog.Others);
    }

    [Fact]
    public void Trigger_TwoStaticColliders_NeverReport()
    {
        // a roadside trigger standing on a road, or next to another one: neither has a rigid body
        var host = NewHost();
        var house = Box(host.Scene, "house", new Vector3(0.5f, 0.4f, 0.5f), trigger: true);
        var log = house.Add<TriggerLog>();
        MeshFloor(host.Scene, "road", GridMesh(2, 2));
        Box(host.Scene, "tree", new Vector3(1.2f, 0.4f, 0.5f), trigger: true);
        for (var i = 0; i < 30; i++)
        {
            // The house sinks from 0.4 to 0.1 and cuts through both the road and the tree all the
            // while. The empty log therefore comes from neither side having a body, not from a
            // lack of overlap.
            house.Transform.Position += new Vector3(0, -0.01f, 0);
            host.Frame();
        }
        Assert.Empty(log.Others);
    }

    [Fact]
    public void Trigger_ChildColliderOfRigidbody_ReportsToBothObjectsAndSkipsDisabledComponents()
    {
        var host = NewHost();
        var car = host.Scene.CreateObject("car");
        car.Add<Rigidbody>().IsKinematic = true;
        var carLog = car.Add<TriggerLog>();
        var body = host.Scene.CreateObject("body", car);
        body.Add<BoxCollider>().IsTrigger = true;
        var bodyLog = body.Add<TriggerLog>();
        // A second log on the same object, switched off: it must stay empty while its enabled twin
        // records the contact.
        var muted = body.Add<TriggerLog>();
        muted.Enabled = false;
        // Moving the parent before the first frame takes the child along, so nothing overlaps at
        // the origin when the cone is added.
        car.Transform.Position = new Vector3(-3, 0, 0);
        var cone = Box(host.Scene, "cone", Vector3.Zero);
        var coneLog = cone.Add<TriggerLog>();

        Sweep(host, car, -3, 0, 10);

        Assert.Equal(["cone"], carLog.Others);
        Assert.Equal(["cone"], bodyLog.Others);
        Assert.Empty(muted.Others);
        // The cone is told the name of the object holding the collider, the child, and not that of
        // the body's owner.
        Assert.Equal(["body"], coneLog.Others);
    }

    [Fact]
    public void Trigger_DisabledAndEnabledAgainWhileOverlapping_EntersAgain()
    {
        var host = NewHost();
        var house = Box(host.Scene, "house", Vector3.Zero, trigger: true);
        var log = house.Add<TriggerLog>();
        Box(host.Scene, "car", new Vector3(0.3f, 0, 0), kinematic: true);
        host.RunSeconds(0.2f);
        var collider = house.Get<BoxCollider>()!;
        collider.Enabled = false;
        // The frames with the collider off let the contact end; switching it on again over the
        // same car is then a fresh enter.
        host.RunSeconds(0.2f);
        collider.Enabled = true;
        host.RunSeconds(0.2f);
        Assert.Equal(["car", "car"], log.Others);
    }

    [Fact]
    public void Trigger_PairAsleepThenMovingOn_IsNotReportedAgain()
    {
        // the library stops reporting pairs of resting bodies: that must not read as parting
        var host = NewHost();
        var house = Box(host.Scene, "house", Vector3.Zero, trigger: true);
        var log = house.Add<TriggerLog>();
        var car = Box(host.Scene, "car", new Vector3(0.3f, 0, 0), kinematic: true);
        // Long enough without movement for the pair to fall asleep while overlapping.
        host.RunSeconds(6f);
        // the car sets off again, still overlapping
        for (var i = 0; i < 10; i++)
        {
            // Ten moves of 0.02 bring the car from 0.3 to 0.5, still inside the unit house, so the
            // first report must remain the only one.
            car.Transform.Position += new Vector3(0.02f, 0, 0);
            host.Frame();
        }
        Assert.Equal(["car"], log.Others);
    }

    [Fact]
    public void Trigger_StaticTriggerMovedOntoRestingCar_EntersOnceThoughItRestsOnArrival()
    {
        // a house set down by code rests the moment it stops, and so does the car it landed on: the
        // library then stops reporting the pair, which must not read as parting and touching again
        var host = NewHost();
        var car = Box(host.Scene, "car", Vector3.Zero, kinematic: true);
        var house = Box(host.Scene, "house", new Vector3(0, 3, 0), trigger: true);
        var log = house.Add<TriggerLog>();
        host.RunSeconds(2f);
        for (var i = 0; i < 10; i++)
        {
            // Ten moves of 0.28 lower the house from 3 to 0.2. The unit boxes first overlap at the
            // eighth, at height 0.76, leaving just three frames of movement in contact.
            house.Transform.Position -= new Vector3(0, 0.28f, 0);
            host.Frame();
        }
        host.RunSeconds(1f);
        // Makes sure both bodies really sleep, since the nudge below tests what happens when such
        // a pair wakes.
        Assert.Equal(0, host.Scene.Physics.Inner!.RigidBodies.ActiveCount);
        house.Transform.Position += new Vector3(0.05f, 0, 0);
        host.RunSeconds(0.5f);
        Assert.Equal(["car"], log.Others);
    }

    [Fact]
    public void Trigger_MultiThreadedStep_ReportsOnFrameThread()
    {
        const int Resting = 80;
        // Guards the setup: with fewer boxes than this threshold the test could pass without the
        // worker threads taking part.
        Assert.True(Resting >= PhysicsWorld.ThreadsFromContacts);
        var registry = new SceneRegistry();
        registry.Register("pad", scene =>
        {
            // enough boxes on the floor for their contacts to bring the worker threads in
            var pad = Box(scene, "pad", new Vector3(0, 3, 0), new Vector3(16, 0.2f, 14), trigger: true, kinematic: true);
            pad.Add<ThreadCheck>();
            Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(24, 1, 24));
            // Ten columns by eight rows, 1.5 apart, centred on the origin: x from -6.75 to 6.75
            // and z from -5.25 to 5.25, all under the 16 by 14 pad. Boxes of 0.8 centred at 0.4
            // start out standing on the floor.
            for (var i = 0; i < Resting; i++) Box(scene, "b" + i, new Vector3(i % 10 * 1.5f - 6.75f, 0.4f, i / 10 * 1.5f - 5.25f), new Vector3(0.8f), dynamic: true);
        });
        var host = new HeadlessHost(registry, new HostOptions { Seed = 1, MultiThreadedPhysics = true });
        host.LoadSceneNow("pad");
        host.RunSeconds(0.2f);
        Assert.True(host.Scene.Physics.ThreadsPayOff);
        Assert.InRange(Jitter2.Parallelization.ThreadPool.Instance.ThreadCount, 2, PhysicsWorld.StepThreads);
        // the pad sweeps down through the boxes while they are still awake
        var pad = host.Scene.Find("pad")!;
        for (var i = 0; i < 8; i++)
        {
            // Eight moves of 0.35 bring the pad from 3 to 0.2, inside the boxes. Its underside
            // stops at 0.1, above the floor, so the floor adds no report to the count.
            pad.Transform.Position -= new Vector3(0, 0.35f, 0);
            host.Frame();
        }
        host.RunSeconds(0.3f);
        host.ThrowIfErrors();
        // One report per box: none lost between threads and none given twice.
        Assert.Equal(Resting, host.Scene.FindComponent<ThreadCheck>()!.Count);
        Assert.All(host.Scene.FindAllWithTag("Untagged").Where(o => o.Name.StartsWith('b')), o => Assert.InRange(o.Transform.Position.Y, 0.3f, 0.5f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_KinematicCarMovedOntoAKinematicBody_EntersOnce(bool bodyResting)
    {
        // a toy gliding home is kinematic too: a car's trigger must still feel it
        var host = NewHost();
        var toy = Box(host.Scene, "toy", Vector3.Zero, kinematic: true);
        var log = toy.Add<TriggerLog>();
        var car = Box(host.Scene, "car", new Vector3(-6, 0, 0), trigger: true, kinematic: true);
        // Three seconds let the toy and the car fall asleep first; 0.1 s leaves them awake.
        host.RunSeconds(bodyResting ? 3f : 0.1f);
        // A single jump onto the toy, with no frames in between to bring the two together
        // gradually.
        car.Transform.Position = new Vector3(-0.5f, 0, 0);
        host.RunSeconds(0.2f);
        Assert.Equal(["car"], log.Others);
    }

    /// <summary>
    /// Counts enters and checks that each arrives on the thread that created the component, here
    /// the test's own thread, which also runs the frames. The plain increment relies on that.
    /// </summary>
    private sealed class ThreadCheck : Component
    {
        private readonly int _frameThread = Environment.CurrentManagedThreadId;
        public int Count { get; private set; }
        public override void OnTriggerEnter(Collider other)
        {
            Assert.Equal(_frameThread, Environment.CurrentManagedThreadId);
            Count++;
        }
    }
}
