using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A help pager: each tap shows the next page; a tap on the last page goes back to page 0 and calls the end method with 0.</summary>
public sealed class cnvToggleHelp : Component, IPointerUpHandler
{
    public SceneObject? Call_PushBtn;
    public string MethodNameEnd = "";
    public List<Texture> tglsJ = new();
    public List<Texture> tglsE = new();
    public CanvasElement? myImg;
    public int tglPos;

    public override void Awake() => myImg ??= Object.Get<CanvasElement>();

    // a tap is a release over the page it pressed
    public void OnPointerUp(PointerEvent e)
    {
        if (e.Inside) Push();
    }

    public void Push()
    {
        tglPos++;
        var pages = uguiChangeImageForLang.getLangJ(Platform) ? tglsJ : tglsE;
        if (tglPos < pages.Count)
        {
            Show(pages[tglPos]);
            return;
        }
        tglPos = 0;
        if (pages.Count > 0) Show(pages[0]);
        if (!string.IsNullOrEmpty(MethodNameEnd)) Call_PushBtn?.Call(MethodNameEnd, 0);
    }

    private void Show(Texture page)
    {
        if (myImg is not null) myImg.Picture = page;
    }
}
