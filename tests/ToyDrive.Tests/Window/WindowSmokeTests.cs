using System.Globalization;

namespace ToyDrive.Tests.Window;

/// <summary>The real program in a window: every scene visited and photographed, and a real click reaching the game.</summary>
public class WindowSmokeTests
{
    /// <summary>
    /// The longest wait for the program to end by itself; past it, WaitForExit kills the process
    /// tree and fails the test with the output so far.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [WindowFact]
    public void SmokeRun_VisitsEveryScene_ExitsCleanlyWithAPicturePerScene()
    {
        var dir = Path.Combine(Path.GetTempPath(), "toydrive-smoke-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var run = new ProgramRun("--smoke", "--screenshots", dir);
            var code = run.WaitForExit(Limit);
            var output = run.Output;
            Assert.True(code == 0, $"exit code {code}\n{output}");
            // Counts one line per scene and leaves out those containing "passed", so a scene line
            // must not contain that word or the count falls short of the pictures.
            var visited = output.Split('\n').Count(l => l.StartsWith("smoke: ", StringComparison.Ordinal) && !l.Contains("passed"));
            var pictures = Directory.GetFiles(dir, "*.png").Order(StringComparer.Ordinal).ToArray();
            Assert.True(pictures.Length == visited && visited > 0, $"{pictures.Length} pictures for {visited} scenes\n{output}");
            foreach (var picture in pictures) AssertNotBlank(picture);
        }
        finally
        {
            // The program may stop before the folder exists, and deleting a missing one would
            // throw and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void BaselineRun_RenderTest_TimesEngineAndReplayAndExitsCleanly()
    {
        // strips, particles, see-through meshes, text and panels: every kind of draw planned, drawn and replayed
        using var run = new ProgramRun("--scene", "rendertest", "--frames", "90", "--bare", "--seed", "1");
        var code = run.WaitForExit(Limit);
        var output = run.Output;
        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.Contains("engine: 81 frames", output);
        Assert.Contains("bare: 81 frames", output);
        Assert.Contains("engine / bare median frame time: ", output);
        // every mesh program compiled and linked on this GL
        Assert.DoesNotContain("mesh shaders did not compile", output);
    }

    [ClickFact]
    public void QuickClick_PressedAndReleasedInOneFrame_ReachesTheGameAsATapAtItsPixel()
    {
        // a full-screen window sits at the screen's corner, so screen and window pixels agree
        using var run = new ProgramRun("--scene", "rendertest", "--fullscreen", "--frames", "150");
        var ready = run.WaitForLine(l => l.StartsWith("rendertest: ready ", StringComparison.Ordinal), TimeSpan.FromSeconds(30));
        Assert.True(ready is not null, "the render test never came up\n" + run.Output);
        // The third word is the window size: "rendertest: ready 1920x1080" gives a height of 1080.
        var height = int.Parse(ready!.Split(' ')[2].Split('x')[1], CultureInfo.InvariantCulture);
        FakeMouse.QuickClick(100, 200);
        // The click counts y from the top but the game from the bottom: at height 1080, y 200 is
        // reported as 880.
        var expected = $"at 100,{height - 200}";
        // Waiting uses up the lines it passes over, so down must be awaited before up.
        var down = run.WaitForLine(l => l.StartsWith("rendertest: finger 0 down", StringComparison.Ordinal), TimeSpan.FromSeconds(10));
        var up = run.WaitForLine(l => l.StartsWith("rendertest: finger 0 up", StringComparison.Ordinal), TimeSpan.FromSeconds(5));
        Assert.True(down is not null && up is not null, "no tap reached the game\n" + run.Output);
        Assert.EndsWith(expected, down);
        Assert.EndsWith(expected, up);
        Assert.Equal(0, run.WaitForExit(Limit));
    }

    private static void AssertNotBlank(string path)
    {
        var (w, h, pixels) = PngPixels.Read(path);
        Assert.True(w >= 32 && h >= 32, $"{path}: {w} x {h}");
        // a blank frame is one colour (or a handful, at the edges); a drawn scene has many
        var distinct = pixels.Distinct().Count();
        Assert.True(distinct >= 50, $"{Path.GetFileName(path)} looks blank: {distinct} distinct colours");
        // Many colours are not enough: a few drawn details on an empty background could reach 50,
        // so no single colour may fill 90% of the picture either.
        var commonest = pixels.GroupBy(p => p).Max(g => g.Count());
        Assert.True(commonest < pixels.Length * 0.9, $"{Path.GetFileName(path)} is {100.0 * commonest / pixels.Length:0}% one colour");
    }
}
