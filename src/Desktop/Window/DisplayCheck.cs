namespace ToyDrive.Desktop;

/// <summary>Whether a window can be asked for at all, before the window layer is touched.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open, or null when it is worth trying.</summary>
    public static string? Problem(bool isLinux, Func<string, string?> environment)
    {
        if (!isLinux) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "no display (neither DISPLAY nor WAYLAND_DISPLAY is set)";
    }
}
