/*
 * Checks the gestures that move the cameras: zoom buttons, two-finger pinches and map dragging in
 * the overhead view, and the boom of the chase camera in the car view. Touches are given straight
 * in pixels of the kit's 1280 by 720 screen, with a frame after each step so that the controller
 * sees a gradual movement. The results are read from the camera transforms, and
 * AssertViewInsideField checks that height and view stay within the field's limits. Several tests
 * also count cars and roads, since a gesture must not be taken for a tap or a stroke.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1GestureTests
{
    [Theory]
    [InlineData(true, false, PlaySceneController._CameraMinY)]
    [InlineData(false, true, PlaySceneController._CameraMaxY)]
    [InlineData(true, true, Game1Scene.StartHeight)]
    public void ZoomButtons_HeldLong_StopAtTheLimitsAndBothTogetherDoNothing(bool zoomIn, bool zoomOut, float height)
    {
        var k = new Game1Kit().ToOverhead();
        // The camera starts away from the centre, so that as the view widens while zooming out,
        // the check on the field's edges has something to test.
        k.Cam.Transform.Position = new Vector3(60, Game1Scene.StartHeight, -30);
        if (zoomIn) k.C.PushBtnZoomIn();
        if (zoomOut) k.C.PushBtnZoomOut();
        k.Host.RunSeconds(4f);
        Assert.Equal(height, k.Cam.Transform.Position.Y, 3);
        k.AssertViewInsideField();
        // Both ends are called whichever button was pressed, and the height must then stay where
        // it was.
        k.C.PushBtnZoomInEnd();
        k.C.PushBtnZoomOutEnd();
        k.Host.Frame();
        Assert.Equal(height, k.Cam.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Puts two fingers down and moves them in equal steps from a0 to a1 and from b0 to b1, one
    /// step per frame. The fingers stay down on return, so the caller can carry on the gesture and
    /// has to lift them.
    /// </summary>
    private static void Pinch(Game1Kit k, Vector2 a0, Vector2 b0, Vector2 a1, Vector2 b1, int frames)
    {
        k.Input.FingerDown(0, a0);
        k.Input.FingerDown(1, b0);
        k.Host.Frame();
        for (var i = 1; i <= frames; i++)
        {
            var t = i / (float)frames;
            k.Input.FingerMove(0, Vector2.Lerp(a0, a1, t));
            k.Input.FingerMove(1, Vector2.Lerp(b0, b1, t));
            k.Host.Frame();
        }
    }

    [Fact]
    public void Pinch_SpreadThenNarrow_LowersTowardTheFocusThenRisesStraightUp()
    {
        var k = new Game1Kit().ToOverhead();
        var start = k.Cam.Transform.Position;
        // spread by a quarter of the screen width around a point right of the middle
        Pinch(k, new Vector2(800, 360), new Vector2(700, 360), new Vector2(960, 360), new Vector2(540, 360), 20);
        // The finger gap grew from 100 to 420 pixels, and the added 320 are a quarter of 1280. The
        // midpoint stayed at 750, right of the screen's middle at 640, which is why X must have
        // drifted to the right.
        var low = k.Cam.Transform.Position;
        Assert.True(low.Y < start.Y - 20, $"height {low.Y}");
        Assert.True(low.X > start.X + 0.1f, "no drift toward the focus right of the middle");
        for (var i = 1; i <= 10; i++)
        {
            // Each step takes 20 pixels off the gap, from 420 down to 220, with the midpoint still
            // at 750. Rising must leave X and Z alone, even though the focus is off centre.
            k.Input.FingerMove(0, new Vector2(960 - 10 * i, 360));
            k.Input.FingerMove(1, new Vector2(540 + 10 * i, 360));
            k.Host.Frame();
        }
        var high = k.Cam.Transform.Position;
        Assert.True(high.Y > low.Y, "narrowing did not raise the camera");
        Assert.Equal(low.X, high.X, 3);
        Assert.Equal(low.Z, high.Z, 3);
        k.Input.FingerUp(1);
        k.Input.FingerUp(0);
        k.Host.RunSeconds(0.2f);
        Assert.Equal(0, k.C.isPinch);
        Assert.Single(k.C.cars);
        k.AssertViewInsideField();
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Pinch_OnlyTheSecondFingerMoves_StillZooms()
    {
        var k = new Game1Kit().ToOverhead();
        var start = k.Cam.Transform.Position.Y;
        k.Input.FingerDown(0, new Vector2(640, 360));
        k.Input.FingerDown(1, new Vector2(700, 360));
        k.Host.Frame();
        // Finger 0 rests at 640 while finger 1 goes from 700 to 1000, so the gap grows from 60 to
        // 360 pixels with only one finger reporting movement.
        for (var i = 1; i <= 10; i++) { k.Input.FingerMove(1, new Vector2(700 + 30 * i, 360)); k.Host.Frame(); }
        Assert.True(k.C.isPinch > 0);
        Assert.True(k.Cam.Transform.Position.Y < start - 10, $"height {k.Cam.Transform.Position.Y}");
        k.Input.FingerUp(1);
        k.Input.FingerUp(0);
        k.Host.RunSeconds(0.1f);
        Assert.Empty(k.Roads());
    }

    [Fact]
    public void MapMove_DragAtTheTopHeight_MovesTheViewByTheSameShareOfTheVisibleWidthAndAStillReleaseIsATap()
    {
        var k = new Game1Kit().ToOverhead();
        k.Cam.Transform.Position = new Vector3(0, PlaySceneController._CameraMaxY, 0);
        k.Press(k.C.btnMapMove!);
        Assert.True(k.C.isBtnMapMove);
        var w = k.Host.Screen.Width;
        k.Input.FingerDown(0, new Vector2(600, 360));
        k.Host.Frame();
        // Eight steps of one hundredth of the screen width drag the finger left by 8 percent, so
        // the camera must move right by 0.08 of gsWidth.
        for (var i = 1; i <= 8; i++) { k.Input.FingerMove(0, new Vector2(600 - i * w * 0.01f, 360)); k.Host.Frame(); }
        Assert.Equal(0.08f * k.Info.gsWidth, k.Cam.Transform.Position.X, 2);
        // A frame without movement makes the release a still one, which counts as a tap and calls
        // the second car.
        k.Host.Frame();
        k.Input.FingerUp(0);
        k.Host.Frame();
        k.Host.Frame();
        Assert.Equal(2, k.C.cars.Count);
        Assert.Empty(k.Roads());
        // a release right after a movement is no tap
        k.Input.FingerDown(0, new Vector2(600, 300));
        k.Host.Frame();
        k.Input.FingerMove(0, new Vector2(620, 300));
        // The finger moves and lifts within the same frame, so no still frame comes between them
        // and the car count must stay at 2.
        k.Input.FingerUp(0);
        k.Host.RunSeconds(0.1f);
        Assert.Equal(2, k.C.cars.Count);
        k.AssertViewInsideField();
    }

    [Fact]
    public void ChaseBoom_ButtonsAndPinch_KeepItBetween2And22()
    {
        var k = new Game1Kit().ToOverhead();
        k.EnterCarView(k.CallCar(new Vector3(2, 0, 3)));
        k.C.PushBtnZoomOut();
        k.Host.RunSeconds(5f);
        Assert.Equal(PlaySceneController.BoomFar, k.C.cameraMan2!.Transform.LocalPosition.Z, 3);
        k.C.PushBtnZoomOutEnd();
        k.C.PushBtnZoomIn();
        k.Host.RunSeconds(5f);
        Assert.Equal(PlaySceneController.BoomNear, k.C.cameraMan2.Transform.LocalPosition.Z, 3);
        k.C.PushBtnZoomInEnd();
        Pinch(k, new Vector2(700, 400), new Vector2(600, 400), new Vector2(680, 400), new Vector2(620, 400), 5);
        Pinch(k, new Vector2(680, 400), new Vector2(620, 400), new Vector2(1200, 400), new Vector2(100, 400), 5);
        // BoomFar is the lower bound because the boom's local Z falls as the camera draws back.
        // The two pinches narrow the gap from 100 to 60 pixels and then widen it to 1100, enough
        // to push hard against the near end.
        Assert.InRange(k.C.cameraMan2.Transform.LocalPosition.Z, PlaySceneController.BoomFar, PlaySceneController.BoomNear);
        k.Input.FingerUp(1);
        k.Input.FingerUp(0);
        k.Host.Frame();
        k.Host.ThrowIfErrors();
    }
}
