using System.Diagnostics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

/// <summary>Several copies of the game saving one settings file at once: every reader sees a whole file, and no copy undoes another.</summary>
public class SettingsCopiesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "toydrive-copies-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _log = new();

    public SettingsCopiesTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, "settings.txt");

    // saves leave the settings file and the lock file by which copies take turns, nothing else
    private string[] TempFiles() => Directory.GetFileSystemEntries(_dir).Where(f => !f.EndsWith("settings.txt") && !f.EndsWith("settings.txt.lock")).ToArray();

    private SettingsStore Load() => new(FilePath, _log);

    [Fact]
    public void TwoCopiesSavingAThousandTimes_AThirdLoadingMeanwhile_AlwaysSeesAWholeFile()
    {
        // the first copy's own settings, which the others must leave alone
        SettingsSaver.Save(Load(), 0, 1);
        var savers = new[] { SettingsSaver.Start(FilePath, 1, 1000), SettingsSaver.Start(FilePath, 2, 1000) };
        var loads = 0;
        var seen = new HashSet<int>();
        var watch = Stopwatch.StartNew();
        try
        {
            while (savers.Any(p => !p.HasExited) && watch.Elapsed < TimeSpan.FromSeconds(60))
            {
                var writers = SettingsSaver.Writers(Load(), 0, 1, 2);
                Assert.Equal(1, writers.GetValueOrDefault(0));
                seen.UnionWith(writers.Keys);
                loads++;
            }
            foreach (var p in savers)
            {
                Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)), "a saving copy never finished");
                Assert.True(p.ExitCode == 0, p.StandardError.ReadToEnd());
            }
        }
        finally { Stop(savers); }
        Assert.True(loads >= 20 && seen.IsSupersetOf([1, 2]), $"{loads} loads saw writers {string.Join(",", seen)}");
        Assert.Equal("", _log.ToString());
        // saves take turns, so the last one holds both copies' last saves
        Assert.Equal(new Dictionary<int, int> { [0] = 1, [1] = 1000, [2] = 1000 }, SettingsSaver.Writers(Load(), 0, 1, 2));
        Assert.Empty(TempFiles());
    }

    [Fact]
    public void TwoCopiesKilledWhileSaving_LeaveAWholeFile_AndTheNextSaveCleansUp()
    {
        const int trials = 4;
        var all = Enumerable.Range(1, 2 * trials).ToArray();
        for (var trial = 0; trial < trials; trial++)
        {
            int a = 2 * trial + 1, b = a + 1;
            var savers = new[] { SettingsSaver.Start(FilePath, a, 0), SettingsSaver.Start(FilePath, b, 0) };
            try
            {
                var watch = Stopwatch.StartNew();
                while (SettingsSaver.Writers(Load(), a, b).Values.Count(seq => seq > 5) < 2)
                    Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the saving copies never got going\n" + _log);
                Thread.Sleep(trial * 7);
            }
            finally { Stop(savers); }
            // every copy so far is still there, each with one whole save
            Assert.Equal(b, SettingsSaver.Writers(Load(), all).Count);
        }
        Assert.Equal("", _log.ToString());
        SettingsSaver.Save(Load(), 0, 1);
        Assert.Equal(2 * trials + 1, SettingsSaver.Writers(Load(), [0, .. all]).Count);
        Assert.Empty(TempFiles());
    }

    // kill -9: a save cut off anywhere
    private static void Stop(Process[] savers)
    {
        foreach (var p in savers)
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
            p.Dispose();
        }
    }
}
