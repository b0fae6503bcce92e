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
        k.Cam.Transform.Position = new Vector3(60, Game1Scene.StartHeight, -30);
        if (zoomIn) k.C.PushBtnZoomIn();
        if (zoomOut) k.C.PushBtnZoomOut();
        k.Host.RunSeconds(4f);
        Assert.Equal(height, k.Cam.Transform.Position.Y, 3);
        k.AssertViewInsideField();
        k.C.PushBtnZoomInEnd();
        k.C.PushBtnZoomOutEnd();
        k.Host.Frame();
        Assert.Equal(height, k.Cam.Transform.Position.Y, 3);
    }

    private static void Pinch(Game1Kit k, Vector2 a0, Vector2 b0, Vector2 a1, Vector2 b1, int frames)
    {
        k.Input.FingerDown(0, a0);
        k.Input.FingerDown(1, b0);
        k.Host.Frame();
        Spread(k, a0, b0, a1, b1, frames);
    }

    private static void Spread(Game1Kit k, Vector2 a0, Vector2 b0, Vector2 a1, Vector2 b1, int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            var t = i / (float)frames;
            k.Input.FingerMove(0, Vector2.Lerp(a0, a1, t));
            k.Input.FingerMove(1, Vector2.Lerp(b0, b1, t));
            k.Host.Frame();
        }
    }

    private static Vector3 GroundUnder(Game1Kit k, Vector2 pixel)
    {
        var ray = k.Cam.ScreenPointToRay(new Vector3(pixel, 0));
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }

    [Theory]
    [InlineData(900, 400, 150)]
    [InlineData(300, 200, 150)]
    [InlineData(900, 400, -70)]
    public void Pinch_KeepsTheGroundUnderTheFingersMidpoint_AndAHeldPinchStaysStill(float x, float y, float widen)
    {
        var k = new Game1Kit().ToOverhead();
        k.Cam.Transform.Position = new Vector3(0, 60, 0);
        k.Host.Frame();
        var mid = new Vector2(x, y);
        var ground = GroundUnder(k, mid);
        var half = new Vector2(80, 0);
        var wide = half + new Vector2(widen, 0);
        // the first drag sets where the pinch starts from: a still midpoint and spread
        var nudge = new Vector2(0, 1);
        Pinch(k, mid - half, mid + half, mid - half + nudge, mid + half - nudge, 1);
        Spread(k, mid - half, mid + half, mid - wide, mid + wide, 20);
        var zoomed = k.Cam.Transform.Position;
        Assert.NotEqual(60f, zoomed.Y, 1);
        Assert.True(Vector3.Distance(ground, GroundUnder(k, mid)) < 0.05f, $"the ground under the fingers moved to {GroundUnder(k, mid)}");
        // fingers held still for four seconds: the view does not slide
        k.Host.RunSeconds(4f);
        Assert.True(Vector3.Distance(zoomed, k.Cam.Transform.Position) < 1e-3f, $"drifted to {k.Cam.Transform.Position}");
        // back to the starting spread: back to the starting view
        Spread(k, mid - wide, mid + wide, mid - half, mid + half, 10);
        Assert.True(Vector3.Distance(new Vector3(0, 60, 0), k.Cam.Transform.Position) < 0.05f, $"ended at {k.Cam.Transform.Position}");
        k.Input.FingerUp(1);
        k.Input.FingerUp(0);
        k.Host.RunSeconds(0.2f);
        Assert.Equal(0, k.C.isPinch);
        Assert.Single(k.C.cars);
        k.AssertViewInsideField();
        k.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    [InlineData(-2f)]
    public void WheelNotches_ThroughTheMouse_ZoomAboutThePointer_AsFarOutAsIn(float notches)
    {
        var k = new Game1Kit().ToOverhead();
        k.Cam.Transform.Position = new Vector3(0, 60, 0);
        k.Host.Frame();
        var mouse = new ToyDrive.Desktop.MouseToTouch { ScreenSize = new Vector2(k.Host.Screen.Width, k.Host.Screen.Height) };
        var pointer = new Vector2(900, 420);
        var ground = GroundUnder(k, pointer);
        void MouseFrame(params ToyDrive.Desktop.MouseEvent[] events)
        {
            mouse.Feed(events, pointer, true, k.Host.FrameTime, k.Input);
            k.Host.Frame();
        }
        MouseFrame(new ToyDrive.Desktop.MouseEvent(ToyDrive.Desktop.MouseEventKind.Wheel, pointer, notches));
        for (var i = 0; i < 60; i++) MouseFrame();
        Assert.Equal(0, k.Input.TouchCount);
        var perNotch = ToyDrive.Desktop.PinchEmulator.NotchWidths * PlaySceneController._CameraPinch;
        Assert.Equal(60 - notches * perNotch, k.Cam.Transform.Position.Y, 1);
        Assert.True(Vector3.Distance(ground, GroundUnder(k, pointer)) < 0.1f, $"the ground under the pointer moved to {GroundUnder(k, pointer)}");
        Assert.Empty(k.Roads());
        Assert.Single(k.C.cars);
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
        for (var i = 1; i <= 10; i++) { k.Input.FingerMove(1, new Vector2(700 + 30 * i, 360)); k.Host.Frame(); }
        Assert.True(k.C.isPinch > 0);
        Assert.True(k.Cam.Transform.Position.Y < start - 10, $"height {k.Cam.Transform.Position.Y}");
        k.Input.FingerUp(1);
        k.Input.FingerUp(0);
        k.Host.RunSeconds(0.1f);
        Assert.Empty(k.Roads());
    }

    [Fact]
    public void MapMoveButton_LightsUpWhileOn_AndGoesDarkWhenOff()
    {
        var k = new Game1Kit().ToOverhead();
        var picture = () => k.C.btnMapMove!.Get<CanvasElement>()!.Picture;
        var off = picture();
        k.Press(k.C.btnMapMove!);
        Assert.True(k.C.isBtnMapMove);
        var on = picture();
        Assert.NotSame(off, on);
        Assert.Same(ToyDrive.Game.Content.Icons.Get(ToyDrive.Game.Content.IconKind.MapMoveOn), on);
        // the lit picture is plainly brighter (by luminance), not a near copy
        static float Brightness(Texture t)
        {
            var sum = 0f;
            for (var y = 0; y < t.Height; y++)
                for (var x = 0; x < t.Width; x++) { var c = t[x, y]; sum += (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) * c.A; }
            return sum / (t.Width * t.Height);
        }
        Assert.True(Brightness(on) > Brightness(off) * 1.2f, $"lit {Brightness(on)}, dark {Brightness(off)}");
        k.Press(k.C.btnMapMove!);
        Assert.False(k.C.isBtnMapMove);
        Assert.Same(off, picture());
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
        for (var i = 1; i <= 8; i++) { k.Input.FingerMove(0, new Vector2(600 - i * w * 0.01f, 360)); k.Host.Frame(); }
        Assert.Equal(0.08f * k.Info.gsWidth, k.Cam.Transform.Position.X, 2);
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
        Assert.InRange(k.C.cameraMan2.Transform.LocalPosition.Z, PlaySceneController.BoomFar, PlaySceneController.BoomNear);
        k.Input.FingerUp(1);
        k.Input.FingerUp(0);
        k.Host.Frame();
        k.Host.ThrowIfErrors();
    }
}
