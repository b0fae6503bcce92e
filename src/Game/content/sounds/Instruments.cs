namespace ToyDrive.Game.Content;

/// <summary>The few voices every clip is built from: soft mallets, a bell, a round bass, a toy drum kit.</summary>
internal static class Instruments
{
    /// <summary>A wooden mallet: a sine with a quick-fading fourth harmonic on top.</summary>
    public static void Marimba(SoundBuffer b, double start, double hz, float gain = 0.5f, double decay = 0.22)
    {
        b.Pluck(start, hz, decay, gain);
        b.Pluck(start, hz * 4, decay * 0.2, gain * 0.3f);
    }

    /// <summary>A glockenspiel: bright, bell-like partials that ring a little longer.</summary>
    public static void Glock(SoundBuffer b, double start, double hz, float gain = 0.4f, double decay = 0.45)
    {
        b.Pluck(start, hz, decay, gain);
        b.Pluck(start, hz * 2.76, decay * 0.35, gain * 0.35f);
        b.Pluck(start, hz * 5.4, decay * 0.15, gain * 0.15f);
    }

    /// <summary>A round plucked bass.</summary>
    public static void Bass(SoundBuffer b, double start, double hz, double length, float gain = 0.5f)
    {
        b.Pluck(start, hz, 0.35, gain, Wave.Triangle, 0.005, length);
        b.Pluck(start, hz * 2, 0.12, gain * 0.25f, Wave.Sine, 0.005, length);
    }

    /// <summary>A soft held chord tone (sine with slow attack).</summary>
    public static void Pad(SoundBuffer b, double start, double hz, double length, float gain = 0.12f) =>
        b.Held(start, hz, length, 0.08, 0.25, gain);

    /// <summary>A soft toy-drum thump.</summary>
    public static void Kick(SoundBuffer b, double start, float gain = 0.55f) =>
        b.Tone(start, 0.22, Wave.Sine, t => 55 + 110 * Math.Exp(-t * 30), Env.Pluck(0.07, 0.002), gain);

    /// <summary>A short ticking shaker.</summary>
    public static void Hat(SoundBuffer b, double start, float gain = 0.08f) =>
        b.NoiseBurst(start, 0.012, gain, 9000);

    /// <summary>A hand clap: a few quick noise bursts.</summary>
    public static void Clap(SoundBuffer b, double start, float gain = 0.18f)
    {
        for (var i = 0; i < 3; i++)
            b.NoiseBurst(start + i * 0.012, i == 2 ? 0.05 : 0.008, gain, 2500);
    }

    /// <summary>A wood block knock.</summary>
    public static void Knock(SoundBuffer b, double start, double hz, float gain = 0.6f)
    {
        b.Tone(start, 0.12, Wave.Sine, t => hz * (1 + 0.3 * Math.Exp(-t * 60)), Env.Pluck(0.03, 0.001), gain);
        b.Tone(start, 0.06, Wave.Sine, _ => hz * 2.3, Env.Pluck(0.012, 0.001), gain * 0.3f);
    }
}
