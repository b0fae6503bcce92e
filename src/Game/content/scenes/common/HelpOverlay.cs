using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The help overlay: a dimmed screen with one big picture page; a tap shows the next page, a tap on
/// the last one (or the close button) goes back to play.
/// </summary>
public static class HelpOverlay
{
    public const int SortHelp = 30;

    public static SceneObject Build(Scene scene, SceneObject controller, List<Texture> pagesJ, List<Texture> pagesE)
    {
        var window = MenuWindow.Dimmer(scene, "cnvBtnMenuHelps", SortHelp);
        var page = scene.CreateObject("help page", window);
        var pe = page.Add<CanvasElement>();
        pe.Size = new Vector2(960, 540);
        pe.Picture = pagesE.Count > 0 ? pagesE[0] : null;
        var pager = page.Add<cnvToggleHelp>();
        pager.Call_PushBtn = controller;
        pager.MethodNameEnd = "PushMenuHelpBtnBack";
        pager.tglsJ = pagesJ;
        pager.tglsE = pagesE;
        pager.myImg = pe;
        PlayButtons.Make(scene, "help close", page, new Vector2(1, 1), new Vector2(0.5f), new Vector2(-20, -20), new Vector2(96),
            MenuIcons.Close(), controller, "PushMenuHelpBtnBack", passZero: true);
        return window;
    }
}
