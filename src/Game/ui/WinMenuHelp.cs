using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A help page of a menu window: no visible press; each release shows the next page and passes its index.</summary>
public sealed class WinMenuHelp : WinMenuSized
{
    public override void OnPointerDown(PointerEvent e) { }

    public override void OnPointerUp(PointerEvent e)
    {
        ApplyRest();
        StepWrapping();
        CallTarget(tglPos);
    }
}
