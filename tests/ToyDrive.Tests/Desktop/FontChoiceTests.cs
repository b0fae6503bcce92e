/*
 * Checks how a font is picked for the game's texts and how its set of characters is read from font
 * bytes. The choice tests pass FontChoice.First an ordered list of candidates, a way to get their
 * coverage and the lines to show, and expect the first candidate that has every glyph, or null.
 * The coverage tests build a tiny font in memory with FontWithMap, which wraps the character map
 * from Format4 or Format12, and give it to FontCoverage.Read. Both maps describe nearly the same
 * characters, so one test can serve the two formats.
 */
using System.Buffers.Binary;
using ToyDrive.Desktop;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Desktop;

public class FontChoiceTests
{
    // a fallback font made for Japanese: kana, kanji, full-width forms and the space, but not one Latin letter
    private static readonly FontCoverage CjkFallback = FontCoverage.Of(
        new[] { 32 }.Concat(Enumerable.Range(0x3000, 0x100)).Concat(Enumerable.Range(0x4E00, 0x5200)).Concat(Enumerable.Range(0xFF00, 0xF0)));
    /// <summary>
    /// Runs from 32 to 126 and from 0xA0 to 0x1FF, so it has no kana or kanji and cannot pass for
    /// the Japanese font.
    /// </summary>
    private static readonly FontCoverage Latin = FontCoverage.Of(Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x160)));

    private sealed record Font(string Name, FontCoverage Coverage);

    public static TheoryData<bool> Languages => new() { false, true };

    [Theory]
    [MemberData(nameof(Languages))]
    public void CjkFallbackOfferedFirst_EveryLineOfEveryLanguageGetsAFontWithAllItsGlyphs(bool japanese)
    {
        // the order fontconfig gives on a desktop that offers the fallback font first, for either language
        Font[] candidates = [new("fallback", CjkFallback), new("latin", Latin)];
        var lines = ShownTexts.ByLanguage()[japanese ? "ja" : "en"];
        var chosen = FontChoice.First(candidates, f => f.Coverage, lines);
        Assert.NotNull(chosen);
        // The fallback stands first in the list, so English gets "latin" only if a candidate
        // lacking some glyphs is passed over.
        Assert.Equal(japanese ? "fallback" : "latin", chosen.Name);
        foreach (var line in lines)
            Assert.True(chosen.Coverage.Covers(line), $"'{line}' misses glyphs in {chosen.Name}");
        // and when drawn, each line finds a font of the chain that has all of it
        var chain = new[] { FontChoice.First(candidates, f => f.Coverage, ShownTexts.ByLanguage()["en"])!, FontChoice.First(candidates, f => f.Coverage, ShownTexts.ByLanguage()["ja"])! };
        // The chain holds the English choice before the Japanese one. Asking line by line shows
        // that a line needs one complete font, not glyphs gathered from several.
        foreach (var line in lines) Assert.NotNull(FontChoice.First(chain, f => f.Coverage, [line]));
    }

    [Fact]
    public void NoCandidateCoversTheTexts_NoChoice()
    {
        // A font that covers part of the lines is not returned as a next best; the answer is null,
        // as it is for an empty list.
        Assert.Null(FontChoice.First([new Font("latin", Latin)], f => f.Coverage, HelpPages.Lines(japanese: true)));
        Assert.Null(FontChoice.First(Array.Empty<Font>(), f => f.Coverage, ["A"]));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void Coverage_ReadsTheCharacterMap(int format)
    {
        var coverage = FontCoverage.Read(FontWithMap(format))!;
        Assert.True(coverage.Covers("ABC"));
        Assert.False(coverage.Has('D'));
        Assert.True(coverage.Has(0x3042));
        // Format 12 maps the whole range 0x3042 to 0x3044, so 0x3043 has a glyph there. In format
        // 4 its looked-up glyph is 0, which counts as missing.
        Assert.Equal(format == 4, !coverage.Has(0x3043));
        Assert.True(coverage.Has(0x3044));
        // The line break has no entry in the map, yet it must not make a text count as uncovered.
        Assert.True(coverage.Covers("AB\n"));
    }

    [Fact]
    public void Coverage_OfSomethingThatIsNoFont_IsNull()
    {
        Assert.Null(FontCoverage.Read("not a font"u8));
        var cut = FontWithMap(4);
        // The whole font is 86 bytes and the cut leaves 66, while the directory still promises a
        // table that ends at 86.
        Assert.Null(FontCoverage.Read(cut.AsSpan(0, cut.Length - 20)));
    }

    // one table, 'cmap', with one Unicode subtable: A to C, and あ ぃ い (format 4 leaves ぃ without a glyph)
    private static byte[] FontWithMap(int format)
    {
        var map = format == 4 ? Format4() : Format12();
        // The 28 bytes are a 12-byte font header and one 16-byte table record; the 12 are the
        // 4-byte 'cmap' header and one 8-byte encoding record.
        var font = new byte[28 + 12 + map.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "cmap"u8.CopyTo(font.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)(12 + map.Length));
        var cmap = font.AsSpan(28);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[4..], 3);
        // The encoding has to suit the format: 1 goes with the 16-bit map, 10 with the 32-bit one.
        BinaryPrimitives.WriteUInt16BigEndian(cmap[6..], (ushort)(format == 4 ? 1 : 10));
        BinaryPrimitives.WriteUInt32BigEndian(cmap[8..], 12);
        map.CopyTo(cmap[12..]);
        return font;
    }

    private static byte[] Format4()
    {
        ushort[] ends = ['C', 0x3044, 0xFFFF], starts = ['A', 0x3042, 0xFFFF];
        // Added to the character modulo 65536: 'A' + 1 - 'A' is glyph 1 and 'C' gives 3. In the
        // closing segment 0xFFFF + 1 wraps to 0, no glyph.
        short[] deltas = [1 - 'A', 0, 1];
        // the second segment looks its glyphs up: two entries on from its own offset word
        ushort[] offsets = [0, 4, 0];
        // An offset of 4 bytes from the second offset word skips the third and lands on the 5, so
        // 0x3042, 0x3043 and 0x3044 get 5, 0 and 6.
        ushort[] glyphs = [5, 0, 6];
        // Word 3 is twice the number of segments, here 2 * 3. The length and search fields stay
        // zero, so the test counts on a reader that does not need them.
        var words = new List<ushort> { 4, 0, 0, 6, 0, 0, 0 };
        words.AddRange(ends);
        // The format has a padding word between the end codes and the start codes; without it the
        // later arrays would be read one word off.
        words.Add(0);
        words.AddRange(starts);
        words.AddRange(deltas.Select(d => (ushort)d));
        words.AddRange(offsets);
        words.AddRange(glyphs);
        var b = new byte[words.Count * 2];
        for (var i = 0; i < words.Count; i++) BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(2 * i), words[i]);
        return b;
    }

    private static byte[] Format12()
    {
        (uint Start, uint End, uint Glyph)[] groups = [('A', 'C', 1), (0x3042, 0x3044, 5)];
        // A 16-byte header and 12 bytes for a group, so two groups take 40 bytes.
        var b = new byte[16 + 12 * groups.Length];
        BinaryPrimitives.WriteUInt16BigEndian(b, 12);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(4), (uint)b.Length);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(12), (uint)groups.Length);
        for (var g = 0; g < groups.Length; g++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16 + 12 * g), groups[g].Start);
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20 + 12 * g), groups[g].End);
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(24 + 12 * g), groups[g].Glyph);
        }
        return b;
    }
}
