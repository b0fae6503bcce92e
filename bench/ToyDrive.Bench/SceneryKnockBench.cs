using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// What a knock costs the merged scenery, headless (the bake, not the upload): in the heaviest town,
/// a standing merged house is knocked (it leaves its patch) and stands again the next frame (it
/// comes back, with no wait). Against two plain frames of the same town. Cars knock houses away for
/// good as the town plays on, so the town is built again, between iterations, once half of them are gone.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(Knocks)]
public class SceneryKnockBench
{
    // calls an iteration, the same for both so they compare: far fewer knocks than the houses the
    // cars leave standing meanwhile
    private const int Knocks = 512;

    private HeadlessHost _host = null!;
    private List<SceneObject> _houses = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = 7,
            Log = TextWriter.Null,
            NetworkReachable = false,
            SceneOptions = new Dictionary<string, string> { [Game2Scene.LayoutOption] = "4" },
        });
        _host.Settings.SetInt("StartUpFirst02", 1);
        _host.LoadSceneNow(Game2Scene.Name);
        _host.RunSeconds(15f);
        _host.Scene.FindComponent<MergedScenery>()!.rejoinSeconds = 0;
        _houses = _host.Scene.FindComponent<Controller2>()!.objs.Where(o => !o.Get<Objs>()!.isTree && !o.GetInChildren<MeshView>()!.Enabled).ToList();
        if (_houses.Count < 10) throw new InvalidOperationException("town not merged");
    }

    [Benchmark(Baseline = true)]
    public void TwoFrames()
    {
        _host.Frame();
        _host.Frame();
    }

    [IterationSetup(Target = nameof(KnockAndStandAgain))]
    public void KeepHousesStanding()
    {
        if (2 * _houses.Count(Standing) < _houses.Count) Setup();
    }

    [Benchmark]
    public void KnockAndStandAgain()
    {
        var house = NextStanding();
        var objs = house.Get<Objs>()!;
        objs.Jump(house.Transform.Position + new System.Numerics.Vector3(1, 0, 0));
        _host.Frame();
        objs.Status = Objs.StatusStanding;
        house.Transform.Position = objs.baseV;
        house.Transform.Rotation = objs.baseQ;
        _host.Frame();
    }

    // cars knock houses too: the next one that stands merged
    private SceneObject NextStanding()
    {
        for (var i = 0; i < _houses.Count; i++)
        {
            var h = _houses[_next++ % _houses.Count];
            if (Standing(h)) return h;
        }
        throw new InvalidOperationException("no merged house left standing");
    }

    private static bool Standing(SceneObject h) =>
        !h.IsDestroyed && h.Get<Objs>()!.Status == Objs.StatusStanding && !h.GetInChildren<MeshView>()!.Enabled;
}
