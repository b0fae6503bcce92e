/*
 * Runs the title scene "Main" in a headless host and checks its game buttons, back key, crossing
 * cars and button layout. Each test starts its own host through ShellKit, then alternates input
 * with stretches of simulated time and reads the scene, the fader and QuitRequested. The order
 * matters, because the same key press has different results during a fade, just after a return
 * from a game and once the title has settled. Since the title has the same scene name on each
 * visit, tests that reload it look for a new ControllerMenu instance instead of the name.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Shell;

public class TitleTests
{
    private static HeadlessHost Title(bool online = true)
    {
        var host = ShellKit.Start(online: online);
        ShellKit.RunUntilScene(host, "Main");
        return host;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void GameButton_FadesToItsGame_AndBackButtonOrBackKeyReturns(int game)
    {
        var host = Title();
        // The button and scene names share the game number, so row 4 taps "BtnGame4" and expects
        // the scene "game4".
        ShellKit.TapObject(host, "BtnGame" + game);
        ShellKit.RunUntilScene(host, "game" + game);
        // the ads have time to load, so the ad controller takes the long way
        host.RunSeconds(2.1f);
        // scenes already built have no placeholder back button: the back key serves them all
        if (game % 2 == 0 || host.Scene.Find("BtnBackTitle") is null) host.Back();
        else ShellKit.TapObject(host, "BtnBackTitle");
        ShellKit.RunUntilScene(host, "Main");
        // The way back may use the same key that quits on the title, so reaching "Main" is not
        // enough: the press must not count as a quit as well.
        Assert.False(host.QuitRequested);
    }

    [Fact]
    public void TwoButtonsWithinAFifthOfASecond_LoadTheFirstGame_AndBothBounce()
    {
        var host = Title();
        var first = host.Scene.Find("BtnGame2")!.Get<CanvasElement>()!;
        var second = host.Scene.Find("BtnGame5")!.Get<CanvasElement>()!;
        // Size is a Vector2, a value type, so this copy keeps the untouched size while the button
        // bounces.
        var rest = first.Size;
        ShellKit.TapObject(host, "BtnGame2");
        Assert.NotEqual(rest, first.Size);
        ShellKit.TapObject(host, "BtnGame5");
        // The bounce component follows one element at a time. After the second tap it must point
        // at the second button and have put the first back to its resting size, or that button
        // would stay deformed.
        var boyoyon = host.Scene.FindComponent<uguiBoyoyon>()!;
        Assert.Same(second, boyoyon.recT);
        Assert.Equal(rest, first.Size);
        // both presses started their own "PlayScene": two chimes overlap on channel 1
        var menu = host.Scene.FindComponent<ControllerMenu>()!;
        Assert.True(menu.isAppEnd);
        Assert.Equal(2, menu.snd!.a1!.OneShotCount);
        ShellKit.RunUntilScene(host, "game2");
        // A further second gives the second press time to act, so a late load of "game5" would
        // show up here.
        host.RunSeconds(1f);
        Assert.Equal("game2", host.Scene.Name);
    }

    [Fact]
    public void BackKey_QuitsOnTheTitle_UntilAGameIsChosen()
    {
        var host = Title();
        ShellKit.TapObject(host, "BtnGame1");
        // The game has been chosen but its scene has not been waited for, so this press falls in
        // the gap where the title must no longer quit.
        host.Back();
        Assert.False(host.QuitRequested);

        // A new host is needed because a game has already been chosen in the first one.
        var fresh = Title();
        fresh.Back();
        Assert.True(fresh.QuitRequested);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    [InlineData(0.45f)]
    public void GameButtonTappedWhileTheTitleFadesIn_StillLoadsTheGame_AndTheBackKeyStillQuitsLater(float after)
    {
        var host = Title();
        // back from a play scene through the full-screen ad: the new title fades in over 0.5 s
        var old = host.Scene.FindComponent<ControllerMenu>();
        ShellKit.Fader(host).LoadLevel("Main", 0.5f);
        // The scene is called "Main" before and after the load, so only a menu other than the old
        // one proves that the new title is there.
        Assert.True(host.RunUntil(() => host.Scene.FindComponent<ControllerMenu>() is { } m && m != old, 2f));
        host.RunSeconds(after);
        // Guards the rows themselves: the longest delay, 0.45 s, must still fall inside the 0.5 s
        // fade, or the tap would test nothing special.
        Assert.True(ShellKit.Fader(host).isFading);
        ShellKit.TapObject(host, "BtnGame3");
        ShellKit.RunUntilScene(host, "game3");
        host.Back();
        ShellKit.RunUntilScene(host, "Main", 5f);
        // The back press that left the game starts a quiet period on the title. Waiting a little
        // longer than BackKeySettle makes the next press count as a fresh one.
        host.RunSeconds(ControllerMenu.BackKeySettle + 0.1f);
        host.Back();
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void BackKeyBangedInAGame_LeavesForTheTitle_ButDoesNotQuit_UntilAFreshPressAfterTheSettle()
    {
        var host = Title();
        ShellKit.TapObject(host, "BtnGame3");
        ShellKit.RunUntilScene(host, "game3");
        host.RunSeconds(2.1f);
        // every fifth frame for five seconds: out of the game, through the fade, and on and on at the title
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            // A press every fifth frame at 60 frames a second comes each 1/12 s, so the key is
            // never quiet long enough for the title to settle.
            if (frame % 5 == 0) host.Input.PressBackKey();
            host.Frame();
        }
        Assert.True(ShellKit.IsScene(host, "Main"));
        Assert.False(ShellKit.Fader(host).isFading);
        Assert.False(host.QuitRequested);

        // Waiting alone must not quit either: an earlier press may not be remembered and acted on
        // once the quiet time is over.
        host.RunSeconds(ControllerMenu.BackKeySettle + 0.1f);
        Assert.False(host.QuitRequested);
        host.Back();
        Assert.True(host.QuitRequested);
        host.ThrowIfErrors();
    }

    /// <summary>
    /// The title reached at start-up ("boot") or back from game 1 ("game"), then a timeline counted
    /// from the moment it is fully shown: a number is a back press at that second, "fade" a press while
    /// it still fades in, "lift:t" lets go of the back key held since before the title was shown (held rows).
    /// </summary>
    [Theory]
    [InlineData("boot", "0", false, true)]
    [InlineData("boot", "fade", false, false)]
    [InlineData("boot", "fade 0", false, true)]
    [InlineData("boot", "0.5", true, false)]
    [InlineData("boot", "lift:0.5 0.6", true, true)]
    [InlineData("game", "0", false, false)]
    [InlineData("game", "0.9", false, false)]
    [InlineData("game", "fade 1.1", false, true)]
    [InlineData("game", "0.6 1.3", false, false)]
    [InlineData("game", "0.6 1.7", false, true)]
    [InlineData("game", "2", true, false)]
    [InlineData("game", "lift:1.5 1.8 2.9", true, true)]
    public void BackKeyOnTheTitle_QuitsOnlyOnAFreshPress_OnceShownAndSettled(string from, string timeline, bool held, bool quits)
    {
        var host = ShellKit.Start();
        ControllerMenu? first = null;
        if (from == "game")
        {
            ShellKit.RunUntilScene(host, "Main");
            first = host.Scene.FindComponent<ControllerMenu>();
            ShellKit.TapObject(host, "BtnGame1");
            ShellKit.RunUntilScene(host, "game1");
            host.RunSeconds(2.1f);
            host.Back();
        }
        // At start-up first is null, so any menu will do; after a game it must be a different
        // instance. Stopping as soon as it appears leaves the fade running, which the "fade" press
        // and the held key depend on.
        Assert.True(host.RunUntil(() => host.Scene.FindComponent<ControllerMenu>() is { } m && m != first, 3f));
        if (held) host.Input.SetKeys([Key.Back]);
        Assert.True(ShellKit.Fader(host).isFading);
        var steps = timeline.Split(' ');
        if (steps[0] == "fade") host.Back();
        Assert.True(host.RunUntil(() => !ShellKit.Fader(host).isFading, 1f));
        // Time zero of the timeline is the first moment seen with the fade over.
        var shownAt = host.Clock.Time;
        // "fade" is honoured only as the first step and is dropped here. The other steps are times
        // since shownAt, not gaps, so they must be written in rising order.
        foreach (var step in steps.Where(s => s != "fade"))
        {
            var lift = step.StartsWith("lift:");
            // For "lift:1.5" the slice after the five characters of the prefix gives 1.5. The
            // invariant culture keeps the point a decimal point on any machine.
            var at = double.Parse(lift ? step[5..] : step, System.Globalization.CultureInfo.InvariantCulture);
            // The small tolerance keeps rounding in the summed frame times from pushing a step one
            // frame late.
            host.RunUntil(() => host.Clock.Time - shownAt >= at - 1e-6, 5f);
            // a press while the key is still held is its repeat
            if (lift) host.Input.SetKeys([]);
            else host.Input.PressBackKey();
            // Without this frame the program would not see the last key change before the result
            // is read.
            host.Frame();
        }
        // After a game the rows place the quiet time between 0.9 and 1.1 s and restart it at each
        // press: "0.6 1.3" leaves 0.7 s and stays, "0.6 1.7" leaves 1.1 s and quits.
        Assert.Equal(quits, host.QuitRequested);
        host.ThrowIfErrors();
    }

    [Fact]
    public void Title_IsUpWithinTwoSeconds_WithCarsCrossing()
    {
        var host = ShellKit.Start();
        host.RunSeconds(2f);
        Assert.True(ShellKit.IsScene(host, "Main"));
        var cars = host.Scene.FindComponents<carmove>();
        Assert.NotEmpty(cars);
        // ToArray reads the positions now; a lazy query would read them after the frame and find
        // no movement.
        var before = cars.Select(c => c.pos).ToArray();
        host.Frame();
        Assert.All(cars.Zip(before), p => Assert.NotEqual(p.Second, p.First.pos));
        host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(1280, 300)]
    [InlineData(400, 800)]
    [InlineData(160, 120)]
    public void SixButtons_AreWholeOnScreenAboveTheBanner_AtAnyWindowSize(int width, int height)
    {
        var host = ShellKit.Start("Main", width: width, height: height);
        host.Frame();
        // With a banner of height h, an 800 × 600 window leaves the area from y = h up to y = 600,
        // since y grows upwards from the bottom edge.
        var room = new Rect(0, AndroidInfo.getAdSize(), width, height - AndroidInfo.getAdSize());
        var rects = host.Scene.FindComponent<ControllerMenu>()!.gButtons.Select(b => b.Get<CanvasElement>()!.ScreenRect).ToList();
        // The count also protects the pair loops below, which index exactly six rectangles.
        Assert.Equal(6, rects.Count);
        foreach (var r in rects)
            Assert.True(room.Contains(new Vector2(r.X, r.Y)) && room.Contains(new Vector2(r.XMax, r.YMax)), $"button at {r} outside {room}");
        // and none overlaps another
        for (var i = 0; i < 6; i++)
            for (var j = i + 1; j < 6; j++)
                Assert.False(rects[i].X < rects[j].XMax && rects[j].X < rects[i].XMax && rects[i].Y < rects[j].YMax && rects[j].Y < rects[i].YMax);
    }
}
