using System.Diagnostics;

namespace ToyDrive.Engine;

/// <summary>
/// Opens a web page in the user's browser. Only absolute https addresses pass, and the browser is
/// started directly with the address as one argument, never through a shell.
/// </summary>
public sealed class UrlOpener
{
    private readonly Action<string> _launch;

    /// <param name="launch">Starts the browser; null uses the operating system's opener.</param>
    public UrlOpener(Action<string>? launch = null) => _launch = launch ?? LaunchWithOs;

    /// <summary>Addresses opened so far (for tests and the log).</summary>
    public List<string> Opened { get; } = new();

    /// <summary>True for an absolute https address without spaces or control characters.</summary>
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && !url.Any(ch => char.IsControl(ch) || char.IsWhiteSpace(ch));

    /// <summary>Opens the address; returns false (and does nothing) when it is not safe or the launch failed.</summary>
    public bool Open(string url)
    {
        if (!IsSafe(url)) return false;
        try
        {
            _launch(url);
            Opened.Add(url);
            return true;
        }
        catch (Exception)
        {
            // no browser, or the launcher failed: the button simply does nothing
            return false;
        }
    }

    private static void LaunchWithOs(string url)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo("explorer.exe");
        else if (OperatingSystem.IsMacOS()) psi = new ProcessStartInfo("open");
        else psi = new ProcessStartInfo("xdg-open");
        psi.ArgumentList.Add(url);
        // the opener inherits our output: redirected pipes that nobody reads would stall it or,
        // closed with the handle below, kill it with a broken pipe before the browser starts
        psi.UseShellExecute = false;
        using var p = Process.Start(psi);
    }
}
