using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// The police chase at its heaviest: the toy car and 18 police cars all driving, hunting, crowding
/// and flashing their lamps. The toy car is made uncatchable, so every measured frame is a chase frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Game4ChaseBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 7, Log = TextWriter.Null, NetworkReachable = false });
        _host.Settings.SetInt("StartUpFirst04", 1);
        _host.LoadSceneNow(Game4Scene.Name);
        var ctrl = _host.Scene.FindComponent<Controller4>()!;
        // a touch skips the fly-around
        _host.RunSeconds(0.5f);
        _host.Tap(new System.Numerics.Vector2(640, 300));
        _host.RunSeconds(0.5f);
        // no radius reaches the toy car: the police never catch it
        ctrl.touchCar!.Car_R = -1000f;
        _host.RunSeconds(15f);
        if (ctrl.cars.Count != 19 || ctrl.Mode2 != FreeSteeringController.ModeDriving || ctrl.isBtnEndingWait || ctrl.isBtnMenu)
            throw new InvalidOperationException("chase not at full load");
    }

    /// <summary>One frame of game logic and physics with 19 cars hunting.</summary>
    [Benchmark]
    public void HeadlessFrameChase() => _host.Frame();
}
