using System.Globalization;
using System.Net.NetworkInformation;

namespace ToyDrive.Engine;

/// <summary>Device services: the language, network reachability, opening a web page and quitting.</summary>
public sealed class Platform
{
    private readonly GameHost _host;
    private readonly bool? _networkOverride;
    private readonly bool _quitLocked;

    /// <summary>Stored setting that keeps the parent lock on from one run to the next (1 on, 0 off).</summary>
    public const string ParentLockKey = "NoQuit";

    internal Platform(GameHost host, string? language, bool? networkReachable, bool quitLocked = false)
    {
        _host = host;
        _quitLocked = quitLocked;
        Language = language ?? LanguageOf(CultureInfo.CurrentUICulture);
        _networkOverride = networkReachable;
        _urls.Log = host.LogError;
    }

    /// <summary>English name of the device's system language, e.g. "Japanese" or "English".</summary>
    public string Language { get; set; }

    /// <summary>Network reachability, set by tests or asked from the OS.</summary>
    public bool? NetworkOverride { get; set; }

    public bool IsNetworkReachable
    {
        get
        {
            if ((NetworkOverride ?? _networkOverride) is { } forced) return forced;
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }

    private UrlOpener _urls = new();

    /// <summary>The browser opener; its first failure is logged through the host's log.</summary>
    public UrlOpener Urls
    {
        get => _urls;
        set
        {
            _urls = value;
            _urls.Log ??= _host.LogError;
        }
    }

    /// <summary>Whether the screen can draw every character of a text; the window sets this from its fonts.</summary>
    public Func<string, bool> CanShowText { get; set; } = _ => true;

    /// <summary>Opens a safe https address in the browser (see <see cref="UrlOpener"/>).</summary>
    public bool OpenUrl(string url) => Urls.Open(url);

    /// <summary>
    /// The parent lock, asked for on the command line or kept as a stored setting: the game cannot
    /// quit by itself. The window's close button and <see cref="QuitCombination"/> still end the program.
    /// </summary>
    public bool IsQuitLocked => _quitLocked || _host.Settings.GetInt(ParentLockKey, 0) != 0;

    /// <summary>Asks the program to end after this frame; under the parent lock nothing happens.</summary>
    public void Quit()
    {
        if (!IsQuitLocked) _host.RequestQuit();
    }

    /// <summary>
    /// "Japanese", "English", … from a culture (the neutral language's English name); without culture
    /// data (the invariant culture) from the locale variables instead.
    /// </summary>
    public static string LanguageOf(CultureInfo culture) => LanguageOf(culture, Environment.GetEnvironmentVariable);

    internal static string LanguageOf(CultureInfo culture, Func<string, string?> variable)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return DeviceLocale.LanguageOf(DeviceLocale.Messages(variable));
        var c = culture;
        while (!c.IsNeutralCulture && !Equals(c.Parent, CultureInfo.InvariantCulture) && c.Parent != c) c = c.Parent;
        var name = c.EnglishName;
        return string.IsNullOrEmpty(name) ? "English" : name;
    }
}
