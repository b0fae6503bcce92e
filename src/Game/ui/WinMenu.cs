using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A menu window that lays nothing out; it only records the banner height.</summary>
public class WinMenu : Component
{
    public List<GuiTexture> guis = new();
    // design width the item pictures were drawn for
    public float baseX = 900;
    // banner height in pixels
    public float AdSize;

    public override void Start() => AdSize = AndroidInfo.getAdSize();
}
