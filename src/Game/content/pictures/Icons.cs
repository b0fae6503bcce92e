using System.Collections.Concurrent;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Button pictures (128 × 128, transparent corners), drawn once on first use and shared.</summary>
public static class Icons
{
    private static readonly ConcurrentDictionary<IconKind, Lazy<Texture>> Cache = new();

    public static Texture Get(IconKind kind) => Cache.GetOrAdd(kind, k => new Lazy<Texture>(() => IconArt.Draw(k))).Value;

    /// <summary>The speaker picture of a sound level 0 (mute) to 3 (full); other values clamp.</summary>
    public static Texture Sound(int level) => Get(Math.Clamp(level, 0, 3) switch
    {
        0 => IconKind.Sound0,
        1 => IconKind.Sound1,
        2 => IconKind.Sound2,
        _ => IconKind.Sound3,
    });
}
