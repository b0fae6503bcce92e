namespace ToyDrive.Game.Content;

/// <summary>Every fixed line of text the game shows, by language, so the window can pick fonts that draw them all.</summary>
public static class ShownTexts
{
    public const string LinkFailedEnglish = "The page could not be opened.";
    public const string LinkFailedJapanese = "ページを ひらけませんでした";

    /// <summary>The lines of each language, keyed by fontconfig's language names.</summary>
    public static IReadOnlyDictionary<string, string[]> ByLanguage() => new Dictionary<string, string[]>
    {
        // the English font draws every plain ASCII text as well
        ["en"] = [PrintableAscii, LinkFailedEnglish, .. HelpPages.Lines(japanese: false)],
        ["ja"] = [LinkFailedJapanese, .. HelpPages.Lines(japanese: true)],
    };

    private static readonly string PrintableAscii = string.Concat(Enumerable.Range(32, 95).Select(c => (char)c));
}
