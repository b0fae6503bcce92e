using System.Diagnostics;
using System.Globalization;

namespace ToyDrive.Desktop;

/// <summary>
/// Where the time of a frame goes: each <see cref="Mark"/> books the time since the previous mark to
/// a named phase, and the managed bytes the frame thread allocated in it; <see cref="EndFrame"/>
/// closes the frame. Reports the median of each phase over frames and its bytes per frame.
/// </summary>
public sealed class PhaseTimes
{
    private readonly List<string> _names = new();
    private readonly List<FrameStats> _stats = new();
    private readonly List<double> _thisFrame = new();
    private readonly List<long> _bytes = new();
    private long _last;
    private long _lastBytes;

    /// <summary>The phases in the order first seen.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Milliseconds the frame being timed (or the last one) spent in each of <see cref="Names"/>.</summary>
    public IReadOnlyList<double> ThisFrame => _thisFrame;

    /// <summary>Starts timing a frame.</summary>
    public void Begin()
    {
        for (var i = 0; i < _thisFrame.Count; i++) _thisFrame[i] = 0;
        _last = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Books the time since the last mark (or <see cref="Begin"/>) to this phase.</summary>
    public void Mark(string phase)
    {
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var i = _names.IndexOf(phase);
        if (i < 0)
        {
            i = _names.Count;
            _names.Add(phase);
            _stats.Add(new FrameStats());
            _thisFrame.Add(0);
            _bytes.Add(0);
        }
        _thisFrame[i] += Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        _bytes[i] += bytes - _lastBytes;
        _last = now;
        // the booking itself is left out of the next phase's bytes
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Adds this frame's phase times to the figures (phases not reached count as 0).</summary>
    public void EndFrame()
    {
        for (var i = 0; i < _names.Count; i++) _stats[i].Add(_thisFrame[i]);
    }

    /// <summary>One line per phase: its median and 95th percentile, in the order first seen.</summary>
    public IEnumerable<string> Describe(string label)
    {
        for (var i = 0; i < _names.Count; i++)
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{label} {_names[i],-20} median {_stats[i].Median,6:0.000} ms, 95th percentile {_stats[i].P95,6:0.000} ms, {_bytes[i] / (double)Math.Max(1, _stats[i].Count),8:0} bytes allocated per frame");
    }
}
