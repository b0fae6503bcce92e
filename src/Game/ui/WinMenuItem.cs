using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// What every menu-window item shares: a picture list per language (the count always from the
/// Japanese list), the current picture, the rest rectangle and the sizing calls of its window.
/// </summary>
public abstract class WinMenuItem : Component, IPointerDownHandler, IPointerUpHandler
{
    public float moveX;
    public float moveY;
    public List<Texture> ImgJ = new();
    public List<Texture> ImgE = new();
    public SceneObject? call_PushBtn;
    public string methodName = "";
    public bool isJp;
    public int tglPos;
    public Rect rec;
    protected GuiTexture? gui;

    protected int Count => ImgJ.Count;

    public override void Awake()
    {
        gui = Object.Get<GuiTexture>();
        if (gui is not null) gui.Depth = 3;
        isJp = uguiChangeImageForLang.getLangJ(Platform);
        tglPos = 0;
        ShowPicture(0);
    }

    public abstract void OnPointerDown(PointerEvent e);
    public abstract void OnPointerUp(PointerEvent e);

    protected void ShowPicture(int i)
    {
        var list = isJp ? ImgJ : ImgE;
        // a shorter other-language list falls back to the Japanese picture
        if (i >= list.Count) list = ImgJ;
        if (gui is not null && i >= 0 && i < list.Count) gui.Picture = list[i];
    }

    protected void ApplyRest()
    {
        if (gui is not null) gui.PixelInset = rec;
    }

    protected void Nudge()
    {
        if (gui is not null) gui.PixelInset = rec with { X = rec.X + moveX, Y = rec.Y + moveY };
    }

    protected void CallTarget(int value)
    {
        if (!string.IsNullOrEmpty(methodName)) call_PushBtn?.Call(methodName, value);
    }

    /// <summary>Steps to the next picture, wrapping to 0.</summary>
    protected void StepWrapping()
    {
        tglPos++;
        if (tglPos >= Count) tglPos = 0;
        ShowPicture(tglPos);
    }
}
