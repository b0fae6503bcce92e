/*
 * Checks how PadMapping.Map turns this frame's and last frame's pad states into PadActions, and
 * how those reach the game as keys. Driving controls depend only on the current state, while Menu
 * and Back need both frames because they act on the change from up to down. All pads are merged
 * into one set of actions, and pads are matched with their earlier state by slot.
 */
using ToyDrive.Desktop;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Desktop;

public class PadMappingTests
{
    /// <summary>
    /// The default is a connected pad at rest, so each case names only the controls it moves.
    /// </summary>
    private static PadState Pad(float stick = 0, float lt = 0, float rt = 0, PadButtons buttons = PadButtons.None) =>
        new(true, stick, lt, rt, buttons);

    /// <summary>
    /// The order is fixed by HeldKeys as Left, Right, Up, Down, which is why the expected strings
    /// are written in that order.
    /// </summary>
    private static string Held(PadActions a) => string.Join(" ", a.HeldKeys());

    /// <summary>
    /// The dead zone's edge itself already steers, whereas a trigger at 0.5 does not yet press.
    /// Opposite pedals are both reported, so cancelling them is left to whoever reads the keys.
    /// </summary>
    public static TheoryData<string, PadState, string> HeldCases => new()
    {
        { "resting pad", Pad(), "" },
        { "stick inside the dead zone", Pad(stick: -0.3f), "" },
        { "stick left", Pad(stick: -0.8f), "Left" },
        { "stick right at the dead zone's edge", Pad(stick: PadMapping.StickDeadZone), "Right" },
        { "d-pad left", Pad(buttons: PadButtons.DpadLeft), "Left" },
        { "d-pad right and up", Pad(buttons: PadButtons.DpadRight | PadButtons.DpadUp), "Right Up" },
        { "right trigger", Pad(rt: 0.9f), "Up" },
        { "right trigger resting at the middle", Pad(rt: 0.5f), "" },
        { "south button", Pad(buttons: PadButtons.South), "Up" },
        { "left trigger", Pad(lt: 1f), "Down" },
        { "east button", Pad(buttons: PadButtons.East), "Down" },
        { "d-pad down", Pad(buttons: PadButtons.DpadDown), "Down" },
        { "steer and accelerate", Pad(stick: 1f, rt: 1f), "Right Up" },
        { "both pedals: the keyboard's rule makes neither act", Pad(lt: 1f, rt: 1f), "Up Down" },
        { "unplugged pad with stale state", new PadState(false, -1f, 1f, 1f, PadButtons.South | PadButtons.Start), "" },
    };

    [Theory]
    [MemberData(nameof(HeldCases))]
    public void HeldControls_DriveLikeTheArrowKeys(string situation, PadState pad, string keys)
    {
        // The text only labels the case in the test output.
        _ = situation;
        // The same state serves as both frames, which shows that held controls keep acting without
        // a fresh press.
        Assert.Equal(keys, Held(PadMapping.Map([pad], [pad])));
    }

    [Theory]
    [InlineData(PadButtons.Start)]
    [InlineData(PadButtons.Back)]
    public void StartAndBack_ActOncePerPress_NotWhileHeld(PadButtons button)
    {
        var up = Pad();
        var down = Pad(buttons: button);
        PadActions Step(PadState before, PadState now) => PadMapping.Map([now], [before]);
        // Also requires the other action to stay off, so a mapping that confuses Start with Back
        // fails.
        bool Fired(PadActions a) => button == PadButtons.Start ? a.Menu && !a.Back : a.Back && !a.Menu;
        Assert.True(Fired(Step(up, down)));
        // Down in both frames is a hold and up after down is a release; neither may fire.
        Assert.False(Step(down, down).Menu || Step(down, down).Back);
        Assert.False(Step(down, up).Menu || Step(down, up).Back);
    }

    [Fact]
    public void TwoPads_BothPlay_AndAPadPluggedInWhilePlayingJoinsAtOnce()
    {
        // one pad steers, the other accelerates
        var a = PadMapping.Map([Pad(stick: -1f), Pad(rt: 1f)], [Pad(), Pad()]);
        // The steering of one slot and the accelerator of the other end up in a single set of
        // actions.
        Assert.Equal("Left Up", Held(a));
        // opposite steering from two pads cancels out, as both arrow keys do
        Assert.Equal("Left Right", Held(PadMapping.Map([Pad(stick: -1f), Pad(stick: 1f)], [Pad(), Pad()])));
        // the second slot was empty last frame: its Start counts now
        var plugged = PadMapping.Map([PadState.Absent, Pad(buttons: PadButtons.Start)], [PadState.Absent, PadState.Absent]);
        // An absent pad counts as having no button down, so a Start already held on arrival is
        // seen as a new press.
        Assert.True(plugged.Menu);
        // a pad in a slot beyond last frame's list has no earlier state either
        Assert.True(PadMapping.Map([Pad(), Pad(buttons: PadButtons.Back)], [Pad()]).Back);
    }

    [Fact]
    public void HeldKeys_AreTheKeysTheCarReads() =>
        Assert.Equal([Key.Left, Key.Right, Key.Up, Key.Down], new PadActions(true, true, true, true, false, false).HeldKeys());

    [Fact]
    public void Feed_AddsThePadsDrivingToTheKeyboardsKeys_EachKeyOnce()
    {
        var held = new List<Key> { Key.Up, Key.W };
        // Up is already in the list and is not added again. Left and Down are appended behind the
        // keyboard's keys, which keep their places.
        new PadActions(Left: true, Right: false, Accelerate: true, Brake: true, Menu: false, Back: false).Feed(new TouchInput(), held);
        Assert.Equal([Key.Up, Key.W, Key.Left, Key.Down], held);
    }
}
