using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The full-screen touch panel at the back of the pixel layer: press, drag and release reach the
/// target as "MDown", "MDrag" and "MOver" with the pointer's screen position.
/// </summary>
public sealed class ButtonAlls : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public SceneObject? call_PushBtn;
    private GuiTexture? _gui;
    private int _screenVersion = -1;

    public override void Awake()
    {
        _gui = Object.Get<GuiTexture>();
        Cover();
    }

    public override void Update()
    {
        if (_screenVersion != Screen.Version) Cover();
    }

    private void Cover()
    {
        _screenVersion = Screen.Version;
        if (_gui is null) return;
        _gui.Depth = 0;
        _gui.PixelInset = new Rect(0, 0, Screen.Width, Screen.Height);
    }

    public void OnPointerDown(PointerEvent e) => call_PushBtn?.Call("MDown", new Vector3(e.Position, 0));
    public void OnDrag(PointerEvent e) => call_PushBtn?.Call("MDrag", new Vector3(e.Position, 0));
    public void OnPointerUp(PointerEvent e) => call_PushBtn?.Call("MOver", new Vector3(e.Position, 0));
}
