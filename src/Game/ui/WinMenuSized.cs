using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A window item that its window sizes and places, with the rest rectangle taken at creation.</summary>
public abstract class WinMenuSized : WinMenuItem
{
    // 0 left edge, 1 centred, 2 right edge
    public int LCR;

    public override void Awake()
    {
        base.Awake();
        if (gui is not null) rec = gui.PixelInset;
    }

    /// <summary>Multiplies the rest width and height by <paramref name="per"/>; returns the new height.</summary>
    public float resizeImg(float per)
    {
        rec = ScreenLayout.Scaled(rec, per);
        ApplyRest();
        return rec.Height;
    }

    public float getImgHeigth() => rec.Height;

    /// <summary>x by the horizontal anchor, y = <paramref name="h"/>.</summary>
    public void setPosition(float h)
    {
        rec.X = LCR switch
        {
            1 => (Screen.Width - rec.Width) * 0.5f,
            2 => Screen.Width - rec.Width,
            _ => 0,
        };
        rec.Y = h;
        ApplyRest();
    }

    public void setImagePos(int i)
    {
        if (i < 0 || i >= Count) return;
        tglPos = i;
        ShowPicture(i);
    }

    /// <summary>The window has laid its items out: the record's rectangle becomes the rest one, so a release
    /// never snaps the item back to its unscaled design rectangle.</summary>
    public void ResizeOk()
    {
        if (gui is not null) rec = gui.PixelInset;
    }
}
