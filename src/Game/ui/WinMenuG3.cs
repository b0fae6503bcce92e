using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A menu window of three items stacked and centred above the banner.</summary>
public sealed class WinMenuG3 : WinMenu
{
    public override void Start()
    {
        base.Start();
        WindowLayout.Apply(this, ScreenLayout.StackThree);
    }
}
