/*
 * Follows the flight around the first car that opens the scene, both left to run and cut short by
 * a touch. The kit's constructor has already run one frame, so the fly-around is active when a
 * test begins. The tests then step time forward and compare mode3, Mode2 and the music source with
 * the stage expected at that moment.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1OpeningTests
{
    [Fact]
    public void Opening_Untouched_CirclesTheFirstCarThenLandsOnTheOverheadViewAndStartsTheTune()
    {
        var k = new Game1Kit();
        var c = k.C;
        Assert.Equal(PlaySceneController.CarViewFlyAround, c.Mode2);
        var car = Assert.Single(c.cars);
        Assert.Same(car, c.touchCar);
        Assert.Equal(Cars.LineFree, car.LineNo);
        k.Host.Frame();
        var bgm = c.ginfo!.bgm!;
        var music = bgm.Object.Get<AudioSource>()!;
        Assert.Same(bgm.bgmStart, music.Clip);
        Assert.False(c.btnMenu!.ActiveSelf);
        // The waits add up, so the stages are sampled about 1.5, 3.5 and 8.5 seconds into the
        // flight. Changing one wait shifts the later samples too.
        k.Host.RunSeconds(1.5f);
        Assert.Equal(Controller.FlyHold, c.mode3);
        k.Host.RunSeconds(2f);
        Assert.Equal(Controller.FlyOrbit, c.mode3);
        k.Host.RunSeconds(5f);
        Assert.Equal(Controller.FlyRise, c.mode3);
        Assert.True(k.Host.RunUntil(() => c.Mode == PlaySceneController.ModeOverhead, 6f));
        Assert.True(c.btnMenu.ActiveSelf);
        Assert.Null(c.cameraMan!.Parent);
        Assert.True(k.Host.RunUntil(() => ReferenceEquals(music.Clip, bgm.bgm), 3f), "the looping tune never came");
        Assert.True(music.Loop);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Opening_AnyTouch_PausesTheJingleAndStartsTheReturnFlightAtTheNextFrame()
    {
        var k = new Game1Kit();
        k.Host.RunSeconds(3f);
        var music = k.C.ginfo!.bgm!.Object.Get<AudioSource>()!;
        Assert.True(music.IsPlaying);
        k.Input.FingerDown(0, new Vector2(400, 400));
        k.Host.Frame();
        // The touch is handled over two frames: the first sets FlyEnd and pauses the music, the
        // second starts the return.
        Assert.Equal(Controller.FlyEnd, k.C.mode3);
        Assert.True(music.IsPaused);
        k.Host.Frame();
        Assert.Equal(PlaySceneController.CarViewReturn, k.C.Mode2);
        k.Input.FingerUp(0);
        k.Host.Frame();
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void FirstView_BeforeTheSceneStarted_DoesNothing()
    {
        var k = new Game1Kit();
        // Loading again without a frame gives a scene that has not started, a state the kit's
        // constructor has already passed.
        k.Host.LoadSceneNow("game1");
        var c = k.Host.Scene.FindComponent<Controller>()!;
        c.FirstView();
        Assert.Empty(c.cars);
        Assert.Equal(0, c.Mode);
        k.Host.Frame();
        Assert.Single(c.cars);
    }
}
