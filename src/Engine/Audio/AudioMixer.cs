namespace ToyDrive.Engine;

/// <summary>Mixes the playing audio sources into an output buffer (placeholder).</summary>
public sealed class AudioMixer
{
}
