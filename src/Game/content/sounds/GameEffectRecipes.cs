using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The effects of the driving games and the toy room (16 each). Index 0 and 1 differ per game: the
/// driving games end with a "ta-da" (0) or a goal fanfare (1), the maze's 0 is a gentle "oops", and
/// in the toy room 0 is the ball and 1 the fireworks. Indices 2 to 15 are the toy room's sounds.
/// </summary>
internal static class GameEffectRecipes
{
    private static readonly Lazy<AudioClip> FinishL = new(Finish);
    private static readonly Lazy<AudioClip> FanfareL = new(Fanfare);

    /// <summary>The "ta-da" shared by the driving games and the title.</summary>
    public static AudioClip SharedFinish => FinishL.Value;

    public static AudioClip[] DrivingGames(AudioClip[] toys) => [FinishL.Value, FanfareL.Value, .. toys[2..]];

    public static AudioClip[] Maze(AudioClip[] toys) => [Oops(), FanfareL.Value, .. toys[2..]];

    /// <summary>The toy room's sixteen, in index order.</summary>
    public static AudioClip[] ToyRoom() =>
    [
        ToyEffectRecipes.Ball(), ToyEffectRecipes.Fireworks(), ToyEffectRecipes.BoxTouch(), ToyEffectRecipes.Confetti(),
        ToyEffectRecipes.Clown(), ToyEffectRecipes.Fountain(), ToyEffectRecipes.CannonFire(), ToyEffectRecipes.CannonLoad(),
        ToyEffectRecipes.JumpBoard(), ToyEffectRecipes.SpinningTop(), ToyEffectRecipes.Laugh(), ToyEffectRecipes.Blocks(),
        ToyEffectRecipes.WaterShot(), ToyEffectRecipes.Splash(), ToyEffectRecipes.PistolSpin(), ToyEffectRecipes.Balloon(),
    ];

    /// <summary>"Ta-da!": a quick rising arpeggio and a chord.</summary>
    public static AudioClip Finish()
    {
        var b = new SoundBuffer(1.5, seed: 30);
        int[] notes = [72, 76, 79];
        for (var i = 0; i < notes.Length; i++) Instruments.Marimba(b, i * 0.09, Waves.Hz(notes[i]), 0.5f, 0.12);
        foreach (var n in new[] { 72, 76, 79, 84 }) Instruments.Glock(b, 0.3, Waves.Hz(n), 0.3f, 0.35);
        return b.ToClip("finish");
    }

    /// <summary>A bright little fanfare for reaching the goal.</summary>
    public static AudioClip Fanfare()
    {
        var b = new SoundBuffer(2.2, seed: 31);
        (double At, int Note)[] tune = [(0, 67), (0.14, 72), (0.28, 76), (0.42, 79), (0.7, 76), (0.84, 79)];
        foreach (var (at, note) in tune)
        {
            b.Tone(at, 0.16, Wave.Square, _ => Waves.Hz(note), Env.Hold(0.16, 0.01, 0.05), 0.16f);
            Instruments.Marimba(b, at, Waves.Hz(note), 0.35f, 0.12);
        }
        foreach (var n in new[] { 72, 76, 79, 84 })
        {
            b.Tone(1.0, 1.1, Wave.Square, _ => Waves.Hz(n), Env.Hold(1.1, 0.02, 0.6), 0.07f);
            Instruments.Glock(b, 1.0, Waves.Hz(n + 12), 0.2f, 0.5);
        }
        Instruments.Kick(b, 1.0, 0.4f);
        b.Soften(3500);
        return b.ToClip("fanfare");
    }

    /// <summary>A soft, silly "wah-wah" going down: off the road, try again.</summary>
    public static AudioClip Oops()
    {
        var b = new SoundBuffer(1.5, seed: 32);
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Waves.Hz(notes[i]);
            var len = i == 2 ? 0.7 : 0.3;
            b.Tone(i * 0.32, len, Wave.Saw, t => hz * (1 + 0.015 * Math.Sin(t * Math.Tau * 6)), Env.Hold(len, 0.03, 0.12), 0.35f);
        }
        b.Soften(900);
        Instruments.Knock(b, 1.25, 300, 0.3f);
        return b.ToClip("oops");
    }
}
