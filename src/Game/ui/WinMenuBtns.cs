using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A menu-window button: nudged while pressed, steps its picture on release. As a help button it turns pages and calls its method with 0 past the last one.</summary>
public sealed class WinMenuBtns : WinMenuSized
{
    public bool isHelpButton;

    public WinMenuBtns()
    {
        moveX = 2;
        moveY = -4;
    }

    public void InitTgl()
    {
        tglPos = 0;
        ShowPicture(0);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (!isHelpButton) Nudge();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        ApplyRest();
        if (isHelpButton)
        {
            tglPos++;
            if (tglPos < Count) ShowPicture(tglPos);
            else
            {
                // the last page stays shown until InitTgl
                tglPos = 0;
                call_PushBtn?.Call(methodName, 0);
            }
            return;
        }
        StepWrapping();
        CallTarget(tglPos);
    }
}
