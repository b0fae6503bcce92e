namespace ToyDrive.Engine;

/// <summary>Frame time and time since start. The frame time is clamped so a hitch never makes objects jump.</summary>
public sealed class Clock
{
    /// <summary>Largest frame time handed to game code, in seconds.</summary>
    public const float MaxDt = 0.1f;

    /// <summary>Seconds since the previous frame, at most <see cref="MaxDt"/>.</summary>
    public float Dt { get; private set; }

    /// <summary>Game time: the sum of all clamped frame times, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since start, in seconds (not clamped).</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(double realDt)
    {
        // a broken timer (negative, NaN, infinite) must not poison the clocks for the rest of the run
        if (!double.IsFinite(realDt) || realDt < 0) realDt = 0;
        Dt = (float)Math.Min(realDt, MaxDt);
        Time += Dt;
        RealTime += realDt;
        FrameCount++;
    }
}
