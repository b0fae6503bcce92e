/*
 * Checks the two ends of sound output: a WAV file written from float samples and read back byte by
 * byte, and AudioPump, which turns elapsed seconds into frames rendered to a sink. The small
 * readers at the end take numbers as little-endian, as WAV stores them, whatever the machine's own
 * byte order.
 */
using System.Buffers.Binary;
using System.Text;
using ToyDrive.Engine;
using static ToyDrive.Tests.Engine.AudioTestKit;

namespace ToyDrive.Tests.Engine;

public class AudioOutputTests
{
    [Fact]
    public void WavOutput_HeaderCarriesSizesOfKnownSampleCount()
    {
        var path = Path.Combine(Path.GetTempPath(), $"toydrive-{Guid.NewGuid():N}.wav");
        try
        {
            using (var wav = new WavFileAudioOutput(path))
            {
                wav.Write([0.5f, -0.5f, 2f, -2f]);
                wav.Write(new float[996 * 2]);
                // The frames add up to 2 + 996 + 1 = 999, the last one made of the first two
                // floats here.
                wav.Write([0.25f, 0.25f, 0.1f]); // odd trailing sample dropped
                Assert.Equal(999, wav.FramesWritten);
            }
            var bytes = File.ReadAllBytes(path);
            // A frame is two 16-bit channels, 4 bytes. The RIFF size leaves out its own first 8
            // bytes, hence 36 + data in a file of 44 + data.
            const int data = 999 * 4;
            Assert.Equal(44 + data, bytes.Length);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(36u + data, U32(bytes, 4));
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
            Assert.Equal(16u, U32(bytes, 16));
            Assert.Equal(1, U16(bytes, 20));
            Assert.Equal(2, U16(bytes, 22));
            Assert.Equal(44100u, U32(bytes, 24));
            Assert.Equal(44100u * 4, U32(bytes, 28));
            Assert.Equal(4, U16(bytes, 32));
            Assert.Equal(16, U16(bytes, 34));
            Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
            Assert.Equal((uint)data, U32(bytes, 40));
            short[] first = [S16(bytes, 44), S16(bytes, 46), S16(bytes, 48), S16(bytes, 50)];
            // Full scale is 32767: 0.5 gives 16383.5, rounded to 16384, and 2 is clamped instead
            // of wrapping round.
            Assert.Equal([16384, -16384, 32767, -32767], first);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Pump_FrameSizedSteps_RenderExactlyTheTimePassed()
    {
        var (host, source) = Speaker();
        source.Clip = Level(0.1f, 10f);
        source.Play();
        var sink = new NullAudioOutput();
        var pump = new AudioPump(host.Audio, sink, blockFrames: 700);
        // At 44100 frames a second this step is 735 frames, just over the 700-frame block, and the
        // 1/70 step below is 630, just under it. Neither may lose or add a frame over a whole
        // second.
        for (var i = 0; i < 60; i++) pump.Advance(1.0 / 60);
        Assert.Equal(Rate, sink.FramesWritten);
        for (var i = 0; i < 70; i++) pump.Advance(1.0 / 70);
        Assert.Equal(2 * Rate, sink.FramesWritten);
        Assert.Equal(2f, source.PlaybackTime, 3);
        // Negative and NaN times add no frames and don't throw.
        pump.Advance(-1);
        pump.Advance(double.NaN);
        Assert.Equal(2 * Rate, pump.FramesRendered);
    }

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    private static short S16(byte[] b, int at) => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(at));
}
