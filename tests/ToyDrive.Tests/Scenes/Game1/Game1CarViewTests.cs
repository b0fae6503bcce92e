/*
 * The car view of the play scene is tested by touch and keyboard: steering handle, pedals, looking
 * around, switching cars and returning to the overhead view. Most tests start from Driving, which
 * puts a car on a road and enters its view, then press at pixels computed from the cockpit parts
 * and run frames so the controller can react. Results are read from the controller's mode, its
 * current touch target and the car's speed and line.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1CarViewTests
{
    /// <summary>
    /// Returns a kit already in car view with a car on its lane. The order matters: the road must
    /// exist before the car is called beside it, and the car must have joined (LineNo at least 0)
    /// before the view changes, because tests compare against that state.
    /// </summary>
    internal static (Game1Kit Kit, Cars Car) Driving()
    {
        var k = new Game1Kit().ToOverhead();
        k.Line(new Vector3(-14, 0, 0), new Vector3(14, 0, 0));
        var car = k.CallCar(new Vector3(-4, 0, 0.7f));
        Assert.True(k.Host.RunUntil(() => car.LineNo >= 0, 5f));
        k.Host.RunSeconds(0.5f);
        k.EnterCarView(car);
        // the panel rises into view during the first second of driving
        k.Host.RunSeconds(1.1f);
        return (k, car);
    }

    [Fact]
    public void TapOnCar_HandleThenBack_CarLeavesTheLaneAndTheCameraLandsExactlyOnTheOverheadCamera()
    {
        var (k, car) = Driving();
        Assert.True(k.C.cam2!.Enabled);
        Assert.False(k.C.cam!.Enabled);
        Assert.True(k.C.cam3!.Enabled);
        var handle = k.CockpitPixel(k.C.cam3Handle!, new Vector3(0, 1.2f, 0));
        k.Input.FingerDown(0, handle);
        k.Host.Frame();
        k.Host.Frame();
        Assert.Equal(PlaySceneController.TargetHandle, k.C.OperateHandel);
        // Taking hold of the handle is enough to free the car from its line; the finger has not
        // moved yet.
        Assert.Equal(Cars.LineFree, car.LineNo);
        Assert.True(car.isDriveHandleMode && car.isDrive);
        k.Input.FingerUp(0);
        Assert.True(k.C.btnBack!.ActiveSelf, "the back button never showed");
        k.Input.FingerDown(0, k.C.btnBack.Get<CanvasElement>()!.ScreenRect.Center);
        k.Host.Frame();
        k.Input.FingerUp(0);
        k.Host.Frame();
        Assert.Equal(PlaySceneController.CarViewReturn, k.C.Mode2);
        Assert.False(car.isDrive || car.isDriveHandleMode);
        Assert.False(k.C.btnMenu!.ActiveSelf);
        // a finger pressed during the flight and held must not start drawing
        k.Input.FingerDown(0, new Vector2(500, 300));
        // The wait ends on the mode change, and the checks that follow compare the two cameras at
        // that moment. They must agree within 0.01 in position and angle, or the swap would show
        // as a jump.
        Assert.True(k.Host.RunUntil(() => k.C.Mode == PlaySceneController.ModeOverhead, 5f), "never came back");
        Assert.True(Vector3.Distance(k.C.cam2.Transform.Position, k.C.cam.Transform.Position) <= 0.01f);
        Assert.True(PlaySceneController.AngleBetween(k.C.cam2.Transform.Rotation, k.C.cam.Transform.Rotation) <= 0.01f);
        Assert.True(k.C.cam.Enabled && !k.C.cam2.Enabled && !k.C.cam3.Enabled);
        Assert.True(k.C.btnMenu.ActiveSelf && !k.C.btnBack.ActiveSelf);
        // The finger has been down since the flight, so these moves in overhead mode belong to an
        // old press. Only a new press may start a stroke.
        for (var i = 0; i < 5; i++) { k.Input.FingerMove(0, new Vector2(500 + 20 * i, 300)); k.Host.Frame(); }
        Assert.Equal(0, k.C.TouchStatus);
        Assert.Empty(k.C.ll!.Points);
        k.Input.FingerUp(0);
        k.Host.Frame();
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Pedals_PressAccelThenSlideOntoBrake_KeepsAcceleratingAndReleaseSilencesAndRestsThePedal()
    {
        var (k, car) = Driving();
        var cruise = car.MoveSpeed;
        k.Input.FingerDown(0, k.CockpitPixel(k.C.cam3Accel!, new Vector3(0, 1f, 0)));
        k.Host.Frame();
        k.Host.Frame();
        Assert.Equal(PlaySceneController.TargetAccel, k.C.OperateHandel);
        Assert.Equal(40f, k.C.cam3Accel!.Transform.LocalEulerAngles.X, 2);
        // The finger now lies over the brake, but the target chosen at the press stays in force
        // until release, so the car keeps gaining speed.
        k.Input.FingerMove(0, k.CockpitPixel(k.C.cam3Brake!, new Vector3(0, 0.7f, 0)));
        k.Host.RunSeconds(1.5f);
        Assert.Equal(PlaySceneController.TargetAccel, k.C.OperateHandel);
        // The gain is measured from the cruising speed, about 10 after 1.5 seconds on the pedal.
        Assert.InRange(car.MoveSpeed - cruise, 9f, 11f);
        Assert.True(car.LineNo >= 0, "the pedals alone keep the car on its road");
        var a2 = k.C.ginfo!.snd!.a2!;
        Assert.True(a2.IsPlaying);
        k.Input.FingerUp(0);
        k.Host.Frame();
        k.Host.Frame();
        Assert.Equal(PlaySceneController.TargetNone, k.C.OperateHandel);
        Assert.Equal(Quaternion.Identity, k.C.cam3Accel.Transform.LocalRotation);
        Assert.False(a2.IsPlaying);
        k.Input.FingerDown(0, k.CockpitPixel(k.C.cam3Brake!, new Vector3(0, 0.7f, 0)));
        k.Host.RunSeconds(1f);
        Assert.Equal(0f, car.MoveSpeed);
        k.Input.FingerUp(0);
        k.Host.Frame();
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Handle_CircledFarAndReleased_StopsAt170AndSpringsBackToZero()
    {
        var (k, _) = Driving();
        var centre = k.CockpitPixel(k.C.cam3Handle!);
        // Gives a pixel on a circle of radius 80 around the handle's centre, so the finger can be
        // led around it by angle.
        Vector2 At(float deg) => centre + 80 * new Vector2(MathF.Cos(deg * Angles.Deg2Rad), MathF.Sin(deg * Angles.Deg2Rad));
        k.Input.FingerDown(0, At(0));
        k.Host.Frame();
        // The circle is walked in steps of 10 degrees because a position alone is ambiguous: 300
        // and -60 degrees are the same pixel. Only the sequence of small moves shows that the
        // finger went past the stop.
        for (var deg = 10; deg <= 300; deg += 10) { k.Input.FingerMove(0, At(deg)); k.Host.Frame(); }
        Assert.Equal(PlaySceneController.HandleMax, k.C.cam3HandleF);
        Assert.Equal(170f, k.C.cam3Handle!.Transform.LocalEulerAngles.Z, 1);
        k.Input.FingerUp(0);
        k.Host.Frame();
        var before = k.C.cam3HandleF;
        k.Host.Frame();
        Assert.Equal(before * 0.95f, k.C.cam3HandleF, 3);
        // Multiplying by 0.95 each frame only comes close to zero, so this exact comparison also
        // requires a final snap to 0.
        Assert.True(k.Host.RunUntil(() => k.C.cam3HandleF == 0f, 5f), "the handle never came back to the middle");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void LookAround_DragThatWouldTipTheCameraUp_LeavesThePivotAlone()
    {
        var (k, _) = Driving();
        var pivot = k.C.cameraMan!.Transform.LocalRotation;
        k.Input.FingerDown(0, new Vector2(640, 500));
        k.Host.Frame();
        // A purely vertical drag that would raise the view is refused as a whole, and the pivot
        // keeps its rotation.
        k.Input.FingerMove(0, new Vector2(640, 700));
        k.Host.Frame();
        k.Host.Frame();
        Assert.Equal(PlaySceneController.TargetLookAround, k.C.OperateHandel);
        Assert.True(PlaySceneController.AngleBetween(pivot, k.C.cameraMan.Transform.LocalRotation) < 0.01f, "the pivot tipped up");
        // Moves sideways and 40 pixels back, which is accepted. The pivot's forward vector must
        // still point downward, with Y below -0.1.
        k.Input.FingerMove(0, new Vector2(740, 660));
        k.Host.Frame();
        Assert.NotEqual(pivot, k.C.cameraMan.Transform.LocalRotation);
        Assert.True(Vector3.Transform(Vector3.UnitZ, k.C.cameraMan.Transform.LocalRotation).Y < -0.1f);
        k.Input.FingerUp(0);
        k.Host.Frame();
    }

    [Fact]
    public void CarViewButton_OnTheLastCar_GoesToTheFirstAndStopsTheCarThatWasViewed()
    {
        var k = new Game1Kit().ToOverhead();
        k.CallCar(new Vector3(-4, 0, 3));
        k.CallCar(new Vector3(4, 0, 3));
        // Two cars were called but three are listed, since the scene already had one; the last
        // index is therefore 2.
        Assert.Equal(3, k.C.cars.Count);
        k.Press(k.C.btnCarView!);
        Assert.True(k.Host.RunUntil(() => k.C.Mode2 == PlaySceneController.CarViewDriving, 1f));
        // Puts the view on the last car directly. The index and touchCar are set together because
        // the next press works from the viewed car, and the speed of 5 makes its stop visible.
        k.C.BtnCarViewPos = 2;
        k.C.touchCar = k.C.cars[2];
        k.C.cars[2].MoveSpeed = 5;
        k.Host.RunSeconds(1f);
        k.Press(k.C.btnCarView!);
        Assert.Same(k.C.cars[0], k.C.touchCar);
        Assert.Equal(0, k.C.BtnCarViewPos);
        // The camera pivot is a child of the viewed car, so switching cars means changing its
        // parent.
        Assert.Same(k.C.cars[0].Object, k.C.cameraMan!.Parent);
        Assert.InRange(k.C.cars[2].MoveSpeed, 0f, 0.5f);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Keyboard_ArrowsWhileDriving_SteerAccelerateAndBrakeTheViewedCar()
    {
        var (k, car) = Driving();
        var cruise = car.MoveSpeed;
        k.Input.SetKeys([Key.Up]);
        k.Host.RunSeconds(1.5f);
        Assert.InRange(car.MoveSpeed - cruise, 9f, 11f);
        Assert.Equal(40f, k.C.cam3Accel!.Transform.LocalEulerAngles.X, 2);
        var heading = Angles.Heading(car.DirectionVec);
        // SetKeys replaces the whole set of held keys, so Up is listed again to keep accelerating
        // while A steers.
        k.Input.SetKeys([Key.Up, Key.A]);
        k.Host.RunSeconds(0.5f);
        Assert.Equal(Cars.LineFree, car.LineNo);
        Assert.True(k.C.cam3HandleF > 60f, $"handle at {k.C.cam3HandleF}");
        // a left turn raises the heading angle atan2(z, x)
        Assert.True(PlaySceneControllerTestView.Sub(heading, Angles.Heading(car.DirectionVec)) > 5f);
        // Leaving out Up and A releases both, so braking starts without the accelerator held.
        k.Input.SetKeys([Key.S]);
        k.Host.RunSeconds(1f);
        Assert.Equal(0f, car.MoveSpeed);
        k.Input.SetKeys([]);
        // Gives the handle time to spring back to exactly 0 and lets the brake pedal return to
        // rest.
        k.Host.RunSeconds(3f);
        Assert.Equal(0f, k.C.cam3HandleF);
        Assert.Equal(Quaternion.Identity, k.C.cam3Brake!.Transform.LocalRotation);
        k.Host.ThrowIfErrors();
    }
}

internal static class PlaySceneControllerTestView
{
    /// <summary>
    /// Signed turn from d1 to d2 in degrees, above -180 and up to 180. From 350 to 10 it gives 20,
    /// and from 10 to 350 it gives -20.
    /// </summary>
    public static float Sub(float d1, float d2)
    {
        // Floor brings negative differences into 0 to 360 as well: -340 becomes 20, where the %
        // operator would leave -340.
        var t = (d2 - d1) - MathF.Floor((d2 - d1) / 360f) * 360f;
        return t > 180 ? t - 360 : t;
    }
}
