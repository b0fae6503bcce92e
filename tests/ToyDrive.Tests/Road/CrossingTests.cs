/*
 * Checks which crossings LineManager records when a stroke becomes a line, and in what order.
 * Small drawings pin down single cases, written out as text by Rec. A run of random strokes from
 * Wander is then compared with Reference, a plain test of segment pairs that relies on the same
 * LineLineIntersect, so it checks the choice and order of pairs rather than the geometry. New
 * records are appended to Line_Intersect, which is why the random test looks only past the earlier
 * count.
 */
using System.Numerics;
using ToyDrive.Game;
using static ToyDrive.Tests.Road.RoadWorld;

namespace ToyDrive.Tests.Road;

public class CrossingTests
{
    /// <summary>
    /// Gives line number and point indices for both segments, then the crossing rounded to three
    /// decimals, so records compare as text without tripping over float noise.
    /// </summary>
    private static string Rec(_Line_Intersect r) =>
        $"{r.LineNo1}:{r.L1point1}-{r.L1point2} {r.LineNo2}:{r.L2point1}-{r.L2point2} ({r.v.X:0.###},{r.v.Y:0.###},{r.v.Z:0.###})";

    [Theory]
    [InlineData(-1, 0, 1, 0, 0, -1, 0, 1, true, 0, 0)]
    // touching at an end point counts
    [InlineData(0, 0, 2, 0, 2, 0, 2, 2, true, 2, 0)]
    [InlineData(0, 0, 2, 0, 1, 1, 1, 3, false, 0, 0)]
    // parallel, and collinear overlapping: no crossing
    [InlineData(0, 0, 2, 0, 0, 1, 2, 1, false, 0, 0)]
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, false, 0, 0)]
    public void LineLineIntersect_Cases(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy,
        bool hit, float px, float py)
    {
        Assert.Equal(hit, LineManager.LineLineIntersect(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy), out var p));
        // A miss must leave p at (0, 0), which is why the rows without a hit expect zeros.
        Assert.Equal(new Vector2(px, py), p);
    }

    [Fact]
    public void PlusSign_OneRecordWithTheNewLineFirst()
    {
        var w = new RoadWorld();
        w.Line(P(-4.5f, 1), P(-1.5f, 1), P(1.5f, 1), P(4.5f, 1));
        w.Line(P(0.5f, -4.5f), P(0.5f, -1.5f), P(0.5f, 1.5f), P(0.5f, 4.5f));
        // Only the middle segments meet: x from -1.5 to 1.5 at z = 1, and z from -1.5 to 1.5 at x
        // = 0.5.
        var r = Assert.Single(w.Lm.Line_Intersect);
        Assert.Equal("1:1-2 0:1-2 (0.5,0,1)", Rec(r));
    }

    [Fact]
    public void LineThroughADrawnPoint_OneRecordPerTouchingSegmentPair()
    {
        // Both lines have their point 1 at the origin, so two segments of each touch there and
        // give 2 x 2 records.
        var w = new RoadWorld();
        w.Line(P(-3, 0), P(0, 0), P(3, 0));
        w.Line(P(0, -3), P(0, 0), P(0, 3));
        // older segments in order, each against the new segments in order
        Assert.Equal(
        [
            "1:0-1 0:0-1 (0,0,0)", "1:1-2 0:0-1 (0,0,0)",
            "1:0-1 0:1-2 (0,0,0)", "1:1-2 0:1-2 (0,0,0)",
        ], w.Lm.Line_Intersect.Select(Rec));
    }

    [Fact]
    public void CollinearOverlap_NoRecord()
    {
        var w = new RoadWorld();
        w.Line(P(0, 0), P(3, 0), P(6, 0));
        w.Line(P(1.5f, 0), P(4.5f, 0), P(7.5f, 0));
        Assert.Empty(w.Lm.Line_Intersect);
    }

    [Fact]
    public void FigureEight_OneSelfCrossing()
    {
        var w = new RoadWorld();
        // The stroke ends 1.5 from its start and so closes. Neighbouring segments share a drawn
        // point, but only the true crossing of the two diagonals at (2, 2) is recorded.
        var line = w.Line(P(0, 0), P(4, 4), P(4, 0), P(0, 4), P(0, 1.5f));
        Assert.True(line.isLoop);
        Assert.Equal("0:0-1 0:2-3 (2,0,2)", Rec(Assert.Single(w.Lm.Line_Intersect)));
    }

    [Fact]
    public void ClosedLoop_ClosingAndLastSegmentShareAPoint_NoRecord()
    {
        var w = new RoadWorld();
        // The closing segment 4-0 meets segment 3-4 at point 4 and segment 0-1 at point 0. Neither
        // shared point may count as a crossing.
        var line = w.Line(P(0, 0), P(6, 0), P(6, 6), P(0, 6), P(1, 1));
        Assert.True(line.isLoop);
        Assert.Empty(w.Lm.Line_Intersect);
    }

    [Fact]
    public void OlderLoop_ClosingSegmentStoredAsLastThenFirstPoint()
    {
        var w = new RoadWorld();
        var loop = w.Line(P(1.5f, 0), P(1.5f, 4.5f), P(-4.5f, 4.5f), P(-4.5f, 0), P(-1.5f, 0));
        Assert.True(loop.isLoop);
        // The stroke stops at z = 3, short of the loop's far side at 4.5, so it meets only the
        // closing segment between (-1.5, 0) and (1.5, 0).
        w.Line(P(0, -4.5f), P(0, -1.5f), P(0, 1.5f), P(0, 3));
        Assert.Equal("1:1-2 0:4-0 (0,0,0)", Rec(Assert.Single(w.Lm.Line_Intersect)));
    }

    [Fact]
    public void RandomStrokes_SameRecordsInSameOrderAsThePlainPairwiseTest()
    {
        var w = new RoadWorld();
        var rnd = new Random(7);
        for (var i = 0; i < 25; i++)
        {
            var before = w.Lm.Line_Intersect.Count;
            var line = w.Line(Wander(rnd, 40 + rnd.Next(40), closeLoop: i % 5 == 4));
            // The line just drawn is already the last entry of Lines here, as Reference expects.
            var expected = Reference(w.Lm.Lines, line).Select(Rec).ToList();
            Assert.Equal(expected, w.Lm.Line_Intersect.Skip(before).Select(Rec).ToList());
        }
        // These three guard the test itself: without many crossings, a self-crossing and a loop
        // among the strokes, matching lists would prove little.
        Assert.True(w.Lm.Line_Intersect.Count > 100);
        Assert.Contains(w.Lm.Line_Intersect, r => r.LineNo1 == r.LineNo2);
        Assert.Contains(w.Lm.Lines, l => l.isLoop);
    }

    // a meandering stroke that AddPoint accepts point by point
    internal static Vector3[] Wander(Random rnd, int count, bool closeLoop, float range = 30f, float maxTurn = 1.6f)
    {
        var pts = new List<Vector3> { P(rnd.NextSingle() * range - range / 2, rnd.NextSingle() * range - range / 2) };
        var heading = rnd.NextSingle() * MathF.Tau;
        while (pts.Count < count)
        {
            // The turn is at most half of maxTurn either way, so the default 1.6 bends by up to
            // 0.8 radians. A rejected try keeps its heading, and the next one turns on from there.
            heading += (rnd.NextSingle() - 0.5f) * maxTurn;
            // Steps run from 1.5 up to 3, so none is shorter than the spacing AddPoint asks for
            // outside the town.
            var next = pts[^1] + (1.5f + rnd.NextSingle() * 1.5f) * new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading));
            // Outside the square, the heading swings a quarter turn and the step is tried again.
            if (MathF.Abs(next.X) > range || MathF.Abs(next.Z) > range) { heading += MathF.PI / 2; continue; }
            // A cosine of -0.95 is a turn of about 162 degrees, beyond which AddPoint refuses the
            // point.
            if (pts.Count >= 2 && Vector3.Dot(Vector3.Normalize(pts[^1] - pts[^2]), Vector3.Normalize(next - pts[^1])) <= -0.95f) continue;
            pts.Add(next);
        }
        if (closeLoop)
        {
            // round the stroke off: a last point 1.5 beside the first
            var close = pts[0] + P(1.5f, 0);
            var last = pts[^1];
            // The last point must pass the same spacing and turning rules. If it does not, the
            // stroke is returned without it, so closeLoop is a wish and not a promise.
            if (Vector3.Distance(close, last) >= 1.5f && Vector3.Dot(Vector3.Normalize(last - pts[^2]), Vector3.Normalize(close - last)) > -0.95f)
                pts.Add(close);
        }
        return pts.ToArray();
    }

    // every pair in the stated order, with no shortcuts
    private static List<_Line_Intersect> Reference(List<_LineData> lines, _LineData n)
    {
        var found = new List<_Line_Intersect>();
        var ns = Segments(n);
        // The new line is last in the list and is left out here; its crossings with itself come
        // after those with older lines.
        foreach (var o in lines.Take(lines.Count - 1))
            foreach (var (o1, o2) in Segments(o))
                foreach (var (q1, q2) in ns)
                    if (LineManager.LineLineIntersect(F(n.TouchXY[q1]), F(n.TouchXY[q2]), F(o.TouchXY[o1]), F(o.TouchXY[o2]), out var p))
                        found.Add(new(n.LineNo, q1, q2, o.LineNo, o1, o2, new(p.X, 0, p.Y)));
        var count = n.MaxPoint;
        // Each entry is a segment's two point indices and the index of its end. A loop's closing
        // segment comes first, ending at point 0.
        var earlier = (n.isLoop ? new[] { (count - 1, 0, 0) } : []).Concat(Enumerable.Range(1, count - 2).Select(k => (k - 1, k, k)));
        foreach (var (e1, e2, e) in earlier)
            for (var j = e + 2; j <= count - 1; j++)
            {
                // The closing segment begins at the last point, where the last drawn segment ends,
                // so that pair is skipped too.
                if (n.isLoop && e1 == count - 1 && j == count - 1) continue;
                if (LineManager.LineLineIntersect(F(n.TouchXY[e1]), F(n.TouchXY[e2]), F(n.TouchXY[j - 1]), F(n.TouchXY[j]), out var p))
                    found.Add(new(n.LineNo, e1, e2, n.LineNo, j - 1, j, new(p.X, 0, p.Y)));
            }
        return found;
    }

    private static IEnumerable<(int, int)> Segments(_LineData l)
    {
        // The closing segment comes before the drawn ones, and the expected record order depends
        // on that.
        if (l.isLoop) yield return (l.MaxPoint - 1, 0);
        for (var k = 1; k < l.MaxPoint; k++) yield return (k - 1, k);
    }

    /// <summary>
    /// Drops the height: z becomes the second coordinate, and Reference puts it back when it makes
    /// a record.
    /// </summary>
    private static Vector2 F(Vector3 v) => new(v.X, v.Z);
}
