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
    private bool _focused = true;

    /// <summary>Window size in game pixels, which the emulated pinch measures its spreads in.</summary>
    public Vector2 ScreenSize
    {
        get => _pinch.ScreenSize;
        set => _pinch.ScreenSize = value;
    }

    /// <param name="events">This frame's events, oldest first.</param>
    /// <param name="pointer">Pointer position now, game pixels.</param>
    /// <param name="focused">Whether the window has the focus; losing it lifts every finger.</param>
    public void Feed(IReadOnlyList<MouseEvent> events, Vector2 pointer, bool focused, float dt, TouchInput input)
    {
        // by index: a foreach over the read-only list would box its enumerator every frame
        for (var i = 0; i < events.Count; i++) Apply(events[i], input);
        // the moment the window loses the focus, every finger lifts; a click that brings it back is a press as usual
        var lost = _focused && !focused;
        _focused = focused;
        if (lost)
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
