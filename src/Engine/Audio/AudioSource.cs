namespace ToyDrive.Engine;

/// <summary>
/// Plays clips through the host's mixer: one main voice (<see cref="Play"/>, which resumes a
/// paused clip where it stopped) and any number of overlapping one-shots. The source joins the
/// mixer when its object goes live and leaves it when the object is removed (a scene load removes
/// every object that is not persistent). While its object is inactive or the source is disabled it
/// is silent and holds its place.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots kept at once; a further one drops the oldest, so frantic tapping never piles up voices.</summary>
    public const int MaxOneShots = 16;

    private readonly List<AudioVoice> _oneShots = new();
    private AudioClip? _clip;
    private AudioVoice? _main;
    private bool _paused;
    private float _volume = 1f;
    private AudioMixer? _mixer;

    /// <summary>Clip of the main voice. Setting a different clip stops the main voice.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _main = null;
            _paused = false;
        }
    }

    /// <summary>0 (silent) to 1 (full); applies at once to everything the source is playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The main voice starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>The main voice starts when the object goes live.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The main voice or a one-shot is sounding (a paused main voice is not).</summary>
    public bool IsPlaying => (_main is not null && !_paused) || _oneShots.Count > 0;

    /// <summary>The main voice is paused and <see cref="Play"/> would resume it.</summary>
    public bool IsPaused => _main is not null && _paused;

    /// <summary>Position of the main voice in seconds (0 when it is stopped).</summary>
    public float PlaybackTime => (float)(_main?.Seconds ?? 0);

    /// <summary>Overlapping one-shots still sounding.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>Resumes a paused main voice where it paused; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            _paused = false;
            return;
        }
        _main = _clip is null ? null : new AudioVoice(_clip, 1f);
        _paused = false;
    }

    /// <summary>Resumes a paused main voice; does nothing otherwise.</summary>
    public void UnPause() => _paused = false;

    /// <summary>Plays a clip once on top of everything else this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        if (_oneShots.Count >= MaxOneShots) _oneShots.RemoveAt(0);
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        _oneShots.Add(new AudioVoice(clip, scale));
    }

    /// <summary>Pauses the main voice; one-shots play on.</summary>
    public void Pause()
    {
        if (_main is not null) _paused = true;
    }

    /// <summary>Stops the main voice (the next <see cref="Play"/> starts over) and every one-shot.</summary>
    public void Stop()
    {
        _main = null;
        _paused = false;
        _oneShots.Clear();
    }

    public override void Awake()
    {
        _mixer = Host.Audio;
        _mixer.Add(this);
        if (PlayOnAwake) Play();
    }

    public override void OnDestroy()
    {
        Stop();
        _mixer?.Remove(this);
        _mixer = null;
    }

    /// <summary>Adds this source's voices into the mixer's buffer and advances them.</summary>
    internal void MixInto(Span<float> stereo, int frames, float master)
    {
        var gain = _volume * master;
        if (_main is not null && !_paused && !_main.MixInto(stereo, frames, gain, Loop))
            _main = null;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (!v.MixInto(stereo, frames, gain * v.Scale, loop: false)) _oneShots.RemoveAt(i);
        }
    }
}
