using System.Numerics;

namespace ToyDrive.Engine;

// Routing of the primary finger: the press picks a widget, its drags and release follow that widget.
public sealed partial class Canvas
{
    private readonly List<Component> _handlers = new();
    private CanvasWidget? _pressed;
    private SceneObject? _receiver;
    private Vector2 _pressAt;

    /// <summary>The widget the primary finger is holding down, or null (also once it has been hidden or removed).</summary>
    public CanvasWidget? Pressed => _pressed is { IsShownInHierarchy: true } held ? held : null;

    internal void RoutePointer(TouchInput input)
    {
        // a lift and a new press within one frame shows the primary finger twice: the old one first
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i] is { Id: 0, Phase: not TouchPhase.Began } old) Route(old);
        for (var i = 0; i < touches.Count; i++)
            if (touches[i] is { Id: 0, Phase: TouchPhase.Began } fresh) Route(fresh);
    }

    private void Route(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // a press never seen to end (frantic tapping) is let go first, so no button stays held in
                if (_pressed is not null) Release(touch.Position);
                Press(touch.Position);
                break;
            case TouchPhase.Moved:
                Drag(touch.Position);
                break;
            case TouchPhase.Ended:
                Release(touch.Position);
                break;
        }
    }

    private void Press(Vector2 at)
    {
        var widget = ElementAt(at);
        if (widget is null) return;
        _pressed = widget;
        _receiver = FindReceiver(widget.Object);
        _pressAt = at;
        Send<IPointerDownHandler>(_receiver, new PointerEvent(at, at, true), static (h, e) => h.OnPointerDown(e));
    }

    private void Drag(Vector2 at)
    {
        if (!StillHeld()) return;
        Send<IPointerDragHandler>(_receiver, new PointerEvent(at, _pressAt, _pressed!.Contains(at)), static (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 at)
    {
        if (!StillHeld()) return;
        var e = new PointerEvent(at, _pressAt, _pressed!.Contains(at));
        var receiver = _receiver;
        _pressed = null;
        _receiver = null;
        Send<IPointerUpHandler>(receiver, e, static (h, ev) => h.OnPointerUp(ev));
    }

    // a widget hidden or removed since the press drops the rest of the gesture quietly
    private bool StillHeld()
    {
        if (_pressed is null) return false;
        if (_pressed.IsShownInHierarchy && (_receiver is null || _receiver.ActiveInHierarchy)) return true;
        _pressed = null;
        _receiver = null;
        return false;
    }

    // like a label on a button: a widget without handlers passes its events to the nearest ancestor that has some
    private static SceneObject? FindReceiver(SceneObject start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerDownHandler or IPointerDragHandler or IPointerUpHandler && !components[i].IsRemoved)
                    return o;
        }
        return null;
    }

    private void Send<T>(SceneObject? receiver, PointerEvent e, Action<T, PointerEvent> deliver) where T : class
    {
        if (receiver is null) return;
        // a handler may add or remove components: walk a copy
        _handlers.Clear();
        _handlers.AddRange(receiver.Components);
        // with no delegate made per call: a held finger drags every frame
        foreach (var c in _handlers)
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { deliver(handler, e); }
            catch (Exception ex) { Scene.Host.Record(c, ex); }
        }
        _handlers.Clear();
    }
}
