using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>The program's one window: opening it (or saying in one line why not), its frame rate, closing it.</summary>
internal static class GameWindow
{
    public const string Title = "ToyDrive";

    /// <summary>Opens the window; on failure writes "cannot open a window: …" and returns false.</summary>
    /// <param name="measuring">Frame-time runs draw as fast as they can: no vertical sync, no frame cap.</param>
    public static bool Open(DesktopOptions options, bool measuring, TextWriter error)
    {
        var problem = DisplayCheck.Problem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable);
        if (problem is null && OperatingSystem.IsLinux()) problem = DisplayCheck.ProbeX11(Environment.GetEnvironmentVariable("DISPLAY") ?? "");
        if (problem is not null)
        {
            error.WriteLine("cannot open a window: " + problem);
            return false;
        }
        NativeHeap.LimitArenas();
        // a failing display makes the window layer print several lines of its own; we print one
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var flags = ConfigFlags.ResizableWindow;
        if (!measuring) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        DisplayCheck.ReleaseX11();
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("cannot open a window: the display did not give one");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Escape is the game's back key, never a way out by itself
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DesktopOptions.MinWindowSide, DesktopOptions.MinWindowSide);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetTargetFPS(measuring ? 0 : RefreshRate());
        return true;
    }

    private static int RefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is >= 30 and <= 500 ? rate : 60;
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
