using System.Diagnostics;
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
        // while the window opens and the first scene is built
        CodeWarmUp.Start();
        var scenes = GameScenes.Create();
        RenderTestScene.Register(scenes);
        if (options.Scene is { } wanted && !scenes.Contains(wanted))
        {
            Console.Error.WriteLine($"no scene named '{wanted}'; scenes: {string.Join(", ", scenes.Names.Order(StringComparer.Ordinal))}");
            return 2;
        }
        var measuring = options.Frames is not null;
        // checks and measurements leave the player's stored settings alone
        var settingsPath = options.Smoke || measuring ? null : SettingsPath();
        var lastWindow = settingsPath is null || options.WindowGiven ? null : WindowMemory.Stored(new SettingsStore(settingsPath));
        // opened at the kept size at once; fitting it to the monitor needs the open window
        var (width, height) = lastWindow is { } kept ? WindowMemory.Fit(kept.Width, kept.Height, 0, 0) : (options.Width, options.Height);
        if (!GameWindow.Open(options with { Width = width, Height = height }, measuring, Console.Error)) return 1;
        if (lastWindow is { } last) GameWindow.Restore(last);
        StopSignals.Install();
        GameHost? host = null;
        try
        {
            host = new GameHost(scenes, new HostOptions
            {
                SettingsPath = settingsPath,
                QuitLocked = options.NoQuit,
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
            if (host is not null && settingsPath is not null)
            {
                var (w, h) = GameWindow.WindowedSize;
                WindowMemory.Remember(host.Settings, w, h, GameWindow.IsFullscreen);
            }
            host?.Settings.Flush();
            GameWindow.Close();
        }
    }

    private static int Play(DesktopOptions options, GameHost host)
    {
        using var renderer = new Renderer(Console.Error);
        // the plain baseline draws the uploads with Raylib's own calls, which want the index copies
        renderer.Meshes.KeepIndexCopies = options.Bare;
        host.Platform.CanShowText = renderer.CanShowText;
        using var audio = new AudioOutput(AudioMixer.SampleRate, MixerBridge.For(host), Console.Error);
        var input = new DesktopInput();
        var shots = options.ScreenshotDir is { } dir ? new Screenshots(dir, Console.Error) : null;
        var tour = options.Smoke ? new SmokeTour(host) : null;
        if (options.Demo is { } stage) DemoStart.Prepare(host, stage, options.Scene);
        else if (tour is null) host.LoadSceneNow(options.Scene ?? StartScene(host.Scenes));
        using var log = options.FrameLog is { } logPath ? new FrameLog(logPath) : null;
        var loop = new FrameLoop(host, renderer, input, audio, shots, tour)
        {
            PhotoAtEndOnly = options.Frames is not null,
            Phases = options.Phases ? new PhaseTimes() : null,
            Log = log,
        };
        var code = 0;
        if (options.Frames is { } frames) code = Measure(options, loop, renderer, frames);
        else
        {
            loop.Run();
            if (tour is not null) code = SmokeVerdict(host, tour, shots);
        }
        if (options.Memory)
            foreach (var line in MemoryReport.Describe(host, renderer)) Console.WriteLine(line);
        return code;
    }

    /// <summary>
    /// Times frames. With the baseline, engine frames and plain-Raylib frames take turns in blocks,
    /// so both see the same machine load, however busy the machine is meanwhile.
    /// </summary>
    private static int Measure(DesktopOptions options, FrameLoop loop, Renderer renderer, int frames)
    {
        // start-up, first uploads and the first physics steps are left out of the figures
        var warmUp = Math.Clamp(frames / 10, 1, 60);
        var measured = Math.Max(1, frames - warmUp);
        // start-up as a player meets it: from the process starting to the first frame handed to GL
        loop.RunFrames(1, measure: false);
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {sinceStart.TotalMilliseconds:0} ms after the program started"));
        loop.RunFrames(warmUp - 1, measure: false);
        var uploads = renderer.Meshes.Uploads;
        var collections = Collections.Now();
        var sent = new MeshTraffic(renderer.Meshes);
        if (!options.Bare)
        {
            loop.RunFrames(measured, measure: true, photoAtEnd: true);
            Report(loop, renderer, warmUp, uploads, collections);
            Console.WriteLine(new MeshTraffic(renderer.Meshes).Since(sent));
            PrintPhases(loop.Phases, "engine");
            return 0;
        }
        // the baseline draws the renderer's uploads: keep them all until it is done
        renderer.Meshes.KeepAll = renderer.Textures.KeepAll = true;
        using var bare = new BareLoop(new FlushSlices(renderer.SoftwareGl), renderer.FontFor) { Phases = options.Phases ? new PhaseTimes() : null };
        var blocks = Math.Clamp(measured / 30, 1, 100);
        var recorded = new List<RecordedFrame>();
        for (var b = 0; b < blocks; b++)
        {
            // each block of engine frames is replayed at once by the plain loop
            recorded.Clear();
            renderer.Recording = recorded;
            loop.RunFrames(measured / blocks + (b < measured % blocks ? 1 : 0), measure: true, photoAtEnd: b == blocks - 1);
            renderer.Recording = null;
            bare.Run(recorded);
            renderer.Meshes.ReleaseRetired();
        }
        Report(loop, renderer, warmUp, uploads, collections);
        Console.WriteLine(new MeshTraffic(renderer.Meshes).Since(sent));
        Console.WriteLine(bare.Stats.Describe("bare") + $", the same frame replayed (mesh, canvas and overlay draws), taking turns with the engine in {blocks} blocks");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"engine / bare median frame time: {loop.Stats.Median / Math.Max(bare.Stats.Median, 1e-9):0.000}"));
        PrintPhases(loop.Phases, "engine");
        PrintPhases(bare.Phases, "bare");
        return 0;
    }

    private static void PrintPhases(PhaseTimes? phases, string label)
    {
        if (phases is null) return;
        foreach (var line in phases.Describe(label)) Console.WriteLine(line);
    }

    private static void Report(FrameLoop loop, Renderer renderer, int warmUp, long uploadsBefore, Collections before)
    {
        Console.WriteLine(loop.Stats.Describe("engine") + $", {renderer.LastDrawCalls} mesh draws in the last frame, " +
                          $"{renderer.Meshes.Uploads - uploadsBefore} mesh uploads while measuring ({renderer.SceneUploadVertices} vertices with the scene), first {warmUp} frames left out");
        var frames = Math.Max(1, loop.Stats.Count);
        var (frameThread, allThreads) = loop.MeasuredAllocations;
        var gcs = Collections.Now() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"managed allocations: {frameThread / (double)frames:0} bytes per engine frame on the frame thread, {allThreads / (double)frames:0} on all threads; " +
            $"collections while measuring: gen0 {gcs.Gen0}, gen1 {gcs.Gen1}, gen2 {gcs.Gen2}"));
    }

    /// <summary>Garbage collections so far, by generation (a gen1 collection also counts as gen0).</summary>
    private readonly record struct Collections(int Gen0, int Gen1, int Gen2)
    {
        public static Collections Now() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        public static Collections operator -(Collections a, Collections b) => new(a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2);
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
        // without DoNotVerify a fresh account (no ~/.config yet) gets "" and its settings would never be kept
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, "ToyDrive", "settings.txt");
    }
}
