/*
 * Drives MouseToTouch frame by frame and checks the touches that TouchInput then shows to the
 * game. A frame is a Feed of mouse events followed by BeginFrame, and state carried between frames
 * decides whether a touch begins, moves, rests or ends. The left button acts as finger 0, while
 * the wheel and a right drag make a two-finger pinch about the pointer. Expected spreads come from
 * PinchEmulator's constants and the game's camera limits, with positions in pixels.
 */
using System.Numerics;
using ToyDrive.Desktop;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Desktop;

public class MouseToTouchTests
{
    private const float Dt = 1f / 60f;
    private static readonly Vector2 Pointer = new(400, 300);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so these two keep their state over
    /// the frames of one test but not from one test to the next.
    /// </summary>
    private readonly TouchInput _input = new();
    private readonly MouseToTouch _mouse = new();

    /// <summary>Feeds one frame of mouse events and returns the touches the game sees that frame.</summary>
    private List<Touch> Frame(Vector2 pointer, bool focused = true, params MouseEvent[] events)
    {
        // Feed has to come before BeginFrame, which makes what was fed visible as this frame's
        // touches. The list is copied so that a result can still be checked after later frames.
        _mouse.Feed(events, pointer, focused, Dt, _input);
        _input.BeginFrame();
        return _input.Touches.ToList();
    }

    /// <summary>
    /// Keeps the window focused and the pointer still, so a call without events just lets one frame
    /// pass.
    /// </summary>
    private List<Touch> Frame(params MouseEvent[] events) => Frame(Pointer, true, events);

    private static MouseEvent Wheel(float notches) => new(MouseEventKind.Wheel, Pointer, notches);

    [Fact]
    public void ClickPressedAndReleasedWithinOneFrame_IsStillATap()
    {
        // The game needs to see a press before its release, so the release is held back: Began in
        // this frame, Ended in the next, nothing in the third.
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
        // The pointer is where it was in the frame before, so the finger is still down but no
        // longer moving.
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
        // No button event arrives here; the lost focus alone ends the touch. The LeftUp that
        // follows finds no finger and must not produce a second end.
        Assert.Equal(TouchPhase.Ended, Assert.Single(Frame(Pointer, focused: false)).Phase);
        Assert.Empty(Frame(Pointer, false, new MouseEvent(MouseEventKind.LeftUp, Pointer)));
        // the click that focuses the window arrives while it still counts as unfocused
        Assert.Equal(TouchPhase.Began, Assert.Single(Frame(Pointer, false, new MouseEvent(MouseEventKind.LeftDown, Pointer))).Phase);
        // Gaining the focus one frame later neither ends the touch nor starts it again.
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Frame()).Phase);
    }

    [Fact]
    public void Hover_MovesThePointerWithoutATouch()
    {
        Assert.Empty(Frame(new Vector2(10, 20), true));
        Assert.Equal(new Vector2(10, 20), _input.PointerPosition);
    }

    private const float Width = 1280, Height = 720;

    /// <summary>Frames of a wheel gesture until it lifts its fingers; the spread on every frame after the press.</summary>
    private List<float> WheelGesture(float notches)
    {
        var first = Frame(Wheel(notches));
        // both fingers press at the pointer, so the press lands on what is under it
        Assert.Equal([0, 1], first.Select(t => t.Id));
        Assert.All(first, t => Assert.Equal(new Touch(t.Id, Pointer, TouchPhase.Began), t));
        var spreads = new List<float>();
        // Stops once the fingers show Ended, so the last spread is the one at the moment of
        // release. The 60 frames only keep a gesture that never ends from looping forever.
        for (var f = 0; f < 60 && _input.TouchCount > 0 && _input.Touches[0].Phase != TouchPhase.Ended; f++)
        {
            var t = Frame();
            Assert.True(Vector2.Distance(Pointer, (t[0].Position + t[1].Position) / 2) < 0.01f, "the pinch is not centred on the pointer");
            // The fingers lie level with each other, so the spread is purely horizontal.
            Assert.Equal(t[0].Position.Y, t[1].Position.Y);
            spreads.Add(Vector2.Distance(t[0].Position, t[1].Position));
        }
        Assert.Empty(Frame());
        return spreads;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(-1f)]
    [InlineData(-3f)]
    public void WheelNotches_GripAboutThePointer_ThenChangeTheSpreadByTheSameAmountEitherWay(float notches)
    {
        var spreads = WheelGesture(notches);
        // ScreenSize is not set in this test, so the expected pixels rely on its default being as
        // wide as Width.
        var grip = PinchEmulator.GripWidths * Width;
        // the grip frame is the spread the game's pinch starts from; the notches follow over a few frames
        Assert.Equal(grip, spreads[0], 1);
        // Neither a jump in one frame nor a slow drift will do, and 40 stays clear of the 60
        // frames at which WheelGesture gives up.
        Assert.InRange(spreads.Count, 5, 40);
        // Negative notches narrow the pinch: -3 ends as far below the grip as 3 ends above it.
        Assert.Equal(grip + notches * PinchEmulator.NotchWidths * Width, spreads[^1], 1);
    }

    [Fact]
    public void ContinuousScroll_ReachesTheWholeHeightRangeInAFewNotchesEitherWay()
    {
        // the game moves 90 height units per screen width of spread; the range is 10 to 120
        var needed = (PlaySceneControllerRange / 90f) * Width;
        var pinch = new PinchEmulator { ScreenSize = new Vector2(Width, Height) };
        var grip = pinch.GripSpread;
        Assert.True(grip - pinch.AfterNotches(grip, -8) >= needed, "scrolling down cannot raise the camera to the top");
        Assert.True(pinch.AfterNotches(grip, 8) - grip >= needed, "scrolling up cannot lower the camera to the bottom");
        Assert.Equal(grip - pinch.AfterNotches(grip, -3), pinch.AfterNotches(grip, 3) - grip, 3);
    }

    /// <summary>
    /// Taken from the game's own limits, so the tests follow a change there; the 90 units per
    /// screen width are written out in the tests and do not.
    /// </summary>
    private const float PlaySceneControllerRange = ToyDrive.Game.PlaySceneController._CameraMaxY - ToyDrive.Game.PlaySceneController._CameraMinY;

    [Fact]
    public void MoreWheelNotches_SpreadFurther()
    {
        // Uses its own input and mouse, so one gesture cannot run into the next.
        float FinalSpread(float notches)
        {
            var input = new TouchInput();
            var mouse = new MouseToTouch();
            float spread = 0;
            for (var f = 0; f < 60; f++)
            {
                mouse.Feed(f == 0 ? [new MouseEvent(MouseEventKind.Wheel, Pointer, notches)] : [], Pointer, true, Dt, input);
                input.BeginFrame();
                // The touches are gone long before frame 60, so the last spread seen with both
                // fingers present is kept.
                if (input.TouchCount == 2) spread = Vector2.Distance(input.Touches[0].Position, input.Touches[1].Position);
            }
            return spread;
        }
        Assert.True(FinalSpread(2) > FinalSpread(1));
        Assert.True(FinalSpread(1) > FinalSpread(-1));
    }

    [Fact]
    public void RightDrag_SpreadsAboutThePressPointAsFarUpAsDown_AndReleaseEndsThePinch()
    {
        _mouse.ScreenSize = new Vector2(Width, Height);
        Assert.All(Frame(new MouseEvent(MouseEventKind.RightDown, Pointer)), t => Assert.Equal(Pointer, t.Position));
        // The press frame has both fingers on the pointer; only the next one opens them to the
        // grip, from which the drag is measured.
        var grip = Frame();
        var start = Vector2.Distance(grip[0].Position, grip[1].Position);
        Assert.Equal(PinchEmulator.GripWidths * Width, start, 1);
        // Y grows upwards here, so a positive dy is a drag up. The spread follows the distance
        // from the press point, not from the last position, which lets the calls below jump from
        // 80 to -80.
        float SpreadAt(float dy)
        {
            var t = Frame(Pointer + new Vector2(0, dy), true);
            Assert.True(Vector2.Distance(Pointer, (t[0].Position + t[1].Position) / 2) < 0.01f, "the pinch is not centred on the pointer");
            return Vector2.Distance(t[0].Position, t[1].Position);
        }
        var up = SpreadAt(80) - start;
        var down = start - SpreadAt(-80);
        Assert.True(up > 0);
        Assert.Equal(up, down, 2);
        // half the window height reaches the whole height range
        Assert.True(start - SpreadAt(-Height / 2) >= PlaySceneControllerRange / 90f * Width);
        var ended = Frame(new MouseEvent(MouseEventKind.RightUp, Pointer));
        Assert.All(ended, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Empty(Frame());
    }

    [Fact]
    public void LeftPressDuringAPinch_EndsThePinchThenBeginsTheFinger()
    {
        Frame(Wheel(1));
        // The pinch already uses finger 0, so that finger has to end before it can begin again.
        // The press is remembered and shows up one frame later.
        var ended = Frame(new MouseEvent(MouseEventKind.LeftDown, Pointer));
        Assert.Equal(2, ended.Count);
        Assert.All(ended, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Equal(new Touch(0, Pointer, TouchPhase.Began), Assert.Single(Frame()));
        // the wheel does nothing while the finger is down
        Assert.Single(Frame(Wheel(2)));
    }
}
