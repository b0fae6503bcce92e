using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

/// <summary>The window changes shape mid-game: the field, its border and the taps follow.</summary>
public class Game1ResizeTests
{
    [Theory]
    [InlineData(2560, 720)]
    [InlineData(720, 1280)]
    public void ResizedWindow_TapsAtTheScreenEdges_CallCarsInsideTheNewField(int width, int height)
    {
        var k = new Game1Kit().ToOverhead();
        k.Host.Screen.Resize(width, height);
        // the highest view, where the screen's edges reach farthest out
        k.Cam.Transform.Position = new Vector3(0, PlaySceneController._CameraMaxY, 0);
        k.Host.Frame();
        var info = k.Info;
        var edge = k.Cam.ScreenToWorldPoint(new Vector3(0, 0, PlaySceneController._CameraMaxY));
        // the field is 20 % wider and deeper than that view, as at scene start
        Assert.Equal(1.2f * MathF.Abs(edge.X), info.gsWidthMax2, 2);
        Assert.Equal(1.2f * MathF.Abs(edge.Z), info.gsHeightMax2, 2);
        Assert.Equal(-info.gsWidthMax2, info.outLTRB[0]!.Transform.Position.X, 2);
        Assert.Equal(info.gsHeightMax2, info.outLTRB[1]!.Transform.Position.Z, 2);
        Assert.Equal((float)width, info.ScreenW);

        // the left and right edges half way up, clear of the button columns and the banner
        foreach (var pixel in new[] { new Vector2(0.5f, height * 0.5f), new Vector2(width - 0.5f, height * 0.5f) })
        {
            var before = k.C.cars.Count;
            k.Host.Tap(pixel);
            Assert.True(k.C.cars.Count == before + 1, $"a tap at {pixel} called no car");
            var to = k.C.cars[^1].nextPos;
            Assert.True(MathF.Abs(to.X) <= info.gsWidthMax2 && MathF.Abs(to.Z) <= info.gsHeightMax2,
                $"a tap at {pixel} called a car to {to}, outside the field {info.gsWidthMax2} x {info.gsHeightMax2}");
        }
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void NarrowedWindow_PullsAViewNearTheEdgeBackIntoTheSmallerField()
    {
        var k = new Game1Kit(width: 2560, height: 720).ToOverhead();
        k.Cam.Transform.Position = new Vector3(45, PlaySceneController._CameraMaxY, 0);
        k.Host.Frame();
        k.AssertViewInsideField();
        k.Host.Screen.Resize(1280, 720);
        k.Host.Frame();
        Assert.True(k.Info.gsWidthMax2 < 150 && k.Cam.Transform.Position.X < 45, $"the field stayed {k.Info.gsWidthMax2} wide");
        k.AssertViewInsideField();
        k.Host.ThrowIfErrors();
    }
}
