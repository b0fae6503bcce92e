namespace ToyDrive.Engine;

/// <summary>What a host is started with; every field has a working default.</summary>
public sealed class HostOptions
{
    /// <summary>File of the stored settings; null keeps them in memory only.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>Seed of the game's random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Device language name ("English", "Japanese"); null reads the OS culture.</summary>
    public string? Language { get; init; }

    /// <summary>Network reachability; null asks the OS.</summary>
    public bool? NetworkReachable { get; init; }

    /// <summary>The parent lock for this run: the game's own quit path stays closed (see <see cref="Platform.IsQuitLocked"/>).</summary>
    public bool QuitLocked { get; init; }

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Where error lines go; null writes them to standard error.</summary>
    public TextWriter? Log { get; init; }

    /// <summary>Named values scene builders may read, such as a fixed town layout for screenshots; none by default.</summary>
    public IReadOnlyDictionary<string, string> SceneOptions { get; init; } = new Dictionary<string, string>();

    /// <summary>Physics steps on worker threads when true (the desktop program); tests stay single-threaded.</summary>
    public bool MultiThreadedPhysics { get; init; }
}
