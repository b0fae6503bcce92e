using System.Globalization;

namespace ToyDrive.Engine;

/// <summary>
/// Stored integer settings by key. Changes stay in memory until <see cref="Flush"/>, which writes
/// the whole file atomically (temporary file, then rename), so a crash never leaves half a file.
/// A missing, unreadable or corrupted file gives the defaults, never a crash.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly TextWriter _log;
    private bool _dirty;

    public SettingsStore(string? path, TextWriter? log = null)
    {
        _path = path;
        _log = log ?? TextWriter.Null;
        Load();
    }

    /// <summary>The file the store reads and writes, or null for memory only.</summary>
    public string? Path => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The stored value, or <paramref name="fallback"/> when the key is absent.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    /// <summary>Writes pending changes to the file. A failed write is logged and kept pending; the old file stays whole.</summary>
    public void Flush()
    {
        if (!_dirty || _path is null) { _dirty = false; return; }
        string? tmp = null;
        var created = false;
        try
        {
            var full = System.IO.Path.GetFullPath(_path);
            var dir = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            tmp = full + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                created = true;
                using var w = new StreamWriter(fs);
                foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
                    w.WriteLine(k + "=" + v.ToString(CultureInfo.InvariantCulture));
                w.Flush();
                // on disk before the rename, so a power cut leaves the old file or the new one
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, full, overwrite: true);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (created) TryDelete(tmp!);
            _log.WriteLine($"settings not saved ({e.Message})");
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // a settings file is a few lines; anything this big is not ours
    private const long MaxFileBytes = 64 * 1024;

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            if (new FileInfo(_path).Length > MaxFileBytes)
            {
                _log.WriteLine("settings file too large, using defaults");
                return;
            }
            foreach (var line in File.ReadLines(_path))
            {
                var eq = line.IndexOf('=');
                if (eq <= 0) continue;
                var key = line[..eq].Trim();
                // a damaged line is skipped; the rest of the file still counts
                if (int.TryParse(line[(eq + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
                    _values[key] = v;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            _values.Clear();
            _log.WriteLine($"settings unreadable, using defaults ({e.Message})");
        }
    }
}
