using System.Numerics;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game2;

public class Game2DrivingTests
{
    // a tap ends the fly-around; the first frames of driving follow
    private static Game2Kit Driving(int layout)
    {
        var kit = Game2Kit.Start(layout);
        kit.Host.Tap(new Vector2(640, 500));
        Assert.Equal(Controller2.ModeDriving, kit.Ctrl.Mode2);
        return kit;
    }

    [Fact]
    public void Driving_ShowsMenuZoomAndCarViewButtonsOnly()
    {
        var kit = Driving(layout: 1);
        var c = kit.Ctrl;
        Assert.True(c.btnMenu!.ActiveSelf && c.btnZoomIn!.ActiveSelf && c.btnZoomOut!.ActiveSelf && c.btnCarView!.ActiveSelf);
        Assert.Null(c.btnBack);
        Assert.Null(c.btnMapMove);
        Assert.Null(c.btnTouch);
        // the rig stays on the first car, back at the driving pose
        Assert.Same(kit.FirstCar.Object, c.cameraMan!.Parent);
        Assert.Equal(new Vector3(0, 0, -8), c.cameraMan2!.Transform.LocalPosition);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void CarViewButton_StepsThroughEveryCar_StoppingTheOneLeft()
    {
        var kit = Driving(layout: 1);
        var c = kit.Ctrl;
        kit.Host.RunSeconds(2f);
        for (var step = 1; step <= c.cars.Count; step++)
        {
            var left = c.touchCar!;
            left.isDrive = true;
            c.Object.Call("PushBtnCarView");
            kit.Host.Frame();
            var expected = c.cars[step % c.cars.Count];
            Assert.Same(expected, c.touchCar);
            Assert.Same(expected.Object, c.cameraMan!.Parent);
            Assert.False(left.isDrive);
            Assert.Equal(0f, left.MoveSpeed);
        }
        // the first press went on to the second car, so a full round ends on the first
        Assert.Same(kit.FirstCar, c.touchCar);
        kit.Host.ThrowIfErrors();
    }
}
