namespace ToyDrive.Engine;

/// <summary>A component that hears the finger going down on its object's canvas widget.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
