using System.Runtime.InteropServices;

namespace ToyDrive.Desktop;

/// <summary>
/// Ctrl+C in a terminal and the session ending (SIGTERM) close the game the way the window's close
/// button does, so the settings and the window's size are kept. A second signal ends it at once.
/// </summary>
internal static class StopSignals
{
    private static volatile bool _asked;
    private static readonly List<PosixSignalRegistration> Registrations = new();

    public static bool Asked => _asked;

    public static void Install()
    {
        if (Registrations.Count > 0) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try { Registrations.Add(PosixSignalRegistration.Create(signal, Stop)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    private static void Stop(PosixSignalContext context)
    {
        if (_asked) return;
        _asked = true;
        context.Cancel = true;
    }
}
