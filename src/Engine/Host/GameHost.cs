namespace ToyDrive.Engine;

/// <summary>
/// Owns the services and the current scene, and steps frames in a fixed order: input, Start of new
/// components, Update, timed routines, physics and trigger events, visibility notices, removal of
/// destroyed objects, a pending scene load. A backend renders after each step. Exceptions thrown by
/// components are recorded and the frame goes on.
/// </summary>
public class GameHost
{
    private string? _pendingScene;
    private bool _stepping;
    private readonly List<ComponentError> _errors = new();
    private readonly TextWriter _log;
    private readonly QuitCombination _quitCombination = new();

    public GameHost(SceneRegistry scenes, HostOptions? options = null)
    {
        options ??= new HostOptions();
        Options = options;
        Scenes = scenes;
        _log = options.Log ?? Console.Error;
        Random = options.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        Settings = new SettingsStore(options.SettingsPath, _log);
        Platform = new Platform(this, options.Language, options.NetworkReachable, options.QuitLocked);
        Routines = new RoutineRunner(this);
        Audio = new AudioMixer();
        Scene = new Scene(this, "");
    }

    public HostOptions Options { get; }
    public SceneRegistry Scenes { get; }
    public Clock Clock { get; } = new();
    public TouchInput Input { get; } = new();
    public GameRandom Random { get; }
    public Screen Screen { get; } = new();
    public SettingsStore Settings { get; }
    public Platform Platform { get; }
    public RoutineRunner Routines { get; }
    public AudioMixer Audio { get; }

    /// <summary>The scene being played.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Exceptions thrown by components so far.</summary>
    public IReadOnlyList<ComponentError> Errors => _errors;

    /// <summary>The game asked to quit (the back key on the title).</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Asks for a scene by name; it replaces the current one at the end of this frame.</summary>
    public void LoadScene(string name) => _pendingScene = name;

    /// <summary>Replaces the current scene at once (start-up and tests). Asked from inside a frame,
    /// it waits for the end of that frame, so no phase runs on a half torn-down scene.</summary>
    public void LoadSceneNow(string name)
    {
        if (_stepping)
        {
            _pendingScene = name;
            return;
        }
        var build = Scenes.Get(name);
        if (build is null)
        {
            _log.WriteLine($"no scene named '{name}'");
            return;
        }
        var kept = Scene.Unload();
        Routines.DropRemoved();
        var next = new Scene(this, name);
        Scene = next;
        next.Adopt(kept);
        next.Build(() => { build(next); return null; });
        next.Physics.Prepare();
    }

    /// <summary>Runs one frame of <paramref name="realDt"/> seconds (clamped for game code).</summary>
    public void Step(double realDt)
    {
        _stepping = true;
        try { RunFrame(realDt); }
        finally { _stepping = false; }
        if (_pendingScene is { } name)
        {
            _pendingScene = null;
            LoadSceneNow(name);
        }
    }

    private void RunFrame(double realDt)
    {
        Clock.Advance(realDt);
        Input.BeginFrame();
        if (_quitCombination.Watch(Input, Clock.Dt)) RequestQuit();
        var scene = Scene;
        scene.Canvas.RoutePointer(Input);
        scene.RunStarts();
        scene.RunUpdates();
        Routines.Tick();
        scene.Physics.Step(Clock.Dt);
        scene.CheckVisibility();
        scene.FlushDestroyed();
    }

    /// <summary>Lets components draw on the screen after everything else (the fader).</summary>
    public void DrawOverlay(IOverlay overlay)
    {
        // by index, with no copy or delegate: this visits every component every frame
        var components = Scene.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !c.IsStarted) continue;
            try { c.OnOverlay(overlay); }
            catch (Exception e) { Record(c, e); }
        }
    }

    /// <summary>Runs a piece of component code, recording an exception instead of letting it stop the frame.</summary>
    public bool Invoke(Component c, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Record(c, e);
            return false;
        }
    }

    /// <summary>Records an exception a component threw and writes one line to the error log.</summary>
    internal void Record(Component c, Exception e)
    {
        var objName = c.IsRemoved ? "(removed)" : SafeName(c);
        var err = new ComponentError(Scene.Name, objName, c.GetType().Name, Clock.FrameCount, e);
        _errors.Add(err);
        _log.WriteLine("error: " + err);
    }

    private static string SafeName(Component c)
    {
        try { return c.Object.Name; } catch (InvalidOperationException) { return "(detached)"; }
    }

    /// <summary>Forgets recorded errors (after a test has looked at them).</summary>
    public void ClearErrors() => _errors.Clear();

    /// <summary>Writes one line to the host's error log.</summary>
    public void LogError(string line) => _log.WriteLine(line);

    internal void RequestQuit() => QuitRequested = true;
}
