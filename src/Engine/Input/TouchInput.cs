using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Input of the current frame: the touches, the pointer position, the back key and a few desktop
/// keys. A backend (or a test) feeds the next frame through the finger, pointer and key methods, which
/// keep touch phases consistent from frame to frame.
/// </summary>
public sealed class TouchInput
{
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _held = new();
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _nextKeys = new();
    // the fingers looked at in this frame
    private readonly List<int> _ids = new();
    private bool _nextBack;
    private bool _nextMenu;

    /// <summary>Touches of this frame, the primary finger (id 0) first.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    /// <summary>Pointer position in screen pixels (lower-left origin); the primary touch while one is down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer position as a 3-D vector with z 0, as the touch relay passes it on.</summary>
    public Vector3 MousePosition => new(PointerPosition, 0);

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public bool BackKeyDown { get; private set; }

    /// <summary>The menu key (a gamepad's Start) went down this frame.</summary>
    public bool MenuKeyDown { get; private set; }

    public bool IsKeyHeld(Key key) => _keys.Contains(key);

    /// <summary>The primary touch of this frame, if any.</summary>
    public Touch? Primary
    {
        get
        {
            foreach (var t in _touches) if (t.Id == 0) return t;
            return null;
        }
    }

    // ---- feeding, by the backend or a test, for the next frame ----

    private enum FingerEvent { Down, Move, Up }

    // events per finger in the order they happened; BeginFrame consumes at most one phase change
    // per finger and frame and keeps the rest, so a quick tap or a lift-and-press is never lost
    private readonly Dictionary<int, Queue<(FingerEvent Kind, Vector2 At)>> _events = new();

    private void Enqueue(int id, FingerEvent kind, Vector2 at)
    {
        if (!_events.TryGetValue(id, out var q)) _events[id] = q = new();
        q.Enqueue((kind, at));
    }

    /// <summary>Puts a finger down at <paramref name="position"/> (lower-left pixels).</summary>
    public void FingerDown(int id, Vector2 position) => Enqueue(id, FingerEvent.Down, position);

    /// <summary>Moves a finger that is down.</summary>
    public void FingerMove(int id, Vector2 position) => Enqueue(id, FingerEvent.Move, position);

    /// <summary>Lifts a finger (a finger put down in the same frame ends in the next one).</summary>
    public void FingerUp(int id) => Enqueue(id, FingerEvent.Up, default);

    /// <summary>Moves the hover pointer with no finger down.</summary>
    public void SetPointer(Vector2 position) => _hover = position;

    private Vector2? _hover;

    public void PressBackKey() => _nextBack = true;

    public void PressMenuKey() => _nextMenu = true;

    /// <summary>Keys held during the next frame.</summary>
    public void SetKeys(IEnumerable<Key> held)
    {
        _nextKeys.Clear();
        foreach (var k in held) _nextKeys.Add(k);
    }

    /// <summary>Keys held during the next frame, from the backend's list of every frame (read with no enumerator object).</summary>
    public void SetKeys(List<Key> held)
    {
        _nextKeys.Clear();
        foreach (var k in held) _nextKeys.Add(k);
    }

    /// <summary>Is a finger with this id down, counting the events fed for the next frame?</summary>
    public bool IsFingerDown(int id)
    {
        var down = _held.ContainsKey(id);
        if (_events.TryGetValue(id, out var q))
            foreach (var (kind, _) in q)
                if (kind == FingerEvent.Down) down = true;
                else if (kind == FingerEvent.Up) down = false;
        return down;
    }

    /// <summary>Turns the fed events into this frame's touches.</summary>
    internal void BeginFrame()
    {
        _touches.Clear();
        _ids.Clear();
        foreach (var id in _held.Keys) _ids.Add(id);
        foreach (var id in _events.Keys) if (!_held.ContainsKey(id)) _ids.Add(id);
        foreach (var id in _ids)
            if (NextPhase(id) is { } touch)
            {
                _touches.Add(touch);
                if (touch.Phase == TouchPhase.Ended) _held.Remove(id);
                else _held[id] = touch.Position;
            }
        // a finger's spent queue is kept for its next touch
        _touches.Sort((a, b) => a.Id.CompareTo(b.Id));
        if (Primary is { } p) PointerPosition = p.Position;
        else if (_hover is { } h) PointerPosition = h;
        _hover = null;
        BackKeyDown = _nextBack;
        _nextBack = false;
        MenuKeyDown = _nextMenu;
        _nextMenu = false;
        _keys.Clear();
        foreach (var k in _nextKeys) _keys.Add(k);
    }

    private Touch? NextPhase(int id)
    {
        TouchPhase? phase = _held.TryGetValue(id, out var pos) ? TouchPhase.Stationary : null;
        if (_events.TryGetValue(id, out var q))
            while (q.Count > 0)
            {
                var (kind, at) = q.Peek();
                if (phase is null)
                {
                    // nothing down yet: only a press starts a touch
                    if (kind == FingerEvent.Down) { phase = TouchPhase.Began; pos = at; }
                }
                else if (phase == TouchPhase.Ended) break; // a new press waits for the next frame
                else if (kind == FingerEvent.Up)
                {
                    if (phase == TouchPhase.Began) break; // pressed and lifted in one frame: end next frame
                    phase = TouchPhase.Ended;
                }
                else
                {
                    if (phase != TouchPhase.Began && at != pos) phase = TouchPhase.Moved;
                    pos = at;
                }
                q.Dequeue();
            }
        return phase is { } ph ? new Touch(id, pos, ph) : null;
    }
}
