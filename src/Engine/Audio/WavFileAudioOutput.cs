/*
 * Streams float audio to disk as 16-bit samples, so memory use stays at one reusable buffer
 * however long the recording. The constructor and Close share WriteHeader, which derives both size
 * fields from FramesWritten; Write advances that count with each block it appends. Until Close
 * runs, the header on disk still describes zero frames.
 */
using System.Buffers.Binary;

namespace ToyDrive.Engine;

/// <summary>
/// Records mixed sound into a 16-bit PCM stereo WAV file, for tests and listening checks. The
/// header is written at once with empty sizes and completed by <see cref="Close"/> (or Dispose).
/// </summary>
public sealed class WavFileAudioOutput : IAudioOutput, IDisposable
{
    public const int HeaderBytes = 44;
    private const int Channels = 2;
    private const int BytesPerSample = 2;

    /// <summary>
    /// Null once closed: Write then throws, while a repeated Close does nothing.
    /// </summary>
    private FileStream? _file;
    private byte[] _bytes = new byte[4096];

    public WavFileAudioOutput(string path, int sampleRate = AudioMixer.SampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Path = path;
        SampleRate = sampleRate;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        // Needs SampleRate and _file set first; it also leaves the position at byte 44, where the
        // samples begin.
        WriteHeader();
    }

    public string Path { get; }
    public int SampleRate { get; }

    /// <summary>Stereo frames written so far.</summary>
    public long FramesWritten { get; private set; }

    /// <summary>Appends the frames (a trailing odd sample is dropped).</summary>
    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        var file = _file ?? throw new ObjectDisposedException(nameof(WavFileAudioOutput));
        var frames = interleavedStereo.Length / Channels;
        var count = frames * Channels;
        // Grows to the largest block seen and never shrinks, so later calls of that size allocate
        // nothing.
        if (_bytes.Length < count * BytesPerSample) _bytes = new byte[count * BytesPerSample];
        for (var i = 0; i < count; i++)
        {
            var s = interleavedStereo[i];
            // Clamp passes NaN through, hence the separate test. Scaling by 32767 keeps both ends
            // in range: 1 gives 32767, -1 gives -32767.
            var v = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(i * BytesPerSample), v);
        }
        file.Write(_bytes, 0, count * BytesPerSample);
        FramesWritten += frames;
    }

    /// <summary>Completes the header with the final sizes and closes the file.</summary>
    public void Close()
    {
        if (_file is null) return;
        WriteHeader();
        _file.Dispose();
        _file = null;
    }

    public void Dispose() => Close();

    private void WriteHeader()
    {
        // 36 is the header after its first 8 bytes, so capping here keeps 36 + data within 32
        // bits. 100 frames give data 400 and a RIFF size of 436.
        var data = (uint)Math.Min(uint.MaxValue - 36, FramesWritten * Channels * BytesPerSample);
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], 36 + data);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(SampleRate * Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], BytesPerSample * 8);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], data);
        var end = _file!.Position;
        _file.Position = 0;
        _file.Write(h);
        // On the first call end is 0, so this moves to 44; on Close it returns to the end of the
        // samples.
        _file.Position = Math.Max(end, HeaderBytes);
    }
}
