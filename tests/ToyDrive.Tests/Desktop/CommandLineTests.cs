/*
 * Runs the program with given arguments through ProgramRun and judges it by its exit code and what
 * it prints. Run does this for each test and returns the code with the lines of both streams. The
 * tests expect 0 for success, 2 for a mistake on the command line and 1 when a file cannot be
 * written, with the message on standard error.
 */
using ToyDrive.Desktop;
using ToyDrive.Tests.Window;

namespace ToyDrive.Tests.Desktop;

/// <summary>The program as a parent's terminal sees it: no window is needed for any of these.</summary>
public class CommandLineTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private static (int Code, IReadOnlyList<string> Out, IReadOnlyList<string> Err) Run(params string[] args)
    {
        // The streams are read only after the exit, when the output is complete, and before the
        // using declaration disposes the run.
        using var run = new ProgramRun(args);
        var code = run.WaitForExit(Limit);
        return (code, run.StandardOutput, run.StandardError);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_PrintsTheUsageOnStandardOutput_AndExits0(string option)
    {
        var (code, output, err) = Run(option);
        Assert.Equal(0, code);
        // Captured output comes as a list of lines, so the usage text is split the same way before
        // comparing.
        Assert.Equal(DesktopOptions.Usage.Split('\n'), output);
        Assert.Empty(err);
        Assert.Contains(output, l => l.TrimStart().StartsWith("--noquit", StringComparison.Ordinal));
    }

    [Fact]
    public void Version_PrintsNameAndVersion_AndExits0()
    {
        var (code, output, err) = Run("--version");
        Assert.Equal(0, code);
        Assert.Equal(["ToyDrive 1.0.0"], output);
        Assert.Empty(err);
    }

    [Theory]
    [InlineData("--nope", "ToyDrive: unknown option '--nope' (see ToyDrive --help)")]
    [InlineData("--width", "ToyDrive: --width needs a number (see ToyDrive --help)")]
    public void Mistake_IsOneClearLineOnStandardError_AndExits2(string option, string line)
    {
        var (code, output, err) = Run(option);
        Assert.Equal(2, code);
        Assert.Equal([line], err);
        Assert.Empty(output);
    }

    [Fact]
    public void WriteIcon_WritesTheToyCarAsA256PixelPng_IntoAFolderItMakes()
    {
        var dir = Path.Combine(Path.GetTempPath(), "toydrive-icon-" + Guid.NewGuid().ToString("N"));
        // The random folder name is new, so none of these nested folders exist yet and the program
        // has to create them.
        var file = Path.Combine(dir, "hicolor", "256x256", "apps", "toydrive.png");
        try
        {
            Assert.Equal(0, Run("--write-icon", file).Code);
            var (w, h, rgba) = PngPixels.Read(file);
            Assert.Equal((256, 256), (w, h));
            // clear rounded corners, an opaque picture of many colours inside
            Assert.Equal(0u, rgba[0] & 0xFF);
            // Pixels are stored row by row, so row 128, column 128 is at 128 * 256 + 128. The
            // lowest byte of a pixel is its alpha, 0xFF when opaque.
            Assert.Equal(0xFFu, rgba[128 * 256 + 128] & 0xFF);
            Assert.True(rgba.Distinct().Count() > 100);

            // The icon just written serves as a folder name here; nothing can be created beneath a
            // file, so the write must fail with a single line of error.
            var (code, _, err) = Run("--write-icon", Path.Combine(file, "inside-a-file.png"));
            Assert.Equal(1, code);
            Assert.Single(err);
        }
        finally
        {
            // The folder is missing if the program failed before making it, and deleting it then
            // would throw and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
