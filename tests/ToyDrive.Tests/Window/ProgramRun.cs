using System.Collections.Concurrent;
using System.Diagnostics;

namespace ToyDrive.Tests.Window;

/// <summary>The real program, built next to the tests, started with options; its output is collected line by line.</summary>
internal sealed class ProgramRun : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly ConcurrentQueue<string> _all = new();
    private readonly ConcurrentQueue<string> _out = new();
    private readonly ConcurrentQueue<string> _err = new();

    public ProgramRun(params string[] args) : this(new Dictionary<string, string?>(), args) { }

    /// <summary>With <paramref name="environment"/> changed (a null value removes the variable).</summary>
    public ProgramRun(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = Start();
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (k, v) in environment) start.Environment[k] = v;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Add(e.Data, _out);
        _process.ErrorDataReceived += (_, e) => Add(e.Data, _err);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Everything printed so far, both streams.</summary>
    public string Output => string.Join("\n", _all);

    /// <summary>The lines printed so far on standard output.</summary>
    public IReadOnlyList<string> StandardOutput => _out.ToArray();

    /// <summary>The lines printed so far on standard error.</summary>
    public IReadOnlyList<string> StandardError => _err.ToArray();

    private void Add(string? line, ConcurrentQueue<string> stream)
    {
        if (line is null) return;
        _all.Enqueue(line);
        stream.Enqueue(line);
        _lines.Add(line);
    }

    /// <summary>The first line from now on that passes <paramref name="match"/>, or null when time runs out.</summary>
    public string? WaitForLine(Func<string, bool> match, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(100)) && match(line)) return line;
        return null;
    }

    /// <summary>Waits for the program to end by itself; kills it and fails when it takes too long.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not finish within {limit.TotalSeconds:0} s\n{Output}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Its own launcher when there is one, else through dotnet.</summary>
    private static ProcessStartInfo Start()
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

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
        _lines.Dispose();
    }
}
