using System.Numerics;
using ToyDrive.Desktop;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Desktop;

public class MouseToTouchTests
{
    private const float Dt = 1f / 60f;
    private static readonly Vector2 Pointer = new(400, 300);

    private readonly TouchInput _input = new();
    private readonly MouseToTouch _mouse = new();

    /// <summary>Feeds one frame of mouse events and returns the touches the game sees that frame.</summary>
    private List<Touch> Frame(Vector2 pointer, bool focused = true, params MouseEvent[] events)
    {
        _mouse.Feed(events, pointer, focused, Dt, _input);
        _input.BeginFrame();
        return _input.Touches.ToList();
    }

    private List<Touch> Frame(params MouseEvent[] events) => Frame(Pointer, true, events);

    private static MouseEvent Wheel(float notches) => new(MouseEventKind.Wheel, Pointer, notches);

    [Fact]
    public void ClickPressedAndReleasedWithinOneFrame_IsStillATap()
    {
        var began = Frame(new MouseEvent(MouseEventKind.LeftDown, Pointer), new MouseEvent(MouseEventKind.LeftUp, Pointer));
        Assert.Equal(new Touch(0, Pointer, TouchPhase.Began), Assert.Single(began));
        Assert.Equal(TouchPhase.Ended, Assert.Single(Frame()).Phase);
        Assert.Empty(Frame());
    }

    [Fact]
    public void Drag_MovesFingerZeroEveryFrameItMoves_AndEndsWhereReleased()
    {
        Frame(new MouseEvent(MouseEventKind.LeftDown, Pointer));
        var moved = Frame(Pointer + new Vector2(30, 0), true);
        Assert.Equal(new Touch(0, Pointer + new Vector2(30, 0), TouchPhase.Moved), Assert.Single(moved));
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Frame(Pointer + new Vector2(30, 0), true)).Phase);
        // released outside the window: the position is held at the edge and the touch still ends
        var edge = new Vector2(1280, 300);
        Frame(edge, true, new MouseEvent(MouseEventKind.LeftUp, edge));
        Assert.Equal(new Touch(0, edge, TouchPhase.Ended), Assert.Single(_input.Touches));
        Assert.Empty(Frame());
    }

    [Fact]
    public void LosingTheFocus_LiftsTheFinger_AndAClickIntoTheWindowIsAPressAgain()
    {
        Frame(new MouseEvent(MouseEventKind.LeftDown, Pointer));
        Assert.Equal(TouchPhase.Ended, Assert.Single(Frame(Pointer, focused: false)).Phase);
        Assert.Empty(Frame(Pointer, false, new MouseEvent(MouseEventKind.LeftUp, Pointer)));
        // the click that focuses the window arrives while it still counts as unfocused
        Assert.Equal(TouchPhase.Began, Assert.Single(Frame(Pointer, false, new MouseEvent(MouseEventKind.LeftDown, Pointer))).Phase);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Frame()).Phase);
    }

    [Fact]
    public void Hover_MovesThePointerWithoutATouch()
    {
        Assert.Empty(Frame(new Vector2(10, 20), true));
        Assert.Equal(new Vector2(10, 20), _input.PointerPosition);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(-1f)]
    public void WheelNotches_PinchTwoFingersAboutThePointer_WideningForWheelUp(float notches)
    {
        var first = Frame(Wheel(notches));
        Assert.Equal([0, 1], first.Select(t => t.Id));
        Assert.All(first, t => Assert.Equal(TouchPhase.Began, t.Phase));
        var start = Vector2.Distance(first[0].Position, first[1].Position);
        Assert.Equal(PinchEmulator.StartSpread, start, 3);
        float spread = start;
        var frames = 0;
        for (; frames < 60 && _input.TouchCount > 0 && _input.Touches[0].Phase != TouchPhase.Ended; frames++)
        {
            var t = Frame();
            Assert.Equal(Pointer, (t[0].Position + t[1].Position) / 2);
            Assert.Equal(t[0].Position.Y, t[1].Position.Y);
            spread = Vector2.Distance(t[0].Position, t[1].Position);
        }
        // spreads over several frames, then lifts both fingers by itself after a short pause
        Assert.InRange(frames, 5, 40);
        Assert.Equal(start + notches * PinchEmulator.SpreadPerNotch, spread, 1);
        Assert.Empty(Frame());
    }

    [Fact]
    public void MoreWheelNotches_SpreadFurther()
    {
        float FinalSpread(float notches)
        {
            var input = new TouchInput();
            var mouse = new MouseToTouch();
            float spread = 0;
            for (var f = 0; f < 60; f++)
            {
                mouse.Feed(f == 0 ? [new MouseEvent(MouseEventKind.Wheel, Pointer, notches)] : [], Pointer, true, Dt, input);
                input.BeginFrame();
                if (input.TouchCount == 2) spread = Vector2.Distance(input.Touches[0].Position, input.Touches[1].Position);
            }
            return spread;
        }
        Assert.True(FinalSpread(2) > FinalSpread(1));
        Assert.True(FinalSpread(1) > FinalSpread(-1));
    }

    [Fact]
    public void RightDragUp_Widens_AndReleaseEndsThePinch()
    {
        Frame(new MouseEvent(MouseEventKind.RightDown, Pointer));
        var up = Frame(Pointer + new Vector2(0, 80), true);
        Assert.Equal(PinchEmulator.StartSpread + 80, Vector2.Distance(up[0].Position, up[1].Position), 3);
        var down = Frame(Pointer - new Vector2(0, 500), true);
        Assert.Equal(PinchEmulator.MinSpread, Vector2.Distance(down[0].Position, down[1].Position), 3);
        var ended = Frame(new MouseEvent(MouseEventKind.RightUp, Pointer));
        Assert.All(ended, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Empty(Frame());
    }

    [Fact]
    public void LeftPressDuringAPinch_EndsThePinchThenBeginsTheFinger()
    {
        Frame(Wheel(1));
        var ended = Frame(new MouseEvent(MouseEventKind.LeftDown, Pointer));
        Assert.Equal(2, ended.Count);
        Assert.All(ended, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Equal(new Touch(0, Pointer, TouchPhase.Began), Assert.Single(Frame()));
        // the wheel does nothing while the finger is down
        Assert.Single(Frame(Wheel(2)));
    }
}
