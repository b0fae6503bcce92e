/*
 * Drives the road game from made-up gamepad states and checks that they act on the car, the menu
 * and the way back to the title. Hold repeats one state for a stretch of game time, and on each
 * frame Pad maps it to touch input and keys before the host runs. The previous state is kept
 * between calls, so a button counts as newly pressed only after a stretch in which it was up.
 */
using ToyDrive.Desktop;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

/// <summary>A gamepad in the road game, fed the way the desktop program feeds it each frame.</summary>
public class Game1GamepadTests
{
    private static readonly PadState Resting = new(true, 0, 0, 0, PadButtons.None);
    /// <summary>
    /// Map compares the new state with this one, so Pad must store each state after feeding it. The
    /// test framework makes a new instance for each test, so every test starts from Resting.
    /// </summary>
    private PadState _before = Resting;

    private void Pad(Game1Kit k, PadState now)
    {
        var held = new List<Key>();
        PadMapping.Map([now], [_before]).Feed(k.Input, held);
        k.Input.SetKeys(held);
        _before = now;
    }

    private void Hold(Game1Kit k, PadState pad, float seconds)
    {
        for (var t = 0f; t < seconds; t += k.Host.FrameTime)
        {
            Pad(k, pad);
            k.Host.Frame();
        }
    }

    [Fact]
    public void TriggersAndStick_DriveTheViewedCar_AsTheCockpitPedalsAndHandleDo()
    {
        var (k, car) = Game1CarViewTests.Driving();
        var cruise = car.MoveSpeed;
        Hold(k, Resting with { RightTrigger = 1f }, 1.5f);
        // The gain is measured against the cruising speed read before the trigger was pulled, so
        // the check does not depend on that speed.
        Assert.InRange(car.MoveSpeed - cruise, 9f, 11f);
        Assert.Equal(40f, k.C.cam3Accel!.Transform.LocalEulerAngles.X, 2);
        Hold(k, Resting with { RightTrigger = 1f, StickX = -0.9f }, 0.5f);
        Assert.Equal(Cars.LineFree, car.LineNo);
        Assert.True(k.C.cam3HandleF > 60f, $"handle at {k.C.cam3HandleF}");
        Hold(k, Resting with { Buttons = PadButtons.East }, 1f);
        Assert.Equal(0f, car.MoveSpeed);
        Hold(k, Resting, 3f);
        Assert.Equal(0f, k.C.cam3HandleF);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Start_OpensTheMenuOverTheFrozenScene_AndAgainClosesIt_ButNotWhileTheMenuButtonIsHidden()
    {
        var k = new Game1Kit();
        // the opening fly-around hides the menu button, so Start does nothing yet
        Hold(k, Resting with { Buttons = PadButtons.Start }, 0.1f);
        Assert.False(k.C.isBtnMenu);
        k.ToOverhead();
        // Start is still down in the stored state from the first Hold, so it has to be let go
        // before it can be pressed again.
        Hold(k, Resting, 0.1f);
        // Half a second spans many frames, yet the menu must open once and stay open rather than
        // toggle on each frame.
        Hold(k, Resting with { Buttons = PadButtons.Start }, 0.5f);
        Assert.True(k.C.isBtnMenu);
        Assert.True(k.C.cnvMenus!.ActiveSelf);
        Hold(k, Resting, 0.1f);
        Hold(k, Resting with { Buttons = PadButtons.Start }, 0.1f);
        Assert.False(k.C.isBtnMenu);
        Assert.False(k.C.cnvMenus.ActiveSelf);
        // the help shown by the menu closes the same way
        k.C.PushBtnMenu();
        k.C.PushMenuBtnHelp(0);
        Hold(k, Resting, 0.1f);
        Hold(k, Resting with { Buttons = PadButtons.Start }, 0.1f);
        Assert.False(k.C.isBtnMenu);
        Assert.False(k.C.cnvBtnMenuHelps!.ActiveSelf);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void BackButton_IsTheBackKey_AndLeavesForTheTitle()
    {
        var k = new Game1Kit().ToOverhead();
        Hold(k, Resting with { Buttons = PadButtons.Back }, 0.1f);
        Assert.True(k.Host.RunUntil(() => k.Host.Scene.Name == "Main", 3f), "never reached the title");
    }
}
