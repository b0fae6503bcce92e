using System.Numerics;
using System.Text;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// The font for canvas text: an installed font with Japanese glyphs when fontconfig finds one, holding
/// only the glyphs the game has asked for so far (ASCII from the start, more added as new text shows
/// up); otherwise Raylib's built-in font, with one log line.
/// </summary>
internal sealed class TextFonts : IDisposable
{
    // glyphs are rasterised at this pixel height and scaled to the text size
    private const int AtlasPixels = 64;

    private readonly byte[]? _data;
    private readonly string _fileType = ".ttf";
    private readonly SortedSet<int> _codepoints = new();
    private Font _font;
    private bool _ownFont;
    private bool _dirty;

    public TextFonts(TextWriter log)
    {
        for (var c = 32; c < 127; c++) _codepoints.Add(c);
        if (FontFinder.Japanese() is { } found && Read(found.File, found.Face) is { } prepared)
        {
            (_data, _fileType) = prepared;
            Rebuild();
        }
        if (!_ownFont)
        {
            log.WriteLine("no font with Japanese glyphs found through fontconfig: text uses the built-in font");
            _font = Raylib.GetFontDefault();
        }
    }

    public Font Font => _font;

    /// <summary>Makes sure the glyphs of this text will be there after the next <see cref="Commit"/>.</summary>
    public void Need(string text)
    {
        if (_data is null) return;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && _codepoints.Add(rune.Value)) _dirty = true;
    }

    /// <summary>Rebuilds the glyph atlas when new glyphs were asked for. Call before drawing any text this frame.</summary>
    public void Commit()
    {
        if (!_dirty) return;
        _dirty = false;
        Rebuild();
    }

    public static float Spacing(float pixelSize) => pixelSize * 0.02f;

    public Vector2 Measure(string text, float pixelSize) => Raylib.MeasureTextEx(_font, text, pixelSize, Spacing(pixelSize));

    private static (byte[] Data, string FileType)? Read(string file, int face)
    {
        try
        {
            return FontFile.Prepare(File.ReadAllBytes(file), face);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Rebuild()
    {
        if (_data is null) return;
        var codepoints = _codepoints.ToArray();
        var next = Raylib.LoadFontFromMemory(_fileType, _data, AtlasPixels, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(next) || next.GlyphCount == 0) return;
        Raylib.SetTextureFilter(next.Texture, TextureFilter.Bilinear);
        // text already queued this frame still points at the old atlas
        Rlgl.DrawRenderBatchActive();
        if (_ownFont) Raylib.UnloadFont(_font);
        _font = next;
        _ownFont = true;
    }

    public void Dispose()
    {
        if (_ownFont) Raylib.UnloadFont(_font);
        _ownFont = false;
    }
}
