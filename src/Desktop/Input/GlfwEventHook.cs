using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// Sees every mouse button and wheel event as the window system delivers it. Raylib keeps only the
/// state at the end of each frame, so a click pressed and released within one frame vanishes and two
/// wheel notches read as one. The window layer's callback setters are not exported by the native
/// library, but its symbol table names them: we chain our callbacks in front of Raylib's, which still
/// run, so Raylib's own view of the mouse stays as it was. Where this is impossible (another platform,
/// a stripped library) <see cref="TryInstall"/> says no and the caller polls instead.
/// </summary>
internal static unsafe class GlfwEventHook
{
    private static readonly string[] Needed =
        ["PollInputEvents", "InitWindow", "glfwSetMouseButtonCallback", "glfwSetScrollCallback"];

    private static IntPtr _prevButton;
    private static IntPtr _prevScroll;
    private static readonly Queue<(MouseEventKind Kind, Vector2 Window, float Wheel)> Pending = new();

    public static bool Installed { get; private set; }

    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return false;
        try
        {
            var path = LoadedLibraryPath("libraylib");
            if (path is null) return false;
            var syms = ElfSymbols.Find(File.ReadAllBytes(path), Needed);
            if (syms.Count != Needed.Length) return false;
            var handle = NativeLibrary.Load(path);
            var baseA = (long)NativeLibrary.GetExport(handle, "PollInputEvents") - (long)syms["PollInputEvents"];
            var baseB = (long)NativeLibrary.GetExport(handle, "InitWindow") - (long)syms["InitWindow"];
            // the file on disk must be the library in memory, or the offsets mean nothing
            if (baseA != baseB) return false;
            var window = (IntPtr)Raylib.GetWindowHandle();
            if (window == IntPtr.Zero) return false;
            var setButton = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(baseA + (long)syms["glfwSetMouseButtonCallback"]);
            var setScroll = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(baseA + (long)syms["glfwSetScrollCallback"]);
            _prevButton = setButton(window, (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnButton);
            _prevScroll = setScroll(window, (IntPtr)(delegate* unmanaged<IntPtr, double, double, void>)&OnScroll);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    /// <summary>Hands over the events since the last call, oldest first, in window pixels.</summary>
    public static void Drain(List<(MouseEventKind Kind, Vector2 Window, float Wheel)> into)
    {
        while (Pending.TryDequeue(out var e)) into.Add(e);
    }

    private static string? LoadedLibraryPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && line.Contains(name, StringComparison.Ordinal)) return line[slash..].Trim();
        }
        return null;
    }

    // called by the window layer inside Raylib's event polling, on the frame thread
    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // 0 left, 1 right; action 1 press, 0 release
        if (button is 0 or 1 && action is 0 or 1)
        {
            var kind = button == 0 ? (action == 1 ? MouseEventKind.LeftDown : MouseEventKind.LeftUp)
                                   : (action == 1 ? MouseEventKind.RightDown : MouseEventKind.RightUp);
            Pending.Enqueue((kind, Raylib.GetMousePosition(), 0));
        }
        if (_prevButton != IntPtr.Zero) ((delegate* unmanaged<IntPtr, int, int, int, void>)_prevButton)(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        if (y != 0) Pending.Enqueue((MouseEventKind.Wheel, Raylib.GetMousePosition(), (float)y));
        if (_prevScroll != IntPtr.Zero) ((delegate* unmanaged<IntPtr, double, double, void>)_prevScroll)(window, x, y);
    }
}
