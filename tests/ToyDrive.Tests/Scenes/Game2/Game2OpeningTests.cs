/*
 * Follows the opening of the town scene, from the fly-around to driving, and checks what releases
 * the waiting first car. Game2Kit.Start builds the scene; leaving out the start marker keeps the
 * first view from being reported, so a test can trigger it by name or end the fly-around with a
 * tap instead. A start position is stored before time runs and compared later to tell standing
 * from driving.
 */
using System.Numerics;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game2;

public class Game2OpeningTests
{
    [Fact]
    public void FirstCar_BeforeFirstView_StandsThroughTheFlyAround_ThenDrivesOff()
    {
        var kit = Game2Kit.Start(layout: 1, withMarker: false);
        var start = kit.FirstCar.Transform.Position;
        // into the orbit and the rise, well past the time the car would need to leave
        kit.Host.RunSeconds(8f);
        Assert.Equal(Controller2.ModeFlyAround, kit.Ctrl.Mode2);
        Assert.Equal(start, kit.FirstCar.Transform.Position);

        // This is the only release in the test, so the movement checked next must come from it.
        kit.Ctrl.Object.Call("FirstView");
        kit.Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(start, kit.FirstCar.Transform.Position) > 0.5f);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void Touch_BeforeFirstView_EndsTheFlyAroundAndReleasesTheCar()
    {
        var kit = Game2Kit.Start(layout: 1, withMarker: false);
        var start = kit.FirstCar.Transform.Position;
        kit.Host.RunSeconds(1f);
        // After one second the camera is still in its hold, so the tap below cuts the fly-around
        // short.
        Assert.Equal(Controller2.FlyHold, kit.Ctrl.mode3);

        kit.Host.Tap(new Vector2(640, 500));
        Assert.Equal(Controller2.ModeDriving, kit.Ctrl.Mode2);
        Assert.True(kit.Ctrl.cam3!.Enabled);
        // The flag is still false, which shows that the touch freed the car and not a first view.
        Assert.False(kit.Ctrl.isFirstViewFlag);
        kit.Host.RunSeconds(2f);
        Assert.True(Vector3.Distance(start, kit.FirstCar.Transform.Position) > 0.5f);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void StartMarker_SeenAtOnce_ReleasesTheCarDuringTheFlyAround()
    {
        var kit = Game2Kit.Start(layout: 1);
        var start = kit.FirstCar.Transform.Position;
        kit.Host.RunSeconds(2f);
        Assert.True(kit.Ctrl.isFirstViewFlag);
        Assert.Equal(Controller2.ModeFlyAround, kit.Ctrl.Mode2);
        Assert.True(Vector3.Distance(start, kit.FirstCar.Transform.Position) > 0.5f);
        kit.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FlyAroundEnd_OpensTheHelpOnlyOnTheFirstPlay(bool firstPlay)
    {
        var kit = Game2Kit.Start(layout: 1, firstPlay: firstPlay);
        // Ten seconds outlast the whole fly-around, so it ends without a touch.
        kit.Host.RunSeconds(10f);
        Assert.Equal(Controller2.ModeDriving, kit.Ctrl.Mode2);
        Assert.Equal(firstPlay, kit.Ctrl.isBtnMenu);
        Assert.Equal(!firstPlay, kit.Ctrl.cam3!.Enabled);
        // The value is 1 in both cases: on a first play the game has stored it by now, otherwise
        // the kit set it before loading.
        Assert.Equal(1, kit.Host.Settings.GetInt("StartUpFirst02", 0));
        kit.Host.ThrowIfErrors();
    }
}
