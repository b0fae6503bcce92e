using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// The police car game at full load: one headless frame once the fly-around is over, with the police
/// car and all 24 toy cars driving and swerving. The police car is made unable to touch anything, so
/// no car is ever knocked away and the load stays the same however long the run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Game3FrameBench
{
    private HeadlessHost _running = null!;

    [GlobalSetup]
    public void Setup()
    {
        _running = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 7, Log = TextWriter.Null, NetworkReachable = false });
        _running.Settings.SetInt("StartUpFirst03", 1);
        _running.LoadSceneNow(Game3Scene.Name);
        _running.Frame();
        var ctrl = _running.Scene.FindComponent<Controller3>()!;
        // a radius that no distance is below
        ctrl.cars[0].Car_R = -100f;
        // past the fly-around, the cars spread over the field
        _running.RunSeconds(16f);
        if (ctrl.cars.Count != 25 || ctrl.Mode2 != FreeSteeringController.ModeDriving || !ctrl.cars.All(c => c.isStart))
            throw new InvalidOperationException("game 3 not at full load");
    }

    /// <summary>One frame of game logic and physics with 25 cars driving.</summary>
    [Benchmark]
    public void HeadlessFrameAllCarsDriving() => _running.Frame();
}
