using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The start jingle and the looping tune: a bouncy melody in C major over bass, soft chords and a toy drum kit.</summary>
internal static class MusicRecipes
{
    private const double Eighth = 0.25;

    private static readonly Dictionary<string, int[]> Chords = new()
    {
        ["C"] = [60, 64, 67], ["Am"] = [57, 60, 64], ["F"] = [53, 57, 60], ["G"] = [55, 59, 62], ["Em"] = [52, 55, 59],
    };

    // two chords per bar, one for each half
    private static readonly string[] Harmony =
    [
        "C C", "Am Am", "F F", "G G", "C C", "Am Am", "F G", "C C",
        "F F", "G G", "Em Em", "Am Am", "F F", "G G", "C C", "G G",
    ];

    private const string VerseA =
        "E5:2 G5:2 C6:2 G5:2  A5:2 G5:1 E5:1 C5:4  F5:2 A5:2 C6:2 A5:2  G5:3 F5:1 E5:2 D5:2 " +
        "E5:2 G5:2 C6:2 E6:2  D6:2 C6:1 A5:1 E5:4  F5:2 A5:2 B5:2 D6:2  C6:6 r:2";

    private const string VerseB =
        "A5:1 A5:1 C6:2 A5:2 F5:2  G5:1 G5:1 B5:2 G5:2 D5:2  E5:2 G5:2 B5:2 G5:2  A5:4 r:2 E5:2 " +
        "F5:2 G5:2 A5:2 C6:2  B5:2 A5:2 G5:2 F5:2  E5:2 D5:1 E5:1 G5:2 C6:2  D6:3 B5:1 G5:4";

    /// <summary>The looping tune: sixteen bars; notes ringing past the end come round to the start, so the loop is seamless.</summary>
    public static AudioClip Tune()
    {
        var bars = Harmony.Length;
        var b = new SoundBuffer(bars * 8 * Eighth, seed: 60, wrap: true);
        foreach (var (start, length, midi) in Score.Parse(VerseA))
            Instruments.Marimba(b, start * Eighth, Waves.Hz(midi), 0.42f, 0.18 + 0.04 * length);
        foreach (var (start, length, midi) in Score.Parse(VerseB))
            Instruments.Glock(b, (64 + start) * Eighth, Waves.Hz(midi), 0.3f, 0.2 + 0.05 * length);
        for (var bar = 0; bar < bars; bar++) Accompany(b, bar, Harmony[bar].Split(' '));
        b.Soften(7000);
        return b.ToClip("tune", 0.8f);
    }

    private static void Accompany(SoundBuffer b, int bar, string[] halves)
    {
        var t0 = bar * 8 * Eighth;
        for (var half = 0; half < 2; half++)
        {
            var chord = Chords[halves[half]];
            var at = t0 + half * 4 * Eighth;
            foreach (var n in chord) Instruments.Pad(b, at, Waves.Hz(n), 4 * Eighth, 0.05f);
            // root on the beat, fifth on the off-beat quarter
            Instruments.Bass(b, at, Waves.Hz(chord[0] - 12), 2 * Eighth * 0.9, 0.42f);
            Instruments.Bass(b, at + 2 * Eighth, Waves.Hz(chord[0] - 5), 2 * Eighth * 0.9, 0.32f);
            Instruments.Kick(b, at, 0.22f);
            Instruments.Clap(b, at + 2 * Eighth, 0.07f);
        }
        for (var e = 0; e < 8; e++) Instruments.Hat(b, t0 + e * Eighth, e % 2 == 0 ? 0.05f : 0.03f);
    }

    /// <summary>The start jingle: a happy run up to a held chord, about four seconds.</summary>
    public static AudioClip Jingle()
    {
        var b = new SoundBuffer(4.4, seed: 61);
        foreach (var (start, length, midi) in Score.Parse("C5:1 E5:1 G5:1 C6:2 A5:1 G5:2 E5:1 F5:1 D5:1 B4:1"))
            Instruments.Marimba(b, start * Eighth, Waves.Hz(midi), 0.5f, 0.16 + 0.04 * length);
        foreach (var n in new[] { 72, 76, 79, 84 }) Instruments.Glock(b, 12 * Eighth, Waves.Hz(n), 0.25f, 0.6);
        (double At, int Root)[] bass = [(0, 48), (4 * Eighth, 41), (8 * Eighth, 43), (12 * Eighth, 36)];
        foreach (var (at, root) in bass)
        {
            Instruments.Bass(b, at, Waves.Hz(root), at < 12 * Eighth ? 4 * Eighth * 0.9 : 1.2, 0.45f);
            Instruments.Kick(b, at, 0.4f);
        }
        foreach (var at in new[] { 2, 6, 10 }) Instruments.Clap(b, at * Eighth, 0.12f);
        return b.ToClip("jingle", 0.8f);
    }
}
