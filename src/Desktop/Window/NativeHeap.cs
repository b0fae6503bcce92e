using System.Runtime.InteropServices;

namespace ToyDrive.Desktop;

/// <summary>
/// The C heap that Raylib and the GL driver allocate from. Software GL allocates on every one of its
/// threads, and glibc gives each thread its own arena by default: two are plenty here. Memory freed
/// inside the heap (shader builds, replaced uploads) is handed back to the system now and then.
/// Elsewhere than glibc both calls do nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private static bool s_missing = !OperatingSystem.IsLinux();

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Call before any thread starts allocating (before the window opens).</summary>
    public static void LimitArenas()
    {
        Try(() => MallOpt(ArenaMax, 2));
        Try(() => MallOpt(MmapThreshold, 256 * 1024));
    }

    /// <summary>Returns free pages of the C heap to the system.</summary>
    public static void GiveBack() => Try(() => MallocTrim(0));

    private static void Try(Func<int> call)
    {
        if (s_missing) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { s_missing = true; }
    }
}
