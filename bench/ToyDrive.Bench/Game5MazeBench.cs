using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// The maze: a retry that clears the course and builds a new one (the walk, the road pieces with
/// their meshes, walls and markings, the colliders and the cones), and one headless frame while the
/// autopilot drives the car along the course through the cockpit.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Game5MazeBench
{
    // a long course, so a thousand frames of driving never reach its goal
    private const int LongCourseSeed = 9;
    // at 6 units per second, 1000 frames cover 100 units
    private const int DrivingFrames = 1000;

    private HeadlessHost _retrying = null!;
    private Controller5 _retry = null!;
    private HeadlessHost _driving = null!;

    private static HeadlessHost NewHost(int seed)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = seed, Language = "English", NetworkReachable = false, Log = TextWriter.Null,
        });
        host.Settings.SetInt("StartUpFirst05", 1);
        host.LoadSceneNow(Game5Scene.Name);
        host.Frame();
        return host;
    }

    [GlobalSetup(Target = nameof(RetryNewCourse))]
    public void SetupRetry()
    {
        _retrying = NewHost(3);
        _retry = _retrying.Scene.FindComponent<Controller5>()!;
        _retrying.RunSeconds(1f);
    }

    /// <summary>The retry button's frame: the old course and car go, a new course and car come, the physics catches up.</summary>
    [Benchmark]
    public void RetryNewCourse()
    {
        _retry.isBtnEnding = true;
        _retry.PushRetry();
        _retrying.Frame();
    }

    [IterationSetup(Target = nameof(HeadlessFrameDriving))]
    public void SetupDriving()
    {
        _driving = NewHost(LongCourseSeed);
        var pilot = _driving.Scene.CreateObject("autopilot").Add<Game5Autopilot>();
        pilot.speed = 6f;
        if (!_driving.RunUntil(() => pilot.isSteering, 30f)) throw new InvalidOperationException("the autopilot never took the wheel");
        var c = _driving.Scene.FindComponent<Controller5>()!;
        if (c.CoursePath().Count < 40) throw new InvalidOperationException("the course is too short to drive on");
    }

    /// <summary>One frame of game logic and physics while the car drives between the cones.</summary>
    [Benchmark(OperationsPerInvoke = DrivingFrames)]
    [InvocationCount(1)]
    public void HeadlessFrameDriving()
    {
        for (var i = 0; i < DrivingFrames; i++) _driving.Frame();
        var c = _driving.Scene.FindComponent<Controller5>()!;
        if (c.isBtnEndingWait) throw new InvalidOperationException("the car left the course while measured");
    }
}
