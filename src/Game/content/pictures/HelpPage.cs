using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>One help page: a picture and a short line in both languages.</summary>
public sealed record HelpPage(Texture Picture, string English, string Japanese)
{
    /// <summary>The text for a device language ("Japanese" gives the Japanese line, anything else English).</summary>
    public string Text(string language) => language == "Japanese" ? Japanese : English;
}
