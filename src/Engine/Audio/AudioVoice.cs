namespace ToyDrive.Engine;

/// <summary>One clip sounding on a source: the main voice or a one-shot. Mixed on the frame thread.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, float scale)
    {
        Clip = clip;
        Scale = scale;
    }

    public AudioClip Clip { get; }

    /// <summary>Extra gain of a one-shot (1 for the main voice).</summary>
    public float Scale { get; }

    /// <summary>Read position in samples of the clip (fractional when the clip's rate differs).</summary>
    public double Position { get; private set; }

    public double Seconds => Clip.SampleRate > 0 ? Position / Clip.SampleRate : 0;

    /// <summary>
    /// Adds <paramref name="frames"/> stereo frames of this voice at <paramref name="gain"/> into
    /// <paramref name="stereo"/> and advances. Returns false once a voice that does not loop has run
    /// off its end.
    /// </summary>
    public bool MixInto(Span<float> stereo, int frames, float gain, bool loop)
    {
        var clip = Clip;
        var n = clip.SampleCount;
        if (n == 0 || clip.SampleRate <= 0) return false;
        // linear resampling: the clip advances by its rate over the mixer's per output frame
        var step = Clip.SampleRate / (double)AudioMixer.SampleRate;
        if (step == 1 && Position == Math.Floor(Position)) return MixSameRate(stereo, frames, gain, loop);
        var pos = Position;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= n)
            {
                if (!loop)
                {
                    Position = n;
                    return false;
                }
                pos %= n;
            }
            var i = (int)pos;
            var a = clip.SampleAt(i);
            // past the last sample a looping clip leans into its start, a finished one into silence
            var b = i + 1 < n ? clip.SampleAt(i + 1) : loop ? clip.SampleAt(0) : 0f;
            var s = (a + (b - a) * (float)(pos - i)) * gain;
            stereo[2 * f] += s;
            stereo[2 * f + 1] += s;
            pos += step;
        }
        if (pos >= n && loop) pos %= n;
        Position = pos;
        return loop || pos < n;
    }

    // the usual case, a clip made at the mixer's rate: whole samples, copied run by run
    private bool MixSameRate(Span<float> stereo, int frames, float gain, bool loop)
    {
        var clip = Clip;
        var n = clip.SampleCount;
        var i = (int)Position;
        var f = 0;
        while (f < frames)
        {
            if (i >= n)
            {
                if (!loop)
                {
                    Position = n;
                    return false;
                }
                i = 0;
            }
            var run = Math.Min(frames - f, n - i);
            var dst = stereo.Slice(2 * f, 2 * run);
            for (var k = 0; k < run; k++)
            {
                var v = clip.SampleAt(i + k) * gain;
                dst[2 * k] += v;
                dst[2 * k + 1] += v;
            }
            f += run;
            i += run;
        }
        if (i >= n && loop) i = 0;
        Position = i;
        return loop || i < n;
    }
}
