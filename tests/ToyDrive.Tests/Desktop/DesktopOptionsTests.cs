using ToyDrive.Desktop;

namespace ToyDrive.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void NoOptions_PlayTheGameIn1280By720()
    {
        var o = DesktopOptions.Parse([], out var error)!;
        Assert.Null(error);
        Assert.Equal((1280, 720, false, null, null, false, null), (o.Width, o.Height, o.Fullscreen, o.Scene, o.ScreenshotDir, o.Smoke, o.Frames));
    }

    [Fact]
    public void EveryOption_IsRead()
    {
        var o = DesktopOptions.Parse(["--width", "800", "--height", "600", "--fullscreen", "--scene", "game3",
            "--screenshots", "out dir", "--frames", "300", "--bare", "--phases", "--memory", "--seed", "-7"], out _)!;
        Assert.Equal((800, 600, true, "game3", "out dir", 300, true, true, true, -7), (o.Width, o.Height, o.Fullscreen, o.Scene, o.ScreenshotDir, o.Frames, o.Bare, o.Phases, o.Memory, o.Seed));
        Assert.True(DesktopOptions.Parse(["--smoke", "--screenshots", "d"], out _)!.Smoke);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--width")]
    [InlineData("--width", "wide")]
    [InlineData("--width", "10")]
    [InlineData("--frames", "0")]
    [InlineData("--scene")]
    [InlineData("--scene", "--smoke")]
    [InlineData("--bare")]
    [InlineData("--phases")]
    [InlineData("--smoke", "--frames", "10")]
    public void Mistakes_AreRefusedWithAReason(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void UnknownOption_ExitsWithCode2BeforeAnyWindow()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Program.Main(["--nope"]));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains("unknown option '--nope'", err.ToString());
        Assert.Contains("usage: ToyDrive", err.ToString());
    }
}
