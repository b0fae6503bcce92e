using System.Diagnostics;
using Raylib_cs;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// The frame loop: input, one game frame, sound, drawing; until the window closes, the game quits,
/// the smoke tour is over or the frame count is reached. Also takes the pictures of settled scenes.
/// </summary>
internal sealed class FrameLoop
{
    /// <summary>A scene is photographed this long after it loaded.</summary>
    public const double SettleSeconds = 1.5;

    private readonly GameHost _host;
    private readonly Renderer _renderer;
    private readonly DesktopInput _input;
    private readonly AudioOutput _audio;
    private readonly Screenshots? _shots;
    private readonly SmokeTour? _tour;
    private Scene? _shotScene;
    private Scene? _scene;
    private double _sceneSince;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _last;
    private bool _stepped;
    private string? _photo;

    public FrameLoop(GameHost host, Renderer renderer, DesktopInput input, AudioOutput audio, Screenshots? shots, SmokeTour? tour)
    {
        _host = host;
        _renderer = renderer;
        _input = input;
        _audio = audio;
        _shots = shots;
        _tour = tour;
    }

    public GameHost Host => _host;

    /// <summary>Photograph only at the end of a counted run (what was measured), not once settled.</summary>
    public bool PhotoAtEndOnly { get; init; }

    /// <summary>Frame times of the frames after the warm-up.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Managed bytes allocated during the measured frames: on the frame thread, and on every thread.</summary>
    public (long FrameThread, long AllThreads) MeasuredAllocations { get; private set; }

    /// <summary>When set, measured frames are also timed phase by phase (the renderer marks its own phases).</summary>
    public PhaseTimes? Phases { get; init; }

    /// <summary>When set, measured frames are also written down one by one.</summary>
    public FrameLog? Log { get; init; }

    /// <summary>Runs until the window closes, the game quits or the smoke tour is over.</summary>
    public void Run()
    {
        while (Continue()) Frame(photoAnyway: false);
    }

    /// <summary>Runs this many frames (fewer if the window closes), timing them when asked.</summary>
    /// <param name="photoAtEnd">Photograph the scene on the last frame if it has no picture yet.</param>
    public void RunFrames(int count, bool measure, bool photoAtEnd = false)
    {
        var watch = new Stopwatch();
        var threadBytes = GC.GetAllocatedBytesForCurrentThread();
        var allBytes = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < count && Continue(); i++)
        {
            var phases = measure ? Phases : null;
            _renderer.Phases = phases;
            watch.Restart();
            phases?.Begin();
            Frame(photoAtEnd && i == count - 1);
            if (measure)
            {
                var ms = watch.Elapsed.TotalMilliseconds;
                Stats.Add(ms);
                Log?.Add(_host.Clock.Time, ms, _renderer.LastCounts, phases);
            }
            phases?.EndFrame();
        }
        if (!measure) return;
        var (frame, all) = MeasuredAllocations;
        MeasuredAllocations = (frame + GC.GetAllocatedBytesForCurrentThread() - threadBytes, all + GC.GetTotalAllocatedBytes(precise: true) - allBytes);
    }

    private bool Continue() => !Raylib.WindowShouldClose() && !_host.QuitRequested && !StopSignals.Asked && _tour is not { Done: true };

    /// <summary>
    /// One frame: draw what the last game step left, hand it to GL, then run the next game step and
    /// plan its drawing while GL fills the pixels (software GL does that on its own threads, and we
    /// would only wait for it in the swap). So a step shows one frame later, a few milliseconds.
    /// </summary>
    private void Frame(bool photoAnyway)
    {
        // the first frame has nothing to draw until the scene has stepped once
        if (!_stepped) _photo = Step();
        var photo = _photo;
        if (photo is null && photoAnyway && _tour is null && _shots is not null && _shotScene != _scene)
        {
            photo = _scene!.Name;
            _shotScene = _scene;
        }
        Raylib.BeginDrawing();
        _renderer.Draw(_host);
        if (photo is not null) _shots?.Save(photo);
        _renderer.Phases?.Mark("photo");
        GlCalls.Flush();
        _renderer.Phases?.Mark("flush");
        _photo = Step();
        _renderer.Plan(_host);
        Raylib.EndDrawing();
        _renderer.Phases?.Mark("end drawing");
    }

    /// <summary>Input, one game step, sound and the tour; returns the scene to photograph when next drawn.</summary>
    private string? Step()
    {
        _stepped = true;
        var now = _clock.Elapsed.TotalSeconds;
        var dt = now - _last;
        _last = now;
        var screen = _host.Screen;
        screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _input.Feed(_host.Input, (float)dt, screen.Width, screen.Height);
        if (_input.FullscreenSwitchAsked) GameWindow.ToggleFullscreen();
        _renderer.Phases?.Mark("input");
        _host.Step(dt);
        _renderer.Phases?.Mark("game step");
        _audio.Pump();
        var photo = _tour?.Advance(now);
        if (_host.Scene != _scene)
        {
            _scene = _host.Scene;
            _sceneSince = now;
        }
        // outside the smoke tour: each scene once it has settled (the end of a --frames run is asked per frame)
        if (_tour is null && _shots is not null && _shotScene != _scene && now - _sceneSince >= SettleSeconds && !PhotoAtEndOnly)
        {
            photo = _scene.Name;
            _shotScene = _scene;
        }
        _renderer.Phases?.Mark("sound, tour");
        return photo;
    }
}
