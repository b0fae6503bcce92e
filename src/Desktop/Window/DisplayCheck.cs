using System.Runtime.InteropServices;

namespace ToyDrive.Desktop;

/// <summary>
/// Whether a window can be asked for at all, checked before Raylib is touched: when its window layer
/// cannot reach a display, Raylib carries on regardless and crashes the process.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open, judged from the environment alone; null when it is worth trying.</summary>
    public static string? Problem(bool isLinux, Func<string, string?> environment)
    {
        if (!isLinux) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY"))) return null;
        // the window layer of the native library speaks X11 only (Wayland desktops provide it too)
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "no display (DISPLAY is not set)"
            : "no X11 display (DISPLAY is not set; only WAYLAND_DISPLAY is)";
    }

    // an X server left without clients resets itself and turns away connections meanwhile: a
    // connection made while the previous program was closing is retried a few times
    private const int ConnectAttempts = 20;
    private const int RetryMilliseconds = 50;

    private static IntPtr s_held;
    private static IntPtr s_close;

    /// <summary>
    /// On Linux, connects to the X display and holds the connection until <see cref="ReleaseX11"/>,
    /// so the server cannot reset between this check and the window layer's own connection (the
    /// native library crashes when that connection fails). The reason when no connection is possible.
    /// </summary>
    public static string? ProbeX11(string display)
    {
        // the library stays loaded: the window layer uses it next, and X11 keeps per-thread state
        // whose clean-up code must not be unmapped under it
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return "the X11 library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
            return "the X11 library has no XOpenDisplay";
        ReleaseX11();
        for (var attempt = 1; ; attempt++)
        {
            var d = Connect(open);
            if (d != IntPtr.Zero)
            {
                s_held = d;
                s_close = close;
                return null;
            }
            if (attempt == ConnectAttempts) return $"cannot connect to the display '{display}' (is it running?)";
            Thread.Sleep(RetryMilliseconds);
        }
    }

    /// <summary>Lets go of the connection <see cref="ProbeX11"/> holds, once the window is open (or failed to).</summary>
    public static unsafe void ReleaseX11()
    {
        if (s_held == IntPtr.Zero) return;
        ((delegate* unmanaged<IntPtr, int>)s_close)(s_held);
        s_held = IntPtr.Zero;
    }

    private static unsafe IntPtr Connect(IntPtr open) => ((delegate* unmanaged<byte*, IntPtr>)open)(null);
}
