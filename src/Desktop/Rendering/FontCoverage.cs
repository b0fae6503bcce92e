using System.Buffers.Binary;

namespace ToyDrive.Desktop;

/// <summary>
/// Which characters a font face has glyphs for, read from its character map ('cmap' table, the
/// Unicode subtables of format 4 and 12). A fallback font made for one script may lack even the
/// Latin letters, so a font is chosen by what it covers, not by the language it claims.
/// </summary>
public sealed class FontCoverage
{
    private readonly HashSet<int> _codepoints;

    private FontCoverage(HashSet<int> codepoints) => _codepoints = codepoints;

    /// <summary>A coverage of exactly these characters (the built-in font's, or a test's).</summary>
    public static FontCoverage Of(IEnumerable<int> codepoints) => new(new HashSet<int>(codepoints));

    public int Count => _codepoints.Count;

    public bool Has(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Whether every character of <paramref name="text"/> has a glyph (line breaks need none).</summary>
    public bool Covers(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !Has(rune.Value)) return false;
        return true;
    }

    /// <summary>The characters of <paramref name="text"/> that have a glyph.</summary>
    public int CoveredCount(string text) => text.EnumerateRunes().Count(r => r.Value < 32 || Has(r.Value));

    /// <summary>The coverage of a standalone face (as <see cref="FontFile.Prepare"/> gives it), or null when it has no usable map.</summary>
    public static FontCoverage? Read(ReadOnlySpan<byte> face)
    {
        try
        {
            return Parse(face);
        }
        catch (ArgumentOutOfRangeException)
        {
            // a map pointing past the end of the file
            return null;
        }
    }

    private static FontCoverage? Parse(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        int tables = U16(font, 4);
        var cmap = -1;
        for (var i = 0; i < tables; i++)
            if (U32(font, 12 + 16 * i) == 0x636D6170) cmap = (int)U32(font, 12 + 16 * i + 8);
        if (cmap < 0) return null;
        int subtables = U16(font, cmap + 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < subtables; i++)
        {
            int platform = U16(font, cmap + 4 + 8 * i), encoding = U16(font, cmap + 4 + 8 * i + 2);
            var at = cmap + (int)U32(font, cmap + 4 + 8 * i + 4);
            int format = U16(font, at);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank) (best, bestRank) = (at, rank);
        }
        if (best < 0) return null;
        var codepoints = new HashSet<int>();
        if (bestRank == 2) Format12(font, best, codepoints);
        else Format4(font, best, codepoints);
        return new FontCoverage(codepoints);
    }

    // segments of consecutive characters, each mapped to consecutive glyphs
    private static void Format12(ReadOnlySpan<byte> f, int at, HashSet<int> into)
    {
        var groups = U32(f, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var o = at + 16 + 12 * g;
            uint start = U32(f, o), end = Math.Min(U32(f, o + 4), 0x10FFFF), glyph = U32(f, o + 8);
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) into.Add((int)c);
        }
    }

    // segments of the basic plane; a character whose glyph works out to 0 has none
    private static void Format4(ReadOnlySpan<byte> f, int at, HashSet<int> into)
    {
        var segments = U16(f, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s);
            var delta = (short)U16(f, deltas + 2 * s);
            int rangeOffset = U16(f, ranges + 2 * s);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var g = U16(f, ranges + 2 * s + rangeOffset + 2 * (c - start));
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) into.Add(c);
            }
        }
    }

    private static ushort U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}
