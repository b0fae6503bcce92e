using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The line of text under the help picture: the current page's line in the device's language, when it can be drawn.</summary>
public sealed class HelpCaption : Component
{
    public cnvToggleHelp? pager;
    public string[] english = [];
    public string[] japanese = [];
    private CanvasElement? _text;

    public override void Awake() => _text = Object.Get<CanvasElement>();

    public override void Update()
    {
        if (pager is null || _text is null) return;
        // with no font for the Japanese lines, the English ones rather than an empty bar
        var lines = uguiChangeImageForLang.getLangJ(Platform) && japanese.All(Platform.CanShowText) ? japanese : english;
        _text.Text = pager.tglPos >= 0 && pager.tglPos < lines.Length ? lines[pager.tglPos] : "";
    }
}
