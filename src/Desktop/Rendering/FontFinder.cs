using System.Diagnostics;

namespace ToyDrive.Desktop;

/// <summary>Asks fontconfig for an installed font that has Japanese glyphs (fixed arguments, no shell).</summary>
internal static class FontFinder
{
    /// <summary>File and face index of a font covering Japanese, or null when none is installed.</summary>
    public static (string File, int Face)? Japanese()
    {
        var output = Run("fc-match", "-f", "%{file}\n%{index}\n%{lang}\n", "sans-serif:lang=ja");
        if (output is null) return null;
        var lines = output.Split('\n');
        if (lines.Length < 3 || !File.Exists(lines[0])) return null;
        // fontconfig always answers with its best font: make sure that one really covers Japanese
        if (!lines[2].Split('|').Contains("ja")) return null;
        return (lines[0], int.TryParse(lines[1], out var face) ? face : 0);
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
