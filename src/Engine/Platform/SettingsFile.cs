using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace ToyDrive.Engine;

/// <summary>
/// The settings file on disk: "key=value" lines. Reading takes only a regular file, at most
/// <see cref="MaxBytes"/> of it. Writing goes to a temporary file of its own in the same folder,
/// flushed to disk and renamed over the old one, so readers and other copies of the game only
/// ever see a whole file.
/// </summary>
internal static class SettingsFile
{
    // a settings file is a few lines; anything this big is not ours
    public const int MaxBytes = 64 * 1024;

    // a file met while another copy replaces it is tried again for a quarter of a second
    private const int RetryWindowMilliseconds = 250;
    private const int RetryMilliseconds = 10;

    // a temporary file is "<name>.<process id>.<unique>.tmp"
    private const string TempSuffix = ".tmp";

    /// <summary>What reading found.</summary>
    public enum Outcome { Read, Missing, Refused }

    /// <summary>Reads the file; on <see cref="Outcome.Refused"/> one line says why in <paramref name="why"/>.</summary>
    public static Outcome Read(string path, Dictionary<string, int> into, out string? why)
    {
        why = null;
        var until = Environment.TickCount64 + RetryWindowMilliseconds;
        while (true)
        {
            var again = Environment.TickCount64 < until;
            if (FileKind.NotRegular(path) is { } kind)
            {
                why = $"settings file is {kind}, using defaults";
                return Outcome.Refused;
            }
            byte[] bytes;
            int length;
            try
            {
                if (!File.Exists(path)) return Outcome.Missing;
                (bytes, length) = ReadBounded(path);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                return Outcome.Missing;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (again) { Thread.Sleep(RetryMilliseconds); continue; }
                why = $"settings unreadable, using defaults ({e.Message})";
                return Outcome.Refused;
            }
            if (length > MaxBytes)
            {
                why = "settings file too large, using defaults";
                return Outcome.Refused;
            }
            // our saves end in a line break and appear whole; a file without one is caught while
            // something else (an editor, an older copy of the game) is still writing it
            if (length > 0 && bytes[length - 1] != (byte)'\n' && again)
            {
                Thread.Sleep(RetryMilliseconds);
                continue;
            }
            Parse(Encoding.UTF8.GetString(bytes, 0, length), into);
            return Outcome.Read;
        }
    }

    // one byte more than the limit tells a file that is too large, whatever length it claims
    private static (byte[] Bytes, int Length) ReadBounded(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var buffer = new byte[MaxBytes + 1];
        var length = 0;
        int n;
        while (length < buffer.Length && (n = fs.Read(buffer, length, buffer.Length - length)) > 0) length += n;
        return (buffer, length);
    }

    private static void Parse(string text, Dictionary<string, int> into)
    {
        foreach (var line in text.Split('\n'))
        {
            var eq = line.IndexOf('=');
            if (eq <= 0) continue;
            var key = line[..eq].Trim();
            // a damaged line is skipped; the rest of the file still counts
            if (int.TryParse(line[(eq + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
                into[key] = v;
        }
    }

    // a save takes milliseconds; a turn held longer than this is not worth waiting for
    private static readonly TimeSpan TurnWait = TimeSpan.FromSeconds(2);
    private const int TurnRetryMilliseconds = 5;

    /// <summary>
    /// Waits until no other copy of the game is saving this file, and keeps the others waiting until
    /// disposed, so a save can read the file, lay its changes over it and write it back without
    /// losing another copy's save made in between. The lock file stays beside the settings file; the
    /// system lets go of it when a copy dies. Null when the turn cannot be had (the save goes ahead).
    /// </summary>
    public static IDisposable? SaveTurn(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var until = DateTime.UtcNow + TurnWait;
        while (true)
        {
            try { return new FileStream(full + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (IOException) when (DateTime.UtcNow < until && !Directory.Exists(full + ".lock")) { Thread.Sleep(TurnRetryMilliseconds); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
    }

    /// <summary>Writes the whole file atomically. Throws the I/O error when it cannot; the old file then stays as it was.</summary>
    public static void Write(string path, IEnumerable<KeyValuePair<string, int>> values)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        RemoveLeftovers(full);
        var tmp = $"{full}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var text = new StringBuilder();
                foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                    text.Append(k).Append('=').Append(v.ToString(CultureInfo.InvariantCulture)).Append('\n');
                fs.Write(Encoding.UTF8.GetBytes(text.ToString()));
                // on disk before the rename, so a power cut leaves the old file or the new one
                fs.Flush(flushToDisk: true);
            }
            MoveIntoPlace(tmp, full);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    // a reader holding the old file open can make the replacing rename fail for a moment (Windows)
    private static void MoveIntoPlace(string tmp, string full)
    {
        var until = Environment.TickCount64 + RetryWindowMilliseconds;
        while (true)
        {
            try
            {
                File.Move(tmp, full, overwrite: true);
                return;
            }
            catch (IOException) when (Environment.TickCount64 < until && !Directory.Exists(full))
            {
                Thread.Sleep(RetryMilliseconds);
            }
        }
    }

    // no save takes this long: an older temporary file is left over whoever made it
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    /// <summary>Removes temporary files left by saves that were killed: their process is gone, or they are old.</summary>
    private static void RemoveLeftovers(string full)
    {
        var dir = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(dir)) return;
        var prefix = Path.GetFileName(full) + ".";
        foreach (var file in Directory.EnumerateFiles(dir, prefix + "*" + TempSuffix))
        {
            var middle = Path.GetFileName(file)[prefix.Length..^TempSuffix.Length];
            var dot = middle.IndexOf('.');
            if (dot > 0 && int.TryParse(middle[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                && (!IsRunning(pid) || DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > LeftoverAge))
                TryDelete(file);
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
