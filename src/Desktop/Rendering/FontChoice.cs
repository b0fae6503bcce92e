namespace ToyDrive.Desktop;

/// <summary>
/// Chooses fonts by what they cover: for a language, the first of fontconfig's candidates that has a
/// glyph for every character of every text of that language; for a text, the first chosen font that
/// covers it. Candidates are looked at lazily, in order, so only the fonts up to the choice are read.
/// </summary>
public static class FontChoice
{
    public static T? First<T>(IEnumerable<T> fonts, Func<T, FontCoverage> coverage, IReadOnlyCollection<string> texts) where T : class
    {
        foreach (var font in fonts)
        {
            var c = coverage(font);
            if (texts.All(c.Covers)) return font;
        }
        return null;
    }
}
