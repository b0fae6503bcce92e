using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// the game's own lower-case class name
#pragma warning disable CS8981

/// <summary>
/// The touch relay on the full-screen panel under the buttons: press, drag and release reach the
/// controller as "MDown", "MDrag" and "MOver" with the current pointer position.
/// </summary>
public sealed class inputter : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public SceneObject? call_PushBtn;
    public bool useOrgMethod;
    public string orgMethod_Down = "";
    public string orgMethod_Drag = "";
    public string orgMethod_Over = "";

    private bool _held;
    private long _draggedFrame = -1;

    public void OnPointerDown(PointerEvent e)
    {
        _held = true;
        Send(orgMethod_Down, "MDown");
    }

    public void OnDrag(PointerEvent e)
    {
        _draggedFrame = Time.FrameCount;
        Send(orgMethod_Drag, "MDrag");
    }

    public void OnPointerUp(PointerEvent e)
    {
        _held = false;
        Send(orgMethod_Over, "MOver");
    }

    // the canvas follows the first finger only; a second finger moving alone still drags the pinch
    public override void Update()
    {
        if (!_held || _draggedFrame == Time.FrameCount || Input.TouchCount < 2) return;
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i] is { Id: not 0, Phase: TouchPhase.Moved })
            {
                Send(orgMethod_Drag, "MDrag");
                return;
            }
    }

    private void Send(string custom, string fallback)
    {
        var name = useOrgMethod && !string.IsNullOrEmpty(custom) ? custom : fallback;
        call_PushBtn?.Call(name, Input.MousePosition);
    }
}
