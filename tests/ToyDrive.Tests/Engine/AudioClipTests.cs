using ToyDrive.Engine;
using static ToyDrive.Tests.Engine.AudioTestKit;

namespace ToyDrive.Tests.Engine;

public class AudioClipTests
{
    [Fact]
    public void Pcm16Clip_HalvesTheMemory_AndPlaysWhatItHolds()
    {
        float[] wave = [0f, 0.5f, -0.25f, 0.999f, -1f, 2f, -3f, float.NaN, float.PositiveInfinity];
        var clip = AudioClip.Pcm16("wave", wave);
        Assert.Equal(wave.Length * 2L, clip.SampleBytes);
        Assert.Equal(wave.Length * 4L, new AudioClip("wave", wave).SampleBytes);
        // within half a step of 16 bits; beyond full scale clamped, not a number silent
        float[] heard = [0f, 0.5f, -0.25f, 0.999f, -1f, 1f, -1f, 0f, 1f];
        for (var i = 0; i < wave.Length; i++) Assert.InRange(clip.Samples[i], heard[i] - 0.5f / 32767f, heard[i] + 0.5f / 32767f);

        // below the limiter's bend the mixer plays the stored samples as they are
        var quiet = AudioClip.Pcm16("quiet", [0.1f, -0.2f, 0.3f, 0.05f, -0.123f]);
        var (host, source) = Speaker();
        source.Clip = quiet;
        source.Play();
        var left = Left(Render(host.Audio, quiet.SampleCount));
        for (var i = 0; i < quiet.SampleCount; i++) Assert.Equal(quiet.Samples[i], left[i], 5);
    }
}
