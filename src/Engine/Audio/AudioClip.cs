using System.Collections;
using System.Runtime.CompilerServices;

namespace ToyDrive.Engine;

/// <summary>
/// A sound made in code: mono PCM samples in [-1, 1] at <see cref="SampleRate"/>. The game's own
/// sounds are kept as 16-bit samples (<see cref="Pcm16"/>), as a sound card plays them: half the
/// memory of float samples, and the same to the ear.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Full scale of a 16-bit sample.</summary>
    public const float Pcm16Scale = 32767f;

    // one of the two is set
    private readonly float[]? _floats;
    private readonly short[]? _pcm;

    /// <summary>A clip that plays <paramref name="samples"/> exactly as given.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, samples, null, sampleRate) { }

    private AudioClip(string name, float[]? floats, short[]? pcm, int sampleRate)
    {
        Name = name;
        _floats = floats;
        _pcm = pcm;
        SampleRate = sampleRate;
        Samples = new SampleList(this);
        Live.Add(this);
    }

    /// <summary>A clip kept as 16-bit samples: beyond full scale is clamped, not a number is silence.</summary>
    public static AudioClip Pcm16(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = float.IsNaN(samples[i]) ? (short)0 : (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * Pcm16Scale);
        return new AudioClip(name, null, pcm, sampleRate);
    }

    /// <summary>Every clip still alive, for memory figures.</summary>
    public static LiveSet<AudioClip> Live { get; } = new();

    public string Name { get; }

    /// <summary>The samples as the mixer plays them.</summary>
    public SampleList Samples { get; }

    public int SampleRate { get; }

    /// <summary>Number of samples.</summary>
    public int SampleCount => _pcm?.Length ?? _floats!.Length;

    /// <summary>Bytes the samples take.</summary>
    public long SampleBytes => _pcm is { } p ? p.Length * (long)sizeof(short) : _floats!.Length * (long)sizeof(float);

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal float SampleAt(int i) => _pcm is { } p ? p[i] / Pcm16Scale : _floats![i];

    public override string ToString() => Name;

    /// <summary>A clip's samples read as floats in [-1, 1].</summary>
    public sealed class SampleList(AudioClip clip) : IReadOnlyList<float>
    {
        public int Length => clip.SampleCount;
        public int Count => clip.SampleCount;
        public float this[int index] => clip.SampleAt(index);

        public IEnumerator<float> GetEnumerator()
        {
            for (var i = 0; i < clip.SampleCount; i++) yield return clip.SampleAt(i);
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
