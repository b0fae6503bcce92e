using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game6;

/// <summary>The toy room on a headless host, seeded, with the first-play help seen unless asked.</summary>
internal sealed class Game6Kit
{
    public HeadlessHost Host { get; }

    public Game6Kit(int seed = 1, bool helpSeen = true)
    {
        var scenes = GameScenes.Create();
        Host = new HeadlessHost(scenes, new HostOptions { Seed = seed, Language = "English", NetworkReachable = false, Log = TextWriter.Null });
        if (helpSeen) Host.Settings.SetInt("StartUpFirst06", 1);
        Host.LoadSceneNow(Game6Scene.Name);
        Host.Frame();
    }

    public Controller6 C => Host.Scene.FindComponent<Controller6>()!;
    public List<Cars6> Cars => C.cars;
    public float Dt => Host.FrameTime;

    /// <summary>Skips the opening with a tap on the room and waits until the cars drive.</summary>
    public Game6Kit ToDriving()
    {
        Host.Tap(new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.5f));
        Assert.True(Host.RunUntil(() => C.Mode2 == Controller6.ModeDriving, 2f), "driving never began");
        Host.Frame();
        return this;
    }

    /// <summary>Presses and releases a screen button (its canvas widget's centre).</summary>
    public void Press(SceneObject button) => Host.Tap(button.Get<CanvasElement>()!.ScreenRect.Center);

    /// <summary>A menu window button by name.</summary>
    public SceneObject MenuItem(string name) => C.cnvMenus!.FindChild(name)!;
}
