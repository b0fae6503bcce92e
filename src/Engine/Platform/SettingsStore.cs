namespace ToyDrive.Engine;

/// <summary>
/// Stored integer settings by key. Changes stay in memory until <see cref="Flush"/>, which writes
/// the whole file atomically (see <see cref="SettingsFile"/>), so a crash never leaves half a file.
/// Another copy of the game may save the same file: a flush lays this copy's changes over what the
/// file holds by then, so neither copy undoes the other's. A missing, unreadable, corrupted or odd
/// file (a FIFO, a device, something huge) gives the defaults, never a crash or a hang.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    // changes since the last flush; null marks a deleted key
    private readonly Dictionary<string, int?> _changes = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly TextWriter _log;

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
        _changes[key] = value;
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _changes[key] = null;
    }

    /// <summary>Writes pending changes to the file. A failed write is logged and kept pending; the old file stays whole.</summary>
    public void Flush()
    {
        if (_changes.Count == 0) return;
        if (_path is null) { _changes.Clear(); return; }
        try
        {
            using (SettingsFile.SaveTurn(_path))
                SettingsFile.Write(_path, Merged());
            _changes.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.WriteLine($"settings not saved ({e.Message})");
        }
    }

    // what the file holds now (another copy may have saved since we loaded) with our changes on top;
    // a file that cannot be read gives way to what this copy knows
    private Dictionary<string, int> Merged()
    {
        var merged = new Dictionary<string, int>(StringComparer.Ordinal);
        if (SettingsFile.Read(_path!, merged, out _) != SettingsFile.Outcome.Read)
        {
            merged.Clear();
            foreach (var (k, v) in _values) merged[k] = v;
        }
        foreach (var (k, v) in _changes)
        {
            if (v is { } value) merged[k] = value;
            else merged.Remove(k);
        }
        return merged;
    }

    private void Load()
    {
        if (_path is null) return;
        if (SettingsFile.Read(_path, _values, out var why) == SettingsFile.Outcome.Refused)
        {
            _values.Clear();
            _log.WriteLine(why);
        }
    }
}
