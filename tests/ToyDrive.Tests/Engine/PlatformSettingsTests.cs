/*
 * Checks that integer settings outlive a host, and that damaged, odd, locked or unwritable files
 * cost no more than the values they held. xUnit creates the class anew for each test case, so each
 * has its own folder, made in the constructor and deleted in Dispose. A restart is played by
 * calling Host again: the new host reads what the last successful Flush left on disk. Hosts within
 * a test share one log, which the tests search for the reason of a failure.
 */
using System.Diagnostics;
using System.Text;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class PlatformSettingsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "toydrive-set-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _log = new();

    public PlatformSettingsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, "settings.txt");

    // saves leave the settings file and the lock file by which copies take turns, nothing else
    private string[] TempFiles() => Directory.GetFileSystemEntries(_dir).Where(f => !f.EndsWith("settings.txt") && !f.EndsWith("settings.txt.lock")).ToArray();

    private HeadlessHost Host() => new(new SceneRegistry(), new HostOptions { SettingsPath = FilePath, Log = _log });

    [Fact]
    public void Settings_SurviveRestart_WithNoTempFileLeft()
    {
        var first = Host();
        first.Settings.SetInt("IsSound", 1);
        first.Settings.SetInt("StartUpFirst02", 1);
        first.Settings.Flush();
        first.Settings.SetInt("IsBgm", 0); // never flushed

        var second = Host();
        Assert.Equal(1, second.Settings.GetInt("IsSound", 3));
        Assert.Equal(1, second.Settings.GetInt("StartUpFirst02"));
        // The fallback differs from the unflushed 0, so getting 1 proves that the change never
        // reached the disk.
        Assert.Equal(1, second.Settings.GetInt("IsBgm", 1));
        Assert.Empty(TempFiles());
    }

    /// <summary>
    /// Each row holds a label, the file's bytes, and the values then expected for IsSound (fallback
    /// 3) and IsBgm (fallback 1). A complete line before a cut-off one is kept, hence the 2. An
    /// empty value, trailing letters or a number beyond int give the fallback. An oversized file is
    /// dropped whole, even its readable first line.
    /// </summary>
    public static TheoryData<string, byte[], int, int> Damaged => new()
    {
        { "garbage", [0xFF, 0xFE, 0x00, 0x80, 0x3D, 0x0A, 0xC3, 0x28, 0x3D, 0x3D], 3, 1 },
        { "half line", Encoding.UTF8.GetBytes("IsSound=2\nIsBg"), 2, 1 },
        { "bad values", Encoding.UTF8.GetBytes("IsSound=\nIsBgm=1x\n=5\nIsSound=99999999999\n"), 3, 1 },
        { "too large", Encoding.UTF8.GetBytes("IsSound=0\n" + new string('x', 200_000)), 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedFile_GivesDefaultsForWhatIsLost_AndIsRewrittenClean(string _, byte[] content, int sound, int bgm)
    {
        File.WriteAllBytes(FilePath, content);
        var store = Host().Settings;
        Assert.Equal(sound, store.GetInt("IsSound", 3));
        Assert.Equal(bgm, store.GetInt("IsBgm", 1));

        store.SetInt("IsRoadLeft", 0);
        store.Flush();
        var again = Host().Settings;
        Assert.Equal(0, again.GetInt("IsRoadLeft", 1));
        // Saving another key must neither lose a value that was recovered nor turn a fallback into
        // something else.
        Assert.Equal(sound, again.GetInt("IsSound", 3));
    }

    [Fact]
    public void DirectoryInPlaceOfTheFile_GivesDefaults_AndSavingOnlyLogs()
    {
        Directory.CreateDirectory(FilePath);
        var store = Host().Settings;
        Assert.Equal(3, store.GetInt("IsSound", 3));
        store.SetInt("IsSound", 1);
        // Flush has to return normally here; the failure shows only in the log.
        store.Flush();
        Assert.Contains("not saved", _log.ToString());
        Assert.Empty(TempFiles());
    }

    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("link to an endless device", "a character device")]
    [InlineData("1 MB file", "too large")]
    public async Task OddThingInPlaceOfTheFile_GivesTheDefaultsAtOnce_WithOneLogLine_AndSavingStillWorks(string kind, string said)
    {
        if (!OperatingSystem.IsLinux()) return;
        switch (kind)
        {
            case "fifo": await Process.Start("mkfifo", [FilePath])!.WaitForExitAsync(); break;
            case "link to an endless device": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
            // 2^17 lines of 8 bytes make 1 MiB. The first line is valid, so reading just the start
            // would give 0 and not the fallback 3.
            default: File.WriteAllText(FilePath, "IsSound=0\n" + string.Concat(Enumerable.Repeat("IsBgm=0\n", 1 << 17))); break;
        }
        // a FIFO waits for a writer and a device never ends: the load must not
        var store = await Task.Run(() => Host().Settings).WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(3, store.GetInt("IsSound", 3));
        var lines = _log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(said, Assert.Single(lines));

        store.SetInt("IsSound", 1);
        // Run on another thread so that the time limit can fire even if Flush blocks. The next
        // host reads 1, so the save must have put a normal file in place of the odd one.
        await Task.Run(store.Flush).WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(1, Host().Settings.GetInt("IsSound", 3));
    }

    [Fact]
    public void FileLockedByAnotherWriter_GivesDefaults()
    {
        File.WriteAllText(FilePath, "IsSound=1\n");
        // FileShare.None refuses other opens while the stream lives, so the store has to fall back
        // to 3 although the file says 1.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var store = Host().Settings;
            Assert.Equal(3, store.GetInt("IsSound", 3));
        }
        Assert.Contains("unreadable", _log.ToString());
    }

    [Fact]
    public void FailedWrite_LeavesNoTempFile_AndKeepsTheChangePendingUntilAFlushSucceeds()
    {
        var store = Host().Settings;
        store.SetInt("IsSound", 2);
        store.Flush();
        // the rename cannot replace a folder that holds something (a cut-off save is the copies' test)
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "x"), "");
        store.SetInt("IsSound", 0);
        store.Flush();
        Assert.Contains("not saved", _log.ToString());
        Assert.Empty(TempFiles());

        Directory.Delete(FilePath, recursive: true);
        // No SetInt comes before this Flush, so the 0 can reach the disk only if the failed save
        // left it pending; the earlier save had written 2.
        store.Flush();
        Assert.Equal(0, Host().Settings.GetInt("IsSound", 3));
        Assert.Empty(TempFiles());
    }

    [Fact]
    public void LeftoverTempFiles_OfGoneOrOldSaves_AreRemovedByTheNextSave()
    {
        // a save of a process that is gone, an old one, and one that may still be running
        var gone = FilePath + ".999999999.a.tmp";
        var old = FilePath + $".{Environment.ProcessId}.b.tmp";
        var running = FilePath + $".{Environment.ProcessId}.c.tmp";
        foreach (var f in new[] { gone, old, running }) File.WriteAllText(f, "IsSound=");
        // Age is what separates this file from the running one: both carry the current process id,
        // and only the fresh one may stay.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-5));
        var store = Host().Settings;
        store.SetInt("IsSound", 1);
        store.Flush();
        Assert.Equal([running], TempFiles());
    }
}
