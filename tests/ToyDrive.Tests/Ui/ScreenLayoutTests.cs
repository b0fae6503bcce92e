/*
 * Checks how screen buttons and menu windows are placed and how they answer to fingers. Part of
 * the tests call ScreenLayout's calculations directly with numbers that can be worked out by hand;
 * the rest create legacy elements through UiKit and watch PixelInset, Picture and the logged
 * calls. In these rectangles y counts from the bottom of the screen, so a larger y is higher up.
 * An element is nudged while pressed and has to return to its laid-out place, which ties the two
 * halves together: the layout decides where rest is.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Shell;

namespace ToyDrive.Tests.Ui;

public class ScreenLayoutTests
{
    /// <summary>
    /// The four differences are added up, so 0.01 is the allowance for the whole rectangle and not
    /// for each side.
    /// </summary>
    private static void Near(Rect expected, Rect actual) =>
        Assert.True(MathF.Abs(expected.X - actual.X) + MathF.Abs(expected.Y - actual.Y)
                    + MathF.Abs(expected.Width - actual.Width) + MathF.Abs(expected.Height - actual.Height) < 1e-2f,
            $"expected {expected}, got {actual}");

    [Theory]
    // the worked example: right and top on 500 × 800
    [InlineData(2, 0, 390f, 740f)]
    // left and bottom: both margins are fractions of the width (10 px), not of the height
    [InlineData(0, 2, 10f, 10f)]
    // centred both ways: half the screen in integers less half the button
    [InlineData(1, 1, 200f, 375f)]
    // other anchor values keep the record's x and y
    [InlineData(5, 5, 33f, 44f)]
    public void AnchoredButton_PlacedByAnchorsAndWidthMargins(int lcr, int tcb, float x, float y)
    {
        // The width is 0.2 × 500 = 100, the height follows the image's 100 : 50 shape, and both
        // margins are 0.02 × 500 = 10. Right and top then give x = 500 - 100 - 10 = 390 and y =
        // 800 - 50 - 10 = 740.
        var r = ScreenLayout.Anchored(new Rect(33, 44, 1, 1), 500, 800, 0.2f, 100, 50, lcr, tcb, 0.02f, 0.02f);
        Assert.Equal(new Rect(x, y, 100, 50), r);
    }

    [Fact]
    public void AnchoredButton_NudgedWhilePressed_BackAndCalledOnRelease()
    {
        var kit = new UiKit(500, 800);
        var (gui, button) = kit.Legacy<Buttons>(new Rect(0, 0, 10, 10), b =>
        {
            b.sizePerWidth = 0.2f; b.imgX = 100; b.imgY = 50; b.isLCR = 2; b.isTCB = 0; b.marginW = b.marginH = 0.02f; b.methodName = "Click";
        });
        button.call_PushBtn = kit.Target.Object;
        Assert.Equal(1, gui.Depth);
        // The point lies inside the laid-out button, which spans 390 to 490 across and 740 to 790
        // up, not inside the 10 × 10 rectangle it was created with.
        kit.Host.Input.FingerDown(0, new Vector2(440, 765));
        kit.Host.Frame();
        // The nudge is 2 to the right and 4 down; the size stays the same.
        Assert.Equal(new Rect(392, 736, 100, 50), gui.PixelInset);
        // This kind of button calls on release, so the press alone must leave the log empty.
        Assert.Empty(kit.Calls);
        kit.Host.Input.FingerUp(0);
        kit.Host.Frame();
        Assert.Equal(new Rect(390, 740, 100, 50), gui.PixelInset);
        Assert.Equal(["Click"], kit.Calls);
        // a larger window lays the button out again
        kit.Host.Screen.Resize(1000, 800);
        kit.Host.Frame();
        // On the wider screen the button is 200 × 100 and the margin 20, hence x = 1000 - 200 - 20
        // and y = 800 - 100 - 20.
        Assert.Equal(new Rect(780, 680, 200, 100), gui.PixelInset);
    }

    [Fact]
    public void ToggleButtonReleasedFourTimes_WithThreePictures_Shows1_2_0_1()
    {
        var kit = new UiKit();
        var pics = UiKit.Pictures(3);
        var (gui, button) = kit.Legacy<ButtonsTgl>(new Rect(0, 0, 1, 1), b =>
        {
            b.Tgls = pics.ToList(); b.methodName = "Push"; b.sizePerWidth = 0.1f; b.isLCR = 1; b.isTCB = 1;
        });
        button.call_PushBtn = kit.Target.Object;
        Assert.Same(pics[0], gui.Picture);
        var shown = new List<Texture?>();
        for (var i = 0; i < 4; i++)
        {
            // The layout moves the button away from its starting rectangle, so the tap asks the
            // element where it is now.
            kit.Tap(gui.ScreenRect.Center);
            shown.Add(gui.Picture);
        }
        Assert.Equal([pics[1], pics[2], pics[0], pics[1]], shown);
        Assert.Equal(["Push:1", "Push:2", "Push:0", "Push:1"], kit.Calls);
    }

    [Fact]
    public void HoldButton_CallsOnPressAndOnRelease()
    {
        var kit = new UiKit();
        var (gui, button) = kit.Legacy<ButtonsPushing>(new Rect(0, 0, 1, 1), b =>
        {
            // The press sends methodName and the release methodNameEnd, so the receiver can tell
            // when holding starts and ends.
            b.methodName = "Push"; b.methodNameEnd = "Click"; b.sizePerWidth = 0.1f; b.isLCR = 1; b.isTCB = 1;
        });
        button.call_PushBtn = kit.Target.Object;
        kit.Host.Input.FingerDown(0, gui.ScreenRect.Center);
        kit.Host.Frame();
        Assert.Equal(["Push"], kit.Calls);
        kit.Host.Input.FingerUp(0);
        kit.Host.Frame();
        Assert.Equal(["Push", "Click"], kit.Calls);
    }

    [Fact]
    public void TouchPanel_CoversTheScreen_AndRelaysPressDragRelease()
    {
        var kit = new UiKit();
        var (gui, panel) = kit.Legacy<ButtonAlls>(new Rect(5, 5, 5, 5));
        panel.call_PushBtn = kit.Target.Object;
        // The panel ignores its own 5 × 5 rectangle and takes the whole screen.
        Assert.Equal(new Rect(0, 0, 1280, 720), gui.PixelInset);
        Assert.Equal(0, gui.Depth);
        // The drag arrives as three messages with the finger's position in each: down at the
        // start, then drag and over at the end.
        kit.Host.Drag(new Vector2(100, 100), new Vector2(150, 120));
        Assert.Equal(["MDown:100,100", "MDrag:150,120", "MOver:150,120"], kit.Calls);
    }

    [Fact]
    public void TitleWindowItem_PressedBeforeLayout_DoesNotMove_AfterResizeOkItDoes()
    {
        var kit = new UiKit();
        var at = new Rect(100, 100, 200, 100);
        var (gui, item) = kit.Legacy<WinMenuTitle2>(at, w => { w.ImgJ = UiKit.Pictures(2).ToList(); w.ImgE = UiKit.Pictures(2).ToList(); });
        Assert.Equal(3, gui.Depth);
        kit.Host.Input.FingerDown(0, new Vector2(150, 150));
        kit.Host.Frame();
        Assert.Equal(at, gui.PixelInset);
        kit.Host.Input.FingerUp(0);
        kit.Host.Frame();
        // Until this message the item has no rest position to nudge from and return to, so the
        // earlier press left it alone. From here on a press moves it by 1 and -5.
        item.Object.Call("ResizeOk");
        kit.Host.Input.FingerDown(0, new Vector2(150, 150));
        kit.Host.Frame();
        Assert.Equal(new Rect(101, 95, 200, 100), gui.PixelInset);
    }

    [Fact]
    public void HelpButtonOfAWindow_TurnsPages_ThenCallsWithZeroAndKeepsTheLastPage()
    {
        var kit = new UiKit();
        var pages = UiKit.Pictures(3);
        var (gui, item) = kit.Legacy<WinMenuBtns>(new Rect(100, 100, 200, 100), w =>
        {
            // Both languages get the same pages, so the result doesn't depend on the device
            // language.
            w.ImgJ = pages.ToList(); w.ImgE = pages.ToList(); w.isHelpButton = true; w.methodName = "Push";
        });
        item.call_PushBtn = kit.Target.Object;
        var shown = new List<Texture?>();
        for (var i = 0; i < 3; i++)
        {
            kit.Tap(new Vector2(150, 150));
            shown.Add(gui.Picture);
        }
        // The third tap finds no further page: it calls with 0 and leaves the last picture up,
        // where the canvas pager would wrap to the first.
        Assert.Equal([pages[1], pages[2], pages[2]], shown);
        Assert.Equal(["Push:0"], kit.Calls);
        // Going back to the first page is a separate step, which the owner has to ask for.
        item.InitTgl();
        Assert.Same(pages[0], gui.Picture);
    }

    [Fact]
    public void StackedWindow_TallerThanTheRoom_ShrinksTo90PercentWithGapsOf2Point5()
    {
        // 900-wide design on a 900 × 500 screen with a 100 px banner: 400 px of room for 600 px of items
        var items = new[] { new Rect(0, 0, 300, 200), new Rect(0, 0, 300, 200), new Rect(0, 0, 600, 200) };
        // The array is changed in place. The 600 px of items are scaled by 0.6 to 360, 90 % of the
        // 400 px of room, so each is 120 high; the 40 px left over make four gaps of 10.
        ScreenLayout.StackThree(items, 900, 500, 100, 900);
        Assert.Equal(360f, items.Sum(r => r.Height), 3);
        var gap = 400 * 0.025f;
        Assert.Equal(500 - gap - 120, items[0].Y, 3);
        Assert.Equal(items[0].Y - gap - 120, items[1].Y, 3);
        // Gives y = 110, which leaves the fourth gap of 10 above the 100 px banner.
        Assert.Equal(items[1].Y - gap - 120, items[2].Y, 3);
        Assert.Equal((900 - 180) / 2f, items[0].X, 3);
        // Widths shrink by the same 0.6, 600 to 360, and each item is centred by its own width.
        Assert.Equal((900 - 360) / 2f, items[2].X, 3);
    }

    [Fact]
    public void StackedWindow_Fitting_ScalesByWidth_AndSharesTheSpareRoom()
    {
        var items = new[] { new Rect(0, 0, 450, 90), new Rect(0, 0, 450, 90), new Rect(0, 0, 450, 90), new Rect(7, 7, 90, 90) };
        ScreenLayout.StackThree(items, 1800, 1000, 100, 900);
        // doubled: 720 of 900 px counting the unplaced fourth item, gaps (900 - 720) / 4 = 45
        Assert.Equal(new Rect(450, 775, 900, 180), items[0]);
        Assert.Equal(new Rect(450, 550, 900, 180), items[1]);
        Assert.Equal(new Rect(450, 325, 900, 180), items[2]);
        // The fourth item is scaled and counted in the height, but its position is left as it was.
        Assert.Equal(new Rect(7, 7, 180, 180), items[3]);
    }

    [Fact]
    public void TitleWindow_TitleOnTopThenThreeTouchingRowsOfTwo()
    {
        var items = new Rect[7];
        items[0] = new Rect(0, 0, 600, 150);
        for (var i = 1; i < 7; i++) items[i] = new Rect(0, 0, 300, 100);
        // 1.2 times the design: title 720 × 180, buttons 360 × 120; 540 px of 900 fit
        ScreenLayout.TitleAndSix(items, 1080, 1000, 100, 900);
        Near(new Rect(180, 820, 720, 180), items[0]);
        // Two buttons of 360 leave 360 px free: a quarter, 90, goes to each side and the remaining
        // 180 between them, so the right button starts at 3 × 90 + 360 = 630.
        var m = (1080 - 720) * 0.25f;
        Near(new Rect(m, 700, 360, 120), items[1]);
        Near(new Rect(3 * m + 360, 700, 360, 120), items[2]);
        Assert.Equal(580, items[3].Y, 2);
        Assert.Equal(460, items[6].Y, 2);
        // Items 5 and 6 share the bottom row, as 3 and 4 share the middle one; rows touch, so y
        // falls by 120 from row to row.
        Assert.Equal(items[5].Y, items[6].Y);
    }

    [Fact]
    public void TitleWindow_TooTall_ShrinksTo90PercentOfTheRoomAboveTheBanner()
    {
        var items = Enumerable.Repeat(new Rect(0, 0, 300, 250), 7).ToArray();
        // left column and title: 4 × 250 = 1000 px against 600 px of room
        ScreenLayout.TitleAndSix(items, 900, 700, 100, 900);
        // Items 2, 4 and 6 stand beside 1, 3 and 5, so counting them would double the rows. What
        // remains is the title and the left column: 1000 px scaled to 90 % of the 600 px above the
        // banner.
        Assert.Equal(540f, items.Where((_, i) => i is not (2 or 4 or 6)).Sum(r => r.Height), 3);
    }

    [Fact]
    public void WindowComponent_LaysOutItsItems_AndItemsRestWhereTheyWerePut()
    {
        var kit = new UiKit(900, 700);
        var items = Enumerable.Range(0, 3).Select(_ => kit.Legacy<WinMenuBtns>(new Rect(0, 0, 300, 100), w =>
        {
            w.ImgJ = UiKit.Pictures(1).ToList(); w.ImgE = UiKit.Pictures(1).ToList(); w.LCR = 1;
        })).ToList();
        var window = kit.Scene.CreateObject("window").Add<WinMenuG3>();
        // The window needs its items before the frame in which it lays them out.
        window.guis = items.Select(i => i.Gui).ToList();
        kit.Host.Frame();
        Assert.Equal(67, window.AdSize);
        var placed = items[1].Gui.PixelInset;
        // On a 900 px screen the scale is 1, so a centred 300 px item starts at (900 - 300) / 2 =
        // 300.
        Assert.Equal(300, placed.X);
        kit.Tap(placed.Center);
        // After a tap the item must return to where the window put it, not to the corner it was
        // created in.
        Assert.Equal(placed, items[1].Gui.PixelInset);
    }
}
