using System.Numerics;
using ToyDrive.Desktop;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Desktop;

public class ScreenSpaceTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 720f)]        // window top-left is the game's top-left: y = height
    [InlineData(0f, 720f, 0f, 0f)]        // window bottom-left is the game's origin
    [InlineData(1279f, 10f, 1279f, 710f)]
    [InlineData(640f, 360f, 640f, 360f)]
    public void WindowPoint_ToGame_HasLowerLeftOrigin(float wx, float wy, float gx, float gy)
    {
        Assert.Equal(new Vector2(gx, gy), ScreenSpace.ToGame(new Vector2(wx, wy), 720));
        Assert.Equal(new Vector2(wx, wy), ScreenSpace.ToWindow(new Vector2(gx, gy), 720));
    }

    [Fact]
    public void GameRect_ToWindow_KeepsItsPixels()
    {
        // a 100 x 40 button 10 px above the bottom edge has its window top 670 - 40 = 630 px down
        Assert.Equal(new Rect(20, 670, 100, 40), ScreenSpace.ToWindow(new Rect(20, 10, 100, 40), 720));
        var (center, half, degrees) = ScreenSpace.ToWindowTurned(new Rect(20, 10, 100, 40), 30, 720);
        Assert.Equal(new Vector2(70, 690), center);
        Assert.Equal(new Vector2(50, 20), half);
        // counter-clockwise on the game screen is clockwise in the window's y-down frame
        Assert.Equal(-30, degrees);
    }

    [Theory]
    [InlineData(-50f, 100f, 0f, 620f)]
    [InlineData(1500f, -20f, 1280f, 720f)]
    [InlineData(300f, 900f, 300f, 0f)]
    public void PointerOutsideTheWindow_StaysOnTheScreen(float wx, float wy, float gx, float gy) =>
        Assert.Equal(new Vector2(gx, gy), ScreenSpace.ToGameClamped(new Vector2(wx, wy), 1280, 720));
}

public class TextPivotTests
{
    [Theory]
    // a 200 x 40 box (half 100 x 20) holding text 60 x 30: where the box centre falls in the text
    [InlineData(TextAlign.Left, 100f)]    // text starts at the box's left edge
    [InlineData(TextAlign.Center, 30f)]   // text centre on the box centre
    [InlineData(TextAlign.Right, -40f)]   // text ends at the box's right edge
    public void Text_SitsAlignedInItsBox_VerticallyCentred(TextAlign align, float x)
    {
        Assert.Equal(new System.Numerics.Vector2(x, 15), TextPivot.CenterInText(align, new(100, 20), new(60, 30)));
    }
}
