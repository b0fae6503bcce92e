namespace ToyDrive.Engine;

/// <summary>A component that hears the pressing finger lift; <see cref="PointerEvent.Inside"/> tells a click from a slide-off.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
