/*
 * Plays the police car game through its course on a headless host: placing the cars, the
 * fly-around, driving, knocking cars away, the ending window, retry and leaving for the title.
 * Game3Kit loads the scene and brings it to the wanted state, ToDriving by a touch that skips the
 * fly-around and then ToEnding by putting the toy cars on the police car. The tests read the
 * controller's state: Mode2 for the stage of play, mode3 for the step of the fly-around, and cars,
 * whose first entry is the police car. Many finish with ThrowIfErrors, so that errors logged
 * during frames also fail the test.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Scenes.Game3;

public class Game3SceneTests
{
    [Fact]
    public void SetUp_PoliceCarInTheMiddle_24CarsTenOutAt2DegreesPastEvery15_HeadingOutward()
    {
        var k = new Game3Kit();
        var c = k.C;
        Assert.Equal(25, c.cars.Count);
        Assert.Same(c.touchCar, k.Police);
        Assert.Equal(Vector3.Zero, k.Police.Transform.Position);
        Assert.Equal(Vector3.UnitZ, k.Police.DirectionVec);
        Assert.Equal(Cars3.RolePlayer, k.Police.isPlayer);
        Assert.StartsWith("Car16", k.Police.Object.Name);
        // the lamp is material slot 4 of the police car's picture
        Assert.True(k.Police.Object.GetInChildren<MeshView>()!.Materials.Length > Cars3.LampSlot);
        Assert.Equal(43f, c.ginfo!.gsWidthMax2);
        Assert.Equal(43f, c.ginfo.gsHeightMax2);
        var no = 0;
        foreach (var car in k.Enemies)
        {
            var at = car.Transform.Position;
            Assert.Equal(10f, at.Length(), 3);
            // Car 3, for example, stands at 47° and heads for 45°. Both sides are wrapped because
            // atan2 gives negative angles for the second half of the circle: car 23 stands at
            // 347°, which comes back as -13°.
            Assert.Equal(Angles.Wrap360(no * 15f + 2f), Angles.Wrap360(Angles.Heading(at)), 2);
            Assert.Equal(Angles.Wrap360(no * 15f), Angles.Wrap360(Angles.Heading(car.DirectionVec)), 2);
            Assert.Equal(Cars3.RoleEnemy, car.isPlayer);
            Assert.DoesNotContain("Car16", car.Object.Name);
            no++;
        }
        // templates other than the police car, at least 17 of them
        Assert.True(c.ObjCar.Length >= 17);
        Assert.True(k.Enemies.Select(e => e.Object.Name).Distinct().Count() > 5);
    }

    [Fact]
    public void StartWait_WithoutTheMarker_TheFlyAroundBeginsAfterFiveSeconds_WithTheCarsStill()
    {
        var k = new Game3Kit(withMarker: false);
        // Stays just short of the five-second wait; the 0.4 s further down carry the scene past
        // it.
        k.Host.RunSeconds(4.8f);
        Assert.Equal(PlaySceneController.FlySetUp, k.C.mode3);
        // Holds while either the camera still sits at the origin or the rig is not yet a child of
        // the police car, so it fails only when both have changed.
        Assert.False(k.C.cam2!.Transform.Position.Length() > 0 && k.C.cameraMan!.Parent == k.Police.Object);
        k.Host.RunSeconds(0.4f);
        Assert.Equal(PlaySceneController.FlyHold, k.C.mode3);
        Assert.Same(k.Police.Object, k.C.cameraMan!.Parent);
        Assert.Equal(-40f, k.C.cameraMan2!.Transform.LocalPosition.Z, 3);
        // ToList takes the positions now; a lazy query would be evaluated after the run and
        // compare the cars with themselves.
        var spots = k.C.cars.Select(car => car.Transform.Position).ToList();
        k.Host.RunSeconds(3f);
        Assert.Equal(spots, k.C.cars.Select(car => car.Transform.Position));
    }

    [Fact]
    public void FlyAround_Untouched_CirclesOnce_AndEndsEightBehindAt20Degrees_WithTheCockpitUp()
    {
        var k = new Game3Kit();
        // Six seconds allow for the start marker and 9.6 for the full circle of the camera.
        Assert.True(k.Host.RunUntil(() => k.C.Mode2 == FreeSteeringController.ModeDriving, 6f + 9.6f));
        var c = k.C;
        // The rig has two parts: cameraMan hangs on the police car and carries the 20° tilt, and
        // cameraMan2 holds the distance behind it.
        Assert.Equal(-8f, c.cameraMan2!.Transform.LocalPosition.Z, 3);
        Assert.Equal(20f, c.cameraMan!.Transform.LocalEulerAngles.X, 2);
        Assert.Same(k.Police.Object, c.cameraMan.Parent);
        Assert.True(c.cam3!.Enabled);
        Assert.True(k.Shown(c.btnMenu) && k.Shown(c.btnZoomIn) && k.Shown(c.btnZoomOut));
        Assert.All(c.cars, car => Assert.True(car.isStart));
        // the police car creeps off by itself and the chase camera follows
        k.Host.RunSeconds(2f);
        // The creep alone covers nearly 8 units in two seconds, so 3 is a loose bound that still
        // proves the car started without a pedal.
        Assert.True(k.Police.Transform.Position.Z > 3f);
        Assert.True(Vector3.Distance(c.cam2!.Transform.Position, c.cameraMan2.Transform.Position) < 2f);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void FlyAround_TouchInTheFirstFrames_PausesTheJingle_AndDrivesFromTheNextFrame()
    {
        var k = new Game3Kit();
        Assert.True(k.Host.RunUntil(() => k.C.mode3 == PlaySceneController.FlyHold, 1f));
        k.Host.Frame();
        var bgm = k.C.ginfo!.bgm!;
        // The finger stays down across the change to driving, so the touch itself, not its
        // release, has to end the fly-around.
        k.Host.Input.FingerDown(0, new Vector2(640, 300));
        k.Host.Frame();
        Assert.Equal(PlaySceneController.FlyEnd, k.C.mode3);
        Assert.True(bgm.Object.Get<AudioSource>()!.IsPaused);
        k.Host.Frame();
        Assert.Equal(FreeSteeringController.ModeDriving, k.C.Mode2);
        // The skipped fly-around must leave the camera in the same pose as the full one, though it
        // never travelled there.
        Assert.Equal(-8f, k.C.cameraMan2!.Transform.LocalPosition.Z, 3);
        Assert.Equal(20f, k.C.cameraMan!.Transform.LocalEulerAngles.X, 2);
        k.Host.Input.FingerUp(0);
        k.Host.Frame();
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Traffic_TwoCarsTouchedInOneFrame_BothJump_AndLeaveWhenTheirJumpIsOver()
    {
        var k = new Game3Kit().ToDriving();
        var police = k.Police.Transform.Position;
        var (a, b) = (k.C.cars[1], k.C.cars[2]);
        a.Transform.Position = police + new Vector3(1.2f, 0, 0);
        b.Transform.Position = police + new Vector3(-1.2f, 0, 0.5f);
        // The two cars are 1.2 and 1.3 units from the police car, on opposite sides. One frame has
        // to knock both, so the search may not stop at its first hit.
        k.Host.Frame();
        Assert.True(a.isJumping && b.isJumping);
        Assert.Equal(22, k.Enemies.Count(e => !e.isJumping));
        // Halfway through the three-second jump a knocked car is still in the list. It leaves, and
        // its object is destroyed, only when the jump is over, which the next wait reaches at 3.1
        // s.
        k.Host.RunSeconds(1.5f);
        Assert.Contains(a, k.C.cars);
        Assert.True(k.Host.RunUntil(() => !k.C.cars.Contains(a) && !k.C.cars.Contains(b), 1.6f));
        Assert.True(a.Object.IsDestroyed && b.Object.IsDestroyed);
        Assert.Equal(22, k.Enemies.Count());
        Assert.False(k.C.isBtnEnding);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Ending_OpensInTheFrameTheLastKnockedCarFinishesItsJump()
    {
        var k = new Game3Kit().ToDriving();
        var cars = k.Enemies.ToList();
        var last = cars[^1];
        foreach (var car in cars.Take(23)) car.Transform.Position = k.Police.Transform.Position;
        k.Host.Frame();
        // The head start makes the other 23 finish a second before the last one, so the window has
        // a moment in which it could wrongly open.
        k.Host.RunSeconds(1f);
        last.Transform.Position = k.Police.Transform.Position;
        k.Host.Frame();
        Assert.True(last.isJumping);
        Assert.False(k.C.isBtnEnding);
        var frames = 0;
        while (!last.isEnd)
        {
            Assert.False(k.Shown(k.C.cnvEnding), "the window opened before the last jump was over");
            k.Host.Frame();
            frames++;
        }
        // the last jump lasted its 3 s, and the window opened in the frame it ended
        Assert.InRange(frames, 179, 181);
        Assert.True(k.C.isBtnEnding);
        Assert.True(k.Shown(k.C.cnvEnding));
        Assert.Single(k.C.cars);
        Assert.False(k.C.cam3!.Enabled);
        Assert.False(k.Shown(k.C.btnMenu));
        // frozen: the police car no longer moves
        var at = k.Police.Transform.Position;
        k.Host.RunSeconds(1f);
        Assert.Equal(at, k.Police.Transform.Position);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Retry_FreshPoliceCarAnd24Cars_FlyAroundAgain_WithAWorkingChaseRig()
    {
        var k = new Game3Kit().ToDriving().ToEnding();
        // The old car and the rig are kept in variables before the retry, because the controller's
        // properties give the new play's objects afterwards.
        var oldPolice = k.Police;
        var rig = k.C.cameraMan!;
        k.C.Object.Call("PushRetry");
        k.Host.Frame();
        Assert.False(k.Shown(k.C.cnvEnding));
        Assert.False(k.C.isBtnEnding);
        Assert.True(oldPolice.Object.IsDestroyed);
        // The rig was a child of the old police car, which is destroyed. It has to outlive that
        // car and hang on the new one, or the chase camera would have nothing to follow.
        Assert.False(rig.IsDestroyed);
        Assert.Equal(25, k.C.cars.Count);
        Assert.NotSame(oldPolice, k.Police);
        Assert.Equal(FreeSteeringController.ModeFlyAround, k.C.Mode2);
        Assert.Same(k.Police.Object, rig.Parent);
        Assert.Equal(-40f, k.C.cameraMan2!.Transform.LocalPosition.Z, 3);
        // 9.6 s is enough here, without the six seconds for the marker: a retry goes straight into
        // the fly-around.
        Assert.True(k.Host.RunUntil(() => k.C.Mode2 == FreeSteeringController.ModeDriving, 9.6f));
        k.Host.RunSeconds(2f);
        Assert.True(Vector3.Distance(k.C.cam2!.Transform.Position, k.C.cameraMan2.Transform.Position) < 2f);
        Assert.True(k.Police.Transform.Position.Z > 3f);
        // a second play ends like the first
        k.ToEnding();
        Assert.True(k.Shown(k.C.cnvEnding));
        k.Host.ThrowIfErrors();
    }

    public static TheoryData<string> States => ["waiting", "fly-around", "menu", "ending"];

    [Theory]
    [MemberData(nameof(States))]
    public void BackKey_LeavesForTheTitle_InEveryState(string state)
    {
        // Without the marker the wait lasts five seconds, so one second later the scene is still
        // in it. The other states need the marker to get past the wait soon.
        var k = new Game3Kit(withMarker: state != "waiting");
        switch (state)
        {
            case "waiting":
                k.Host.RunSeconds(1f);
                Assert.True(k.C.StartWait > 0);
                break;
            case "fly-around":
                k.Host.RunSeconds(3f);
                Assert.Equal(FreeSteeringController.ModeFlyAround, k.C.Mode2);
                break;
            case "menu":
                k.ToDriving();
                k.C.Object.Call("PushBtnMenu");
                Assert.True(k.Shown(k.C.cnvMenus));
                break;
            case "ending":
                k.ToDriving().ToEnding();
                break;
        }
        k.AssertLeavesForTitle(state);
    }

    [Fact]
    public void BackToTitle_FromTheEndingWindow_LeavesOnce()
    {
        var k = new Game3Kit().ToDriving().ToEnding();
        var button = k.Host.Scene.Find("ending to title")!.Get<CanvasElement>()!;
        // Taps the button's place on the screen instead of calling its handler by name, so the
        // canvas wiring is tested too.
        k.Host.Tap(button.ScreenRect.Center);
        Assert.True(k.C.isEndScene);
        Assert.True(k.Host.RunUntil(() => k.Host.Scene.Name == "Main", 3f));
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void RetryButton_OnScreen_StartsANewPlay()
    {
        var k = new Game3Kit().ToDriving().ToEnding();
        var button = k.Host.Scene.Find("ending retry")!.Get<CanvasElement>()!;
        k.Host.Tap(button.ScreenRect.Center);
        Assert.Equal(25, k.C.cars.Count);
        Assert.Equal(FreeSteeringController.ModeFlyAround, k.C.Mode2);
        k.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FirstHelp_OpensOnceAtTheEndOfTheFirstFlyAround_UnderItsOwnKey(bool seen)
    {
        var k = new Game3Kit(helpSeen: seen).ToDriving();
        k.Host.Frame();
        Assert.Equal(!seen, k.Shown(k.C.cnvBtnMenuHelps));
        Assert.Equal(!seen, k.C.isBtnMenu);
        // The key is 1 in both cases: set by the kit before the scene loaded, or written by the
        // game when it showed the help.
        Assert.Equal(1, k.Host.Settings.GetInt("StartUpFirst03", 0));
        if (seen) return;
        var at = k.Police.Transform.Position;
        k.Host.RunSeconds(1f);
        // The open help holds the police car still although driving has begun; closing it lets the
        // creep go on.
        Assert.Equal(at, k.Police.Transform.Position);
        k.C.Object.Call("PushMenuHelpBtnBack", 0);
        k.Host.RunSeconds(1f);
        Assert.NotEqual(at, k.Police.Transform.Position);
    }

    [Fact]
    public void Cockpit_PedalsOnScreen_AndTheArrowKeys_DriveThePoliceCar()
    {
        var k = new Game3Kit().ToDriving();
        // the panel rises into view in a second
        k.Host.RunSeconds(1.2f);
        // The position has to be taken after the panel's rise, since it is worked out from where
        // the pedal is at this moment.
        var accel = ScreenOf(k, k.C.cam3Accel!);
        k.Host.Input.FingerDown(0, accel);
        k.Host.RunSeconds(3.2f);
        Assert.Equal(20f, k.Police.MoveSpeed);
        k.Host.Input.FingerUp(0);
        k.Host.Frame();
        var brake = ScreenOf(k, k.C.cam3Brake!);
        k.Host.Input.FingerDown(0, brake);
        // Going from 20 to a standstill in 1.1 s means that the brake takes off at least 18 units
        // of speed per second.
        k.Host.RunSeconds(1.1f);
        Assert.Equal(0f, k.Police.MoveSpeed);
        k.Host.Input.FingerUp(0);
        k.Host.Frame();
        var heading = Angles.Heading(k.Police.DirectionVec);
        // Both keys are held together, so pedal and steering must work in the same frames.
        k.Host.Input.SetKeys([Key.Up, Key.Left]);
        k.Host.RunSeconds(1f);
        k.Host.Input.SetKeys([]);
        Assert.True(k.Police.MoveSpeed > 5f);
        // a left turn raises the heading angle atan2(z, x)
        Assert.True(Angles.Heading(k.Police.DirectionVec) > heading + 10f);
        k.Host.ThrowIfErrors();
    }

    private static Vector2 ScreenOf(Game3Kit k, SceneObject piece)
    {
        var box = piece.Get<BoxCollider>()!;
        // The box centre is local to the piece, so it goes to world space first and then through
        // cam3, the camera of the cockpit. The depth in Z is dropped, as a touch needs only X and
        // Y.
        var s = k.C.cam3!.WorldToScreenPoint(piece.Transform.TransformPoint(box.Center));
        return new Vector2(s.X, s.Y);
    }
}
