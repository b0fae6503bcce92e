using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace ToyDrive.Tests.Window;

/// <summary>
/// Displays the window cannot use: the program says so in one line and ends with exit code 1,
/// quickly, instead of crashing or waiting forever. Each test starts its own odd display.
/// </summary>
public class HostileDisplayTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    [XvfbFact]
    public void DisplayWithoutOpenGL_GivesOneClearLineAndExitCode1()
    {
        using var server = StartXvfb("-extension", "GLX");
        AssertOneLineAndExit1(server.Display, "has no OpenGL");
    }

    [LinuxFact]
    public void DisplayThatNeverAnswers_GivesOneClearLineAndExitCode1()
    {
        // a port of the X range that takes connections and says nothing: the kernel accepts them
        using var silent = SilentListener(out var display);
        AssertOneLineAndExit1(display, "does not answer");
    }

    private static void AssertOneLineAndExit1(string display, string why)
    {
        var watch = Stopwatch.StartNew();
        using var run = new ProgramRun(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" }, "--scene", "game1");
        var code = run.WaitForExit(Limit);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(code == 1 && lines.Length == 1, $"exit code {code} after {watch.Elapsed.TotalSeconds:0.0} s\n{run.Output}");
        Assert.StartsWith("cannot open a window: ", lines[0]);
        Assert.Contains(why, lines[0]);
    }

    private static TcpListener SilentListener(out string display)
    {
        for (var n = 150; n < 400; n++)
        {
            var listener = new TcpListener(IPAddress.Loopback, 6000 + n);
            try
            {
                listener.Start();
                display = $"127.0.0.1:{n}";
                return listener;
            }
            catch (SocketException) { listener.Dispose(); }
        }
        throw new InvalidOperationException("no free port for a silent display");
    }

    private sealed class Xvfb(Process process, string display) : IDisposable
    {
        public string Display { get; } = display;

        public void Dispose()
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    // the server picks a free display number and writes it once it takes connections
    private static Xvfb StartXvfb(params string[] options)
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "640x480x24" }.Concat(options)) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        Assert.False(string.IsNullOrEmpty(number), "the virtual screen did not start");
        return new Xvfb(process, ":" + number!.Trim());
    }
}

/// <summary>A test of the Linux program's surroundings; skipped elsewhere.</summary>
public class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "a Linux display check";
    }
}

/// <summary>A test that starts its own virtual screen; skipped when the X virtual frame buffer is not installed.</summary>
public sealed class XvfbFactAttribute : LinuxFactAttribute
{
    public XvfbFactAttribute()
    {
        if (Skip is null && !OnPath("Xvfb")) Skip = "Xvfb is not installed (.ci/run installs it)";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
