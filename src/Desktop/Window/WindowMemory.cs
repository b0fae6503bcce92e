using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// The window's size and fullscreen state, kept in the stored settings at the end of a run and
/// brought back at the next start, made to fit the screen it then opens on.
/// </summary>
public static class WindowMemory
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullscreenKey = "WindowFullscreen";

    // a window once shrunk to a sliver comes back big enough to play in
    public const int MinRestoredWidth = 320;
    public const int MinRestoredHeight = 240;

    /// <summary>The window of the last run, or null when none was kept.</summary>
    public static WindowPlacement? Stored(SettingsStore settings)
    {
        if (!settings.HasKey(WidthKey) || !settings.HasKey(HeightKey)) return null;
        return new WindowPlacement(settings.GetInt(WidthKey), settings.GetInt(HeightKey), settings.GetInt(FullscreenKey) != 0);
    }

    /// <summary>Keeps the windowed size (also while fullscreen, to return to) and whether the screen was filled.</summary>
    public static void Remember(SettingsStore settings, int windowedWidth, int windowedHeight, bool fullscreen)
    {
        if (windowedWidth <= 0 || windowedHeight <= 0) return;
        settings.SetInt(WidthKey, windowedWidth);
        settings.SetInt(HeightKey, windowedHeight);
        settings.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }

    /// <summary>
    /// A kept size that fits a screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/>
    /// (a side of 0 or less is unknown): no larger than the screen, no smaller than a playable window.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight) =>
        (Side(width, MinRestoredWidth, screenWidth), Side(height, MinRestoredHeight, screenHeight));

    private static int Side(int wanted, int least, int screen)
    {
        var most = screen > 0 ? Math.Min(screen, DesktopOptions.MaxWindowSide) : DesktopOptions.MaxWindowSide;
        return Math.Clamp(wanted, Math.Min(least, most), most);
    }
}
