/*
 * Tests the sound effects and the music switch by listening to the captured output.
 * SounderTestScene gives its clips known constant levels, so a sample value tells which clips are
 * sounding, and sums show overlaps. A test starts a scene, calls Sounder or SounderBgm, steps
 * frames so that the output is pulled, and then reads the latest sample or the stored settings.
 * Calling Start again builds a new host on the same settings file, which is how a restart is
 * played out.
 */
using ToyDrive.Engine;
using static ToyDrive.Tests.Engine.AudioTestKit;

namespace ToyDrive.Tests.Shell;

public class SounderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case begins with its
    /// own empty settings folder, and Dispose removes it.
    /// </summary>
    private readonly SounderTestScene _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Effect 6 has level 0.01 · 7 = 0.07 and effect 2 has 0.01 · 3 = 0.03. They differ, so one
    /// cannot be mistaken for the other.
    /// </summary>
    private static float HitLevel => SounderTestScene.Effects[6].Samples[0];
    private static float ButtonLevel => SounderTestScene.Effects[2].Samples[0];

    [Fact]
    public void Level0_NoEffectStarts_ButStopStillStopsChannel2()
    {
        _t.Start();
        var snd = _t.Snd;
        // No frame runs between this sound and the mute, so the whole captured output has to be
        // silent, not just its end.
        snd.PlaySound2_Accel();
        snd.setVolume(0);
        snd.PlaySound2_CarHit();
        snd.PlaySound(9);
        snd.PlaySound2_Button();
        snd.PlaySoundG3(3);
        snd.PlaySound2_Doremi();
        snd.PlaySound2_Doremi2();
        _t.Frames(3);
        Assert.False(_t.A1.IsPlaying);
        // the pedal sound from before the mute is all channel 2 holds, and it is silent
        Assert.Equal(1, _t.A2.OneShotCount);
        AllNear(0f, _t.Out.Left.ToArray());

        snd.PlaySound2_Stop();
        Assert.False(_t.A2.IsPlaying);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.6f)]
    [InlineData(3, 1f)]
    public void SetVolume_GivesBothChannelsTheLevelsVolume_AndStoresIt(int level, float volume)
    {
        _t.Start();
        _t.Snd.setVolume(level);
        _t.Snd.PlaySound2_CarHit();
        _t.Snd.PlaySound2_Button();
        _t.Frames(2);
        // The hit plays on channel 1 and the button on channel 2, so the sum covers both: at level
        // 1 it is (0.07 + 0.03) · 0.3 = 0.03.
        Assert.Equal((HitLevel + ButtonLevel) * volume, _t.Out.Recent(), 4);
        Assert.Equal(level, new SettingsStore(_t.SettingsPath).GetInt("IsSound", -1));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(4)]
    public void SetVolumeOutsideLevels_ChangesNothing_ButStoresTheCurrentLevelAgain(int p)
    {
        _t.Start();
        _t.Snd.setVolume(1);
        // Writing 3 behind the Sounder's back makes the last check mean something: the file can
        // only read 1 again if the refused call stored the current level.
        _t.Host.Settings.SetInt("IsSound", 3);
        _t.Snd.setVolume(p);
        Assert.Equal(1, _t.Snd.isSound);
        Assert.Equal(0.3f, _t.A1.Volume);
        Assert.Equal(0.3f, _t.A2.Volume);
        Assert.Equal(1, new SettingsStore(_t.SettingsPath).GetInt("IsSound", -1));
    }

    [Fact]
    public void TwoQuickHits_OverlapOnChannel1()
    {
        _t.Start();
        _t.Snd.PlaySound2_CarHit();
        _t.Frames(3);
        _t.Snd.PlaySound2_CarHit();
        _t.Frames(1);
        // Two hits at 0.07 each add up to 0.14; had the second replaced the first, the output
        // would be 0.07.
        Assert.Equal(2 * HitLevel, _t.Out.Recent(), 4);
        // 0.2 s clips: the first ends after 12 frames, the second 3 frames later
        _t.Frames(9);
        Assert.Equal(HitLevel, _t.Out.Recent(), 4);
        _t.Frames(3);
        Assert.Equal(0f, _t.Out.Recent(), 4);
    }

    [Fact]
    public void TwoQuickButtonPresses_LeaveOnlyTheSecondOnChannel2()
    {
        _t.Start();
        _t.Snd.PlaySound2_Button();
        _t.Frames(3);
        _t.Snd.PlaySound2_Button();
        _t.Frames(1);
        Assert.Equal(ButtonLevel, _t.Out.Recent(), 4);
        Assert.Equal(1, _t.A2.OneShotCount);
        // still sounding where the first press would have ended: it is the second one
        _t.Frames(10);
        Assert.Equal(ButtonLevel, _t.Out.Recent(), 4);
        // The second press came at frame 3 and lasts 12 frames, so it still sounds at frame 14 and
        // is over at frame 16.
        _t.Frames(2);
        Assert.Equal(0f, _t.Out.Recent(), 4);
    }

    [Fact]
    public void MusicOffDuringJingle_OnAgainResumesWhereItPaused_AndTheTuneStillReplacesIt()
    {
        _t.Start("opening");
        _t.Frames(30);
        Assert.Same(SounderTestScene.Jingle, _t.Music.Clip);
        _t.Bgm.StopBgm();
        var pausedAt = _t.Music.PlaybackTime;
        _t.Frames(30);
        Assert.Equal(0f, _t.Out.Recent(), 5);
        Assert.Equal(pausedAt, _t.Music.PlaybackTime);
        Assert.Equal(0, _t.Host.Settings.GetInt("IsBgm", -1));

        _t.Bgm.PlayBgm();
        var resumeAt = _t.Out.Left.Count;
        _t.Frames(1);
        // The jingle is a ramp, so its sample value gives away the position: a restart from the
        // beginning would give a different level here.
        Assert.Equal(SounderTestScene.Jingle.Samples[(int)MathF.Round(pausedAt * Rate)], _t.Out.Left[resumeAt], 4);

        // the opening's timed swap, 2 s after the scene started
        _t.Seconds(1.1f);
        Assert.Same(SounderTestScene.Tune, _t.Music.Clip);
        Assert.True(_t.Music.Loop);
        // the 1 s tune loops on
        _t.Seconds(1.5f);
        Assert.Equal(SounderTestScene.Tune.Samples[0], _t.Out.Recent(), 4);
    }

    [Fact]
    public void MusicOffFromTheStart_SwitchedOnLater_PlaysTheTuneLooping()
    {
        _t.Start();
        // This first run is only there to store the switch as off; the next Start reads it from
        // the file in a new host.
        _t.Bgm.StopBgm();
        _t.Start("opening");
        // Waiting beyond 2 s lets the swap happen while the music is off: the clip changes but
        // stays silent until PlayBgm.
        _t.Seconds(2.5f);
        Assert.False(_t.Music.IsPlaying);
        Assert.Same(SounderTestScene.Tune, _t.Music.Clip);
        _t.Bgm.PlayBgm();
        _t.Seconds(1.5f);
        Assert.Equal(SounderTestScene.Tune.Samples[0], _t.Out.Recent(), 4);
    }

    [Fact]
    public void StoredLevelAndMusicSwitch_CarryToNextSceneAndSurviveRestart()
    {
        _t.Start();
        _t.Snd.setVolume(1);
        _t.Bgm.StopBgm();
        // The first load stays in the same host, while the Start below goes through the settings
        // file, so both ways of carrying the values are covered.
        _t.Host.LoadSceneNow("effects");
        Assert.Equal(1, _t.Snd.isSound);

        _t.Start("opening");
        Assert.Equal(1, _t.Snd.isSound);
        Assert.Equal(0.3f, _t.A1.Volume);
        Assert.Equal(0.3f, _t.A2.Volume);
        Assert.Equal(0, _t.Bgm.isBgm);
        _t.Frames(10);
        Assert.False(_t.Music.IsPlaying);
    }

    [Fact]
    public void NothingStored_StartsAtFullVolumeWithMusicOn()
    {
        _t.Start("opening");
        Assert.Equal(3, _t.Snd.isSound);
        Assert.Equal(1f, _t.A1.Volume);
        Assert.Equal(1f, _t.A2.Volume);
        Assert.Equal(1, _t.Bgm.isBgm);
        _t.Frames(10);
        Assert.True(_t.Music.IsPlaying);
        Assert.Same(SounderTestScene.Jingle, _t.Music.Clip);
    }
}
