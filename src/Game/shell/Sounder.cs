/*
 * Plays effects by their index in the clip arrays, which the scene has to fill in the matching
 * order. Awake restores the stored level, and setVolume applies it to both sources and writes it
 * back. The play methods look their clip up through Clip and do nothing at level 0 or when the
 * clip is missing.
 */
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Sound effects of a scene on two channels: channel 1 lets effects overlap, channel 2 holds one
/// effect at a time. The four volume levels are stored as "IsSound".
/// </summary>
public sealed class Sounder : Component
{
    private static readonly float[] LevelVolume = [0f, 0.3f, 0.6f, 1f];

    public AudioClip[] sounds = [];
    public AudioClip[] soundsDoremi1 = [];
    public AudioClip[] soundsDoremi2 = [];
    public AudioClip[] soundsG3 = [];
    public AudioSource? a1;
    public AudioSource? a2;
    public int isSound = 3;

    public override void Awake()
    {
        isSound = Settings.GetInt("IsSound", 3);
        setVolume(isSound);
    }

    /// <summary>
    /// A level outside 0 to 3 leaves isSound and both volumes as they were, though the save still
    /// runs.
    /// </summary>
    public void setVolume(int p)
    {
        if (p is >= 0 and <= 3)
        {
            isSound = p;
            if (a1 is not null) a1.Volume = LevelVolume[p];
            if (a2 is not null) a2.Volume = LevelVolume[p];
        }
        Save();
    }

    public void Save()
    {
        Settings.SetInt("IsSound", isSound);
        Settings.Flush();
    }

    /// <summary>
    /// Turns the level into the menu's toggle state, the reverse of the 3 - t used when the switch
    /// is pushed: level 3 gives 0, level 1 gives 2.
    /// </summary>
    public int getSndPos() => isSound is >= 0 and <= 3 ? 3 - isSound : 0;

    public void PlaySound(int n)
    {
        if (isSound == 0 || Clip(sounds, n) is not { } clip) return;
        a1?.PlayOneShot(clip);
    }

    public void PlaySound2(int n) => PlayOnChannel2(Clip(sounds, n));
    public void PlaySoundG3(int n) => PlayOnChannel2(Clip(soundsG3, n));
    public void PlaySoundDoremi1(int n) => PlayOnChannel2(Clip(soundsDoremi1, n));
    public void PlaySoundDoremi2(int n) => PlayOnChannel2(Clip(soundsDoremi2, n));

    public void PlaySound2_Doremi() => PlaySoundDoremi1(Random.Range(0, soundsDoremi1.Length));
    public void PlaySound2_Doremi2() => PlaySoundDoremi2(Random.Range(0, soundsDoremi2.Length));

    /// <summary>Stops channel 2, also when muted.</summary>
    public void PlaySound2_Stop() => a2?.Stop();

    public void PlaySound2_Accel() => PlaySound2(0);
    public void PlaySound2_Brake() => PlaySound2(1);
    public void PlaySound2_Button() => PlaySound2(2);
    public void PlaySound2_CallCar() => PlaySound2(3);
    public void PlaySound2_MakeHouse() => PlaySound2(4);
    public void PlaySound2_MakeTree() => PlaySound2(5);
    /// <summary>
    /// Despite the prefix, this and the hit sounds below use channel 1, so several collisions can
    /// sound together without cutting off a button or engine effect.
    /// </summary>
    public void PlaySound2_CarHit() => PlaySound(6);
    public void PlaySound2_Kabe() => PlaySound(7);
    public void PlaySound2_ObjDestroy() => PlaySound(8);
    public void PlaySound2_ObjHit() => PlaySound(9);
    public void PlaySound2_TreeHit() => PlaySound(10);

    /// <summary>
    /// The checks come before Stop, so a missing clip leaves the effect now playing untouched.
    /// </summary>
    private void PlayOnChannel2(AudioClip? clip)
    {
        if (isSound == 0 || clip is null || a2 is null) return;
        a2.Stop();
        a2.PlayOneShot(clip);
    }

    // a scene missing a clip plays nothing rather than failing
    private static AudioClip? Clip(AudioClip[] list, int n) => n >= 0 && n < list.Length ? list[n] : null;
}
