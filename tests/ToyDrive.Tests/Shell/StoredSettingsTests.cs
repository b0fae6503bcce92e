/*
 * Checks that sound level, music switch and ad counter outlive the program. The first host changes
 * them through the real menu, and a second host started on the same settings path must show them
 * again. A further test starts with no settings path and expects the defaults.
 */
using ToyDrive.Game;

namespace ToyDrive.Tests.Shell;

public class StoredSettingsTests
{
    [Fact]
    public void SoundMusicAndAdCounter_SurviveARestart()
    {
        var path = ShellKit.TempSettings();
        try
        {
            var first = ShellKit.Start("game3", settingsPath: path);
            first.Settings.SetInt("StartUpFirst03", 1);
            first.RunSeconds(2.1f);
            // a touch skips the opening; then the menu's sound toggle to state 2 (level 1), music off
            first.Tap(new System.Numerics.Vector2(640, 300));
            first.RunSeconds(0.5f);
            ShellKit.TapObject(first, "btnMenu");
            ShellKit.TapObject(first, "menu sound");
            // A fresh file starts at level 3, and two taps bring it down to the level 1 expected
            // after the restart.
            ShellKit.TapObject(first, "menu sound");
            ShellKit.TapObject(first, "menu music");
            first.Back();
            ShellKit.RunUntilScene(first, "Main");

            // The two hosts have only the settings file in common, so whatever the second one
            // knows was written to disk by the first.
            var second = ShellKit.Start("boot", settingsPath: path);
            ShellKit.RunUntilScene(second, "Main");
            Assert.Equal(1, second.Scene.FindComponent<Sounder>()!.isSound);
            Assert.Equal(1, second.Settings.GetInt("ZanpoAdEndCounter"));
            // The music switch is checked on a play scene's SounderBgm, reached by a fade from the
            // title.
            second.Scene.FindComponent<FadeManager>()!.LoadLevel("game5", 0.1f);
            ShellKit.RunUntilScene(second, "game5");
            Assert.Equal(0, second.Scene.FindComponent<SounderBgm>()!.isBgm);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void FreshInstall_StartsAtFullVolumeWithMusicOn()
    {
        var host = ShellKit.Start("game6");
        host.Frame();
        Assert.Equal(3, host.Scene.FindComponent<Sounder>()!.isSound);
        Assert.Equal(1, host.Scene.FindComponent<SounderBgm>()!.isBgm);
    }
}
