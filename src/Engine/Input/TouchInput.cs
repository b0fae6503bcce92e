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
    private readonly Dictionary<int, Vector2> _pendingMoves = new();
    private readonly Dictionary<int, Vector2> _pendingBegins = new();
    private readonly HashSet<int> _pendingEnds = new();
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _nextKeys = new();
    private bool _nextBack;

    /// <summary>Touches of this frame, the primary finger (id 0) first.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    /// <summary>Pointer position in screen pixels (lower-left origin); the primary touch while one is down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer position as a 3-D vector with z 0, as the touch relay passes it on.</summary>
    public Vector3 MousePosition => new(PointerPosition, 0);

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public bool BackKeyDown { get; private set; }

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

    /// <summary>Puts a finger down at <paramref name="position"/> (lower-left pixels).</summary>
    public void FingerDown(int id, Vector2 position)
    {
        _pendingBegins[id] = position;
        if (id == 0) PointerPosition = position;
    }

    /// <summary>Moves a finger that is down.</summary>
    public void FingerMove(int id, Vector2 position)
    {
        if (_pendingBegins.ContainsKey(id)) _pendingBegins[id] = position;
        else _pendingMoves[id] = position;
    }

    /// <summary>Lifts a finger (its Ended phase is seen next frame, even when it went down in the same frame).</summary>
    public void FingerUp(int id) => _pendingEnds.Add(id);

    /// <summary>Moves the hover pointer with no finger down.</summary>
    public void SetPointer(Vector2 position)
    {
        if (!_held.ContainsKey(0) && !_pendingBegins.ContainsKey(0)) PointerPosition = position;
    }

    public void PressBackKey() => _nextBack = true;

    /// <summary>Keys held during the next frame.</summary>
    public void SetKeys(IEnumerable<Key> held)
    {
        _nextKeys.Clear();
        foreach (var k in held) _nextKeys.Add(k);
    }

    /// <summary>Is a finger with this id down (or about to be)?</summary>
    public bool IsFingerDown(int id) => (_held.ContainsKey(id) || _pendingBegins.ContainsKey(id)) && !_pendingEnds.Contains(id);

    /// <summary>Turns the fed events into this frame's touches.</summary>
    internal void BeginFrame()
    {
        _touches.Clear();
        // fingers lifted last frame are gone now
        foreach (var id in _pendingEnds.ToArray())
        {
            if (_pendingBegins.ContainsKey(id)) continue; // down and up within one frame: begin now, end next frame
            if (_held.Remove(id, out var pos)) _touches.Add(new Touch(id, _pendingMoves.Remove(id, out var m) ? m : pos, TouchPhase.Ended));
            _pendingEnds.Remove(id);
        }
        foreach (var (id, pos) in _held.ToArray())
        {
            var moved = _pendingMoves.Remove(id, out var to) && to != pos;
            if (moved) _held[id] = to;
            _touches.Add(new Touch(id, moved ? to : pos, moved ? TouchPhase.Moved : TouchPhase.Stationary));
        }
        foreach (var (id, pos) in _pendingBegins)
        {
            _held[id] = pos;
            _touches.Add(new Touch(id, pos, TouchPhase.Began));
        }
        _pendingBegins.Clear();
        _pendingMoves.Clear();
        _touches.Sort((a, b) => a.Id.CompareTo(b.Id));
        if (Primary is { } p) PointerPosition = p.Position;
        BackKeyDown = _nextBack;
        _nextBack = false;
        _keys.Clear();
        foreach (var k in _nextKeys) _keys.Add(k);
    }
}
