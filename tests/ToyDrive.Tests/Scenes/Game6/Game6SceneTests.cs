/*
 * Steps the Game6 play scene on a headless host and checks its flow: the opening flight, the
 * first-drive help, the pause while the menu is open, the zoom limit and the way back to the
 * title. A Game6Kit built inside each test holds the host, controller and cars, so nothing carries
 * over between tests. Tests about driving call ToDriving to get past the opening, then advance
 * simulated time and compare state before and after.
 */
using System.Numerics;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game6;

public class Game6SceneTests
{
    [Fact]
    public void Opening_Untouched_CirclesThePlayerCarThenStartsTheCarsAndTheCockpit()
    {
        var k = new Game6Kit();
        Assert.Equal(Controller6.ModeFlyAround, k.C.Mode2);
        k.Host.RunSeconds(9.3f);
        Assert.Equal(Controller6.ModeFlyAround, k.C.Mode2);
        Assert.All(k.Cars, c => Assert.False(c.isStart));
        Assert.False(k.C.btnMenu!.ActiveSelf);
        // With the 9.3 seconds above, the switch to driving has to fall between 9.3 and 9.8
        // seconds.
        Assert.True(k.Host.RunUntil(() => k.C.Mode2 == Controller6.ModeDriving, 0.5f));
        k.Host.Frame();
        Assert.All(k.Cars, c => Assert.True(c.isStart));
        Assert.True(k.C.cam3!.Enabled);
        Assert.Equal(-10f, k.C.cameraMan2!.Transform.LocalPosition.Z, 3);
        Assert.True(k.C.btnMenu.ActiveSelf && k.C.btnCarView!.ActiveSelf && k.C.btnZoomIn!.ActiveSelf && k.C.btnZoomOut!.ActiveSelf);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Opening_Touched_EndsAtOnceAndTheCarsDrive()
    {
        var k = new Game6Kit();
        k.Host.RunSeconds(2f);
        k.ToDriving();
        var at = k.Cars[1].Transform.Position;
        k.Host.RunSeconds(1f);
        Assert.NotEqual(at, k.Cars[1].Transform.Position);
    }

    [Fact]
    public void Opening_SceneNeverSeen_StartsAfterFiveSeconds()
    {
        var k = new Game6Kit();
        // as if the start marker never reported the scene on screen
        k.C.StartWait = 5f;
        // 4.9 seconds is still short of the wait of 5; the 0.2 added below makes 5.1 and passes
        // it.
        k.Host.RunSeconds(4.9f);
        Assert.Equal(PlaySceneController.FlySetUp, k.C.mode3);
        k.Host.RunSeconds(0.2f);
        Assert.NotEqual(PlaySceneController.FlySetUp, k.C.mode3);
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void FirstHelp_OpensOnlyOnTheFirstDrive(bool seenBefore, bool opens, int stored)
    {
        var k = new Game6Kit(helpSeen: seenBefore).ToDriving();
        k.Host.RunSeconds(0.2f);
        Assert.Equal(opens, k.C.cnvBtnMenuHelps!.ActiveSelf);
        Assert.Equal(opens, k.C.isBtnMenu);
        // The default of 0 differs from the expected 1, so a flag that was not stored fails here.
        Assert.Equal(stored, k.Host.Settings.GetInt("StartUpFirst06", 0));
    }

    [Fact]
    public void Menu_Open_FreezesTheCarsAndTheTowerTimerUntilClosed()
    {
        var k = new Game6Kit().ToDriving();
        // Starts the rebuild countdown. With an idle timer the comparison below would hold even if
        // the menu froze nothing.
        k.C.sendTumikiCRush();
        k.Press(k.C.btnMenu!);
        Assert.True(k.C.isBtnMenu);
        // ToList fixes the positions now, while the Select calls in the asserts run later and read
        // where the cars are then.
        var at = k.Cars.Select(c => c.Transform.Position).ToList();
        var rebuildIn = k.C.TumikiTime;
        k.Host.RunSeconds(2f);
        Assert.Equal(at, k.Cars.Select(c => c.Transform.Position));
        Assert.Equal(rebuildIn, k.C.TumikiTime);
        k.Press(k.MenuItem("menu close"));
        Assert.False(k.C.isBtnMenu);
        k.Host.RunSeconds(0.5f);
        Assert.NotEqual(at, k.Cars.Select(c => c.Transform.Position));
    }

    [Fact]
    public void Menu_HasNoTrafficSideButton()
    {
        var k = new Game6Kit();
        Assert.Null(k.C.cnvMenus!.FindChild("menu side"));
        Assert.NotNull(k.MenuItem("menu help"));
    }

    [Fact]
    public void ZoomButtons_Held_MoveTheBoomWithinItsLimits()
    {
        var k = new Game6Kit().ToDriving();
        var boom = k.C.cameraMan2!.Transform;
        var button = k.C.btnZoomOut!.Get<ToyDrive.Engine.CanvasElement>()!.ScreenRect.Center;
        k.Host.Input.FingerDown(0, button);
        k.Host.RunSeconds(1f);
        // Rounded to whole units: from -10, one second of holding moves the boom about 5 units
        // back. The next three seconds must end on BoomFar and not beyond it.
        Assert.Equal(-15f, boom.LocalPosition.Z, 0);
        k.Host.RunSeconds(3f);
        Assert.Equal(PlaySceneController.BoomFar, boom.LocalPosition.Z, 3);
        k.Host.Input.FingerUp(0);
        k.Host.Frame();
    }

    [Fact]
    public void BackKey_WhileDriving_LeavesForTheTitle()
    {
        var k = new Game6Kit().ToDriving();
        k.Host.Back();
        Assert.True(k.Host.RunUntil(() => k.Host.Scene.Name == GameScenes.Title, 5f));
    }
}
