using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Turns the mouse wheel and a right-button drag into the two-finger pinch of a touch screen. Both
/// fingers press at the pointer, so the press lands on whatever is under it; the next frame they grip
/// symmetrically left and right of it, so their midpoint, the place the game zooms into, is the pointer.
/// The grip is wide (in screen widths, off the window if need be) so that spreading and narrowing have
/// the same room: every notch changes the spread by the same amount either way. A wheel gesture spreads
/// over a few frames and ends by itself after a short pause; a right-button drag lasts while it is held.
/// </summary>
public sealed class PinchEmulator
{
    /// <summary>Finger distance of the grip, in screen widths.</summary>
    public const float GripWidths = 1.5f;

    /// <summary>Spread change per wheel notch, in screen widths (the game moves 90 height units per width).</summary>
    public const float NotchWidths = 0.2f;

    /// <summary>Spread change of a right-button drag over the whole window height, in screen widths.</summary>
    public const float DragWidthsPerHeight = 3f;

    public const float MinSpread = 20f;

    /// <summary>Seconds without a notch after which a wheel pinch lifts its fingers.</summary>
    public const float WheelPause = 0.25f;

    /// <summary>Time constant, in seconds, of the spread catching up with the notches.</summary>
    public const float SpreadLag = 0.04f;

    private enum Mode { None, Wheel, Drag }

    private Mode _mode;
    private Vector2 _center;
    private Vector2 _screen = new(1280, 720);
    private float _spread;
    private float _target;
    private float _dragStartY;
    private float _sinceNotch;

    // the press frame has both fingers at the pointer; the grip follows the frame after
    private bool _pressedNow;
    private bool _gripNext;

    public bool IsActive => _mode != Mode.None;

    /// <summary>Current distance between the two fingers, pixels.</summary>
    public float Spread => _spread;

    /// <summary>Window size in game pixels; the spreads are measured in its width.</summary>
    public Vector2 ScreenSize
    {
        get => _screen;
        set => _screen = new Vector2(Math.Max(1, value.X), Math.Max(1, value.Y));
    }

    public float GripSpread => GripWidths * _screen.X;
    public float MaxSpread => 2 * GripSpread;

    public static (Vector2 Left, Vector2 Right) Fingers(Vector2 center, float spread) =>
        (center - new Vector2(spread / 2, 0), center + new Vector2(spread / 2, 0));

    /// <summary>The spread after <paramref name="notches"/> more wheel notches (positive up, spreading).</summary>
    public float AfterNotches(float spread, float notches) =>
        Math.Clamp(spread + notches * NotchWidths * _screen.X, MinSpread, MaxSpread);

    /// <summary>The spread of a right-button drag that has moved <paramref name="dy"/> pixels up since the press.</summary>
    public float ForDrag(float dy) =>
        Math.Clamp(GripSpread + dy / _screen.Y * DragWidthsPerHeight * _screen.X, MinSpread, MaxSpread);

    /// <summary>Wheel notches this frame (positive up, spreading the fingers) at the pointer.</summary>
    public void Wheel(float notches, Vector2 pointer, TouchInput input)
    {
        if (notches == 0 || _mode == Mode.Drag) return;
        if (_mode == Mode.None) Begin(Mode.Wheel, pointer, input);
        _target = AfterNotches(_target, notches);
        _sinceNotch = 0;
    }

    public void RightDown(Vector2 pointer, TouchInput input)
    {
        if (_mode == Mode.Wheel) End(input);
        if (_mode != Mode.None) return;
        Begin(Mode.Drag, pointer, input);
        _dragStartY = pointer.Y;
    }

    public void RightUp(TouchInput input)
    {
        if (_mode == Mode.Drag) End(input);
    }

    /// <summary>Moves the fingers for this frame and lifts them when the gesture is over.</summary>
    public void Update(float dt, Vector2 pointer, TouchInput input)
    {
        if (_mode == Mode.None) return;
        if (_pressedNow)
        {
            _pressedNow = false;
            return;
        }
        if (_gripNext)
        {
            // the game takes the grip as the spread its pinch starts from
            _gripNext = false;
            Place(GripSpread, input);
            return;
        }
        switch (_mode)
        {
            case Mode.Wheel:
                _sinceNotch += dt;
                var k = dt <= 0 ? 0 : 1 - MathF.Exp(-dt / SpreadLag);
                Move(MathF.Abs(_target - _spread) < 0.5f ? _target : _spread + (_target - _spread) * k, input);
                if (_sinceNotch >= WheelPause && _spread == _target) End(input);
                break;
            case Mode.Drag:
                Move(ForDrag(pointer.Y - _dragStartY), input);
                break;
        }
    }

    /// <summary>Lifts both fingers at once (the left button took over, or the window lost focus).</summary>
    public void Cancel(TouchInput input)
    {
        if (_mode != Mode.None) End(input);
    }

    private void Begin(Mode mode, Vector2 pointer, TouchInput input)
    {
        _mode = mode;
        _center = pointer;
        _spread = 0;
        _target = GripSpread;
        _pressedNow = _gripNext = true;
        input.FingerDown(0, pointer);
        input.FingerDown(1, pointer);
    }

    private void Move(float spread, TouchInput input)
    {
        if (spread != _spread) Place(spread, input);
    }

    private void Place(float spread, TouchInput input)
    {
        _spread = spread;
        var (a, b) = Fingers(_center, _spread);
        input.FingerMove(0, a);
        input.FingerMove(1, b);
    }

    private void End(TouchInput input)
    {
        _mode = Mode.None;
        _pressedNow = _gripNext = false;
        input.FingerUp(0);
        input.FingerUp(1);
    }
}
