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
        Assert.Equal(1, second.Settings.GetInt("IsBgm", 1));
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(_dir));
    }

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
        Assert.Equal(sound, again.GetInt("IsSound", 3));
    }

    [Fact]
    public void DirectoryInPlaceOfTheFile_GivesDefaults_AndSavingOnlyLogs()
    {
        Directory.CreateDirectory(FilePath);
        var store = Host().Settings;
        Assert.Equal(3, store.GetInt("IsSound", 3));
        store.SetInt("IsSound", 1);
        store.Flush();
        Assert.Contains("not saved", _log.ToString());
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void FileLockedByAnotherWriter_GivesDefaults()
    {
        File.WriteAllText(FilePath, "IsSound=1\n");
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var store = Host().Settings;
            Assert.Equal(3, store.GetInt("IsSound", 3));
        }
        Assert.Contains("unreadable", _log.ToString());
    }

    [Fact]
    public void InterruptedWrite_LeavesTheOldFileWhole_AndTheChangePending()
    {
        var store = Host().Settings;
        store.SetInt("IsSound", 2);
        store.Flush();
        // the temporary file cannot be made: the write fails before the old file is touched
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("IsSound", 0);
        store.Flush();
        Assert.Contains("not saved", _log.ToString());
        Assert.Equal(2, Host().Settings.GetInt("IsSound", 3));

        Directory.Delete(FilePath + ".tmp");
        store.Flush();
        Assert.Equal(0, Host().Settings.GetInt("IsSound", 3));
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(_dir));
    }
}
