using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The help overlay: a dimmed screen with one big picture page and its line of text; a tap shows the
/// next page, a tap on the last one (or the close button) goes back to play.
/// </summary>
public static class HelpOverlay
{
    public const int SortHelp = 30;

    public static SceneObject Build(Scene scene, SceneObject controller, IReadOnlyList<HelpPage> pages)
    {
        var window = MenuWindow.Dimmer(scene, "cnvBtnMenuHelps", SortHelp);
        var page = scene.CreateObject("help page", window);
        var pe = page.Add<CanvasElement>();
        // shown at the size it was painted, so it stays sharp
        pe.Size = new Vector2(HelpPages.Width, HelpPages.Height);
        pe.AnchoredPosition = new Vector2(0, 50);
        var pictures = pages.Select(p => p.Picture).ToList();
        pe.Picture = pictures.Count > 0 ? pictures[0] : null;
        var pager = page.Add<cnvToggleHelp>();
        pager.Call_PushBtn = controller;
        pager.MethodNameEnd = "PushMenuHelpBtnBack";
        // the pictures need no reading, so both languages share them; the line below follows the language
        pager.tglsJ = pictures;
        pager.tglsE = pictures;
        pager.myImg = pe;
        var caption = scene.CreateObject("help caption", page);
        var ce = caption.Add<CanvasElement>();
        ce.AnchorMin = ce.AnchorMax = new Vector2(0.5f, 0);
        ce.Pivot = new Vector2(0.5f, 1);
        ce.AnchoredPosition = new Vector2(0, -8);
        ce.Size = new Vector2(900, 60);
        ce.Color = Palette.White with { A = 0.92f };
        ce.FontSize = 40;
        ce.TextColor = Palette.Dark;
        ce.TakesPointer = false;
        var lines = caption.Add<HelpCaption>();
        lines.pager = pager;
        lines.english = pages.Select(p => p.English).ToArray();
        lines.japanese = pages.Select(p => p.Japanese).ToArray();
        PlayButtons.Make(scene, "help close", page, new Vector2(1, 1), new Vector2(0.5f), new Vector2(-16, -16), new Vector2(96),
            Icons.Get(IconKind.Close), controller, "PushMenuHelpBtnBack", passZero: true);
        return window;
    }
}
