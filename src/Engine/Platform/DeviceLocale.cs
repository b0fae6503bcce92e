namespace ToyDrive.Engine;

/// <summary>
/// The device's language read from the POSIX locale variables, for a program that leaves the
/// culture data out (invariant globalization): then every culture is the invariant one, and only
/// the environment still says what the user reads.
/// </summary>
public static class DeviceLocale
{
    // the ones the game tells apart, and a few common neighbours; any other reads as English
    private static readonly Dictionary<string, string> EnglishNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ja"] = "Japanese", ["en"] = "English", ["zh"] = "Chinese", ["ko"] = "Korean", ["fr"] = "French",
        ["de"] = "German", ["es"] = "Spanish", ["it"] = "Italian", ["pt"] = "Portuguese", ["nl"] = "Dutch",
        ["ru"] = "Russian",
    };

    /// <summary>
    /// The messages locale as the C library picks it: <c>LC_ALL</c>, else <c>LC_MESSAGES</c>, else
    /// <c>LANG</c>; the first entry of a <c>LANGUAGE</c> list wins over them unless the locale is plain C.
    /// </summary>
    public static string? Messages(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable).FirstOrDefault(v => !string.IsNullOrEmpty(v));
        if (locale is null || IsPlainC(locale)) return locale;
        var preferred = variable("LANGUAGE")?.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return string.IsNullOrEmpty(preferred) ? locale : preferred;
    }

    /// <summary>"Japanese" for "ja_JP.UTF-8", "English" for "C", an unknown or a missing locale.</summary>
    public static string LanguageOf(string? locale)
    {
        if (string.IsNullOrEmpty(locale) || IsPlainC(locale)) return "English";
        var code = locale.Split('_', '-', '.', '@')[0];
        return EnglishNames.GetValueOrDefault(code, "English");
    }

    private static bool IsPlainC(string locale) => locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal);
}
