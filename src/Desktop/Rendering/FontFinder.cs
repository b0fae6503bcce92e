using System.Diagnostics;

namespace ToyDrive.Desktop;

/// <summary>Asks fontconfig for installed fonts (fixed arguments, no shell).</summary>
internal static class FontFinder
{
    /// <summary>
    /// File and face of the fonts fontconfig would use for <paramref name="language"/> (e.g. "en", "ja"),
    /// best first, at most <paramref name="max"/>; empty when fontconfig is missing.
    /// </summary>
    public static List<(string File, int Face)> Candidates(string language, int max)
    {
        var list = new List<(string, int)>();
        var output = Run("fc-match", "-s", "-f", "%{file}|%{index}\n", "sans-serif:lang=" + language);
        if (output is null) return list;
        foreach (var line in output.Split('\n'))
        {
            var bar = line.LastIndexOf('|');
            if (bar <= 0 || !File.Exists(line[..bar])) continue;
            var face = int.TryParse(line[(bar + 1)..], out var f) ? f : 0;
            if (!list.Contains((line[..bar], face))) list.Add((line[..bar], face));
            if (list.Count >= max) break;
        }
        return list;
    }

    private static string? Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start);
            if (p is null) return null;
            var text = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 ? text.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
