using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// The fonts for canvas text: for each language the game writes in, the first installed font (in
/// fontconfig's order) that has a glyph for every character of that language's texts. A text is
/// drawn with the first chosen font that covers it; each font's atlas holds only the glyphs asked for
/// so far. With no such font, Raylib's built-in font draws plain ASCII, with one log line.
/// </summary>
internal sealed class TextFonts : IDisposable
{
    // glyphs are rasterised at this pixel height and scaled to the text size
    private const int AtlasPixels = 64;
    // fontconfig lists every installed font; the first few of its order are plenty
    private const int CandidatesPerLanguage = 16;

    private readonly List<FaceAtlas> _chain = new();
    private readonly FaceAtlas _builtIn;
    private readonly Dictionary<string, FaceAtlas> _byText = new();

    /// <param name="textsByLanguage">Every fixed text the game shows, by fontconfig language ("en", "ja").</param>
    public TextFonts(TextWriter log, IReadOnlyDictionary<string, string[]> textsByLanguage)
    {
        var read = new Dictionary<(string, int), FaceAtlas?>();
        foreach (var (language, texts) in textsByLanguage)
        {
            var found = FontFinder.Candidates(language, CandidatesPerLanguage).Select(c => Load(c, read)).OfType<FaceAtlas>();
            var choice = FontChoice.First(found, a => a.Coverage, texts);
            if (choice is null)
            {
                log.WriteLine($"no installed font has every glyph of the '{language}' texts: those fall back");
                continue;
            }
            if (!_chain.Contains(choice)) _chain.Add(choice);
            // the language's own glyphs from the start: no atlas rebuild when its text first shows
            foreach (var text in texts) choice.Need(text);
        }
        _builtIn = new FaceAtlas(FontCoverage.Of(Enumerable.Range(32, 95)), null, ".ttf") { Font = Raylib.GetFontDefault() };
        foreach (var atlas in _chain) atlas.Commit();
        _chain.RemoveAll(a => !a.Loaded);
    }

    /// <summary>Whether some chosen font can draw every character of <paramref name="text"/>.</summary>
    public bool CanShow(string text) => Choose(text).Coverage.Covers(text);

    /// <summary>The font this text is drawn with.</summary>
    public Font FontFor(string text) => Choose(text).Font;

    /// <summary>Makes sure the glyphs of this text will be there after the next <see cref="Commit"/>.</summary>
    public void Need(string text) => Choose(text).Need(text);

    /// <summary>Rebuilds the glyph atlases that were asked for new glyphs. Call before drawing any text this frame.</summary>
    public void Commit()
    {
        foreach (var atlas in _chain) atlas.Commit();
    }

    public static float Spacing(float pixelSize) => pixelSize * 0.02f;

    public Vector2 Measure(string text, float pixelSize) => Raylib.MeasureTextEx(FontFor(text), text, pixelSize, Spacing(pixelSize));

    private FaceAtlas Choose(string text)
    {
        if (_byText.TryGetValue(text, out var atlas)) return atlas;
        atlas = FontChoice.First(_chain, a => a.Coverage, [text]) ?? (_builtIn.Coverage.Covers(text) ? _builtIn : _chain.FirstOrDefault() ?? _builtIn);
        if (_byText.Count > 4096) _byText.Clear();
        _byText[text] = atlas;
        return atlas;
    }

    private static FaceAtlas? Load((string File, int Face) c, Dictionary<(string, int), FaceAtlas?> read)
    {
        if (read.TryGetValue(c, out var known)) return known;
        FaceAtlas? atlas = null;
        try
        {
            if (FontFile.Prepare(File.ReadAllBytes(c.File), c.Face) is { } prepared && FontCoverage.Read(prepared.Data) is { } coverage)
                atlas = new FaceAtlas(coverage, prepared.Data, prepared.FileType);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            atlas = null;
        }
        read[c] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in _chain) atlas.Dispose();
    }

    /// <summary>One font file and the atlas of the glyphs asked of it so far.</summary>
    private sealed class FaceAtlas(FontCoverage coverage, byte[]? data, string fileType) : IDisposable
    {
        private readonly SortedSet<int> _codepoints = new(Enumerable.Range(32, 95).Where(coverage.Has));
        private bool _dirty = true;

        public FontCoverage Coverage { get; } = coverage;
        public Font Font { get; set; }
        public bool Loaded { get; private set; }

        public void Need(string text)
        {
            if (data is null) return;
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 32 && Coverage.Has(rune.Value) && _codepoints.Add(rune.Value)) _dirty = true;
        }

        public void Commit()
        {
            if (!_dirty) return;
            _dirty = false;
            Rebuild();
        }

        public void Rebuild()
        {
            // an atlas of nothing but blank glyphs upsets the native rasteriser
            if (data is null || _codepoints.All(c => c == 32)) return;
            var codepoints = _codepoints.ToArray();
            var next = Raylib.LoadFontFromMemory(fileType, data, AtlasPixels, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(next) || next.GlyphCount == 0) return;
            Raylib.SetTextureFilter(next.Texture, TextureFilter.Bilinear);
            // text already queued this frame still points at the old atlas
            Rlgl.DrawRenderBatchActive();
            if (Loaded) Raylib.UnloadFont(Font);
            Font = next;
            Loaded = true;
        }

        public void Dispose()
        {
            if (Loaded) Raylib.UnloadFont(Font);
            Loaded = false;
        }
    }
}
