/*
 * Collects samples in arrival order and works out each figure only when it is read, sorting a
 * fresh copy each time, so adding stays cheap inside a timed loop.
 */
namespace ToyDrive.Desktop;

/// <summary>Frame times in milliseconds: their median, 95th and 99th percentiles and the longest.</summary>
public sealed class FrameStats
{
    private readonly List<double> _ms = new();

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    public double Median => Percentile(50);
    public double P95 => Percentile(95);
    public double P99 => Percentile(99);
    public double Longest => _ms.Count == 0 ? 0 : _ms.Max();

    /// <summary>Nearest-rank percentile; 0 with no samples.</summary>
    public double Percentile(double p)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        // Ten samples at p = 95 give ceil(9.5) = rank 10, index 9; p = 0 gives rank 0, which the
        // clamp lifts to index 0.
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>
    /// The 1e-6 floor keeps both divisions finite when the median is 0, as with no samples.
    /// </summary>
    public string Describe(string label) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{label}: {Count} frames, median {Median:0.00} ms ({1000 / Math.Max(Median, 1e-6):0.0} fps), 95th percentile {P95:0.00} ms, 99th percentile {P99:0.00} ms ({P99 / Math.Max(Median, 1e-6):0.00} × median), longest {Longest:0.00} ms");
}
