using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The title window: a title at the top and three rows of two buttons.</summary>
public sealed class WinMenuTitle : WinMenu
{
    public override void Start()
    {
        base.Start();
        WindowLayout.Apply(this, ScreenLayout.TitleAndSix);
    }
}
