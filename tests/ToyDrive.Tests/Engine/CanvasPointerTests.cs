/*
 * Checks which widget a finger press reaches and what that widget hears until the release. The
 * tests put finger events into the host's input and run frames, in which the canvas hands them to
 * the widgets' handlers. Recorders write these to kit.Log as name and event, with in or out
 * telling whether the pointer is over the pressed widget. Where the Frame calls stand matters,
 * because several finger events may fall between two of them.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class CanvasPointerTests
{
    [Theory]
    [InlineData("shown", "button")]
    [InlineData("hidden", "panel")]
    [InlineData("parentHidden", "panel")]
    [InlineData("inactive", "panel")]
    [InlineData("parentInactive", "panel")]
    [InlineData("passThrough", "panel")]
    public void Press_OnButtonThatCannotBePressed_FallsToThePanelBelow(string how, string expected)
    {
        var kit = new CanvasKit();
        kit.Panel();
        // The group takes no presses itself, so it can be hidden or deactivated around the button
        // without becoming a target.
        var group = kit.Element("group", setup: e => { e.Size = new Vector2(400, 300); e.TakesPointer = false; }, record: false);
        var button = kit.Element("button", group.Object);
        switch (how)
        {
            case "hidden": button.Shown = false; break;
            case "parentHidden": group.Shown = false; break;
            case "inactive": button.Object.SetActive(false); break;
            case "parentInactive": group.Object.SetActive(false); break;
            case "passThrough": button.TakesPointer = false; break;
        }

        kit.Tap(CanvasKit.Center);

        // The whole log is compared, so it would also fail if both button and panel heard the
        // press.
        Assert.Equal([$"{expected}:down", $"{expected}:up(in)"], kit.Log);
        kit.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData("laterSibling")]
    [InlineData("higherSortOrderMadeFirst")]
    [InlineData("childOverParent")]
    [InlineData("canvasOverPixelLayer")]
    [InlineData("higherDepth")]
    public void Press_WhereTwoWidgetsOverlap_GoesToTheOneInFront(string how)
    {
        var kit = new CanvasKit();
        var wide = new Rect(540, 260, 200, 200);
        switch (how)
        {
            case "laterSibling":
                kit.Element("back");
                kit.Element("front");
                break;
            case "higherSortOrderMadeFirst":
                // Made first, this would lie behind the other by creation order; SortOrder counts
                // before that.
                kit.Element("front", setup: e => e.SortOrder = 1);
                kit.Element("back");
                break;
            case "childOverParent":
                // The inner call runs first, so the parent exists before its child.
                kit.Element("front", kit.Element("back").Object);
                break;
            case "canvasOverPixelLayer":
                // Order -100 still beats depth 100: the two numbers aren't weighed against each
                // other, as elements lie in front of Legacy widgets.
                kit.Element("front", setup: e => e.SortOrder = -100);
                kit.Legacy("back", wide, depth: 100);
                break;
            case "higherDepth":
                kit.Legacy("front", wide, depth: 3);
                kit.Legacy("back", wide, depth: 1);
                break;
        }

        kit.Tap(CanvasKit.Center);

        Assert.Equal(["front:down", "front:up(in)"], kit.Log);
    }

    [Fact]
    public void DragAndRelease_OffThePressedButton_StayWithItWithInsideFalse()
    {
        var kit = new CanvasKit();
        kit.Panel();
        var button = kit.Element("button");
        var corner = new Vector2(20, 20);

        var input = kit.Host.Input;
        input.FingerDown(0, CanvasKit.Center);
        kit.Host.Frame();
        kit.Host.Frame(); // held still: no drag
        input.FingerMove(0, CanvasKit.Center + new Vector2(10, 0));
        kit.Host.Frame();
        // The corner lies on the panel, yet the panel hears nothing. The button keeps the drag and
        // the release because the press began on it.
        input.FingerMove(0, corner);
        kit.Host.Frame();
        input.FingerUp(0);
        kit.Host.Frame();

        Assert.Equal(["button:down", "button:drag(in)", "button:drag(out)", "button:up(out)"], kit.Log);
        // FingerUp gives no position, so the release reports the last one moved to, while
        // PressPosition stays where the finger went down.
        var last = button.Object.Get<PointerRecorder>()!.Last;
        Assert.Equal(corner, last.Position);
        Assert.Equal(CanvasKit.Center, last.PressPosition);
        Assert.Null(kit.Canvas.Pressed);
    }

    [Fact]
    public void QuickTap_DownAndUpWithinOneFrame_GivesPressThenRelease()
    {
        var kit = new CanvasKit();
        kit.Element("button");

        kit.Host.Input.FingerDown(0, CanvasKit.Center);
        kit.Host.Input.FingerUp(0);
        kit.Host.Frame();
        // The first frame hands out only the press and the release waits for the next, so a tap
        // shorter than a frame still gives both, in order.
        Assert.Equal(["button:down"], kit.Log);
        kit.Host.Frame();

        Assert.Equal(["button:down", "button:up(in)"], kit.Log);
    }

    [Fact]
    public void Retap_LiftAndPressWithinOneFrame_GivesTwoWholePresses()
    {
        var kit = new CanvasKit();
        kit.Element("button");
        var input = kit.Host.Input;

        input.FingerDown(0, CanvasKit.Center);
        kit.Host.Frame();
        // The lift must end the first press before the new one begins, although both arrive before
        // the same frame. Only the order of the events is checked, not their frames; the extra
        // frame at the end leaves room for one handed out late.
        input.FingerUp(0);
        input.FingerDown(0, CanvasKit.Center + new Vector2(5, 5));
        kit.Host.Frame();
        input.FingerUp(0);
        kit.Host.Frame();
        kit.Host.Frame();

        Assert.Equal(["button:down", "button:up(in)", "button:down", "button:up(in)"], kit.Log);
        Assert.Null(kit.Canvas.Pressed);
    }

    [Fact]
    public void Press_OnLabelWithoutHandlers_ReachesTheButtonItSitsOn()
    {
        var kit = new CanvasKit();
        var button = kit.Element("button");
        // As a child the label lies in front of the button, but with record: false it has no
        // recorder to hear the press.
        kit.Element("label", button.Object, e => e.Text = "Go", record: false);

        kit.Tap(CanvasKit.Center);

        Assert.Equal(["button:down", "button:up(in)"], kit.Log);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    public void PressedButton_GoneBeforeRelease_DropsDragAndReleaseQuietly(string how)
    {
        var kit = new CanvasKit();
        kit.Panel();
        var button = kit.Element("button");
        kit.Host.Input.FingerDown(0, CanvasKit.Center);
        kit.Host.Frame();

        if (how == "destroyed") kit.Scene.Destroy(button.Object);
        else button.Shown = false;
        // The finger is still down when the button goes. The rest of its gesture is dropped, not
        // passed on to the panel it then moves over.
        kit.Host.Frame();
        kit.Host.Input.FingerMove(0, new Vector2(30, 30));
        kit.Host.Frame();
        kit.Host.Input.FingerUp(0);
        kit.Host.Frame();
        // A fresh tap at the same spot does reach the panel, so the lost press doesn't block later
        // ones.
        kit.Tap(new Vector2(30, 30));

        Assert.Equal(["button:down", "panel:down", "panel:up(in)"], kit.Log);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void Handler_Throwing_IsRecordedAndTheOtherHandlersStillHear()
    {
        var kit = new CanvasKit();
        kit.Element("button", setup: e => e.Object.Add<ThrowingHandler>());

        kit.Tap(CanvasKit.Center);

        // The whole tap, press and release, leaves one error, recorded under the name of the
        // component that threw. The recorder on the same button still hears both events.
        var error = Assert.Single(kit.Host.Errors);
        Assert.Equal(nameof(ThrowingHandler), error.Component);
        Assert.Equal(["button:down", "button:up(in)"], kit.Log);
    }
}
