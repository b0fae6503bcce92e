using System.Runtime.InteropServices;

namespace ToyDrive.Tests.Window;

/// <summary>Mouse events sent to the X display through its test extension, as if a person clicked.</summary>
internal static class FakeMouse
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    public static bool Available =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(X11, out _) && NativeLibrary.TryLoad(XTest, out _);

    /// <summary>Moves to a screen pixel (top-left origin) and presses and releases the left button in one go.</summary>
    public static void QuickClick(int x, int y)
    {
        var display = XOpenDisplay(null);
        Assert.True(display != IntPtr.Zero, "cannot reach the X display");
        try
        {
            XTestFakeMotionEvent(display, -1, x, y, 0);
            XFlush(display);
            Thread.Sleep(150);
            // both in one flush: they reach the program within one frame
            XTestFakeButtonEvent(display, 1, 1, 0);
            XTestFakeButtonEvent(display, 1, 0, 0);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(XTest)] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport(XTest)] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int press, ulong delay);
}
