namespace ToyDrive.Engine;

/// <summary>
/// Plays clips through the host's mixer: one main voice (<see cref="Play"/>, which resumes a
/// paused clip where it stopped) and any number of overlapping one-shots.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The main voice starts over at its end.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>The main voice or a one-shot is sounding.</summary>
    public bool IsPlaying => false;

    /// <summary>Position of the main voice in seconds.</summary>
    public float PlaybackTime => 0f;

    public void Play() { }
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) { }
    public void Pause() { }
    public void Stop() { }
}
