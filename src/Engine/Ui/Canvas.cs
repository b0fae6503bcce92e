using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// The screen-space canvas of a scene: it stacks every shown <see cref="CanvasWidget"/>, hands the
/// renderer a draw list back to front and routes the primary finger to the widget in front.
/// Stacking, back to front: the pixel-layer widgets (<see cref="GuiTexture"/>) by depth, then the canvas
/// elements by the <see cref="CanvasElement.SortOrder"/> of their root; ties go by hierarchy order, later
/// objects and children in front of earlier ones and their parents.
/// </summary>
public sealed partial class Canvas
{
    private readonly record struct Entry(CanvasWidget Widget, int Layer, int Key, int Seq);

    private readonly List<Entry> _stack = new();
    private readonly List<SceneObject> _roots = new();
    private readonly HashSet<SceneObject> _rootSet = new();
    private Vector2 _reference = new(1280, 720);
    private float _match = 0.5f;

    internal Canvas(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>The screen size, in pixels, at which one canvas unit is one pixel.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set => _reference = Vector2.Max(value, Vector2.One);
    }

    /// <summary>How the scale follows the screen: 0 by width alone, 1 by height alone, between them geometrically.</summary>
    public float Match
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Scene.Host.Screen;
            var byWidth = MathF.Log2(screen.Width / _reference.X);
            var byHeight = MathF.Log2(screen.Height / _reference.Y);
            return MathF.Pow(2, byWidth + (byHeight - byWidth) * _match);
        }
    }

    /// <summary>The shown widget in front at this pixel that takes presses, or null.</summary>
    public CanvasWidget? ElementAt(Vector2 pixel)
    {
        BuildStack();
        for (var i = _stack.Count - 1; i >= 0; i--)
        {
            var w = _stack[i].Widget;
            if (w.TakesPointer && w.Contains(pixel)) return w;
        }
        return null;
    }

    /// <summary>Appends everything shown, back to front. Fully transparent widgets with no text are left out.</summary>
    public void BuildDrawList(List<CanvasDrawItem> into)
    {
        BuildStack();
        for (var i = 0; i < _stack.Count; i++)
        {
            var entry = _stack[i];
            var item = entry.Widget.ToDrawItem();
            var hasText = !string.IsNullOrEmpty(item.Text) && item.TextColor.A > 0 && item.TextPixelSize > 0;
            if (item.Color.A > 0 || hasText) into.Add(item);
        }
    }

    // Only the trees that hold widgets are walked: a busy 3-D scene has thousands of objects and a few dozen widgets.
    private void BuildStack()
    {
        _stack.Clear();
        _roots.Clear();
        _rootSet.Clear();
        var components = Scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasWidget w || w.IsRemoved) continue;
            var root = w.Object;
            while (root.Parent is { } up) root = up;
            if (_rootSet.Add(root)) _roots.Add(root);
        }
        _roots.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        var seq = 0;
        foreach (var root in _roots) Collect(root, ref seq);
        _stack.Sort(EntryOrder);
        _roots.Clear();
        _rootSet.Clear();
    }

    // a comparison, not a comparer: sorting with a comparer makes a delegate of it on every call
    private static readonly Comparison<Entry> EntryOrder = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Key != b.Key ? a.Key.CompareTo(b.Key)
        : a.Seq.CompareTo(b.Seq);

    // depth first, so each root element's subtree gets consecutive numbers and sorts as one block
    private void Collect(SceneObject obj, ref int seq)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf || !obj.IsAwake) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasWidget w && w.IsShownInHierarchy)
                _stack.Add(new Entry(w, w.IsLegacy ? 0 : 1, w.StackKey, seq++));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], ref seq);
    }
}
