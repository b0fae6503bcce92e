using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>Fills an interleaved stereo buffer (left, right, left, …) with the next samples.</summary>
public delegate void AudioRender(Span<float> interleavedStereo);

/// <summary>
/// Streams the game's mixer to the sound card: a 32-bit float stereo stream whose buffers are refilled
/// on the frame thread whenever the device has played one. Without a sound device it says so once and
/// the game runs silently.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Frames per buffer: about 46 ms, more than a normal frame, so a frame never waits for sound.</summary>
    public const int BufferFrames = 2048;

    private readonly AudioRender _render;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _open;

    public AudioOutput(int sampleRate, AudioRender render, TextWriter log)
    {
        _render = render;
        AlsaQuiet.Apply();
        // a missing device is reported below in one line of our own
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.WriteLine("no sound device could be opened: playing silently");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            log.WriteLine("the sound device refused the stream: playing silently");
            Raylib.CloseAudioDevice();
            return;
        }
        _open = true;
        Raylib.PlayAudioStream(_stream);
    }

    public bool IsPlaying => _open;

    /// <summary>Refills whatever the device has finished playing; call once per frame.</summary>
    public void Pump()
    {
        if (!_open) return;
        // two buffers at most can be waiting
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _render(_buffer);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
