namespace ToyDrive.Engine;

/// <summary>A sound made in code: mono PCM samples in [-1, 1] at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Live.Add(this);
    }

    /// <summary>Every clip still alive, for memory figures.</summary>
    public static LiveSet<AudioClip> Live { get; } = new();

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
