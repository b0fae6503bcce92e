namespace ToyDrive.Game.Content;

/// <summary>Basic oscillator shapes, each giving a value in [-1, 1] for a phase in turns.</summary>
internal enum Wave { Sine, Triangle, Square, Saw, Pulse }

internal static class Waves
{
    public static float At(Wave wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => (float)Math.Sin(p * Math.Tau),
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Wave.Square => p < 0.5 ? 0.8f : -0.8f,
            Wave.Saw => (float)(2 * p - 1) * 0.8f,
            _ => p < 0.25 ? 0.8f : -0.8f,
        };
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
