/*
 * Synthesises effects, two note scales, a jingle and a tune with ShellStandIns.Tone, all in the
 * private constructor, which the Lazy behind Bank runs once, on first access.
 */
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The clips of the shell scenes, made once.</summary>
internal sealed class ShellSounds
{
    private static readonly Lazy<ShellSounds> bank = new(() => new ShellSounds());

    public static ShellSounds Bank => bank.Value;

    public AudioClip[] Sounds { get; }
    public AudioClip[] SoundsG3 { get; }
    public AudioClip[] Doremi1 { get; }
    public AudioClip[] Doremi2 { get; }
    public AudioClip BgmStart { get; }
    public AudioClip Bgm { get; }

    private ShellSounds()
    {
        // a major scale from C5
        float[] scale = [523.25f, 587.33f, 659.25f, 698.46f, 783.99f, 880f, 987.77f, 1046.5f];
        // The pitch glides: clip 0 from 440 to 660 Hz, clip 10 from 1040 to 1460 Hz.
        Sounds = Enumerable.Range(0, 11).Select(i => ShellStandIns.Tone("snd" + i, 440 + 60 * i, 0.18f, 660 + 80 * i)).ToArray();
        SoundsG3 = Enumerable.Range(0, 16).Select(i => ShellStandIns.Tone("g3_" + i, 300 + 40 * i, 0.25f)).ToArray();
        Doremi1 = scale.Select((hz, i) => ShellStandIns.Tone("doremi1_" + i, hz, 0.2f)).ToArray();
        // Doubling the frequency puts each note one octave above the Doremi1 note at the same
        // index.
        Doremi2 = scale.Select((hz, i) => ShellStandIns.Tone("doremi2_" + i, hz * 2, 0.12f)).ToArray();
        BgmStart = ShellStandIns.Tone("jingle", 523.25f, 1.2f, 1046.5f);
        Bgm = ShellStandIns.Tone("tune", 392f, 4f);
    }
}
