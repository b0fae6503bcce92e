/*
 * Synthesizes the short sound clips for the toys. Each recipe fills its own mono SoundBuffer,
 * mixes voices into it with Tone, Noise or Instruments calls, and returns ToClip. ToClip scales
 * the loudest sample to 0.85, so the gains in a recipe only balance its voices against each other.
 * These buffers don't wrap, so whatever runs past the length given to the constructor is cut off.
 * The seed fixes the noise sequence, which NextUnit and Noise draw from in turn, so adding or
 * reordering such calls changes the later random values.
 */
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>One recipe per toy-room sound.</summary>
internal static class ToyEffectRecipes
{
    /// <summary>A bouncy rubber ball.</summary>
    public static AudioClip Ball()
    {
        var b = new SoundBuffer(0.45, seed: 40);
        // The pitch drops from 800 Hz toward 300 Hz, with a 30 Hz wobble 16 times a second.
        b.Tone(0, 0.45, Wave.Sine, t => 300 + 500 * Math.Exp(-t * 9) + 30 * Math.Sin(t * Math.Tau * 16), Env.Pluck(0.14, 0.003), 0.8f);
        return b.ToClip("ball");
    }

    /// <summary>A whistle going up, then pops and crackles.</summary>
    public static AudioClip Fireworks()
    {
        var b = new SoundBuffer(1.8, seed: 41);
        // Climbs from 700 Hz to about 1525 Hz and stops at 0.55 s, just as the first pop starts.
        b.Tone(0, 0.55, Wave.Sine, t => 700 + 1500 * t, Env.Hold(0.55, 0.02, 0.1), 0.25f);
        foreach (var at in new[] { 0.55, 0.8, 1.0 })
        {
            b.Noise(at, 0.4, Env.Pluck(0.09, 0.001), 0.8f, t => 1800 * Math.Exp(-t * 4) + 200);
            b.Tone(at, 0.3, Wave.Sine, t => 110 * Math.Exp(-t * 6) + 40, Env.Pluck(0.08, 0.002), 0.5f);
        }
        // Crackles start between 0.7 and 1.6 s, so the last still fits in the 1.8 s buffer. Each
        // start time is drawn after the noise of the pops and earlier crackles, so changing the
        // length of either moves the crackles.
        for (var i = 0; i < 24; i++)
            b.Noise(0.7 + b.NextUnit() * 0.9, 0.02, Env.Pluck(0.005, 0.0005), 0.35f, _ => 7000);
        return b.ToClip("fireworks");
    }

    /// <summary>A little rattle-and-knock on the surprise box.</summary>
    public static AudioClip BoxTouch()
    {
        var b = new SoundBuffer(0.4, seed: 42);
        Instruments.Knock(b, 0, 520, 0.7f);
        Instruments.Knock(b, 0.09, 640, 0.6f);
        Instruments.Knock(b, 0.18, 780, 0.5f);
        return b.ToClip("box touch");
    }

    /// <summary>A glittering run of high bells.</summary>
    public static AudioClip Confetti()
    {
        var b = new SoundBuffer(1.3, seed: 43);
        int[] notes = [84, 88, 91, 96, 91, 96, 100];
        for (var i = 0; i < notes.Length; i++) Instruments.Glock(b, i * 0.07, Waves.Hz(notes[i]), 0.3f, 0.2);
        b.Noise(0, 1.2, Env.Hold(1.2, 0.05, 0.6), 0.05f, _ => 8000);
        return b.ToClip("confetti");
    }

    /// <summary>"Honk honk!" of the clown's horn.</summary>
    public static AudioClip Clown()
    {
        var b = new SoundBuffer(0.8, seed: 44);
        foreach (var (at, hz) in new[] { (0.0, 330.0), (0.3, 262.0) })
        {
            b.Tone(at, 0.25, Wave.Pulse, t => hz * (1 + 0.05 * Math.Sin(t * Math.Tau * 9)), Env.Hold(0.25, 0.02, 0.08), 0.4f);
            // Tuned 1% sharp (333.3 Hz against 330 Hz) so the two voices beat roughly against each
            // other.
            b.Tone(at, 0.25, Wave.Saw, t => hz * 1.01, Env.Hold(0.25, 0.02, 0.08), 0.25f);
        }
        // Filters only what is already in the buffer, so it has to follow both honks; ToClip then
        // makes up the lost level.
        b.Soften(1600);
        return b.ToClip("clown");
    }

    /// <summary>A bubbly fountain: many small rising bloops.</summary>
    public static AudioClip Fountain()
    {
        var b = new SoundBuffer(1.6, seed: 45);
        for (var i = 0; i < 26; i++)
        {
            // Time is drawn before pitch, and the hiss comes after the loop so that its draws
            // don't shift the bubbles. The latest bubble ends by 1.53 s, inside the 1.6 s buffer.
            var at = b.NextUnit() * 1.45;
            var hz = 400 + b.NextUnit() * 700;
            // Each bubble nearly doubles in pitch over its 0.08 s: 500 Hz ends near 980 Hz.
            b.Tone(at, 0.08, Wave.Sine, t => hz * (1 + t * 12), Env.Pluck(0.025, 0.002), 0.35f);
        }
        b.Noise(0, 1.6, Env.Hold(1.6, 0.1, 0.5), 0.12f, _ => 1200);
        return b.ToClip("fountain");
    }

    /// <summary>A round, friendly "boom".</summary>
    public static AudioClip CannonFire()
    {
        var b = new SoundBuffer(1.0, seed: 46);
        b.Tone(0, 0.8, Wave.Sine, t => 40 + 90 * Math.Exp(-t * 8), Env.Pluck(0.25, 0.003), 0.9f);
        b.Noise(0, 0.7, Env.Pluck(0.18, 0.002), 0.7f, t => 1500 * Math.Exp(-t * 5) + 150);
        return b.ToClip("cannon fire");
    }

    /// <summary>A slide whistle going down: the car is swallowed.</summary>
    public static AudioClip CannonLoad()
    {
        var b = new SoundBuffer(0.6, seed: 47);
        b.Tone(0, 0.5, Wave.Sine, t => 1300 - 1000 * t / 0.5 + 15 * Math.Sin(t * Math.Tau * 7), Env.Hold(0.5, 0.02, 0.1), 0.6f);
        // Lands 0.02 s before the slide ends at 300 Hz, so the two join without a gap.
        Instruments.Knock(b, 0.48, 200, 0.5f);
        return b.ToClip("cannon load");
    }

    /// <summary>"Boyoyon": a spring wobbling upward.</summary>
    public static AudioClip JumpBoard()
    {
        var b = new SoundBuffer(0.9, seed: 48);
        // The wobble multiplies the rising pitch, so its swing widens from 75 Hz to about 142 Hz
        // either way.
        b.Tone(0, 0.9, Wave.Triangle, t => (250 + 250 * t) * (1 + 0.3 * Math.Sin(t * Math.Tau * 9)), Env.Pluck(0.35, 0.005), 0.7f);
        return b.ToClip("jump board");
    }

    /// <summary>The whirr of a spinning top, fading out.</summary>
    public static AudioClip SpinningTop()
    {
        var b = new SoundBuffer(1.0, seed: 49);
        // The flutter swings the level between 0.2 and 1. Its phase is t * (30 - 14 * t), so the
        // rate is the derivative, 30 - 28 * t: from 30 beats a second down to 2.
        b.Tone(0, 1.0, Wave.Triangle, t => 520 - 80 * t, t => Env.Hold(1.0, 0.05, 0.5)(t) * (0.6f + 0.4f * (float)Math.Sin(t * Math.Tau * (30 - 14 * t))), 0.5f);
        b.Tone(0, 1.0, Wave.Sine, t => 1040 - 160 * t, Env.Hold(1.0, 0.05, 0.5), 0.15f);
        return b.ToClip("spinning top");
    }

    /// <summary>"Hee-hee-hee": short vowel bursts stepping down.</summary>
    public static AudioClip Laugh()
    {
        var b = new SoundBuffer(1.0, seed: 50);
        for (var i = 0; i < 5; i++)
        {
            var hz = 520 - i * 30;
            b.Tone(i * 0.17, 0.12, Wave.Saw, t => hz * (1 + 0.04 * Math.Sin(t * Math.Tau * 12)), Env.Hold(0.12, 0.01, 0.05), 0.4f);
            // Follows each step at 5.2 times its pitch, 2704 Hz down to 2080 Hz, for the vowel's
            // bright edge.
            b.Tone(i * 0.17, 0.12, Wave.Sine, _ => hz * 5.2, Env.Hold(0.12, 0.01, 0.05), 0.12f);
        }
        b.Soften(2600);
        return b.ToClip("laugh");
    }

    /// <summary>Wooden blocks tumbling down.</summary>
    public static AudioClip Blocks()
    {
        var b = new SoundBuffer(0.7, seed: 51);
        // The random delay stays under 0.03 s, less than the 0.07 s spacing, so the knocks keep
        // their order as they fade from 0.6 to 0.3.
        for (var i = 0; i < 7; i++) Instruments.Knock(b, i * 0.07 + b.NextUnit() * 0.03, 380 + b.NextUnit() * 500, 0.6f - i * 0.05f);
        return b.ToClip("blocks");
    }

    /// <summary>"Pyu!": a quick water shot.</summary>
    public static AudioClip WaterShot()
    {
        var b = new SoundBuffer(0.3, seed: 52);
        b.Tone(0, 0.25, Wave.Sine, t => 1400 * Math.Exp(-t * 7) + 300, Env.Pluck(0.08, 0.002), 0.7f);
        b.Noise(0, 0.15, Env.Pluck(0.04, 0.001), 0.2f, _ => 5000);
        return b.ToClip("water shot");
    }

    /// <summary>A splash with a couple of bubbles.</summary>
    public static AudioClip Splash()
    {
        var b = new SoundBuffer(0.55, seed: 53);
        b.Noise(0, 0.45, Env.Pluck(0.12, 0.002), 0.8f, t => 4000 * Math.Exp(-t * 6) + 300);
        foreach (var (at, hz) in new[] { (0.12, 600.0), (0.22, 800.0) })
            b.Tone(at, 0.08, Wave.Sine, t => hz * (1 + t * 10), Env.Pluck(0.025, 0.002), 0.3f);
        return b.ToClip("splash");
    }

    /// <summary>The water pistol spinning round: a whirl that slows down.</summary>
    public static AudioClip PistolSpin()
    {
        var b = new SoundBuffer(1.2, seed: 54);
        // Here the flutter factor reaches down to 0, so the sound breaks into separate whooshes
        // while the pitch falls from 700 Hz to 280 Hz.
        b.Tone(0, 1.2, Wave.Triangle, t => 700 - 350 * t, t => Env.Hold(1.2, 0.02, 0.5)(t) * (0.5f + 0.5f * (float)Math.Sin(t * Math.Tau * (16 - 9 * t))), 0.5f);
        return b.ToClip("pistol spin");
    }

    /// <summary>A squeaky rubber balloon.</summary>
    public static AudioClip Balloon()
    {
        var b = new SoundBuffer(0.5, seed: 55);
        b.Tone(0, 0.45, Wave.Sine, t => 520 + 600 * t + 50 * Math.Sin(t * Math.Tau * 22), Env.Hold(0.45, 0.02, 0.15), 0.6f);
        // An octave above the main glide but without its wobble, so the two voices keep drifting
        // apart and back.
        b.Tone(0, 0.45, Wave.Sine, t => (520 + 600 * t) * 2, Env.Hold(0.45, 0.02, 0.15), 0.15f);
        return b.ToClip("balloon");
    }
}
