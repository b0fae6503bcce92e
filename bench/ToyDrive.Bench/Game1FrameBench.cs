using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// One headless frame of the road-drawing scene at its busiest: 100 drawn roads with their crossings,
/// 30 cars driving them and 60 houses and trees, all reached through scripted touches.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Game1FrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = 5, Language = "English", NetworkReachable = false, Log = TextWriter.Null,
        });
        _host.Settings.SetInt("StartUpFirst", 1);
        _host.LoadSceneNow("game1");
        var demo = _host.Scene.CreateObject("demo").Add<Game1Demo>();
        if (!_host.RunUntil(() => demo.isDone, 300f)) throw new InvalidOperationException("the demo never finished");
        // let the called cars arrive and spread over the roads
        _host.RunSeconds(10f);
        var c = _host.Scene.FindComponent<Controller>()!;
        if (c.cars.Count != 30 || c.lm!.MaxLine != 100) throw new InvalidOperationException($"{c.cars.Count} cars, {c.lm!.MaxLine} roads");
    }

    [Benchmark]
    public void Frame() => _host.Frame();
}
