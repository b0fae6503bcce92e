using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// The toy room at full load: five cars driving among every toy. One headless frame with all toys
/// at rest, and one while the block tower crashes with the cones and balls flying (about 90 bodies
/// awake): every second the tower is touched again and every loose toy kicked, so it never settles.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Game6RoomBench
{
    private HeadlessHost _resting = null!;
    private HeadlessHost _crashing = null!;
    private List<Rigidbody> _loose = null!;
    private int _frame;

    private static HeadlessHost Driving()
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 7, Log = TextWriter.Null, NetworkReachable = false });
        host.Settings.SetInt("StartUpFirst06", 1);
        host.LoadSceneNow(Game6Scene.Name);
        // past the fly-around: driving, every toy settled
        host.RunSeconds(14f);
        var ctrl = host.Scene.FindComponent<Controller6>()!;
        if (ctrl.cars.Count != 5 || ctrl.Mode2 != Controller6.ModeDriving) throw new InvalidOperationException("room not at full load");
        return host;
    }

    [GlobalSetup]
    public void Setup()
    {
        _resting = Driving();
        _crashing = Driving();
        _loose = _crashing.Scene.FindComponents<Rigidbody>().Where(b => !b.IsKinematic).ToList();
        Crash();
    }

    // the tower falls and every loose toy is knocked up and away from the middle
    private void Crash() => Crash(_crashing.Scene.FindComponent<Controller6>()!, _loose);

    /// <summary>The tower falls and every one of <paramref name="loose"/> is knocked up and away from the middle.</summary>
    internal static void Crash(Controller6 ctrl, IEnumerable<Rigidbody> loose)
    {
        ctrl.sendTumikiCRush();
        foreach (var b in loose)
        {
            var p = b.Transform.Position;
            var away = new Vector3(p.X, 0, p.Z);
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitX;
            b.AddImpulse((away + new Vector3(0, 0.6f, 0)) * 3f * b.Mass);
        }
    }

    /// <summary>One frame of game logic and physics, five cars driving, every toy at rest.</summary>
    [Benchmark]
    public void HeadlessFrameRoomAtRest() => _resting.Frame();

    /// <summary>One frame while the tower crashes and the toys fly.</summary>
    [Benchmark]
    public void HeadlessFrameTowerCrashing()
    {
        if (++_frame % 60 == 0) Crash();
        _crashing.Frame();
    }

    /// <summary>Bodies awake in the crashing room (for the report).</summary>
    public int AwakeBodies() => _loose.Count(b => !b.IsSleeping);
}
