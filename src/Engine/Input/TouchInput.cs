using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Input of the current frame: the touches, the pointer position, the back key and a few desktop
/// keys. A backend (or a test) feeds the next frame through the finger, pointer and key methods, which
/// keep touch phases consistent from frame to frame.
/// </summary>
public sealed class TouchInput
{
    private enum FeedKind { Down, Move, Up }

    private readonly record struct Feed(FeedKind Kind, Vector2 Position);

    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _held = new();
    // events fed since the last frame, per finger, in order; a frame turns at most one press or
    // release of each finger into a touch and leaves the rest for the following frames
    private readonly SortedDictionary<int, Queue<Feed>> _feeds = new();
    private readonly List<int> _ids = new();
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
        Enqueue(id, new Feed(FeedKind.Down, position));
        if (id == 0) PointerPosition = position;
    }

    /// <summary>Moves a finger that is down.</summary>
    public void FingerMove(int id, Vector2 position) => Enqueue(id, new Feed(FeedKind.Move, position));

    /// <summary>Lifts a finger. Its Ended phase comes in a later frame than its Began, even when
    /// both were fed within one frame.</summary>
    public void FingerUp(int id) => Enqueue(id, new Feed(FeedKind.Up, default));

    /// <summary>Moves the hover pointer with no finger down.</summary>
    public void SetPointer(Vector2 position)
    {
        if (!IsFingerDown(0)) PointerPosition = position;
    }

    public void PressBackKey() => _nextBack = true;

    /// <summary>Keys held during the next frame.</summary>
    public void SetKeys(IEnumerable<Key> held)
    {
        _nextKeys.Clear();
        foreach (var k in held) _nextKeys.Add(k);
    }

    /// <summary>Is a finger with this id down (or about to be, after what has been fed)?</summary>
    public bool IsFingerDown(int id)
    {
        var down = _held.ContainsKey(id);
        if (_feeds.TryGetValue(id, out var q))
            foreach (var f in q)
                if (f.Kind == FeedKind.Down) down = true;
                else if (f.Kind == FeedKind.Up) down = false;
        return down;
    }

    private void Enqueue(int id, Feed feed)
    {
        if (!_feeds.TryGetValue(id, out var q)) _feeds[id] = q = new Queue<Feed>();
        q.Enqueue(feed);
    }

    /// <summary>Turns the fed events into this frame's touches.</summary>
    internal void BeginFrame()
    {
        _touches.Clear();
        _ids.Clear();
        _ids.AddRange(_held.Keys);
        foreach (var id in _feeds.Keys) if (!_held.ContainsKey(id)) _ids.Add(id);
        _ids.Sort();
        foreach (var id in _ids)
        {
            var q = _feeds.GetValueOrDefault(id);
            var touch = _held.TryGetValue(id, out var pos) ? NextOfHeld(id, pos, q) : NextOfLifted(id, q);
            if (touch is { } t) _touches.Add(t);
            if (q is { Count: 0 }) _feeds.Remove(id);
        }
        if (Primary is { } p) PointerPosition = p.Position;
        BackKeyDown = _nextBack;
        _nextBack = false;
        _keys.Clear();
        foreach (var k in _nextKeys) _keys.Add(k);
    }

    // a finger that is down: moves up to its next release; a press while down counts as a move
    private Touch NextOfHeld(int id, Vector2 from, Queue<Feed>? q)
    {
        var pos = from;
        while (q is { Count: > 0 })
        {
            var f = q.Dequeue();
            if (f.Kind == FeedKind.Up)
            {
                _held.Remove(id);
                return new Touch(id, pos, TouchPhase.Ended);
            }
            pos = f.Position;
        }
        _held[id] = pos;
        return new Touch(id, pos, pos != from ? TouchPhase.Moved : TouchPhase.Stationary);
    }

    // a finger that is up: its next press begins a touch (moves before the release fold into it)
    private Touch? NextOfLifted(int id, Queue<Feed>? q)
    {
        while (q is { Count: > 0 } && q.Peek().Kind != FeedKind.Down) q.Dequeue();
        if (q is not { Count: > 0 }) return null;
        var pos = q.Dequeue().Position;
        while (q.Count > 0 && q.Peek().Kind == FeedKind.Move) pos = q.Dequeue().Position;
        _held[id] = pos;
        return new Touch(id, pos, TouchPhase.Began);
    }
}
