/*
 * Feeds FrameStats frame times whose ranks can be counted by hand and checks the figures it
 * reports.
 */
using ToyDrive.Desktop;

namespace ToyDrive.Tests.Desktop;

public class FrameStatsTests
{
    /// <summary>
    /// With 20 values the 95th percentile is the 19th in order: one 50 leaves it at 10, two raise
    /// it to 50.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5)]
    [InlineData(new double[] { 3, 1, 2 }, 2, 3)]
    [InlineData(new double[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 50 }, 10, 10)]
    [InlineData(new double[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 50, 50 }, 10, 50)]
    public void MedianAndP95_AreNearestRank(double[] ms, double median, double p95)
    {
        var s = new FrameStats();
        foreach (var m in ms) s.Add(m);
        Assert.Equal(median, s.Median);
        Assert.Equal(p95, s.P95);
    }

    [Fact]
    public void P99AndLongest_ShowTheRareHitch()
    {
        var s = new FrameStats();
        // Of 200 frames the 99th percentile is the 198th, the first 9 after 197 fours.
        for (var i = 0; i < 197; i++) s.Add(4);
        s.Add(9);
        s.Add(9);
        s.Add(40);
        Assert.Equal((4, 9, 40), (s.Median, s.P99, s.Longest));
        Assert.Contains("longest 40.00 ms", s.Describe("engine"));
    }
}
