/*
 * Fixes the sample rate at 44,100 samples per second per channel.
 */
namespace ToyDrive.Desktop;

internal static class AudioFormat
{
    public const int SampleRate = 44100;
}
