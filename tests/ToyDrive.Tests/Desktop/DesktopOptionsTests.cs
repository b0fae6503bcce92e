/*
 * Checks how DesktopOptions.Parse reads the command line. Good arguments give an options object
 * and a null error; a mistake gives null and a reason. The tests go from the defaults through
 * every option and the refused combinations to whether a window size was asked for.
 */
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
        // The seed shows that a value may begin with a single minus, although an option name is
        // refused as a value.
        var o = DesktopOptions.Parse(["--width", "800", "--height", "600", "--fullscreen", "--scene", "game3",
            "--screenshots", "out dir", "--frames", "300", "--bare", "--phases", "--frame-log", "f.tsv", "--memory", "--seed", "-7"], out _)!;
        Assert.Equal((800, 600, true, "game3", "out dir", 300, true, true, "f.tsv", true, -7), (o.Width, o.Height, o.Fullscreen, o.Scene, o.ScreenshotDir, o.Frames, o.Bare, o.Phases, o.FrameLog, o.Memory, o.Seed));
        // Parsed on its own because --smoke together with --frames is refused.
        Assert.True(DesktopOptions.Parse(["--smoke", "--screenshots", "d"], out _)!.Smoke);
    }

    /// <summary>
    /// Covers unknown options, missing or out-of-range values, an option where a value belongs, and
    /// options refused on their own though accepted in the full line above.
    /// </summary>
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
    [InlineData("--frame-log", "f.tsv")]
    [InlineData("--smoke", "--frames", "10")]
    [InlineData("--write-icon")]
    [InlineData("-x")]
    public void Mistakes_AreRefusedWithAReason(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    [InlineData("--noquit")]
    [InlineData("--write-icon", "icon.png")]
    public void DesktopConventions_AreRead(params string[] args)
    {
        var o = DesktopOptions.Parse(args, out var error)!;
        Assert.Null(error);
        // The expected values are worked out from the first argument, so each case also shows that
        // the other three settings stay unset.
        Assert.Equal((args[0] is "--help" or "-h", args[0] == "--version", args[0] == "--noquit", args[0] == "--write-icon" ? "icon.png" : null),
            (o.Help, o.Version, o.NoQuit, o.WriteIcon));
        // None of these options may count as a choice of window.
        Assert.False(o.WindowGiven);
    }

    /// <summary>
    /// One window option is enough; width and height need not come together.
    /// </summary>
    [Theory]
    [InlineData("--width", "800")]
    [InlineData("--height", "600")]
    [InlineData("--fullscreen")]
    public void WindowOnTheCommandLine_WinsOverTheRememberedOne(params string[] args) =>
        Assert.True(DesktopOptions.Parse(args, out _)!.WindowGiven);
}
