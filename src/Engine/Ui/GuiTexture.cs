namespace ToyDrive.Engine;

/// <summary>
/// A widget of the older pixel layer: a picture placed straight in screen pixels. These are drawn over
/// the 3-D view and below every canvas element, stacked by <see cref="Depth"/>: a higher depth is in
/// front (the touch panel 0, buttons 1, windows 2, window items 3); equal depths stack in hierarchy order.
/// </summary>
public sealed class GuiTexture : CanvasWidget
{
    /// <summary>The rectangle in pixels: x, y of the lower-left corner, width, height.</summary>
    public Rect PixelInset { get; set; }

    /// <summary>Stacking among the pixel-layer widgets; higher is in front.</summary>
    public int Depth { get; set; }

    internal override (Rect Rect, float Angle) Place()
    {
        // a negative width or height still covers the pixels it spans
        var r = PixelInset;
        return (new Rect(MathF.Min(r.X, r.XMax), MathF.Min(r.Y, r.YMax), MathF.Abs(r.Width), MathF.Abs(r.Height)), 0);
    }

    internal override bool IsLegacy => true;
    internal override int StackKey => Depth;

    internal override CanvasDrawItem ToDrawItem() =>
        new(Place().Rect, Picture, Color, null, 0, Color.Clear, TextAlign.Center, 0);
}
