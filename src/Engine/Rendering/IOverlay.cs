namespace ToyDrive.Engine;

/// <summary>Immediate screen drawing after the cameras and the canvas. Rectangles are pixels, origin lower-left.</summary>
public interface IOverlay
{
    /// <summary>Fills a rectangle with a colour, or with a picture tinted by it.</summary>
    void Draw(Rect pixels, Color color, Texture? picture = null);
}
