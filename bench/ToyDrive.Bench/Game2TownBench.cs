using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// The ready-made town at its heaviest: layout 2 (34 roads, 30 cars, a few hundred houses and
/// trees) and layout 4 (180 road pieces and about 200 crossings). Building it, and one headless
/// frame of it once the fly-around is over and the cars drive.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Game2TownBench
{
    [Params("2", "4")]
    public string Layout { get; set; } = "2";

    private HeadlessHost _built = null!;
    private HeadlessHost _running = null!;

    private HeadlessHost NewHost() => new(GameScenes.Create(), new HostOptions
    {
        Seed = 7,
        Log = TextWriter.Null,
        NetworkReachable = false,
        SceneOptions = new Dictionary<string, string> { [Game2Scene.LayoutOption] = Layout },
    });

    [GlobalSetup]
    public void Setup()
    {
        _built = NewHost();
        _built.Settings.SetInt("StartUpFirst02", 1);
        _running = NewHost();
        _running.Settings.SetInt("StartUpFirst02", 1);
        _running.LoadSceneNow(Game2Scene.Name);
        // past the fly-around: driving, the town settled and merged
        _running.RunSeconds(15f);
        var ctrl = _running.Scene.FindComponent<Controller2>()!;
        if (ctrl.cars.Count != 30 || ctrl.Mode2 != Controller2.ModeDriving) throw new InvalidOperationException("town not at full load");
    }

    /// <summary>Scene load and its first frame, in which the controller lays the whole town.</summary>
    [Benchmark]
    public void BuildLargestTown()
    {
        _built.LoadSceneNow(Game2Scene.Name);
        _built.Frame();
    }

    /// <summary>One frame of game logic and physics with 30 cars and the full town.</summary>
    [Benchmark]
    public void HeadlessFrameFullTown() => _running.Frame();
}
