using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>A scene in steady play, and what the player does before each later frame (given the frame number).</summary>
public sealed record SteadyPlay(HeadlessHost Host, Action<int> Input)
{
    public void Frame(int frame)
    {
        Input(frame);
        Host.Frame();
    }
}

/// <summary>Each scene as a child keeps playing it for a while: the title, driving, knocking, chasing, toys flying.</summary>
public static class SteadyPlays
{
    private static readonly List<Key> Up = [Key.Up];
    private static readonly List<Key> UpLeft = [Key.Up, Key.Left];
    private static readonly List<Key> UpRight = [Key.Up, Key.Right];

    public static IReadOnlyList<(string Name, Func<SteadyPlay> Start)> All { get; } =
    [
        ("title", () => new(Host(GameScenes.Title, null), Idle)),
        ("game1 field (demo)", () => new(Game1(Game1Demo.StageField), Idle)),
        ("game1 cockpit ride", () => Weaving(Game1(Game1Demo.StageCockpit))),
        ("game2 layout 2", () => new(Game2("2"), Idle)),
        ("game2 layout 4", () => new(Game2("4"), Idle)),
        ("game3 driving", () => Weaving(Game3(knock: false))),
        ("game3 knocking", () => HuntNearest(Game3(knock: true))),
        ("game4 chase", () => Weaving(Game4())),
        ("game5 driving", () => new(Game5(), Idle)),
        ("game6 toys hit", () => KickToys(Game6())),
    ];

    private static HeadlessHost Host(string scene, string? firstHelpKey, string? layout = null)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = 7, Language = "English", NetworkReachable = false, Log = TextWriter.Null,
            SceneOptions = layout is null ? new Dictionary<string, string>() : new Dictionary<string, string> { [Game2Scene.LayoutOption] = layout },
        });
        if (firstHelpKey is not null) host.Settings.SetInt(firstHelpKey, 1);
        host.LoadSceneNow(scene);
        host.Frame();
        return host;
    }

    private static void Idle(int frame) { }

    // accelerate, then swing left and right, two seconds each
    private static SteadyPlay Weaving(HeadlessHost host) => new(host, frame =>
    {
        if (frame % 120 == 0) host.Input.SetKeys((frame / 120 % 4) switch { 0 => Up, 1 => UpLeft, 2 => Up, _ => UpRight });
    });

    private static HeadlessHost Game1(string stage)
    {
        var host = Host("game1", "StartUpFirst");
        var demo = host.Scene.CreateObject("demo").Add<Game1Demo>();
        demo.stage = stage;
        if (!host.RunUntil(() => demo.isDone, 300f)) throw new InvalidOperationException("the game 1 demo never finished");
        return host;
    }

    private static HeadlessHost Game2(string layout)
    {
        var host = Host(Game2Scene.Name, "StartUpFirst02", layout);
        // past the fly-around: driving, the town settled and merged
        host.RunSeconds(15f);
        return host;
    }

    private static HeadlessHost Game3(bool knock)
    {
        var host = Host(Game3Scene.Name, "StartUpFirst03");
        var c = host.Scene.FindComponent<Controller3>()!;
        // the police car touches nothing while the cars spread out, and while only driving
        var reach = c.cars[0].Car_R;
        c.cars[0].Car_R = -100f;
        host.RunSeconds(1f);
        host.Tap(new Vector2(640, 300));
        host.RunSeconds(5f);
        if (knock) c.cars[0].Car_R = reach;
        return host;
    }

    // full speed at the nearest car still on the ground, one car knocked after another
    private static SteadyPlay HuntNearest(HeadlessHost host)
    {
        var c = host.Scene.FindComponent<Controller3>()!;
        return new(host, frame =>
        {
            if (frame % 10 != 0 || c.touchCar is not { } police) return;
            Cars3? target = null;
            var best = float.MaxValue;
            for (var i = 1; i < c.cars.Count; i++)
            {
                var d = Vector3.DistanceSquared(c.cars[i].Transform.Position, police.Transform.Position);
                if (!c.cars[i].isJumping && d < best) (target, best) = (c.cars[i], d);
            }
            if (target is null) return;
            var side = Vector3.Cross(police.DirectionVec, target.Transform.Position - police.Transform.Position).Y;
            host.Input.SetKeys(side < -0.5f ? UpRight : side > 0.5f ? UpLeft : Up);
        });
    }

    private static HeadlessHost Game4()
    {
        var host = Host(Game4Scene.Name, "StartUpFirst04");
        var c = host.Scene.FindComponent<Controller4>()!;
        host.RunSeconds(0.5f);
        host.Tap(new Vector2(640, 300));
        host.RunSeconds(0.5f);
        // no radius reaches the toy car: the police never catch it
        c.touchCar!.Car_R = -1000f;
        host.RunSeconds(10f);
        return host;
    }

    private static HeadlessHost Game5()
    {
        var host = Host(Game5Scene.Name, "StartUpFirst05");
        var pilot = host.Scene.CreateObject("autopilot").Add<Game5Autopilot>();
        pilot.speed = 4f;
        if (!host.RunUntil(() => pilot.isSteering, 30f)) throw new InvalidOperationException("the autopilot never took the wheel");
        return host;
    }

    private static HeadlessHost Game6()
    {
        var host = Host(Game6Scene.Name, "StartUpFirst06");
        // past the fly-around: driving, every toy settled
        host.RunSeconds(14f);
        return host;
    }

    // every second the tower is touched and every loose toy knocked up and away from the middle
    private static SteadyPlay KickToys(HeadlessHost host)
    {
        var c = host.Scene.FindComponent<Controller6>()!;
        var loose = host.Scene.FindComponents<Rigidbody>().Where(b => !b.IsKinematic).ToArray();
        return new(host, frame =>
        {
            if (frame % 60 == 0) Game6RoomBench.Crash(c, loose);
        });
    }
}
