namespace ToyDrive.Engine;

/// <summary>
/// Sums every playing audio source into interleaved stereo at <see cref="SampleRate"/>. Pure C#,
/// called on the frame thread only (no locks): the desktop program pulls <see cref="Render"/> for
/// its sound stream, tests pull it directly. A soft limiter keeps the output inside ±1.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    // below this level the limiter leaves samples untouched, so a few quiet voices sum exactly
    private const float Knee = 0.8f;

    private readonly List<AudioSource> _sources = new();
    private float _masterVolume = 1f;

    /// <summary>Gain over everything, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sources currently joined to the mixer.</summary>
    public int SourceCount => _sources.Count;

    /// <summary>Whether any source is sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var s in _sources) if (s.IsPlaying) return true;
            return false;
        }
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, …; length / 2 frames) with the
    /// next stretch of sound and advances every voice by as much.
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        if (frames == 0) return;
        var body = interleavedStereo[..(frames * 2)];
        for (var i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (s.IsActiveAndEnabled) s.MixInto(body, frames, _masterVolume);
        }
        for (var i = 0; i < body.Length; i++) body[i] = Limit(body[i]);
    }

    /// <summary>Linear up to the knee, then bends smoothly toward ±1 without ever passing it.</summary>
    internal static float Limit(float x)
    {
        if (float.IsNaN(x)) return 0f;
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return MathF.CopySign(MathF.Min(bent, 1f), x);
    }
}
