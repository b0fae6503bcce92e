namespace ToyDrive.Engine;

/// <summary>
/// One flat thing for the renderer to draw, in screen pixels with the origin lower-left.
/// <see cref="Pixels"/> is the unrotated rectangle; it turns by <see cref="Rotation"/> degrees about its own
/// centre, counter-clockwise on screen for positive values. The picture (or, without one, a plain panel)
/// is tinted by <see cref="Color"/>; the text, when there is any, goes on top, vertically centred.
/// </summary>
public readonly record struct CanvasDrawItem(
    Rect Pixels,
    Texture? Picture,
    Color Color,
    string? Text,
    float TextPixelSize,
    Color TextColor,
    TextAlign Align,
    float Rotation);
