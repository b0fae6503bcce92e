using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class CanvasLayoutTests
{
    private static void Near(Rect expected, Rect actual)
    {
        const float tol = 1e-3f;
        Assert.True(MathF.Abs(expected.X - actual.X) < tol && MathF.Abs(expected.Y - actual.Y) < tol
                    && MathF.Abs(expected.Width - actual.Width) < tol && MathF.Abs(expected.Height - actual.Height) < tol,
            $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1280, 720, 1f, 0.5f)]
    [InlineData(640, 360, 0.5f, 0.5f)]
    [InlineData(2560, 720, 1.4142135f, 0.5f)] // wide: between the width's 2 and the height's 1, geometrically
    [InlineData(2560, 720, 2f, 0f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(1, 1, 0.0010416667f, 0.5f)]   // sqrt(1/1280 · 1/720): tiny, never zero
    public void ScaleFactor_FollowsScreenAgainstReference(int width, int height, float expected, float match)
    {
        var kit = new CanvasKit(width, height);
        kit.Canvas.Match = match;
        Assert.Equal(expected, kit.Canvas.ScaleFactor, 5);
    }

    [Theory]
    // top-right corner button: anchors and pivot at the corner, 20 units in
    [InlineData("corner", 1280, 720, 1160, 620, 100, 80)]
    [InlineData("corner", 640, 360, 580, 310, 50, 40)]
    // full-screen stretched panel
    [InlineData("fullScreen", 1280, 720, 0, 0, 1280, 720)]
    [InlineData("fullScreen", 640, 360, 0, 0, 640, 360)]
    // stretched panel 20 units in on every side: Size is added to the span
    [InlineData("inset", 1280, 720, 20, 20, 1240, 680)]
    [InlineData("inset", 640, 360, 10, 10, 620, 340)]
    // bottom bar stretched along the width only, 67 units high, pivot at its bottom
    [InlineData("bottomBar", 640, 360, 0, 0, 640, 33.5f)]
    public void ScreenRect_FromAnchorsPivotAndSize(string layout, int width, int height, float x, float y, float w, float h)
    {
        var kit = new CanvasKit(width, height);
        var e = kit.Element("e");
        switch (layout)
        {
            case "corner":
                e.AnchorMin = e.AnchorMax = e.Pivot = Vector2.One;
                e.AnchoredPosition = new Vector2(-20, -20);
                e.Size = new Vector2(100, 80);
                break;
            case "fullScreen":
                e.AnchorMin = Vector2.Zero; e.AnchorMax = Vector2.One; e.Size = Vector2.Zero;
                break;
            case "inset":
                e.AnchorMin = Vector2.Zero; e.AnchorMax = Vector2.One; e.Size = new Vector2(-40, -40);
                break;
            case "bottomBar":
                e.AnchorMin = Vector2.Zero; e.AnchorMax = new Vector2(1, 0); e.Pivot = new Vector2(0.5f, 0);
                e.Size = new Vector2(0, 67);
                break;
        }
        Near(new Rect(x, y, w, h), e.ScreenRect);
    }

    [Fact]
    public void ChildElement_ScalesWithItsParentAboutTheParentPivot()
    {
        var kit = new CanvasKit();
        var parent = kit.Element("parent", setup: p => p.Size = new Vector2(200, 100));
        var child = kit.Element("child", parent.Object, c =>
        {
            c.AnchorMin = c.AnchorMax = c.Pivot = Vector2.Zero; // lower-left corner of the parent
            c.Size = new Vector2(50, 50);
        });
        Near(new Rect(540, 310, 50, 50), child.ScreenRect);

        parent.Scale = new Vector2(2, 2); // a bounce swells the whole button, label and all
        Near(new Rect(440, 260, 400, 200), parent.ScreenRect);
        Near(new Rect(440, 260, 100, 100), child.ScreenRect);
    }

    [Fact]
    public void TurnedParent_CarriesChildAroundItsPivot_AndPressesFollowTheTurn()
    {
        var kit = new CanvasKit();
        var parent = kit.Element("parent", setup: p => { p.Size = new Vector2(200, 100); p.TakesPointer = false; });
        var child = kit.Element("child", parent.Object, c =>
        {
            c.AnchorMin = c.AnchorMax = new Vector2(1, 0.5f); // middle of the right edge
            c.Size = new Vector2(40, 10);
        });

        parent.Rotation = 90; // counter-clockwise: the right edge now faces up, the wide child stands tall

        Near(new Rect(620, 455, 40, 10), child.ScreenRect);
        Assert.Equal(90, child.ScreenRotation, 3);
        Assert.Same(child, kit.Canvas.ElementAt(new Vector2(640, 475)));
        Assert.Null(kit.Canvas.ElementAt(new Vector2(655, 460)));
        Assert.Null(kit.Canvas.ElementAt(new Vector2(738, 360)));
    }
}
