/*
 * Checks the parent lock through a headless host: on a locked title the back key and random keys
 * leave the program running, while Control, Shift and Q held for QuitCombination.HoldSeconds still
 * quit it. LockedTitle locks the host by option or by stored setting, then runs it from "boot" to
 * "Main". The tests then feed keys and step frames, because a hold is measured in frame time, and
 * read QuitRequested for the outcome.
 */
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Shell;

/// <summary>The parent lock: a toddler cannot quit from the title; a grown-up still can.</summary>
public class ParentLockTests
{
    private static readonly Key[] Combination = [Key.Control, Key.Shift, Key.Q];

    /// <summary>
    /// With byOption false the lock comes only from the stored setting, which is written before
    /// "boot" loads so that it is in place when the title comes up.
    /// </summary>
    private static HeadlessHost LockedTitle(bool byOption)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = 1, NetworkReachable = false, Language = "English", Log = TextWriter.Null, QuitLocked = byOption,
        });
        if (!byOption) host.Settings.SetInt(Platform.ParentLockKey, 1);
        host.LoadSceneNow("boot");
        ShellKit.RunUntilScene(host, "Main");
        return host;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Locked_BackKeyOnTheTitleDoesNothing_ButTheGrownUpCombinationHeldASecondQuits(bool byOption)
    {
        var host = LockedTitle(byOption);
        Assert.True(host.Platform.IsQuitLocked);
        for (var i = 0; i < 10; i++) host.Back();
        Assert.False(host.QuitRequested);
        Assert.True(ShellKit.IsScene(host, "Main"));

        // a short grab of the three keys is not enough
        host.Input.SetKeys(Combination);
        host.RunSeconds(QuitCombination.HoldSeconds / 2);
        // The empty key set needs a frame to take effect; without it the second hold would follow
        // straight on from the first.
        host.Input.SetKeys([]);
        host.Frame();
        Assert.False(host.QuitRequested);

        host.Input.SetKeys(Combination);
        host.RunSeconds(QuitCombination.HoldSeconds + 0.1f);
        Assert.True(host.QuitRequested);
        host.ThrowIfErrors();
    }

    [Fact]
    public void KeysBangedAtRandom_NeverQuitTheLockedTitle()
    {
        var host = LockedTitle(byOption: true);
        var keys = Enum.GetValues<Key>();
        // The fixed seed replays the same key sequence on every run, so a failure can be repeated.
        var random = new Random(7);
        for (var i = 0; i < 600; i++)
        {
            // a few keys at a time, changing every frame, and the back key now and then
            host.Input.SetKeys(Enumerable.Range(0, 3).Select(_ => keys[random.Next(keys.Length)]).Distinct());
            if (random.Next(5) == 0) host.Input.PressBackKey();
            host.Frame();
        }
        Assert.False(host.QuitRequested);
    }

    [Fact]
    public void StoredLockLifted_BackKeyQuitsTheTitleAgain()
    {
        var host = LockedTitle(byOption: false);
        host.Settings.SetInt(Platform.ParentLockKey, 0);
        host.Back();
        Assert.True(host.QuitRequested);
    }
}
