using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Something flat on the screen that the canvas draws and presses: a <see cref="CanvasElement"/> laid out
/// in canvas units, or a <see cref="GuiTexture"/> placed in pixels. Press, drag and release go to the
/// <see cref="IPointerDownHandler"/>, <see cref="IPointerDragHandler"/> and <see cref="IPointerUpHandler"/>
/// components of the widget's object (or of its nearest ancestor object that has any of them).
/// </summary>
public abstract class CanvasWidget : Component
{
    /// <summary>The picture, stretched over the rectangle; null draws a plain panel of <see cref="Color"/>.</summary>
    public Texture? Picture { get; set; }

    /// <summary>Tint of the picture, or the panel's colour. A fully transparent one draws nothing but still takes presses.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A hidden widget is neither drawn nor pressed.</summary>
    public bool Shown { get; set; } = true;

    /// <summary>False lets presses fall through to whatever lies below.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The rectangle on the screen in pixels, origin lower-left (unrotated, see <see cref="ScreenRotation"/>).</summary>
    public Rect ScreenRect => Place().Rect;

    /// <summary>Degrees the rectangle is turned about its centre, counter-clockwise.</summary>
    public float ScreenRotation => Place().Angle;

    /// <summary>Drawn and pressable: shown, enabled, on an active object, and not inside a hidden element.</summary>
    public virtual bool IsShownInHierarchy => Shown && IsActiveAndEnabled;

    /// <summary>Is this screen pixel on the widget (its turn taken into account)?</summary>
    public bool Contains(Vector2 pixel)
    {
        var (r, angle) = Place();
        var d = LayoutFrame.Rotate(pixel - r.Center, -angle);
        return MathF.Abs(d.X) <= r.Width / 2 && MathF.Abs(d.Y) <= r.Height / 2;
    }

    /// <summary>The screen rectangle and its turn, worked out once.</summary>
    internal abstract (Rect Rect, float Angle) Place();

    internal abstract CanvasDrawItem ToDrawItem();

    /// <summary>Widgets of the older layer stack among themselves below every canvas element.</summary>
    internal abstract bool IsLegacy { get; }

    /// <summary>Stacking key within the widget's layer; higher is in front.</summary>
    internal abstract int StackKey { get; }
}
