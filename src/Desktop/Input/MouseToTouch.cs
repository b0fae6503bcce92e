using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Feeds one frame of mouse events to the game's touch input: the left button is finger 0 (press,
/// a move every frame it moves, release), the wheel and the right button are the pinch, and with no
/// finger down the pointer hovers. Events are taken in the order they happened, so a click pressed and
/// released within one frame still reaches the game as a tap.
/// </summary>
public sealed class MouseToTouch
{
    private readonly PinchEmulator _pinch = new();
    private bool _leftDown;
    private Vector2 _fingerAt;

    public bool IsFingerDown => _leftDown;
    public PinchEmulator Pinch => _pinch;

    /// <param name="events">This frame's events, oldest first.</param>
    /// <param name="pointer">Pointer position now, game pixels.</param>
    /// <param name="focused">False when the window lost the focus: every finger lifts.</param>
    public void Feed(IReadOnlyList<MouseEvent> events, Vector2 pointer, bool focused, float dt, TouchInput input)
    {
        foreach (var e in events) Apply(e, input);
        if (!focused)
        {
            LiftAll(input);
            return;
        }
        if (_leftDown)
        {
            if (pointer != _fingerAt) input.FingerMove(0, _fingerAt = pointer);
        }
        else if (!_pinch.IsActive) input.SetPointer(pointer);
        _pinch.Update(dt, pointer, input);
    }

    private void Apply(MouseEvent e, TouchInput input)
    {
        switch (e.Kind)
        {
            case MouseEventKind.LeftDown:
                if (_leftDown) break;
                _pinch.Cancel(input);
                _leftDown = true;
                input.FingerDown(0, _fingerAt = e.Position);
                break;
            case MouseEventKind.LeftUp:
                if (!_leftDown) break;
                if (e.Position != _fingerAt) input.FingerMove(0, e.Position);
                input.FingerUp(0);
                _leftDown = false;
                break;
            case MouseEventKind.RightDown:
                if (!_leftDown) _pinch.RightDown(e.Position, input);
                break;
            case MouseEventKind.RightUp:
                _pinch.RightUp(input);
                break;
            case MouseEventKind.Wheel:
                if (!_leftDown) _pinch.Wheel(e.Wheel, e.Position, input);
                break;
        }
    }

    private void LiftAll(TouchInput input)
    {
        if (_leftDown) input.FingerUp(0);
        _leftDown = false;
        _pinch.Cancel(input);
    }
}
