using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game3;

/// <summary>The police car game on a headless host, with the first help seen unless asked, and helpers to reach its states.</summary>
internal sealed class Game3Kit
{
    public HeadlessHost Host { get; }

    public Game3Kit(int seed = 1, bool helpSeen = true, bool withMarker = true)
    {
        Host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = seed, Language = "English", NetworkReachable = false, Log = TextWriter.Null,
        });
        if (helpSeen) Host.Settings.SetInt("StartUpFirst03", 1);
        Host.LoadSceneNow(Game3Scene.Name);
        if (!withMarker) Host.Scene.Destroy(Host.Scene.FindComponent<startCube>()!.Object);
        Host.Frame();
    }

    public Controller3 C => Host.Scene.FindComponent<Controller3>()!;
    public Cars3 Police => C.cars[0];
    public IEnumerable<Cars3> Enemies => C.cars.Skip(1);

    /// <summary>A touch skips the fly-around; returns once driving has begun.</summary>
    public Game3Kit ToDriving()
    {
        Assert.True(Host.RunUntil(() => C.StartWait <= 0, 6f), "the start marker never came");
        Host.Frame();
        Host.Tap(new Vector2(640, 300));
        Assert.True(Host.RunUntil(() => C.Mode2 == FreeSteeringController.ModeDriving, 1f), "driving never began");
        return this;
    }

    /// <summary>Puts every toy car on the police car so this frame knocks them all; returns them.</summary>
    public List<Cars3> KnockAll()
    {
        var knocked = Enemies.ToList();
        foreach (var car in knocked) car.Transform.Position = Police.Transform.Position + new Vector3(0.3f, 0, 0);
        Host.Frame();
        return knocked;
    }

    /// <summary>Knocks every car and waits for the ending window.</summary>
    public Game3Kit ToEnding()
    {
        KnockAll();
        Assert.True(Host.RunUntil(() => C.isBtnEnding, 4f), "the ending never came");
        return this;
    }

    public bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    public void AssertLeavesForTitle(string state)
    {
        Host.Back();
        Assert.True(Host.RunUntil(() => Host.Scene.Name == "Main", 3f), $"the back key did not leave {state}");
        Host.ThrowIfErrors();
    }
}
