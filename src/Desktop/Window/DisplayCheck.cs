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

    // a server that takes the connection and never answers would hold the program forever
    private static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(4);

    private static IntPtr s_held;
    private static IntPtr s_close;

    /// <summary>
    /// On Linux, connects to the X display, checks that it offers OpenGL (the GLX extension, without
    /// which the window layer crashes), and holds the connection until <see cref="ReleaseX11"/>, so
    /// the server cannot reset between this check and the window layer's own connection (the native
    /// library crashes when that connection fails). The reason when no window can open there.
    /// </summary>
    public static string? ProbeX11(string display)
    {
        // the library stays loaded: the window layer uses it next, and X11 keeps per-thread state
        // whose clean-up code must not be unmapped under it
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return "the X11 library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(lib, "XQueryExtension", out var query))
            return "the X11 library has no XOpenDisplay";
        ReleaseX11();
        // the connection waits on the server; this thread waits on the connection only so long
        var probe = new X11Probe(open, close, query, display);
        var worker = new Thread(probe.Run) { IsBackground = true, Name = "display check" };
        worker.Start();
        if (!worker.Join(AnswerWait) && probe.GiveUp())
            return $"the display '{display}' does not answer (gave up after {AnswerWait.TotalSeconds:0} s)";
        if (probe.Problem is { } problem) return problem;
        s_held = probe.Display;
        s_close = close;
        return null;
    }

    /// <summary>Lets go of the connection <see cref="ProbeX11"/> holds, once the window is open (or failed to).</summary>
    public static unsafe void ReleaseX11()
    {
        if (s_held == IntPtr.Zero) return;
        ((delegate* unmanaged<IntPtr, int>)s_close)(s_held);
        s_held = IntPtr.Zero;
    }

    /// <summary>One connection attempt series and the OpenGL question, run where a silent server can only stall it.</summary>
    private sealed class X11Probe(IntPtr open, IntPtr close, IntPtr query, string display)
    {
        private readonly Lock _gate = new();
        private bool _done, _abandoned;

        public IntPtr Display { get; private set; }
        public string? Problem { get; private set; }

        public void Run()
        {
            var (d, problem) = Ask();
            lock (_gate)
            {
                _done = true;
                // too late: the program has already said why it stops
                if (_abandoned) { Close(d); return; }
                Display = d;
                Problem = problem;
            }
        }

        /// <summary>True when the answer has not come; a late answer is then dropped.</summary>
        public bool GiveUp()
        {
            lock (_gate)
            {
                _abandoned = !_done;
                return _abandoned;
            }
        }

        private (IntPtr, string?) Ask()
        {
            for (var attempt = 1; ; attempt++)
            {
                var d = Connect();
                if (d != IntPtr.Zero)
                {
                    if (HasGlx(d)) return (d, null);
                    Close(d);
                    return (IntPtr.Zero, $"the display '{display}' has no OpenGL (its X server offers no GLX)");
                }
                if (attempt == ConnectAttempts) return (IntPtr.Zero, $"cannot connect to the display '{display}' (is it running?)");
                Thread.Sleep(RetryMilliseconds);
            }
        }

        private unsafe IntPtr Connect() => ((delegate* unmanaged<byte*, IntPtr>)open)(null);

        private unsafe bool HasGlx(IntPtr d)
        {
            int opcode, firstEvent, firstError;
            fixed (byte* name = "GLX\0"u8)
                return ((delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)query)(d, name, &opcode, &firstEvent, &firstError) != 0;
        }

        private unsafe void Close(IntPtr d)
        {
            if (d != IntPtr.Zero) ((delegate* unmanaged<IntPtr, int>)close)(d);
        }
    }
}
