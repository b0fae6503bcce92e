namespace ToyDrive.Engine;

/// <summary>Discards sound: used when there is no sound device, so the game runs on silently.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    /// <summary>Stereo frames discarded so far.</summary>
    public long FramesWritten { get; private set; }

    public void Write(ReadOnlySpan<float> interleavedStereo) => FramesWritten += interleavedStereo.Length / 2;
}
