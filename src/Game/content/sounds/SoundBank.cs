using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Every clip of the game, synthesized once on first use and shared by all scenes. Give a scene's
/// sound player <see cref="Effects"/>, <see cref="DrawNotes"/>, <see cref="TrailNotes"/> and the
/// sixteen effects of its game; its music player <see cref="Jingle"/> and <see cref="Tune"/>.
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip[]> EffectsL = new(EffectRecipes.All);
    private static readonly Lazy<AudioClip[]> DrawL = new(EffectRecipes.DrawNotes);
    private static readonly Lazy<AudioClip[]> TrailL = new(EffectRecipes.TrailNotes);
    private static readonly Lazy<AudioClip[]> ToyRoomL = new(GameEffectRecipes.ToyRoom);
    private static readonly Lazy<AudioClip[]> DrivingL = new(() => GameEffectRecipes.DrivingGames(ToyRoomL.Value));
    private static readonly Lazy<AudioClip[]> MazeL = new(() => GameEffectRecipes.Maze(ToyRoomL.Value));
    private static readonly Lazy<AudioClip[]> TitleL = new(() => [GameEffectRecipes.SharedFinish]);
    private static readonly Lazy<AudioClip> JingleL = new(MusicRecipes.Jingle);
    private static readonly Lazy<AudioClip> TuneL = new(MusicRecipes.Tune);

    /// <summary>
    /// The general effects (11): 0 accelerator, 1 brake, 2 button, 3 call car, 4 make house, 5 make tree,
    /// 6 car hit, 7 wall bump, 8 object destroy, 9 object hit, 10 tree hit.
    /// </summary>
    public static AudioClip[] Effects => EffectsL.Value;

    /// <summary>Notes of a scale played while a road is drawn (8, low to high).</summary>
    public static AudioClip[] DrawNotes => DrawL.Value;

    /// <summary>Higher notes of a scale played by the trail along a new road (8).</summary>
    public static AudioClip[] TrailNotes => TrailL.Value;

    /// <summary>Effects of games 3 and 4 (16): 0 the ending "ta-da", 1 a fanfare, 2–15 as <see cref="ToyRoomEffects"/>.</summary>
    public static AudioClip[] DrivingGameEffects => DrivingL.Value;

    /// <summary>Effects of the maze (16): 0 the fall-off "oops", 1 the goal fanfare, 2–15 as <see cref="ToyRoomEffects"/>.</summary>
    public static AudioClip[] MazeEffects => MazeL.Value;

    /// <summary>
    /// Effects of the toy room (16): 0 ball, 1 fireworks, 2 surprise box touched, 3 confetti, 4 clown,
    /// 5 water fountain, 6 cannon fire, 7 cannon load, 8 jump board, 9 spinning top, 10 laughing ball,
    /// 11 blocks, 12 water shot, 13 splash, 14 water pistol spin, 15 balloon.
    /// </summary>
    public static AudioClip[] ToyRoomEffects => ToyRoomL.Value;

    /// <summary>The title scene's effects: 0 the "let's go" chime played when a game is chosen.</summary>
    public static AudioClip[] TitleEffects => TitleL.Value;

    /// <summary>The start jingle, played once.</summary>
    public static AudioClip Jingle => JingleL.Value;

    /// <summary>The looping tune (32 seconds, seamless when looped).</summary>
    public static AudioClip Tune => TuneL.Value;

    /// <summary>Every clip of the bank once, for checks and tools.</summary>
    public static IEnumerable<AudioClip> All =>
        Effects.Concat(DrawNotes).Concat(TrailNotes).Concat(DrivingGameEffects).Concat(MazeEffects).Concat(ToyRoomEffects)
            .Concat(TitleEffects).Append(Jingle).Append(Tune).Distinct();
}
