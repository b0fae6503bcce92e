using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Turns a touch on the house banner into a tap only when the finger was hardly dragged: each drag
/// event adds its whole distance from the press point, and more than 10 pixels in all cancels the tap.
/// </summary>
public sealed class BannerInputter : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public bool interactable;
    public SceneObject? callObject;
    public string methodName = "";
    public Vector3 mousePos;
    // pixels
    public float mvLength;

    public void OnPointerDown(PointerEvent e)
    {
        if (!interactable) return;
        mvLength = 0;
        mousePos = new Vector3(e.Position, 0);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!interactable) return;
        mvLength += Vector3.Distance(mousePos, new Vector3(e.Position, 0));
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!interactable || mvLength > 10) return;
        if (!string.IsNullOrEmpty(methodName)) callObject?.Call(methodName);
    }
}
