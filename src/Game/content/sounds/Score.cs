namespace ToyDrive.Game.Content;

/// <summary>
/// A melody written as text: "E5:2 G5:2 r:2 C6:4" — a note name (or r for a rest) and its length
/// in eighth notes. Gives (start in eighths, length in eighths, MIDI note) for every note.
/// </summary>
internal static class Score
{
    public static List<(int Start, int Length, int Midi)> Parse(string text)
    {
        var notes = new List<(int, int, int)>();
        var at = 0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var length = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
            if (parts[0] != "r") notes.Add((at, length, Midi(parts[0])));
            at += length;
        }
        return notes;
    }

    /// <summary>"C5" → 72, "F#3" → 54.</summary>
    public static int Midi(string name)
    {
        var pitch = "C D EF G A B".IndexOf(char.ToUpperInvariant(name[0]));
        var i = 1;
        if (name.Length > 2 && name[1] == '#') { pitch++; i++; }
        var octave = name[i] - '0';
        return 12 * (octave + 1) + pitch;
    }
}
