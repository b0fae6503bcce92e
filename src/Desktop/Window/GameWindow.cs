using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>The program's one window: opening it (or saying in one line why not), its icon and frame rate, filling the screen, closing it.</summary>
internal static class GameWindow
{
    public const string Title = ProgramInfo.Name;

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
        WindowIcon.SetOnWindow();
        if (options.Fullscreen) ToggleFullscreen();
        Raylib.SetTargetFPS(measuring ? 0 : RefreshRate());
        return true;
    }

    private static int RefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is >= 30 and <= 500 ? rate : 60;
    }

    private static (int Width, int Height) _windowed;

    /// <summary>The window fills the screen (a borderless window the size of the monitor, no video mode change).</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The size of the window when it does not fill the screen: now, or before it was filled.</summary>
    public static (int Width, int Height) WindowedSize => IsFullscreen ? _windowed : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>F11 and Alt+Enter: fill the screen, or go back to the window it was.</summary>
    public static void ToggleFullscreen()
    {
        if (!IsFullscreen) _windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Brings back the window of the last run, made to fit the monitor the window opened on, centred on it.</summary>
    public static void Restore(WindowPlacement last)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (w, h) = WindowMemory.Fit(last.Width, last.Height, mw, mh);
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(w, h);
            if (mw > 0 && mh > 0)
            {
                var origin = Raylib.GetMonitorPosition(monitor);
                Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
            }
        }
        if (last.Fullscreen && !IsFullscreen) ToggleFullscreen();
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
