namespace ToyDrive.Engine;

/// <summary>A component that hears every frame the pressing finger moves, wherever it is on the screen.</summary>
public interface IPointerDragHandler
{
    void OnDrag(PointerEvent e);
}
