using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The general effects every play scene shares, in the order the sound player indexes them.</summary>
internal static class EffectRecipes
{
    public static AudioClip[] All() =>
    [
        Accelerator(), Brake(), Button(), CallCar(), MakeHouse(), MakeTree(), CarHit(), WallBump(), ObjectDestroy(), ObjectHit(), TreeHit(),
    ];

    /// <summary>A toy engine revving up: a putt-putting saw that climbs in pitch.</summary>
    public static AudioClip Accelerator()
    {
        var b = new SoundBuffer(0.8, seed: 1);
        b.Tone(0, 0.8, Wave.Saw, t => 70 + 110 * Math.Min(1, t / 0.6),
            t => Env.Hold(0.8, 0.03, 0.2)(t) * (0.65f + 0.35f * (float)Math.Sin(t * Math.Tau * (22 + 18 * t))), 0.6f);
        b.Tone(0, 0.8, Wave.Square, t => 35 + 55 * Math.Min(1, t / 0.6), Env.Hold(0.8, 0.03, 0.2), 0.25f);
        b.Soften(1400);
        return b.ToClip("accelerator");
    }

    /// <summary>A short tyre squeak that wobbles as it slows.</summary>
    public static AudioClip Brake()
    {
        var b = new SoundBuffer(0.45, seed: 2);
        b.Tone(0, 0.45, Wave.Sine, t => 1500 - 300 * t + 40 * Math.Sin(t * Math.Tau * 28), Env.Hold(0.45, 0.02, 0.15), 0.45f);
        b.Noise(0, 0.45, Env.Hold(0.45, 0.01, 0.2), 0.12f, _ => 3000);
        return b.ToClip("brake", 0.7f);
    }

    /// <summary>A friendly "pop".</summary>
    public static AudioClip Button()
    {
        var b = new SoundBuffer(0.12, seed: 3);
        b.Tone(0, 0.12, Wave.Sine, t => 520 + 500 * Math.Exp(-t * 50), Env.Pluck(0.035, 0.002), 0.8f);
        b.Noise(0, 0.01, Env.Pluck(0.003, 0.0005), 0.2f, _ => 6000);
        return b.ToClip("button", 0.7f);
    }

    /// <summary>"Beep beep!": a toy horn, twice.</summary>
    public static AudioClip CallCar()
    {
        var b = new SoundBuffer(0.5, seed: 4);
        foreach (var at in new[] { 0.0, 0.22 })
        {
            b.Tone(at, 0.16, Wave.Square, _ => 440, Env.Hold(0.16, 0.01, 0.04), 0.35f);
            b.Tone(at, 0.16, Wave.Square, _ => 554.4, Env.Hold(0.16, 0.01, 0.04), 0.3f);
        }
        b.Soften(2200);
        return b.ToClip("call car");
    }

    /// <summary>Two wooden notes going up: a house is set down.</summary>
    public static AudioClip MakeHouse()
    {
        var b = new SoundBuffer(0.45, seed: 5);
        Instruments.Marimba(b, 0, Waves.Hz(67), 0.5f, 0.08);
        Instruments.Marimba(b, 0.1, Waves.Hz(72), 0.6f, 0.1);
        Instruments.Knock(b, 0, 180, 0.4f);
        return b.ToClip("make house");
    }

    /// <summary>A little rising whistle and a bell: a tree pops up.</summary>
    public static AudioClip MakeTree()
    {
        var b = new SoundBuffer(0.5, seed: 6);
        b.Tone(0, 0.22, Wave.Sine, t => 600 + 1000 * t / 0.22, Env.Hold(0.22, 0.01, 0.05), 0.4f);
        Instruments.Glock(b, 0.2, Waves.Hz(84), 0.45f, 0.12);
        return b.ToClip("make tree");
    }

    /// <summary>"Boing!": a springy wobble going up, for a car knocked into the air.</summary>
    public static AudioClip CarHit()
    {
        var b = new SoundBuffer(0.6, seed: 7);
        b.Tone(0, 0.6, Wave.Sine, t => (180 + 260 * t) * (1 + 0.35 * Math.Sin(t * Math.Tau * 14) * Math.Exp(-t * 3)), Env.Pluck(0.22, 0.005), 0.8f);
        Instruments.Knock(b, 0, 260, 0.4f);
        return b.ToClip("car hit");
    }

    /// <summary>A soft "bonk" against the wall.</summary>
    public static AudioClip WallBump()
    {
        var b = new SoundBuffer(0.25, seed: 8);
        b.Tone(0, 0.25, Wave.Sine, t => 70 + 90 * Math.Exp(-t * 25), Env.Pluck(0.07, 0.002), 0.9f);
        b.Noise(0, 0.08, Env.Pluck(0.02, 0.001), 0.35f, _ => 500);
        return b.ToClip("wall bump");
    }

    /// <summary>"Wheee": something flies away for good, with a sparkle at the end.</summary>
    public static AudioClip ObjectDestroy()
    {
        var b = new SoundBuffer(0.6, seed: 9);
        b.Tone(0, 0.45, Wave.Triangle, t => 1000 * Math.Exp(-t * 3.2), Env.Hold(0.45, 0.01, 0.15), 0.5f);
        Instruments.Glock(b, 0.38, Waves.Hz(88), 0.3f, 0.08);
        return b.ToClip("object destroy");
    }

    /// <summary>"Poko": a light wooden knock.</summary>
    public static AudioClip ObjectHit()
    {
        var b = new SoundBuffer(0.16, seed: 10);
        Instruments.Knock(b, 0, 720, 0.8f);
        return b.ToClip("object hit", 0.75f);
    }

    /// <summary>Rustling leaves and a dull knock on the trunk.</summary>
    public static AudioClip TreeHit()
    {
        var b = new SoundBuffer(0.45, seed: 11);
        b.Noise(0, 0.45, t => Env.Hold(0.45, 0.02, 0.25)(t) * (0.6f + 0.4f * (float)Math.Sin(t * Math.Tau * 19)), 0.5f, _ => 2600);
        Instruments.Knock(b, 0, 240, 0.5f);
        return b.ToClip("tree hit", 0.7f);
    }

    /// <summary>The notes a road stroke plays as it grows: a marimba scale from C5 up to C6.</summary>
    public static AudioClip[] DrawNotes() => Scale(72, (b, hz) => Instruments.Marimba(b, 0, hz, 0.6f, 0.14), "draw note", 0.35);

    /// <summary>The notes of the trail running along a new road: a glockenspiel scale an octave higher.</summary>
    public static AudioClip[] TrailNotes() => Scale(84, (b, hz) => Instruments.Glock(b, 0, hz, 0.5f, 0.12), "trail note", 0.4);

    private static AudioClip[] Scale(int root, Action<SoundBuffer, double> play, string name, double seconds)
    {
        int[] major = [0, 2, 4, 5, 7, 9, 11, 12];
        return major.Select((step, i) =>
        {
            var b = new SoundBuffer(seconds, seed: 20 + i);
            play(b, Waves.Hz(root + step));
            return b.ToClip($"{name} {i}", 0.7f);
        }).ToArray();
    }
}
