using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// A mono buffer that voices are mixed into, then turned into a clip. With <see cref="Wrap"/> the
/// tail of a voice running past the end comes round to the start, so a loop has no seam.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = AudioClip.DefaultSampleRate;

    private readonly float[] _s;
    private uint _noise;

    public SoundBuffer(double seconds, int seed = 1, bool wrap = false)
    {
        _s = new float[Math.Max(1, (int)Math.Round(seconds * Rate))];
        _noise = (uint)(seed * 2654435761u) | 1u;
        Wrap = wrap;
    }

    public bool Wrap { get; }
    public int Length => _s.Length;
    public double Seconds => _s.Length / (double)Rate;

    /// <summary>A fixed-sequence noise value in [-1, 1].</summary>
    public float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    /// <summary>A fixed-sequence value in [0, 1).</summary>
    public float NextUnit() => (NextNoise() + 1f) * 0.5f;

    /// <summary>
    /// Adds a voice from <paramref name="start"/> for <paramref name="length"/> seconds;
    /// <paramref name="sample"/> gets the time since the voice started and returns the value to add.
    /// </summary>
    public void Add(double start, double length, Func<double, float> sample)
    {
        var first = (int)Math.Round(start * Rate);
        var count = (int)Math.Round(length * Rate);
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (Wrap) at %= _s.Length;
            else if (at >= _s.Length) break;
            if (at < 0) continue;
            _s[at] += sample(i / (double)Rate);
        }
    }

    /// <summary>An oscillator whose frequency may change over time (phase is integrated, so sweeps stay smooth).</summary>
    public void Tone(double start, double length, Wave wave, Func<double, double> hz, Func<double, float> envelope, float gain)
    {
        var phase = 0.0;
        Add(start, length, t =>
        {
            phase += hz(t) / Rate;
            return Waves.At(wave, phase) * envelope(t) * gain;
        });
    }

    /// <summary>
    /// A fixed-pitch note that rises over <paramref name="attack"/> and then dies away with time
    /// constant <paramref name="decay"/>; it stops when it has faded below hearing (or at
    /// <paramref name="maxLength"/>, with a short release). The fast path for every mallet and bass note.
    /// </summary>
    public void Pluck(double start, double hz, double decay, float gain, Wave wave = Wave.Sine, double attack = 0.004, double maxLength = double.MaxValue)
    {
        // about -35 dB at the end: inaudible under anything else, and far cheaper than ringing on
        var length = Math.Min(attack + decay * 4, maxLength);
        var count = (int)Math.Round(length * Rate);
        var first = (int)Math.Round(start * Rate);
        var rise = Math.Max(1, (int)(attack * Rate));
        var release = Math.Min(count, Rate / 33);
        var fall = (float)Math.Exp(-1.0 / (decay * Rate));
        var step = hz / Rate;
        var phase = 0.0;
        var env = 1f;
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (Wrap) at %= _s.Length;
            else if (at >= _s.Length) break;
            phase += step;
            if (phase >= 1) phase -= 1;
            var level = i < rise ? i / (float)rise : (env *= fall);
            if (i >= count - release) level *= (count - i) / (float)release;
            var v = wave == Wave.Sine ? MathF.Sin((float)(phase * Math.Tau)) : Waves.At(wave, phase);
            if (at >= 0) _s[at] += v * level * gain;
        }
    }

    /// <summary>A fixed-pitch held sine with a linear rise and fall (soft chord tones).</summary>
    public void Held(double start, double hz, double length, double attack, double release, float gain)
    {
        var count = (int)Math.Round(length * Rate);
        var first = (int)Math.Round(start * Rate);
        var rise = Math.Max(1f, (float)(attack * Rate));
        var fall = Math.Max(1f, (float)(release * Rate));
        var step = hz / Rate;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (Wrap) at %= _s.Length;
            else if (at >= _s.Length) break;
            phase += step;
            if (phase >= 1) phase -= 1;
            var level = Math.Clamp(Math.Min(i / rise, (count - i) / fall), 0f, 1f);
            if (at >= 0) _s[at] += MathF.Sin((float)(phase * Math.Tau)) * level * gain;
        }
    }

    /// <summary>A burst of low-passed noise that dies away with time constant <paramref name="decay"/> (drums, clicks).</summary>
    public void NoiseBurst(double start, double decay, float gain, double cutoff)
    {
        var count = (int)Math.Round(decay * 5 * Rate);
        var first = (int)Math.Round(start * Rate);
        var a = (float)(1 - Math.Exp(-Math.Tau * cutoff / Rate));
        var fall = (float)Math.Exp(-1.0 / (decay * Rate));
        var env = gain;
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (Wrap) at %= _s.Length;
            else if (at >= _s.Length) break;
            y += (NextNoise() - y) * a;
            if (at >= 0) _s[at] += y * env;
            env *= fall;
        }
    }

    /// <summary>Noise through a one-pole low-pass at <paramref name="cutoff"/> Hz.</summary>
    public void Noise(double start, double length, Func<double, float> envelope, float gain, Func<double, double> cutoff)
    {
        var y = 0f;
        Add(start, length, t =>
        {
            var a = (float)(1 - Math.Exp(-Math.Tau * cutoff(t) / Rate));
            y += (NextNoise() - y) * a;
            return y * envelope(t) * gain;
        });
    }

    /// <summary>Gentle one-pole low-pass over the whole buffer, to take the fizz off square and saw voices.</summary>
    public void Soften(double cutoff)
    {
        var a = (float)(1 - Math.Exp(-Math.Tau * cutoff / Rate));
        var y = Wrap ? _s[^1] : 0f;
        for (var i = 0; i < _s.Length; i++) { y += (_s[i] - y) * a; _s[i] = y; }
    }

    /// <summary>The finished clip, scaled so its loudest sample is <paramref name="peak"/> and ending at silence.</summary>
    public AudioClip ToClip(string name, float peak = 0.85f)
    {
        var max = 0f;
        foreach (var v in _s) max = Math.Max(max, Math.Abs(v));
        var k = max > 1e-6f ? peak / max : 0f;
        var samples = new float[_s.Length];
        // a short fade at each end of a one-shot so it never starts or stops with a click
        var fade = Wrap ? 0 : Math.Min(_s.Length / 4, Rate / 200);
        for (var i = 0; i < samples.Length; i++)
        {
            var g = k;
            if (fade > 0 && i < fade) g *= i / (float)fade;
            if (fade > 0 && i >= samples.Length - fade) g *= (samples.Length - 1 - i) / (float)fade;
            samples[i] = Math.Clamp(_s[i] * g, -1f, 1f);
        }
        return AudioClip.Pcm16(name, samples);
    }
}
