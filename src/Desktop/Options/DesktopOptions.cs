using System.Globalization;

namespace ToyDrive.Desktop;

/// <summary>What the program was started with. Every option is optional; the defaults play the game.</summary>
public sealed record DesktopOptions
{
    public const int MinWindowSide = 32;
    public const int MaxWindowSide = 16384;

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }

    /// <summary>The window size or fullscreen was asked for on the command line: the remembered window is not restored.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>Print the program's name and version and exit.</summary>
    public bool Version { get; init; }

    /// <summary>The parent lock for this run: the back key on the title no longer quits.</summary>
    public bool NoQuit { get; init; }

    /// <summary>Write the program's icon as a PNG to this file and exit.</summary>
    public string? WriteIcon { get; init; }

    /// <summary>Scene to start in instead of the boot scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Folder that receives a picture of each scene once it has settled.</summary>
    public string? ScreenshotDir { get; init; }

    /// <summary>Visit the title and every play scene, then exit (1 when any component threw).</summary>
    public bool Smoke { get; init; }

    /// <summary>Run this many frames, print the frame-time figures and exit.</summary>
    public int? Frames { get; init; }

    /// <summary>With <see cref="Frames"/>: also time a plain loop drawing the same meshes.</summary>
    public bool Bare { get; init; }

    /// <summary>With <see cref="Frames"/>: also print where the time of a frame goes, phase by phase.</summary>
    public bool Phases { get; init; }

    /// <summary>With <see cref="Frames"/>: write one line per measured frame (time, what was drawn, the camera) to this file.</summary>
    public string? FrameLog { get; init; }

    public int? Seed { get; init; }

    /// <summary>Print where the memory goes when the run ends.</summary>
    public bool Memory { get; init; }

    /// <summary>Plays the road-drawing scene up to this stage through scripted touches before the window loop starts.</summary>
    public string? Demo { get; init; }

    /// <summary>Named values for scene builders (--scene-option KEY=VALUE, repeatable), e.g. a fixed town layout.</summary>
    public IReadOnlyDictionary<string, string> SceneOptions { get; init; } = new Dictionary<string, string>();

    /// <summary>Stored integers to preset at start (--setting KEY=N, repeatable), e.g. a help already seen.</summary>
    public IReadOnlyDictionary<string, int> Settings { get; init; } = new Dictionary<string, int>();

    public const string Usage =
        "usage: ToyDrive [--width W --height H] [--fullscreen] [--noquit] [--scene NAME] [--screenshots DIR]\n" +
        "                [--smoke] [--frames N [--bare] [--phases] [--frame-log FILE]] [--memory] [--seed N]\n" +
        "                [--demo STAGE] [--scene-option KEY=VALUE]... [--setting KEY=N]...\n" +
        "       ToyDrive --help | --version | --write-icon FILE\n" +
        "  --width W, --height H  window size in pixels (default: the last one, first 1280 x 720)\n" +
        "  --fullscreen           fill the screen (F11 or Alt+Enter switches while playing)\n" +
        "  --noquit               parent lock: the back key on the title does not quit; the window's\n" +
        "                         close button or Ctrl+Shift+Q held for a second still do\n" +
        "                         (--setting NoQuit=1 keeps the lock on, NoQuit=0 lifts it)\n" +
        "  --scene NAME           start in this scene instead of the title\n" +
        "  --screenshots DIR      save a PNG of each scene once it has settled\n" +
        "  --smoke                visit the title and each play scene, then exit (1 on any error)\n" +
        "  --frames N             run N frames, print the median and 95th-percentile frame time, exit\n" +
        "  --bare                 with --frames: also time plain drawing of the same meshes\n" +
        "  --phases               with --frames: also print the median time of each phase of a frame\n" +
        "  --frame-log FILE       with --frames: write each frame's time, draws, vertices and camera\n" +
        "                         to FILE (tab-separated, one line a frame)\n" +
        "  --memory               print where the memory goes when the run ends\n" +
        "  --seed N               seed the game's random numbers\n" +
        "  --demo STAGE           draw roads, call cars and place houses in the road game first;\n" +
        "                         STAGE: opening, field, near, cockpit, menu, help, bends, mapmove\n" +
        "                         or longbends;\n" +
        "                         with --scene game3, drive the police car: opening, drive, knock or ending\n" +
        "  --scene-option K=V     a value for the scene builders (game2: layout=1..5)\n" +
        "  --setting K=N          preset a stored setting (StartUpFirst02=1: help seen)\n" +
        "  --write-icon FILE      write the program's icon as a PNG (for a desktop menu entry) and exit\n" +
        "  -h, --help             show this help and exit\n" +
        "  --version              show the program's name and version and exit";

    /// <summary>Reads the command line; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "-h" or "--help": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--noquit": o = o with { NoQuit = true }; break;
                case "--write-icon": o = o with { WriteIcon = Text(Next(), arg, ref error) }; break;
                case "--width": o = o with { Width = Side(Next(), arg, ref error), WindowGiven = true }; break;
                case "--height": o = o with { Height = Side(Next(), arg, ref error), WindowGiven = true }; break;
                case "--fullscreen": o = o with { Fullscreen = true, WindowGiven = true }; break;
                case "--scene": o = o with { Scene = Text(Next(), arg, ref error) }; break;
                case "--screenshots": o = o with { ScreenshotDir = Text(Next(), arg, ref error) }; break;
                case "--smoke": o = o with { Smoke = true }; break;
                case "--frames": o = o with { Frames = Number(Next(), arg, 1, int.MaxValue, ref error) }; break;
                case "--bare": o = o with { Bare = true }; break;
                case "--phases": o = o with { Phases = true }; break;
                case "--frame-log": o = o with { FrameLog = Text(Next(), arg, ref error) }; break;
                case "--memory": o = o with { Memory = true }; break;
                case "--seed": o = o with { Seed = Number(Next(), arg, int.MinValue, int.MaxValue, ref error) }; break;
                case "--demo": o = o with { Demo = Text(Next(), arg, ref error) }; break;
                case "--scene-option" when Pair(Next(), arg, ref error) is var (k, v):
                    o = o with { SceneOptions = new Dictionary<string, string>(o.SceneOptions) { [k] = v } };
                    break;
                case "--setting" when Pair(Next(), arg, ref error) is var (k, v):
                    o = o with { Settings = new Dictionary<string, int>(o.Settings) { [k] = Number(v, arg, int.MinValue, int.MaxValue, ref error) } };
                    break;
                default: error ??= $"unknown option '{arg}'"; break;
            }
            if (error is not null) return null;
        }
        if (o.Bare && o.Frames is null) error = "--bare needs --frames N";
        else if (o.Phases && o.Frames is null) error = "--phases needs --frames N";
        else if (o.FrameLog is not null && o.Frames is null) error = "--frame-log needs --frames N";
        else if (o.Smoke && o.Frames is not null) error = "--smoke and --frames do not go together";
        else if (o.Demo is not null && (o.Smoke || (o.Scene is not null && o.Scene != ToyDrive.Game.Game3Scene.Name)))
            error = "--demo plays the road game, or game3 with --scene game3: no --smoke or other --scene with it";
        else if (o.Demo is not null && !DemoStages(o.Scene).Contains(o.Demo))
            error = $"--demo needs one of {string.Join(", ", DemoStages(o.Scene))}, not '{o.Demo}'";
        return error is null ? o : null;
    }

    // the road game's stages, or the police car game's
    private static string[] DemoStages(string? scene) =>
        scene == ToyDrive.Game.Game3Scene.Name ? ToyDrive.Game.Game3Demo.Stages : ToyDrive.Game.Game1Demo.Stages;

    private static string Text(string? value, string option, ref string? error)
    {
        if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{option} needs a value";
            return "";
        }
        return value;
    }

    // KEY=VALUE with a non-empty key; null (and an error) otherwise
    private static (string Key, string Value)? Pair(string? value, string option, ref string? error)
    {
        var eq = value?.IndexOf('=') ?? -1;
        if (value is null || eq <= 0)
        {
            error = $"{option} needs KEY=VALUE";
            return null;
        }
        return (value[..eq], value[(eq + 1)..]);
    }

    private static int Side(string? value, string option, ref string? error) =>
        Number(value, option, MinWindowSide, MaxWindowSide, ref error);

    private static int Number(string? value, string option, int min, int max, ref string? error)
    {
        if (value is null)
        {
            error = $"{option} needs a number";
            return 0;
        }
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
        {
            error = $"{option} needs a whole number from {min} to {max}, not '{value}'";
            return 0;
        }
        return n;
    }
}
