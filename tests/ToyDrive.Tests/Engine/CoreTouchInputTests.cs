/*
 * Checks how raw finger events, which may come at any time between frames, turn into the list of
 * touches a frame sees. A finger shows one phase per frame, so quick events are spread over later
 * frames instead of being lost, while moves are merged into the latest position. xUnit builds a
 * new instance for each test, so _host starts fresh each time. The private Frame helper steps the
 * host and copies that frame's touches.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class CoreTouchInputTests
{
    private readonly HeadlessHost _host = new(new SceneRegistry());
    private TouchInput Input => _host.Input;

    private static readonly Vector2 P = new(100, 200), Q = new(300, 400), R = new(500, 50);

    /// <summary>Steps a frame and returns its touches as (id, phase, position).</summary>
    private List<(int, TouchPhase, Vector2)> Frame()
    {
        _host.Frame();
        return Input.Touches.Select(t => (t.Id, t.Phase, t.Position)).ToList();
    }

    [Fact]
    public void PressAndReleaseInOneFrame_StillGiveBeganThenEnded()
    {
        Input.FingerDown(0, P);
        Input.FingerUp(0);
        // The finger counts as up at once, although its Began and Ended have yet to be delivered
        // by the next two frames.
        Assert.False(Input.IsFingerDown(0));
        Assert.Equal([(0, TouchPhase.Began, P)], Frame());
        Assert.Equal([(0, TouchPhase.Ended, P)], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void FranticTaps_WithinOneFrame_AreEachSeen()
    {
        Input.FingerDown(0, P);
        Input.FingerUp(0);
        Input.FingerDown(0, Q);
        Input.FingerUp(0);
        // Two taps make four phases, one a frame; the fifth frame is there to show that nothing
        // follows.
        var phases = Enumerable.Range(0, 5).SelectMany(_ => Frame()).Select(t => (t.Item2, t.Item3)).ToList();
        Assert.Equal([(TouchPhase.Began, P), (TouchPhase.Ended, P), (TouchPhase.Began, Q), (TouchPhase.Ended, Q)], phases);
    }

    [Fact]
    public void Moves_GiveMovedAtTheLatestPosition_AndTheReleaseEndsThere()
    {
        Input.FingerDown(0, P);
        Input.FingerDown(1, R);
        Frame();
        Input.FingerMove(0, Q);
        Input.FingerMove(0, R);
        Assert.Equal([(0, TouchPhase.Moved, R), (1, TouchPhase.Stationary, R)], Frame());
        Assert.Equal(R, Input.PointerPosition);
        Input.FingerMove(0, Q);
        Input.FingerUp(0);
        // A move and a release in the same frame give a single Ended that carries the moved
        // position, with no Moved before it.
        Assert.Equal([(0, TouchPhase.Ended, Q), (1, TouchPhase.Stationary, R)], Frame());
        Input.FingerMove(0, P); // a stray move of a lifted finger is ignored
        Assert.Equal([(1, TouchPhase.Stationary, R)], Frame());
    }

    [Fact]
    public void BackKey_IsDownForOneFrameOnly()
    {
        Input.PressBackKey();
        _host.Frame();
        Assert.True(Input.BackKeyDown);
        _host.Frame();
        Assert.False(Input.BackKeyDown);
    }
}
