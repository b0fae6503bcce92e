using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// A rectangle on the scene's canvas, laid out in canvas units against its parent element (the nearest
/// ancestor object with an element) or, for a root element, against the whole screen. The anchors are
/// fractions of the parent's rectangle; <see cref="AnchoredPosition"/> places the pivot relative to the
/// point between the anchors picked by the pivot; <see cref="Size"/> is the size, or for stretched anchors
/// what is added to the anchored span. Canvas units become pixels through <see cref="Canvas.ScaleFactor"/>.
/// </summary>
public sealed class CanvasElement : CanvasWidget
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that is placed, turned about and scaled about (0..1 each way).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pivot offset from its anchor point, canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Width and height in canvas units; for stretched anchors, added to the span between them.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Scale about the pivot, passed on to child elements (bounce effects use it).</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees about the pivot, counter-clockwise, passed on to child elements.</summary>
    public float Rotation { get; set; }

    /// <summary>Text drawn over the picture or panel; null or empty for none.</summary>
    public string? Text { get; set; }

    /// <summary>Text height in canvas units.</summary>
    public float FontSize { get; set; } = 32;

    public Color TextColor { get; set; } = Color.Black;

    public TextAlign TextAlign { get; set; } = TextAlign.Center;

    /// <summary>Stacking of root elements: higher is on top. Child elements stack with their root.</summary>
    public int SortOrder { get; set; }

    /// <summary>The element this one is laid out in, or null when it sits on the screen itself.</summary>
    public CanvasElement? ParentElement
    {
        get
        {
            for (var o = Object.Parent; o is not null; o = o.Parent)
            {
                var components = o.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is CanvasElement e && !e.IsRemoved) return e;
            }
            return null;
        }
    }

    /// <summary>The topmost element of this one's chain (itself for a root).</summary>
    public CanvasElement RootElement
    {
        get
        {
            var root = this;
            while (root.ParentElement is { } p) root = p;
            return root;
        }
    }

    /// <summary>Also hidden while any parent element is hidden (a disabled parent only stops drawing itself).</summary>
    public override bool IsShownInHierarchy
    {
        get
        {
            if (!base.IsShownInHierarchy) return false;
            for (var p = ParentElement; p is not null; p = p.ParentElement)
                if (!p.Shown) return false;
            return true;
        }
    }

    internal override (Rect Rect, float Angle) Place()
    {
        var f = ComputeFrame();
        return (f.ScreenRect, f.Angle);
    }

    internal override bool IsLegacy => false;
    internal override int StackKey => RootElement.SortOrder;

    internal LayoutFrame ComputeFrame()
    {
        var screen = Host.Screen;
        var parent = ParentElement?.ComputeFrame() ?? LayoutFrame.Screen(screen.Width, screen.Height);
        var k = Scene.Canvas.ScaleFactor;
        var room = new Vector2(parent.Local.Width, parent.Local.Height);
        var span = (AnchorMax - AnchorMin) * room;
        var size = Vector2.Max(Vector2.Zero, span + Size * k);
        var anchorMin = new Vector2(parent.Local.X, parent.Local.Y) + AnchorMin * room;
        var pivotAt = anchorMin + Pivot * span + AnchoredPosition * k;
        var local = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        return new LayoutFrame(parent.ToScreen(pivotAt), parent.Angle + Rotation, parent.Scale * Scale, local);
    }

    internal override CanvasDrawItem ToDrawItem()
    {
        var f = ComputeFrame();
        var textPixels = FontSize * Scene.Canvas.ScaleFactor * MathF.Abs(f.Scale.Y);
        return new CanvasDrawItem(f.ScreenRect, Picture, Color, Text, textPixels, TextColor, TextAlign, f.Angle);
    }
}
