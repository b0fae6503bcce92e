using System.Diagnostics;

namespace ToyDrive.Tests.Window;

/// <summary>Starts the real program in a window, lets it visit every scene, and looks at its pictures.</summary>
public class WindowSmokeTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [WindowFact]
    public void SmokeRun_VisitsEveryScene_ExitsCleanlyWithAPicturePerScene()
    {
        var dir = Path.Combine(Path.GetTempPath(), "toydrive-smoke-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = RunProgram("--smoke", "--screenshots", dir);
            Assert.True(code == 0, $"exit code {code}\n{output}");
            var visited = output.Split('\n').Count(l => l.StartsWith("smoke: ", StringComparison.Ordinal) && !l.Contains("passed"));
            var pictures = Directory.GetFiles(dir, "*.png").Order(StringComparer.Ordinal).ToArray();
            Assert.True(pictures.Length == visited && visited > 0, $"{pictures.Length} pictures for {visited} scenes\n{output}");
            foreach (var picture in pictures) AssertNotBlank(picture);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    private static void AssertNotBlank(string path)
    {
        var (w, h, pixels) = PngPixels.Read(path);
        Assert.True(w >= 32 && h >= 32, $"{path}: {w} x {h}");
        // a blank frame is one colour (or a handful, at the edges); a drawn scene has many
        var distinct = pixels.Distinct().Count();
        Assert.True(distinct >= 50, $"{Path.GetFileName(path)} looks blank: {distinct} distinct colours");
        var commonest = pixels.GroupBy(p => p).Max(g => g.Count());
        Assert.True(commonest < pixels.Length * 0.9, $"{Path.GetFileName(path)} is {100.0 * commonest / pixels.Length:0}% one colour");
    }

    private static (int Code, string Output) RunProgram(params string[] args)
    {
        var start = ProgramStart();
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Limit))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not finish within {Limit.TotalSeconds:0} s\n{stdout.Result}{stderr.Result}");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The program built next to the tests: its own launcher when there is one, else through dotnet.</summary>
    private static ProcessStartInfo ProgramStart()
    {
        var here = AppContext.BaseDirectory;
        var launcher = Path.Combine(here, OperatingSystem.IsWindows() ? "ToyDrive.exe" : "ToyDrive");
        if (File.Exists(launcher)) return new ProcessStartInfo(launcher) { WorkingDirectory = here };
        var dll = Path.Combine(here, "ToyDrive.dll");
        Assert.True(File.Exists(dll), $"the program is not built next to the tests ({dll})");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { WorkingDirectory = here };
        start.ArgumentList.Add(dll);
        return start;
    }
}
