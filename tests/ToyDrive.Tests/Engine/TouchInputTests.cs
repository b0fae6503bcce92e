/*
 * Feeds finger events to TouchInput frame by frame and checks the touches it lists. Frames drives
 * the tests: it runs one batch of events, calls BeginFrame and keeps a copy of the list, so
 * frames[n] is what a game would see after batch n. The tests show that a finger reports one phase
 * per frame, with events that do not fit held over to the next.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class TouchInputTests
{
    private static List<List<Touch>> Frames(TouchInput input, params Action[] feeds)
    {
        var frames = new List<List<Touch>>();
        foreach (var feed in feeds)
        {
            feed();
            input.BeginFrame();
            // Copied, so that a later BeginFrame cannot change a frame already recorded.
            frames.Add(input.Touches.ToList());
        }
        return frames;
    }

    [Fact]
    public void LiftAndPressInOneFrame_EndsTheOldTouchThenBeginsTheNew()
    {
        var input = new TouchInput();
        var a = new Vector2(10, 10);
        var b = new Vector2(200, 50);
        // The press at b waits a frame: Ended at a comes first, then Began at b, though both
        // events were in the same batch.
        var frames = Frames(input,
            () => input.FingerDown(0, a),
            () => { input.FingerUp(0); input.FingerDown(0, b); },
            () => { },
            () => { });
        Assert.Equal(TouchPhase.Began, Assert.Single(frames[0]).Phase);
        Assert.Equal(new Touch(0, a, TouchPhase.Ended), Assert.Single(frames[1]));
        Assert.Equal(new Touch(0, b, TouchPhase.Began), Assert.Single(frames[2]));
        Assert.Equal(TouchPhase.Stationary, Assert.Single(frames[3]).Phase);
        Assert.Equal(b, input.PointerPosition);
    }

    [Fact]
    public void PressMoveAndReleaseInOneFrame_IsStillATapAtTheLastPosition()
    {
        var input = new TouchInput();
        var frames = Frames(input,
            () => { input.FingerDown(0, new(5, 5)); input.FingerMove(0, new(6, 7)); input.FingerUp(0); },
            () => { },
            () => { });
        // Began carries the moved position (6, 7), not (5, 5), and the release is put off to the
        // next frame, so the tap is still seen.
        Assert.Equal(new Touch(0, new(6, 7), TouchPhase.Began), Assert.Single(frames[0]));
        Assert.Equal(TouchPhase.Ended, Assert.Single(frames[1]).Phase);
        Assert.Empty(frames[2]);
        Assert.False(input.IsFingerDown(0));
    }

    [Fact]
    public void SecondFinger_IsListedAfterThePrimary()
    {
        var input = new TouchInput();
        var frames = Frames(input,
            () => { input.FingerDown(1, new(300, 300)); input.FingerDown(0, new(100, 100)); },
            () => input.FingerMove(1, new(350, 300)));
        // Finger 1 went down first, yet finger 0 leads the list.
        Assert.Equal([0, 1], frames[0].Select(t => t.Id));
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], frames[1].Select(t => t.Phase));
    }
}
