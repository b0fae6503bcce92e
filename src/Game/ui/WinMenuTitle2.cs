using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>An item of the title window. It moves when pressed only once its window has laid it out; a label ignores presses.</summary>
public sealed class WinMenuTitle2 : WinMenuItem
{
    public bool isLabel;
    // the window has finished its layout
    public bool isButtonMoveOk;

    public WinMenuTitle2()
    {
        moveX = 1;
        moveY = -5;
    }

    public void ResizeOk()
    {
        if (gui is not null) rec = gui.PixelInset;
        isButtonMoveOk = true;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (isLabel || !isButtonMoveOk) return;
        Nudge();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (isLabel) return;
        if (isButtonMoveOk) ApplyRest();
        StepWrapping();
        CallTarget(tglPos);
    }
}
