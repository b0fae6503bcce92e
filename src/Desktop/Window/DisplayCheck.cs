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

    /// <summary>On Linux, connects to the X display once and lets go again; the reason when that fails.</summary>
    public static string? ProbeX11(string display)
    {
        // the library stays loaded: the window layer uses it next, and X11 keeps per-thread state
        // whose clean-up code must not be unmapped under it
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return "the X11 library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
            return "the X11 library has no XOpenDisplay";
        return Connect(open, close) ? null : $"cannot connect to the display '{display}' (is it running?)";
    }

    private static unsafe bool Connect(IntPtr open, IntPtr close)
    {
        var d = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
        if (d == IntPtr.Zero) return false;
        ((delegate* unmanaged<IntPtr, int>)close)(d);
        return true;
    }
}
