using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Background music: a start jingle once, then a looping tune, switched on and off as "IsBgm".</summary>
public sealed class SounderBgm : Component
{
    public AudioClip? bgmStart;
    public AudioClip? bgm;
    public int isBgm = 1;
    private AudioSource? _source;

    private AudioSource Source => _source ??= Object.Get<AudioSource>() ?? Object.Add(new AudioSource { Loop = true });

    // a source made here is set up as a music source is: looping, so a tune switched on while the
    // music was off from the start keeps playing
    public override void Awake()
    {
        isBgm = Settings.GetInt("IsBgm", 1);
        _ = Source;
    }

    public void Save()
    {
        Settings.SetInt("IsBgm", isBgm);
        Settings.Flush();
    }

    public void BgmStart()
    {
        Source.Stop();
        Source.Clip = bgmStart;
        if (isBgm == 1)
        {
            Source.Loop = false;
            Source.Play();
        }
    }

    public void ChgBgm()
    {
        Source.Stop();
        Source.Clip = bgm;
        if (isBgm == 1)
        {
            Source.Loop = true;
            PlayBgm();
        }
    }

    public void PlayBgm()
    {
        isBgm = 1;
        Save();
        Source.Play();
    }

    /// <summary>Pauses (not stops) so a later <see cref="PlayBgm"/> resumes the tune.</summary>
    public void StopBgm()
    {
        isBgm = 0;
        Save();
        Source.Pause();
    }

    public void PauseBgm() => Source.Pause();

    public bool IsBgmOk() => isBgm == 1;
}
