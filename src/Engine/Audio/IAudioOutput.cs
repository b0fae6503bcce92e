namespace ToyDrive.Engine;

/// <summary>Where mixed sound goes: a sound card stream, a file, or nowhere.</summary>
public interface IAudioOutput
{
    /// <summary>Takes interleaved stereo samples in [-1, 1] at the mixer's sample rate.</summary>
    void Write(ReadOnlySpan<float> interleavedStereo);
}
