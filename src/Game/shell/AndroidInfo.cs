namespace ToyDrive.Game;

/// <summary>How tall the banner ad is, so screen parts can sit above it.</summary>
public static class AndroidInfo
{
    /// <summary>Banner height in screen pixels on this (desktop) platform.</summary>
    public static int getAdSize() => 67;

    /// <summary>
    /// Banner height in pixels on a phone or tablet with display density <paramref name="density"/>:
    /// 120 × density on a large screen (at least 720 × 960 density-independent units), else 67 × density.
    /// </summary>
    public static float getAdSize(float density, int width, int height)
    {
        if (density <= 0) return 67;
        var large = Math.Min(width, height) / density >= 720 && Math.Max(width, height) / density >= 960;
        return density * (large ? 120 : 67);
    }
}
