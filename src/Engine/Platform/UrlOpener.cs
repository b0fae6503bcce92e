using System.Diagnostics;

namespace ToyDrive.Engine;

/// <summary>
/// Opens a web page in the user's browser. Only absolute https addresses pass, and the browser is
/// started directly with the address as one argument, never through a shell. Every address that
/// could not be opened (refused, no opener, or an opener that gave up) counts in
/// <see cref="Failures"/>, so the screen can say so; the first failure's reason is logged once.
/// </summary>
public sealed class UrlOpener
{
    private readonly Func<string, Process?> _launch;
    private int _failures;
    private int _logged;

    /// <param name="launch">Starts the browser; null uses the operating system's opener.</param>
    public UrlOpener(Action<string>? launch = null)
        : this(launch is null ? LaunchWithOs : url => { launch(url); return null; })
    {
    }

    private UrlOpener(Func<string, Process?> launch) => _launch = launch;

    /// <summary>An opener whose launcher hands back the opener process, whose exit code then tells whether a browser took the page.</summary>
    public static UrlOpener Watching(Func<string, Process?> launch) => new(launch);

    /// <summary>Addresses handed to the browser so far (for tests and the log).</summary>
    public List<string> Opened { get; } = new();

    /// <summary>Addresses that could not be opened so far; an opener that fails later counts when it ends.</summary>
    public int Failures => Volatile.Read(ref _failures);

    /// <summary>Where the reason of the first failure is written.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>True for an absolute https address without spaces or control characters.</summary>
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && !url.Any(ch => char.IsControl(ch) || char.IsWhiteSpace(ch));

    /// <summary>Opens the address without waiting for the browser; false when it is not safe or could not be launched.</summary>
    public bool Open(string url)
    {
        if (!IsSafe(url))
        {
            Fail("refused to open an address that is not plain https");
            return false;
        }
        Process? opener;
        try
        {
            opener = _launch(url);
        }
        catch (Exception e)
        {
            Fail("no web browser could be opened: " + e.Message);
            return false;
        }
        Opened.Add(url);
        if (opener is not null) WatchOpener(opener);
        return true;
    }

    // the opener hands the address on and ends; an error code means no browser took it
    private void WatchOpener(Process opener)
    {
        var name = opener.StartInfo.FileName;
        // raised on a pool thread: nothing in here may throw
        opener.Exited += (_, _) =>
        {
            int code;
            try { code = opener.ExitCode; }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException) { code = 0; }
            opener.Dispose();
            if (code != 0) Fail($"the browser opener {name} ended with code {code}");
        };
        try { opener.EnableRaisingEvents = true; }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { opener.Dispose(); }
    }

    private void Fail(string reason)
    {
        Interlocked.Increment(ref _failures);
        if (Interlocked.Exchange(ref _logged, 1) == 0) Log?.Invoke(reason);
    }

    private static Process? LaunchWithOs(string url)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo("explorer.exe");
        else if (OperatingSystem.IsMacOS()) psi = new ProcessStartInfo("open");
        else psi = new ProcessStartInfo("xdg-open");
        psi.ArgumentList.Add(url);
        // the opener inherits our output: redirected pipes that nobody reads would stall it or,
        // closed early, kill it with a broken pipe before the browser starts
        psi.UseShellExecute = false;
        var opener = Process.Start(psi);
        // explorer.exe ends with 1 even when the page opened: only the other openers' codes tell
        if (OperatingSystem.IsWindows())
        {
            opener?.Dispose();
            return null;
        }
        return opener;
    }
}
