/*
 * Checks how a window's size is kept in the settings file and fitted to the screen when it
 * returns. The fitting cases are plain numbers, while the other two tests go through a
 * SettingsStore on a temporary path. Both delete that path's folder in a finally block, so it goes
 * even when an assertion fails.
 */
using ToyDrive.Desktop;
using ToyDrive.Engine;
using ToyDrive.Tests.Shell;

namespace ToyDrive.Tests.Desktop;

public class WindowMemoryTests
{
    /// <summary>
    /// Width and height are fitted separately, without keeping the aspect ratio: 1900x900 on
    /// 1280x1024 gives 1280x900. The least size of 320x240 gives way when the screen itself is
    /// smaller.
    /// </summary>
    [Theory]
    [InlineData(1024, 600, 1920, 1080, 1024, 600)]   // fits: as it was
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080)] // the big monitor is gone
    [InlineData(1900, 900, 1280, 1024, 1280, 900)]   // one side too wide
    [InlineData(40, 30, 1920, 1080, 320, 240)]       // shrunk to a sliver: comes back playable
    [InlineData(800, 600, 300, 200, 300, 200)]       // a screen smaller than the playable least
    [InlineData(-5, 0, 1920, 1080, 320, 240)]        // nonsense from a damaged file
    [InlineData(99999, 800, 0, 0, DesktopOptions.MaxWindowSide, 800)] // screen size unknown
    public void Fit_KeepsTheWindowOnTheScreenAndPlayable(int w, int h, int screenW, int screenH, int fitW, int fitH) =>
        Assert.Equal((fitW, fitH), WindowMemory.Fit(w, h, screenW, screenH));

    [Fact]
    public void KeptWindow_ComesBackFromTheSettingsFile_ClampedToTheScreen()
    {
        var path = ShellKit.TempSettings();
        try
        {
            var first = new SettingsStore(path);
            Assert.Null(WindowMemory.Stored(first));
            WindowMemory.Remember(first, 2560, 1440, fullscreen: true);
            // Flush comes before a second store opens the same path, so what that store returns
            // has come through the file.
            first.Flush();

            var kept = WindowMemory.Stored(new SettingsStore(path));
            Assert.Equal(new WindowPlacement(2560, 1440, true), kept);
            // Stored returns the remembered 2560x1440 unchanged; only Fit cuts it to the screen.
            Assert.Equal((1280, 720), WindowMemory.Fit(kept!.Value.Width, kept.Value.Height, 1280, 720));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void DamagedWindowLine_MeansNoKeptWindow_AndTheRestOfTheFileStillCounts()
    {
        var path = ShellKit.TempSettings();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The height is valid, but one unreadable side is enough to void the whole placement.
            File.WriteAllText(path, "IsSound=2\nWindowWidth=wide\nWindowHeight=700\n");
            var store = new SettingsStore(path);
            Assert.Null(WindowMemory.Stored(store));
            Assert.Equal(2, store.GetInt("IsSound"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }
}
