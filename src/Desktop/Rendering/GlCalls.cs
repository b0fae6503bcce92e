using System.Runtime.InteropServices;

namespace ToyDrive.Desktop;

/// <summary>
/// The GL calls rlgl does not offer, looked up in the system's GL library: flush, the renderer's
/// name, and fences. Without that library flushing does nothing, the renderer counts as hardware
/// and there are no fences.
/// </summary>
public static unsafe class GlCalls
{
    private const uint RendererName = 0x1F01;
    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly delegate* unmanaged<void> s_flush;
    private static readonly delegate* unmanaged<uint, byte*> s_getString;
    private static readonly delegate* unmanaged<uint, uint, nint> s_fenceSync;
    private static readonly delegate* unmanaged<nint, uint, ulong, uint> s_clientWaitSync;
    private static readonly delegate* unmanaged<nint, void> s_deleteSync;
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint SyncFlushCommandsBit = 0x1;
    private const ulong FenceWaitNanoseconds = 1_000_000_000;

    static GlCalls()
    {
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var gl)) continue;
            if (NativeLibrary.TryGetExport(gl, "glFlush", out var flush)) s_flush = (delegate* unmanaged<void>)flush;
            if (NativeLibrary.TryGetExport(gl, "glGetString", out var get)) s_getString = (delegate* unmanaged<uint, byte*>)get;
            s_fenceSync = (delegate* unmanaged<uint, uint, nint>)Lookup(gl, "glFenceSync");
            s_clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)Lookup(gl, "glClientWaitSync");
            s_deleteSync = (delegate* unmanaged<nint, void>)Lookup(gl, "glDeleteSync");
            return;
        }
    }

    /// <summary>Hands everything queued so far to the driver, without waiting for it.</summary>
    public static void Flush()
    {
        if (s_flush != null) s_flush();
    }

    /// <summary>A fence after everything queued so far, or 0 where GL has none.</summary>
    public static nint Fence() =>
        s_fenceSync != null && s_clientWaitSync != null && s_deleteSync != null ? s_fenceSync(SyncGpuCommandsComplete, 0) : 0;

    /// <summary>Waits until the work before <paramref name="fence"/> is done (a second at most), then deletes it.</summary>
    public static void WaitAndDelete(nint fence)
    {
        if (fence == 0) return;
        s_clientWaitSync(fence, SyncFlushCommandsBit, FenceWaitNanoseconds);
        s_deleteSync(fence);
    }

    // newer GL functions: exported by some libraries, by others only through their address lookup
    private static nint Lookup(nint gl, string name)
    {
        if (NativeLibrary.TryGetExport(gl, name, out var f)) return f;
        if (!NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var lookup)) return 0;
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return ((delegate* unmanaged<byte*, nint>)lookup)(p);
    }

    /// <summary>True when the current context draws on the processor (Mesa's llvmpipe, softpipe or swrast).</summary>
    public static bool IsSoftware()
    {
        if (s_getString == null) return false;
        var name = Marshal.PtrToStringUTF8((nint)s_getString(RendererName)) ?? "";
        return IsSoftwareName(name);
    }

    public static bool IsSoftwareName(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);
}
