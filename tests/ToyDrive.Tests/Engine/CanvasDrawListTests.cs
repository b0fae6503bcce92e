/*
 * Checks the list of draw items that a canvas builds: its order, the values scaled to the screen,
 * and what is left out of it. CanvasKit supplies the canvas and makes the widgets, either elements
 * or Legacy ones placed by a Rect and a depth. Drawing and pressing are tested against each other,
 * since the widget drawn last must be the first one hit.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class CanvasDrawListTests
{
    [Fact]
    public void DrawList_BackToFront_IsThePressOrderReversed()
    {
        var kit = new CanvasKit();
        var all = new Rect(0, 0, 1280, 720);
        var widgets = new List<CanvasWidget>
        {
            kit.Legacy("touchPanel", all, depth: 0),
            kit.Legacy("windowItem", new Rect(600, 300, 100, 100), depth: 3),
            kit.Legacy("button", new Rect(560, 320, 160, 80), depth: 1),
        };
        var menu = kit.Element("menu", setup: e => e.SortOrder = 2);
        widgets.Add(menu);
        widgets.Add(kit.Element("menuItem", menu.Object));
        widgets.Add(kit.Element("hud"));
        widgets.Add(kit.Element("hudLate"));
        widgets.Add(kit.Element("under", setup: e => e.SortOrder = -3));
        // Not added to widgets, so drawing it or finding it under the pointer would break the
        // comparisons below.
        kit.Element("hiddenOnTop", setup: e => { e.SortOrder = 9; e.Shown = false; });
        // Each widget gets a colour of its own, which serves as the key for tracing a draw item
        // back to its name.
        for (var i = 0; i < widgets.Count; i++) widgets[i].Color = new Color(i / 16f, 0.5f, 0.5f);

        var drawn = new List<CanvasDrawItem>();
        kit.Canvas.BuildDrawList(drawn);
        var pressOrder = new List<CanvasWidget>();
        // Each widget found on top is made to ignore the pointer, which uncovers the next one.
        // This works because all of them cover the centre.
        while (kit.Canvas.ElementAt(CanvasKit.Center) is { } top)
        {
            pressOrder.Add(top);
            top.TakesPointer = false;
        }

        // Legacy widgets come first by rising depth, below even an element of order -3. Elements
        // follow by SortOrder, equal ones in the order they were made, and menuItem goes with its
        // parent.
        string[] backToFront = ["touchPanel", "button", "windowItem", "under", "hud", "hudLate", "menu", "menuItem"];
        Assert.Equal(backToFront, drawn.Select(d => widgets.Single(w => w.Color == d.Color).Object.Name));
        Assert.Equal(backToFront.Reverse(), pressOrder.Select(w => w.Object.Name));
    }

    [Fact]
    public void DrawItem_CarriesPixelsPictureAndTextScaledToTheScreen()
    {
        var kit = new CanvasKit(640, 360);
        var picture = new Texture("icon", 4, 4);
        var e = kit.Element("label", setup: el =>
        {
            el.Picture = picture;
            el.Size = new Vector2(200, 80);
            el.Text = "Hi";
            el.FontSize = 40;
            el.TextAlign = TextAlign.Left;
        });

        var drawn = new List<CanvasDrawItem>();
        kit.Canvas.BuildDrawList(drawn);

        var item = Assert.Single(drawn);
        // The screen is half of 1280x720, so 200x80 becomes 100x40 around the centre (320, 180): x
        // is 320 - 50 and y is 180 - 20. The font size halves as well.
        Assert.Equal(new Rect(270, 160, 100, 40), item.Pixels);
        Assert.Same(picture, item.Picture);
        Assert.Equal(("Hi", 20f, TextAlign.Left), (item.Text, item.TextPixelSize, item.Align));
        Assert.Equal(e.Color, item.Color);
    }

    [Fact]
    public void ClearPanel_IsNotDrawnButStillTakesPresses()
    {
        var kit = new CanvasKit();
        var panel = kit.Panel();
        // A clear colour only keeps the panel out of the draw list; finding the pressed widget
        // doesn't depend on it.
        panel.Color = Color.Clear;

        var drawn = new List<CanvasDrawItem>();
        kit.Canvas.BuildDrawList(drawn);
        kit.Tap(new Vector2(5, 5));

        Assert.Empty(drawn);
        Assert.Equal(["panel:down", "panel:up(in)"], kit.Log);
    }
}
