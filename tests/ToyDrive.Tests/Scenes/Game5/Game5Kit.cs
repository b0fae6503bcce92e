using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game5;

/// <summary>The maze scene on a headless host, help already seen, with helpers to reach driving and to place the car.</summary>
internal sealed class Game5Kit
{
    public HeadlessHost Host { get; }

    public Game5Kit(int seed = 1, bool helpSeen = true)
    {
        var scenes = GameScenes.Create();
        Host = new HeadlessHost(scenes, new HostOptions
        {
            Seed = seed, Language = "English", NetworkReachable = false, ScreenWidth = 1280, ScreenHeight = 720, Log = TextWriter.Null,
        });
        if (helpSeen) Host.Settings.SetInt("StartUpFirst05", 1);
        Host.LoadSceneNow("game5");
        Host.Frame();
    }

    public Controller5 C => Host.Scene.FindComponent<Controller5>()!;
    public Cars3 Car => C.touchCar!;

    /// <summary>Skips the fly-around with a tap and waits until the car can be driven.</summary>
    public Game5Kit ToDriving()
    {
        Assert.True(Host.RunUntil(() => C.Mode2 == Controller5.ModeFlyAround && C.mode3 >= PlaySceneController.FlyHold, 6f), "the fly-around never began");
        Host.Tap(new Vector2(640, 400));
        Assert.True(Host.RunUntil(() => C.Mode2 == Controller5.ModeDriving, 1f), "driving never began");
        return this;
    }

    /// <summary>A test autopilot on the scene; it takes over from the start of the fly-around.</summary>
    public Game5Autopilot Autopilot(float speed = 10f / 3f, bool followCourse = true)
    {
        var a = Host.Scene.CreateObject("autopilot").Add<Game5Autopilot>();
        a.speed = speed;
        a.followCourse = followCourse;
        return a;
    }

    /// <summary>Puts the car at <paramref name="p"/> (at its driving height) heading along <paramref name="heading"/>.</summary>
    public void Place(Vector3 p, Vector3 heading)
    {
        Car.Transform.SetPositionAndRotation(p with { Y = Controller5.StartPosition.Y }, Angles.LookRotation(heading));
        Car.DirectionVec = Car.DirectionVecBk = heading;
    }

    public bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    public List<Objs5> Cones() => Host.Scene.FindComponents<Objs5>();

    public List<SceneObject> Roads() => Host.Scene.Objects.Where(o => o.Name.StartsWith("Load") && !o.IsDestroyed).ToList();
}
