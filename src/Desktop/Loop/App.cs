using System.Globalization;
using Raylib_cs;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Desktop;

/// <summary>Puts the program together: scenes, window, game host, renderer, sound, input, and the chosen kind of run.</summary>
internal static class App
{
    public static int Run(DesktopOptions options)
    {
        var scenes = GameScenes.Create();
        RenderTestScene.Register(scenes);
        if (options.Scene is { } wanted && !scenes.Contains(wanted))
        {
            Console.Error.WriteLine($"no scene named '{wanted}'; scenes: {string.Join(", ", scenes.Names.Order(StringComparer.Ordinal))}");
            return 2;
        }
        var measuring = options.Frames is not null;
        if (!GameWindow.Open(options, measuring, Console.Error)) return 1;
        GameHost? host = null;
        try
        {
            host = new GameHost(scenes, new HostOptions
            {
                // checks and measurements leave the player's stored settings alone
                SettingsPath = options.Smoke || measuring ? null : SettingsPath(),
                Seed = options.Seed,
                ScreenWidth = Raylib.GetScreenWidth(),
                ScreenHeight = Raylib.GetScreenHeight(),
                MultiThreadedPhysics = true,
                SceneOptions = options.SceneOptions,
            });
            foreach (var (key, value) in options.Settings) host.Settings.SetInt(key, value);
            return Play(options, host);
        }
        finally
        {
            host?.Settings.Flush();
            GameWindow.Close();
        }
    }

    private static int Play(DesktopOptions options, GameHost host)
    {
        using var renderer = new Renderer(Console.Error);
        using var audio = new AudioOutput(AudioFormat.SampleRate, MixerBridge.For(host), Console.Error);
        var input = new DesktopInput();
        var shots = options.ScreenshotDir is { } dir ? new Screenshots(dir, Console.Error) : null;
        var tour = options.Smoke ? new SmokeTour(host) : null;
        if (options.Demo is { } stage) DemoStart.Prepare(host, stage);
        else if (tour is null) host.LoadSceneNow(options.Scene ?? StartScene(host.Scenes));
        var loop = new FrameLoop(host, renderer, input, audio, shots, tour) { PhotoAtEndOnly = options.Frames is not null };
        if (options.Frames is { } frames) return Measure(options, loop, renderer, frames);
        loop.Run();
        return tour is null ? 0 : SmokeVerdict(host, tour, shots);
    }

    /// <summary>
    /// Times frames. With the baseline, engine frames and plain-Raylib frames take turns in blocks,
    /// so both see the same machine load, however busy the machine is meanwhile.
    /// </summary>
    private static int Measure(DesktopOptions options, FrameLoop loop, Renderer renderer, int frames)
    {
        // start-up, first uploads and the first physics steps are left out of the figures
        var warmUp = Math.Clamp(frames / 10, 1, 30);
        var measured = Math.Max(1, frames - warmUp);
        if (!options.Bare)
        {
            loop.RunFrames(warmUp, measure: false);
            loop.RunFrames(measured, measure: true, photoAtEnd: true);
            Console.WriteLine(loop.Stats.Describe("engine") + $", {renderer.LastDrawCalls} mesh draws, first {warmUp} frames left out");
            return 0;
        }
        loop.RunFrames(warmUp - 1, measure: false);
        var recorded = new List<Renderer.RecordedDraw>();
        renderer.Recording = recorded;
        loop.RunFrames(1, measure: false, photoAtEnd: true);
        renderer.Recording = null;
        using var bare = new BareLoop(renderer.LastCameras, recorded);
        var blocks = Math.Clamp(measured / 30, 1, 100);
        for (var b = 0; b < blocks; b++)
        {
            var count = measured / blocks + (b < measured % blocks ? 1 : 0);
            loop.RunFrames(count, measure: true);
            bare.Run(count);
        }
        Console.WriteLine(loop.Stats.Describe("engine") + $", {renderer.LastDrawCalls} mesh draws, first {warmUp} frames left out");
        Console.WriteLine(bare.Stats.Describe("bare") + $", {bare.DrawCount} mesh draws, taking turns with the engine in {blocks} blocks");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"engine / bare median frame time: {loop.Stats.Median / Math.Max(bare.Stats.Median, 1e-9):0.000}"));
        return 0;
    }

    private static int SmokeVerdict(GameHost host, SmokeTour tour, Screenshots? shots)
    {
        foreach (var e in host.Errors) Console.Error.WriteLine("smoke: component error: " + e);
        foreach (var f in tour.Failures) Console.Error.WriteLine("smoke: " + f);
        var ok = host.Errors.Count == 0 && tour.Failures.Count == 0 && tour.Done;
        Console.WriteLine($"smoke: {(ok ? "passed" : "FAILED")}: visited {string.Join(", ", tour.Plan)}" +
                          (shots is null ? "" : $", {shots.Saved} screenshots"));
        return ok ? 0 : 1;
    }

    /// <summary>The boot scene; before the game's scenes exist, the title or the render test.</summary>
    private static string StartScene(SceneRegistry scenes)
    {
        if (scenes.Contains(GameScenes.Boot)) return GameScenes.Boot;
        if (scenes.Contains(GameScenes.Title)) return GameScenes.Title;
        Console.Error.WriteLine("the game's scenes are not registered: showing the render test");
        return RenderTestScene.Name;
    }

    private static string? SettingsPath()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, "ToyDrive", "settings.txt");
    }
}
