/*
 * Drives the canvas widgets through simulated fingers and frames: push buttons, toggle buttons,
 * the help pager, the language picture, the bounce effects and the blinker. UiKit.Element creates
 * a 200 × 100 element with the widget on it, set up by the lambda, and a tap at the screen centre
 * lands on it. Buttons send their method by name to Call_PushBtn, here the kit's target, whose log
 * in kit.Calls shows the name and, after a colon, the argument if there was one. The animated
 * widgets are checked by recording size or visibility frame by frame.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Shell;

namespace ToyDrive.Tests.Ui;

public class CanvasWidgetTests
{
    /// <summary>
    /// The middle of the kit's default 1280 × 720 screen.
    /// </summary>
    private static readonly Vector2 Center = new(640, 360);

    [Fact]
    public void ButtonWithoutMethod_StillGrowsWhilePressed_AndShrinksBack()
    {
        var kit = new UiKit();
        // Width and height grow by separate factors: 200 × 1.2 = 240 and 100 × 1.5 = 150.
        var (e, _) = kit.Element<cnvButtons>(b => { b.sizeUpX = 1.2f; b.sizeUpY = 1.5f; });
        kit.Host.Input.FingerDown(0, Center);
        kit.Host.Frame();
        Assert.True(Vector2.Distance(new Vector2(240, 150), e.Size) < 1e-3f, $"pressed size {e.Size}");
        kit.Host.Input.FingerUp(0);
        kit.Host.Frame();
        Assert.Equal(new Vector2(200, 100), e.Size);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void ToggleButtonWithThreePictures_Passes1_2_0_1_AndShowsThem()
    {
        var kit = new UiKit();
        var pics = UiKit.Pictures(3);
        var (e, button) = kit.Element<cnvButtons>(b => { b.tgls = pics.ToList(); b.MethodNameEnd = "Push"; });
        button.Call_PushBtn = kit.Target.Object;
        var shown = new List<Texture?>();
        // The position starts at 0 and advances before the call, so the first tap reports 1; the
        // third wraps round to 0.
        for (var i = 0; i < 4; i++)
        {
            kit.Tap(Center);
            shown.Add(e.Picture);
        }
        Assert.Equal(["Push:1", "Push:2", "Push:0", "Push:1"], kit.Calls);
        Assert.Equal([pics[1], pics[2], pics[0], pics[1]], shown);
    }

    [Theory]
    [InlineData(false, "Push")]
    [InlineData(true, "Push:0")]
    public void PlainButton_CallsWithoutArgument_OrWithZeroWhenForced(bool force, string expected)
    {
        var kit = new UiKit();
        // No toggle pictures are set, so there is no position to report; forcing the argument
        // makes it 0.
        var (_, button) = kit.Element<cnvButtons>(b => { b.MethodName = "Push"; b.forceTglValueRetCall = force; });
        button.Call_PushBtn = kit.Target.Object;
        kit.Tap(Center);
        Assert.Equal([expected], kit.Calls);
    }

    [Fact]
    public void ToggleWithBothMethods_AdvancesOnPressAndAgainOnRelease()
    {
        var kit = new UiKit();
        // With both names set, press and release each advance the position, so a single tap moves
        // two pictures on.
        var (_, button) = kit.Element<cnvButtons>(b => { b.tgls = UiKit.Pictures(3).ToList(); b.MethodName = "Push"; b.MethodNameEnd = "PushEnd"; });
        button.Call_PushBtn = kit.Target.Object;
        kit.Tap(Center);
        Assert.Equal(["Push:1", "PushEnd:2"], kit.Calls);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void HelpPagerWithFourPages_Shows1_2_3_ThenBackTo0AndCallsEnd(string language)
    {
        var kit = new UiKit(language: language);
        // The two sets hold separate textures, so the picture shown also reveals which language's
        // list was used.
        var j = UiKit.Pictures(4);
        var en = UiKit.Pictures(4);
        var (e, pager) = kit.Element<cnvToggleHelp>(p => { p.tglsJ = j.ToList(); p.tglsE = en.ToList(); p.MethodNameEnd = "End"; });
        pager.Call_PushBtn = kit.Target.Object;
        var pages = language == "Japanese" ? j : en;
        var shown = new List<Texture?>();
        for (var i = 0; i < 4; i++)
        {
            kit.Tap(Center);
            shown.Add(e.Picture);
            // Turning a page is silent; the call comes just on the fourth tap, when the pager
            // wraps to page 0.
            Assert.Equal(i == 3 ? ["End:0"] : [], kit.Calls);
        }
        Assert.Equal([pages[1], pages[2], pages[3], pages[0]], shown);
        Assert.Equal(0, pager.tglPos);
    }

    /// <summary>
    /// French stands for languages without a picture of their own, which get the English one.
    /// </summary>
    [Theory]
    [InlineData("English", false)]
    [InlineData("French", false)]
    [InlineData("Japanese", true)]
    public void LanguagePicture_FollowsTheDeviceLanguage(string language, bool japanese)
    {
        var kit = new UiKit(language: language);
        var (j, en) = (new Texture("j", 1, 1), new Texture("e", 1, 1));
        var (e, _) = kit.Element<uguiChangeImageForLang>(w => { w.spJ = j; w.spE = en; });
        Assert.Same(japanese ? j : en, e.Picture);
    }

    [Fact]
    public void Bounce_OnASecondElement_LeavesTheFirstAtExactlyItsRestSize()
    {
        var kit = new UiKit();
        var boyoyon = kit.Scene.CreateObject("fx").Add<uguiBoyoyon>();
        var (a, _) = kit.Element<CallLog>();
        var (b, _) = kit.Element<CallLog>();
        b.Size = new Vector2(80, 60);
        boyoyon.Move(a);
        kit.Host.RunSeconds(0.1f);
        Assert.True(a.Size.X > 200);
        // The first element is still swollen here. Moving on to another has to put it back first,
        // or it would keep the enlarged size for good.
        boyoyon.Move(b);
        Assert.Equal(new Vector2(200, 100), a.Size);
        kit.Host.RunSeconds(1f);
        Assert.Equal(new Vector2(80, 60), b.Size);
        Assert.Equal(new Vector2(200, 100), a.Size);
    }

    [Fact]
    public void BounceWithCountTwo_SwellsTwiceWithinItsTime_AndEndsAtRest()
    {
        var kit = new UiKit();
        var boyoyon = kit.Scene.CreateObject("fx").Add<uguiBoyoyon>();
        boyoyon.sec = 0.5f;
        boyoyon.upSize = 0.4f;
        var (e, _) = kit.Element<CallLog>();
        boyoyon.Move(e, 2);
        var widths = new List<float>();
        // The finer frame time gives the peak search more samples: 0.5 s at 120 frames per second
        // is 60 widths, with two either way for rounding.
        kit.Host.FrameTime = 1f / 120f;
        while (boyoyon.isMove && widths.Count < 200)
        {
            kit.Host.Frame();
            widths.Add(e.Size.X);
        }
        Assert.InRange(widths.Count, 58, 62);
        Assert.Equal(200f, widths[^1]);
        // A peak is a width larger than the one before and at least as large as the one after; the
        // first and last samples lack a neighbour and are left out.
        var peaks = Enumerable.Range(1, widths.Count - 2).Where(i => widths[i] > widths[i - 1] && widths[i] >= widths[i + 1]).ToList();
        Assert.Equal(2, peaks.Count);
        Assert.True(widths[peaks[0]] > widths[peaks[1]], "the second swell is smaller");
        // The bounce may swell the element but not squeeze it below its rest width.
        Assert.All(widths, w => Assert.True(w >= 200f));
    }

    [Fact]
    public void AutoBounce_WaitsThenSwellsAndReturnsToRest()
    {
        var kit = new UiKit();
        // Equal limits turn the random pause into a fixed 0.5 s, which makes the timing below
        // predictable.
        var (e, auto) = kit.Element<uguiBoyoyonAuto>(a => { a.waitMin = 0.5f; a.waitMax = 0.5f; a.sec = 0.4f; a.upSize = 0.2f; });
        kit.Host.RunSeconds(0.45f);
        Assert.Equal(new Vector2(200, 100), e.Size);
        var max = 0f;
        // These 30 frames run from 0.45 s to 0.95 s and so cover the whole bounce from 0.5 to 0.9;
        // a full swell would be 200 × 1.2 = 240.
        for (var i = 0; i < 30; i++)
        {
            kit.Host.Frame();
            max = MathF.Max(max, e.Size.X);
        }
        Assert.InRange(max, 220f, 240f);
        // the next pause has begun
        Assert.InRange(auto.waitTm, 0.3f, 0.5f);
        Assert.Equal(new Vector2(200, 100), e.Size);
    }

    [Fact]
    public void Blink_IsHiddenUntilSet_ThenDrawnTwoThirdsHiddenOneThirdOfASecond_StayingActive()
    {
        var kit = new UiKit();
        var (e, b) = kit.Element<blink>();
        kit.Host.Frame();
        Assert.False(e.Shown);
        b.set(true);
        Assert.True(e.Shown);
        var shown = new List<bool>();
        for (var i = 0; i < 120; i++)
        {
            kit.Host.Frame();
            shown.Add(e.Shown);
        }
        // Blinking switches Shown and not the object, since an inactive object would get no more
        // updates to turn itself back on.
        Assert.True(b.Object.ActiveSelf);
        // first change after about 0.666 s (40 frames), back after about 0.333 s more (20 frames)
        Assert.InRange(shown.IndexOf(false), 38, 41);
        // Searches for the next visible frame from the first hidden one, so the difference is the
        // length of the hidden phase.
        Assert.InRange(shown.FindIndex(shown.IndexOf(false), s => s) - shown.IndexOf(false), 19, 21);
        b.set(false);
        // A second is longer than a blink phase, so a blinker still running would have shown
        // itself again.
        kit.Host.RunSeconds(1f);
        Assert.False(e.Shown);
    }
}
