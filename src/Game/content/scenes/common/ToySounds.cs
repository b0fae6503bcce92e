/*
 * Computes audio clips sample by sample from small functions of time. A recipe shapes an
 * oscillator (Tone, Square, Buzz or Noise) with a volume curve (Env, Decay or Gate), and Clip
 * turns the result into samples. The clips sit in Lazy fields, so they are computed when Fill,
 * Jingle or Tune first asks, and later calls hand out the same objects. The delay also matters for
 * initialization order: the recipes draw on Hiss, which is set up after the Lazy fields.
 */
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The road scenes' sounds, synthesized once: soft toy-like beeps, pops and boings, a scale of notes
/// for drawing and the trail, a start jingle and a looping tune.
/// </summary>
public static class ToySounds
{
    private const int Rate = AudioClip.DefaultSampleRate;
    // C major from C5, eight notes
    private static readonly float[] Scale = [523.25f, 587.33f, 659.26f, 698.46f, 783.99f, 880f, 987.77f, 1046.5f];

    /// <summary>
    /// Noise draws from one shared random sequence in list order, so adding, removing or moving a
    /// noisy clip changes the hiss of those after it.
    /// </summary>
    private static readonly Lazy<AudioClip[]> Effects = new(() =>
    [
        Clip("accel", 0.7f, t => Buzz(Sweep(t, 0.7f, 90, 200), t) * Env(t, 0.7f, 0.05f)),
        Clip("brake", 0.45f, t => (Tone(Sweep(t, 0.45f, 1200, 700), t) * 0.5f + Noise() * 0.25f) * Env(t, 0.45f, 0.01f)),
        Clip("button", 0.09f, t => Tone(880, t) * Decay(t, 40)),
        Clip("call car", 0.5f, t => Square(t < 0.2f || t > 0.28f ? 523 : 0, t) * 0.5f * Gate(t, 0.2f, 0.28f, 0.48f)),
        Clip("house", 0.2f, t => Tone(Sweep(t, 0.2f, 400, 900), t) * Decay(t, 12)),
        Clip("tree", 0.35f, t => (Tone(660, t) + Tone(990, t) * 0.6f) * 0.6f * Decay(t, 9)),
        Clip("car hit", 0.45f, t => Tone(Sweep(t, 0.45f, 300, 700) + 40 * MathF.Sin(t * 60), t) * Env(t, 0.45f, 0.01f)),
        Clip("wall", 0.18f, t => (Tone(110, t) + Noise() * 0.3f) * Decay(t, 22)),
        Clip("knock away", 0.5f, t => (Tone(Sweep(t, 0.5f, 900, 200), t) * 0.6f + Noise() * 0.2f) * Env(t, 0.5f, 0.02f)),
        Clip("house hit", 0.22f, t => Tone(480 - t * 400, t) * Decay(t, 14)),
        Clip("tree hit", 0.3f, t => Noise() * 0.45f * Env(t, 0.3f, 0.05f)),
    ]);

    private static readonly Lazy<AudioClip[]> DrawNotes = new(() => Scale.Select((f, i) => Note("do" + i, f, 0.22f)).ToArray());
    private static readonly Lazy<AudioClip[]> TrailNotes = new(() => Scale.Select((f, i) => Note("ti" + i, f * 2, 0.12f)).ToArray());
    private static readonly Lazy<AudioClip> JingleClip = new(() => Melody("jingle", [0, 2, 4, 7, 4, 7, 9, 11, 12], 0.22f, false));
    /// <summary>
    /// Sixteen beats of 0.3 s give one pass of 4.8 s; the closing -1 is a rest, under which the
    /// bass goes on.
    /// </summary>
    private static readonly Lazy<AudioClip> TuneClip = new(() => Melody("tune", [0, 4, 7, 4, 5, 9, 7, 4, 2, 5, 4, 2, 0, 4, 2, -1], 0.3f, true));

    public static void Fill(Sounder snd)
    {
        snd.sounds = Effects.Value;
        snd.soundsDoremi1 = DrawNotes.Value;
        snd.soundsDoremi2 = TrailNotes.Value;
    }

    public static AudioClip Jingle() => JingleClip.Value;
    public static AudioClip Tune() => TuneClip.Value;

    /// <summary>
    /// The decay rate is tied to the length, so a note of any length fades to exp(-7), about a
    /// thousandth, by its end.
    /// </summary>
    private static AudioClip Note(string name, float f, float len) =>
        Clip(name, len, t => (Tone(f, t) + Tone(f * 2, t) * 0.3f) * 0.5f * Decay(t, 7 / len));

    // semitone steps from C5, one note per beat; a soft bass under the tune
    private static AudioClip Melody(string name, int[] steps, float beat, bool bass)
    {
        var len = steps.Length * beat;
        return Clip(name, len, t =>
        {
            // Min keeps the last samples on the final step should t / beat round up to
            // steps.Length.
            var i = Math.Min(steps.Length - 1, (int)(t / beat));
            var local = t - i * beat;
            var s = steps[i];
            var f = 523.25f * MathF.Pow(2, s / 12f);
            // Decay takes the time since the beat began, so each note is struck afresh, while the
            // oscillators run on the whole clip's time.
            var v = s < 0 ? 0 : (Tone(f, t) + Tone(f * 2, t) * 0.25f) * 0.35f * Decay(local, 5);
            if (bass) v += Tone(130.8f * (i % 8 < 4 ? 1f : 1.335f), t) * 0.18f;
            return v;
        });
    }

    private static AudioClip Clip(string name, float seconds, Func<float, float> wave)
    {
        var n = (int)(seconds * Rate);
        var data = new float[n];
        // The 0.6 leaves headroom for recipes that add several waves; the clamp catches peaks
        // still beyond the range.
        for (var i = 0; i < n; i++) data[i] = Math.Clamp(wave(i / (float)Rate) * 0.6f, -1f, 1f);
        return new AudioClip(name, data, Rate);
    }

    private static float Tone(float f, float t) => MathF.Sin(MathF.Tau * f * t);
    private static float Square(float f, float t) => f <= 0 ? 0 : MathF.Sign(MathF.Sin(MathF.Tau * f * t)) * 0.6f;
    private static float Buzz(float f, float t) => (Tone(f, t) + Tone(2 * f, t) * 0.5f + Tone(3 * f, t) * 0.25f) * 0.5f;
    // frequency at t for a sweep from f0 to f1 over len seconds, as a phase-correct average
    private static float Sweep(float t, float len, float f0, float f1) => f0 + (f1 - f0) * t / len * 0.5f;
    private static float Decay(float t, float k) => MathF.Exp(-k * t);
    /// <summary>
    /// For "accel" (0.7 s, attack 0.05) this rises until 0.05 s, holds until 0.42 s, then falls to
    /// zero over the last 40% of the length.
    /// </summary>
    private static float Env(float t, float len, float attack) => Math.Clamp(t / attack, 0, 1) * Math.Clamp((len - t) / (len * 0.4f), 0, 1);
    private static float Gate(float t, float a, float b, float end) => t < a || (t > b && t < end) ? 1 : 0;

    // a fixed seed keeps every build of the sounds the same
    private static readonly Random Hiss = new(11);
    private static float Noise() => (float)(Hiss.NextDouble() * 2 - 1);
}
