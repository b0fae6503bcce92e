/*
 * Checks what the mixer renders from an AudioSource's main clip and its one-shots. All tests but
 * the scene-load one get a host with a single source from Speaker, set it up, and then move
 * playback on by calling Render, so positions are counted in rendered frames and not by a clock.
 * Constant-level clips show by their sum which voices sound, while ramps show the position, as
 * each sample has its own value. The output is interleaved stereo, so the left sample of frame n
 * is at index 2n, which Left picks out.
 */
using ToyDrive.Engine;
using static ToyDrive.Tests.Engine.AudioTestKit;

namespace ToyDrive.Tests.Engine;

public class AudioMixerTests
{
    [Fact]
    public void PausedClip_PlayResumesWhereItPaused_StopRestarts()
    {
        var (host, source) = Speaker();
        var clip = Ramp(Rate);
        source.Clip = clip;
        source.Play();
        Render(host.Audio, Rate / 4);
        source.Pause();
        Assert.False(source.IsPlaying);
        // A quarter of Rate frames is 0.25 s; the 2000 frames rendered during the pause are silent
        // and must not be added to it.
        AllNear(0f, Render(host.Audio, 2000));
        Assert.Equal(0.25f, source.PlaybackTime, 3);

        source.Play();
        // Two frames are four floats, so indexes 0 and 2 are the left samples of neighbouring
        // frames.
        var resumed = Render(host.Audio, 2);
        Assert.Equal(clip.Samples[Rate / 4], resumed[0], 5);
        Assert.Equal(clip.Samples[Rate / 4 + 1], resumed[2], 5);

        // Stop gives up the position that Pause would keep, so this Play begins at sample 0 again.
        source.Stop();
        source.Play();
        Assert.Equal(clip.Samples[0], Render(host.Audio, 1)[0], 5);
    }

    /// <summary>
    /// Source volume applies to both one-shots, scale to the second alone, and master volume to the
    /// sum. The second case gives 0.5 * 0.1 + 0.5 * 0.5 * 0.2 = 0.1.
    /// </summary>
    [Theory]
    // source volume, one-shot scale of the second clip, master volume, expected sum
    [InlineData(1f, 1f, 1f, 0.3f)]
    [InlineData(0.5f, 0.5f, 1f, 0.1f)]
    [InlineData(1f, 1f, 0.5f, 0.15f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(1f, 1f, 0f, 0f)]
    public void OverlappingOneShots_Sum_ScaledByVolumes(float volume, float scale, float master, float expected)
    {
        var (host, source) = Speaker();
        source.Volume = volume;
        host.Audio.MasterVolume = master;
        source.PlayOneShot(Level(0.1f, 0.1f));
        source.PlayOneShot(Level(0.2f, 0.1f), scale);
        Assert.True(source.IsPlaying);
        AllNear(expected, Render(host.Audio, 500));
    }

    [Fact]
    public void VolumeChange_AppliesAtOnceToPlayingVoices()
    {
        var (host, source) = Speaker();
        source.Clip = Level(0.4f, 1f);
        source.Play();
        source.PlayOneShot(Level(0.2f, 1f));
        AllNear(0.6f, Render(host.Audio, 100));
        // No voice is restarted here: the same two go on at (0.4 + 0.2) * 0.5 = 0.3 from the very
        // next frame, so the volume isn't fixed when a voice starts and doesn't fade in.
        source.Volume = 0.5f;
        AllNear(0.3f, Render(host.Audio, 100));
    }

    [Fact]
    public void LoopingClip_WrapsToItsStart_NonLoopingEndsSilent()
    {
        var (host, source) = Speaker();
        var clip = Ramp(100);
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        // 250 frames cover the 100-sample clip two and a half times. Frame 199 must be sample 99
        // and frame 200 sample 0, with no gap or repeated sample at the seam.
        var left = Left(Render(host.Audio, 250));
        for (var f = 0; f < 250; f++) Assert.Equal(clip.Samples[f % 100], left[f], 5);
        Assert.True(source.IsPlaying);

        source.Loop = false;
        // The loop was left halfway through the clip, so it is stopped first to make the next pass
        // start at sample 0.
        source.Stop();
        source.Play();
        left = Left(Render(host.Audio, 250));
        Assert.Equal(clip.Samples[99], left[99], 5);
        AllNear(0f, left.AsSpan(100));
        Assert.False(source.IsPlaying);
        // A clip that ends by itself goes back to time 0 instead of staying at its length.
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void OneShot_EndsAtItsEnd_WhileMainVoiceLoopsOn()
    {
        var (host, source) = Speaker();
        source.Clip = Level(0.1f, 0.01f);
        source.Loop = true;
        source.Play();
        // Level turns seconds into samples, so 100f / Rate asks for a one-shot of 100 frames: 0.1
        // + 0.2 while both sound, then 0.1 alone. A finished one-shot leaves the count, while the
        // main voice keeps IsPlaying true.
        source.PlayOneShot(Level(0.2f, 100f / Rate));
        var left = Left(Render(host.Audio, 300));
        AllNear(0.3f, left.AsSpan(0, 100));
        AllNear(0.1f, left.AsSpan(100));
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ClipAtHalfRate_IsResampled_PlaysForItsOwnLength()
    {
        var (host, source) = Speaker();
        // At half the mixer's rate each clip sample spans two output frames. Even frames land on a
        // stored sample and odd ones halfway to the next, which gives the mean of the two, so 1000
        // samples last 2000 frames.
        var clip = Ramp(1000, rate: Rate / 2);
        source.PlayOneShot(clip);
        var left = Left(Render(host.Audio, 2100));
        // Stopping below 999 keeps k + 1 inside the clip's 1000 samples.
        for (var k = 0; k < 999; k += 37)
        {
            Assert.Equal(clip.Samples[k], left[2 * k], 5);
            Assert.Equal((clip.Samples[k] + clip.Samples[k + 1]) / 2, left[2 * k + 1], 5);
        }
        AllNear(0f, left.AsSpan(2000));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DestroyedSource_FallsSilent_AndLeavesTheMixer()
    {
        var (host, source) = Speaker();
        source.Clip = Level(0.5f, 1f);
        source.Loop = true;
        source.Play();
        Assert.Equal(1, host.Audio.SourceCount);
        host.Scene.Destroy(source.Object);
        // Silence and removal are checked after a frame has run, not straight after Destroy.
        host.Frame();
        AllNear(0f, Render(host.Audio, 200));
        Assert.Equal(0, host.Audio.SourceCount);
    }

    [Fact]
    public void SceneLoad_SilencesSceneSources_PersistentSourcePlaysOn()
    {
        var scenes = new SceneRegistry();
        scenes.Register("a", s =>
        {
            // PlayOnAwake starts both sources without a Play call. Their levels differ so that the
            // sum tells who is sounding: 0.3 is both, 0.2 only the persistent one.
            var local = s.CreateObject("local").Add(new AudioSource { Clip = Level(0.1f, 1f), Loop = true, PlayOnAwake = true });
            var kept = s.CreateObject("kept");
            kept.IsPersistent = true;
            kept.Add(new AudioSource { Clip = Level(0.2f, 1f), Loop = true, PlayOnAwake = true });
        });
        scenes.Register("b", _ => { });
        var host = new HeadlessHost(scenes);
        host.LoadSceneNow("a");
        AllNear(0.3f, Render(host.Audio, 100));
        host.LoadSceneNow("b");
        AllNear(0.2f, Render(host.Audio, 100));
        Assert.Equal(1, host.Audio.SourceCount);
    }

    [Fact]
    public void InactiveObject_IsSilent_AndHoldsItsPlace()
    {
        var (host, source) = Speaker();
        var clip = Ramp(Rate);
        source.Clip = clip;
        source.Play();
        Render(host.Audio, 1000);
        source.Object.SetActive(false);
        // These frames don't move the voice on, so after reactivation it continues at sample 1000
        // rather than 2000, without another Play.
        AllNear(0f, Render(host.Audio, 1000));
        source.Object.SetActive(true);
        Assert.Equal(clip.Samples[1000], Render(host.Audio, 1)[0], 5);
    }

    [Fact]
    public void ManyLoudVoices_OutputStaysWithinUnit()
    {
        var (host, source) = Speaker();
        // Integer division flips the sign every 50 samples, so the voices are all at full scale
        // and add up in step, far beyond the unit range.
        var square = new AudioClip("square", Enumerable.Range(0, 4410).Select(i => i / 50 % 2 == 0 ? 1f : -1f).ToArray());
        var broken = new AudioClip("broken", [float.NaN, float.PositiveInfinity, 1f]);
        source.Clip = square;
        source.Loop = true;
        source.Play();
        for (var i = 0; i < 40; i++) source.PlayOneShot(square, 2f);
        source.PlayOneShot(broken);
        Assert.True(source.OneShotCount <= AudioSource.MaxOneShots);
        var output = Render(host.Audio, 4410);
        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        // the loud parts stay loud: the limiter bends, it does not mute
        Assert.Contains(output, s => s > 0.95f);
        Assert.Contains(output, s => s < -0.95f);
    }
}
