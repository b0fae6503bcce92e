namespace ToyDrive.Game.Content;

/// <summary>Loudness shapes over a voice's time in seconds.</summary>
internal static class Env
{
    /// <summary>A quick rise, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, float> Pluck(double decay, double attack = 0.004) =>
        t => (float)((t < attack ? t / attack : 1) * Math.Exp(-Math.Max(0, t - attack) / decay));

    /// <summary>Rise over <paramref name="attack"/>, hold, then fall linearly over the last <paramref name="release"/> of <paramref name="length"/>.</summary>
    public static Func<double, float> Hold(double length, double attack, double release) =>
        t => (float)Math.Clamp(Math.Min(t / Math.Max(1e-4, attack), (length - t) / Math.Max(1e-4, release)), 0, 1);
}
