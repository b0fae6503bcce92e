using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Shell;

/// <summary>Starts the real game headless and finds what a child would see and press.</summary>
internal static class ShellKit
{
    public static HeadlessHost Start(string scene = "boot", bool online = true, string? settingsPath = null,
        string language = "English", int seed = 1, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = seed, NetworkReachable = online, SettingsPath = settingsPath, Language = language,
            ScreenWidth = width, ScreenHeight = height, Log = TextWriter.Null,
        });
        host.Platform.Urls = new UrlOpener(_ => { });
        host.LoadSceneNow(scene);
        return host;
    }

    /// <summary>Frames until the named scene is loaded and its fade has cleared ("main" and "Main" are both the title).</summary>
    public static void RunUntilScene(HeadlessHost host, string scene, float maxSeconds = 3)
    {
        Assert.True(host.RunUntil(() => IsScene(host, scene) && !Fader(host).isFading, maxSeconds),
            $"expected scene {scene}, still in {host.Scene.Name}");
        host.ThrowIfErrors();
    }

    public static bool IsScene(HeadlessHost host, string scene) =>
        string.Equals(host.Scene.Name, scene, scene == "Main" ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    public static FadeManager Fader(HeadlessHost host) => host.Scene.FindComponent<FadeManager>()!;

    public static Vector2 CenterOf(HeadlessHost host, string objectName) =>
        host.Scene.Find(objectName)!.Get<CanvasWidget>()!.ScreenRect.Center;

    public static void TapObject(HeadlessHost host, string objectName) => host.Tap(CenterOf(host, objectName));

    public static string TempSettings() => Path.Combine(Path.GetTempPath(), "toydrive-test-" + Guid.NewGuid().ToString("N"), "settings.txt");
}

/// <summary>A call target that writes down every call it gets by name, with its argument.</summary>
internal sealed class CallLog : Component
{
    public List<string> Calls { get; } = new();

    public void Push() => Calls.Add("Push");
    public void Push(int v) => Calls.Add("Push:" + v);
    public void PushEnd(int v) => Calls.Add("PushEnd:" + v);
    public void End(int v) => Calls.Add("End:" + v);
    public void Click() => Calls.Add("Click");
    public void MDown(Vector3 p) => Calls.Add($"MDown:{p.X},{p.Y}");
    public void MDrag(Vector3 p) => Calls.Add($"MDrag:{p.X},{p.Y}");
    public void MOver(Vector3 p) => Calls.Add($"MOver:{p.X},{p.Y}");
}
