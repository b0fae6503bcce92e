using System.Runtime.InteropServices;

namespace ToyDrive.Desktop;

/// <summary>
/// The two GL calls rlgl does not offer, looked up in the system's GL library: flush, and the
/// renderer's name. Without that library flushing does nothing and the renderer counts as hardware.
/// </summary>
public static unsafe class GlCalls
{
    private const uint RendererName = 0x1F01;
    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly delegate* unmanaged<void> s_flush;
    private static readonly delegate* unmanaged<uint, byte*> s_getString;

    static GlCalls()
    {
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var gl)) continue;
            if (NativeLibrary.TryGetExport(gl, "glFlush", out var flush)) s_flush = (delegate* unmanaged<void>)flush;
            if (NativeLibrary.TryGetExport(gl, "glGetString", out var get)) s_getString = (delegate* unmanaged<uint, byte*>)get;
            return;
        }
    }

    /// <summary>Hands everything queued so far to the driver, without waiting for it.</summary>
    public static void Flush()
    {
        if (s_flush != null) s_flush();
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
