namespace ToyDrive.Engine;

/// <summary>
/// Pulls the mixer into an output in blocks: a given number of seconds at once, or as much as the
/// time passed covers, carrying the fraction of a frame to the next call.
/// </summary>
public sealed class AudioPump
{
    private readonly AudioMixer _mixer;
    private readonly IAudioOutput _output;
    private readonly float[] _block;
    private double _carry;

    public AudioPump(AudioMixer mixer, IAudioOutput output, int blockFrames = 1024)
    {
        _mixer = mixer;
        _output = output;
        _block = new float[Math.Max(1, blockFrames) * 2];
    }

    /// <summary>Stereo frames rendered so far.</summary>
    public long FramesRendered { get; private set; }

    /// <summary>Renders the frames that <paramref name="seconds"/> of playback cover (negative or NaN renders none).</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0)) return;
        _carry += seconds * AudioMixer.SampleRate;
        var frames = (long)Math.Floor(_carry + 1e-6);
        _carry = Math.Max(0, _carry - frames);
        RenderFrames(frames);
    }

    /// <summary>Renders exactly this many stereo frames.</summary>
    public void RenderFrames(long frames)
    {
        while (frames > 0)
        {
            var n = (int)Math.Min(frames, _block.Length / 2);
            var span = _block.AsSpan(0, n * 2);
            _mixer.Render(span);
            _output.Write(span);
            frames -= n;
            FramesRendered += n;
        }
    }

    /// <summary>Renders <paramref name="seconds"/> of the mixer into <paramref name="output"/>.</summary>
    public static void Render(AudioMixer mixer, IAudioOutput output, double seconds) =>
        new AudioPump(mixer, output).Advance(seconds);
}
