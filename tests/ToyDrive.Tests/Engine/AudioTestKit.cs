using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

/// <summary>Generated clips and a capturing output for the sound tests.</summary>
internal static class AudioTestKit
{
    public const int Rate = AudioMixer.SampleRate;

    /// <summary>A constant level: what is sounding can be read straight off the output.</summary>
    public static AudioClip Level(float level, float seconds, string name = "level", int rate = Rate) =>
        new(name, Enumerable.Repeat(level, Math.Max(1, (int)(seconds * rate))).ToArray(), rate);

    /// <summary>A rising ramp from <paramref name="from"/> to <paramref name="to"/>: the output level tells the position.</summary>
    public static AudioClip Ramp(int samples, float from = 0.1f, float to = 0.5f, int rate = Rate) =>
        new("ramp", Enumerable.Range(0, samples).Select(i => from + (to - from) * i / samples).ToArray(), rate);

    /// <summary>Renders this many stereo frames and returns them.</summary>
    public static float[] Render(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Render(buffer);
        return buffer;
    }

    public static float[] Left(float[] stereo) => Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i]).ToArray();

    public static (HeadlessHost Host, AudioSource Source) Speaker()
    {
        var host = new HeadlessHost(new SceneRegistry());
        var source = host.Scene.CreateObject("speaker").Add<AudioSource>();
        return (host, source);
    }

    public static void AllNear(float expected, ReadOnlySpan<float> samples, float tol = 1e-5f)
    {
        for (var i = 0; i < samples.Length; i++)
            Assert.True(MathF.Abs(samples[i] - expected) <= tol, $"sample {i}: expected {expected}, got {samples[i]}");
    }
}

/// <summary>Keeps everything written to it (left channel separately for easy reading).</summary>
internal sealed class CaptureAudioOutput : IAudioOutput
{
    public List<float> Left { get; } = new();
    public List<float> Right { get; } = new();

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            Left.Add(interleavedStereo[i]);
            Right.Add(interleavedStereo[i + 1]);
        }
    }

    /// <summary>Mean of the last <paramref name="frames"/> left samples.</summary>
    public float Recent(int frames = 64) => Left.Skip(Math.Max(0, Left.Count - frames)).DefaultIfEmpty(0f).Average();

    public void Clear()
    {
        Left.Clear();
        Right.Clear();
    }
}
