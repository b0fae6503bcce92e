using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Turns the mouse wheel and a right-button drag into the two-finger pinch of a touch screen: touches
/// 0 and 1 placed symmetrically left and right of the pointer, further apart for wheel up or a drag up.
/// A wheel gesture begins with the first notch, spreads over a few frames, and ends by itself after a
/// short pause; a right-button drag lasts while the button is held.
/// </summary>
public sealed class PinchEmulator
{
    /// <summary>Finger distance when a pinch begins, pixels.</summary>
    public const float StartSpread = 200f;

    public const float SpreadPerNotch = 40f;
    public const float MinSpread = 20f;
    public const float MaxSpread = 4000f;

    /// <summary>Seconds without a notch after which a wheel pinch lifts its fingers.</summary>
    public const float WheelPause = 0.25f;

    /// <summary>Time constant, in seconds, of the spread catching up with the notches.</summary>
    public const float SpreadLag = 0.04f;

    private enum Mode { None, Wheel, Drag }

    private Mode _mode;
    private Vector2 _center;
    private float _spread;
    private float _target;
    private float _dragStartY;
    private float _sinceNotch;

    // the fingers' first frame is their starting distance; spreading begins the frame after
    private bool _justBegan;

    public bool IsActive => _mode != Mode.None;

    /// <summary>Current distance between the two fingers, pixels.</summary>
    public float Spread => _spread;

    public static (Vector2 Left, Vector2 Right) Fingers(Vector2 center, float spread) =>
        (center - new Vector2(spread / 2, 0), center + new Vector2(spread / 2, 0));

    /// <summary>Wheel notches this frame (positive up, spreading the fingers) at the pointer.</summary>
    public void Wheel(float notches, Vector2 pointer, TouchInput input)
    {
        if (notches == 0 || _mode == Mode.Drag) return;
        if (_mode == Mode.None) Begin(Mode.Wheel, pointer, input);
        _target = Math.Clamp(_target + notches * SpreadPerNotch, MinSpread, MaxSpread);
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
        if (_justBegan)
        {
            _justBegan = false;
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
                Move(Math.Clamp(StartSpread + (pointer.Y - _dragStartY), MinSpread, MaxSpread), input);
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
        _spread = _target = StartSpread;
        _justBegan = true;
        var (a, b) = Fingers(_center, _spread);
        input.FingerDown(0, a);
        input.FingerDown(1, b);
    }

    private void Move(float spread, TouchInput input)
    {
        if (spread == _spread) return;
        _spread = spread;
        var (a, b) = Fingers(_center, _spread);
        input.FingerMove(0, a);
        input.FingerMove(1, b);
    }

    private void End(TouchInput input)
    {
        _mode = Mode.None;
        input.FingerUp(0);
        input.FingerUp(1);
    }
}
