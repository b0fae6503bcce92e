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

    /// <summary>A point with nothing but the ground far below for 3 units around, in the middle of a grid gap.</summary>
    public Vector3 OffTheCourse()
    {
        for (var x = -147f; x < 150f; x += 6f)
            for (var z = -147f; z < 150f; z += 6f)
            {
                var open = true;
                for (var dx = -3f; dx <= 3f && open; dx += 1.5f)
                    for (var dz = -3f; dz <= 3f && open; dz += 1.5f)
                        open = Host.Scene.Physics.Raycast(new Ray(new Vector3(x + dx, 1, z + dz), -Vector3.UnitY), 30f, out var hit, hitTriggers: false)
                               && hit.Object.Name == "PlaneEarth";
                if (open) return new Vector3(x, 0, z);
            }
        throw new InvalidOperationException("the course covers the whole field");
    }

    public bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    public List<Objs5> Cones() => Host.Scene.FindComponents<Objs5>();

    public List<SceneObject> Roads() => Host.Scene.Objects.Where(o => o.Name.StartsWith("Load") && !o.IsDestroyed).ToList();
}
