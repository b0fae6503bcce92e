using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>An anchored toggle button: each release steps to the next picture and passes its index.</summary>
public sealed class ButtonsTgl : Buttons
{
    public List<Texture> Tgls = new();
    public int tglPos;

    public override void Awake()
    {
        gui = Object.Get<GuiTexture>();
        tglPos = 0;
        ShowPicture();
        base.Awake();
    }

    /// <summary>Shows picture p when it exists; otherwise nothing.</summary>
    public void setPos(int p)
    {
        if (p < 0 || p >= Tgls.Count) return;
        tglPos = p;
        ShowPicture();
    }

    protected override void Released()
    {
        if (Tgls.Count == 0) return;
        tglPos++;
        if (tglPos >= Tgls.Count) tglPos = 0;
        ShowPicture();
        CallTarget(methodName, tglPos);
    }

    private void ShowPicture()
    {
        if (gui is not null && tglPos < Tgls.Count) gui.Picture = Tgls[tglPos];
    }
}
