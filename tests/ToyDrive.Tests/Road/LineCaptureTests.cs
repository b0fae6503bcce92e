/*
 * Checks how LineManager turns a stroke into a line. NewPoint starts the stroke, AddPoint takes or
 * refuses further points, and TouchEnd either makes a line or treats the stroke as a tap. The
 * finished line carries lane offsets in L and R and a direction in NextVec for each point, which
 * the LineCalc tests check by hand-worked values. The remaining tests cover clearing and the
 * lookups that read finished lines.
 */
using System.Numerics;
using ToyDrive.Game;
using static ToyDrive.Tests.Road.RoadWorld;

namespace ToyDrive.Tests.Road;

public class LineCaptureTests
{
    /// <summary>
    /// The least spacing is 1.5 normally and 0.1 in town, and a step of exactly that length is
    /// taken. A refused point leaves the count as it was.
    /// </summary>
    [Theory]
    [InlineData(false, 1.49f, false)]
    [InlineData(false, 1.5f, true)]
    [InlineData(true, 0.09f, false)]
    [InlineData(true, 0.1f, true)]
    public void AddPoint_Spacing_RefusesPointsCloserThanTouchSpace(bool town, float step, bool taken)
    {
        var w = new RoadWorld(town: town);
        w.Lm.NewPoint(P(0, 0));
        Assert.Equal(taken, w.Lm.AddPoint(P(0, step)));
        Assert.Equal(taken ? 2 : 1, w.Lm.getTouchCount());
    }

    /// <summary>
    /// The limit fits a cosine of -0.95, about 161.8 degrees: 160 gives -0.940 and is taken, 165
    /// gives -0.966 and is refused.
    /// </summary>
    [Theory]
    [InlineData(150f, true)]
    [InlineData(160f, true)]
    [InlineData(165f, false)]
    [InlineData(180f, false)]
    public void AddPoint_TurningBack_RefusedFromAbout162Degrees(float turnDeg, bool taken)
    {
        var w = new RoadWorld();
        w.Lm.NewPoint(P(0, 0));
        w.Lm.AddPoint(P(0, 3));
        var a = turnDeg * MathF.PI / 180f;
        // turn the heading +z by turnDeg toward +x
        var next = P(0, 3) + 3f * new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
        Assert.Equal(taken, w.Lm.AddPoint(next));
    }

    [Fact]
    public void TouchEnd_TwoPointsInGame1_IsATapAndKeepsTheStroke()
    {
        var w = new RoadWorld();
        w.Lm.NewPoint(P(0, 0));
        w.Lm.AddPoint(P(0, 3));
        // Outside the town two points are too few for a line. The points stay readable after the
        // tap and are dropped only when NewPoint starts the next stroke.
        Assert.False(w.Lm.TouchEnd());
        Assert.Equal(2, w.Lm.getTouchCount());
        Assert.Null(w.Lm.ld);
        Assert.Empty(w.Lm.Lines);
        // the next stroke starts afresh
        w.Lm.NewPoint(P(5, 5));
        Assert.Equal(1, w.Lm.getTouchCount());
    }

    [Fact]
    public void TouchEnd_TwoPointsInTown_MakesALine()
    {
        // In town two points are enough, and making the line empties the stroke, unlike a tap.
        var w = new RoadWorld(town: true);
        var line = w.Line(P(0, 0), P(0, 3));
        Assert.Equal(2, line.MaxPoint);
        Assert.Equal(0, w.Lm.getTouchCount());
        Assert.Equal(1, w.Lm.getLatestMaxLine());
    }

    /// <summary>
    /// Both limits are inclusive, and each refused stroke misses just one of them by a small
    /// amount. The length leaves out the last segment drawn.
    /// </summary>
    public static TheoryData<Vector3[], bool> LoopCases => new()
    {
        // drawn length without the last segment 15, end exactly 3.0 from the start
        { [P(0, 0), P(4.5f, 0), P(4.5f, 6), P(0, 6), P(0, 3)], true },
        { [P(0, 0), P(4.5f, 0), P(4.5f, 6), P(0, 6), P(0, 3.01f)], false },
        // length exactly 9 is enough
        { [P(0, 0), P(3, 0), P(3, 3), P(0, 3), P(0, 1.5f)], true },
        // ends meet but the length without the last segment is 8.8
        { [P(0, 0), P(2.9f, 0), P(2.9f, 3), P(0, 3), P(0, 1.5f)], false },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void LoopDecision_NeedsLength9AndEndsWithin3(Vector3[] points, bool loop)
    {
        var w = new RoadWorld();
        w.Lm.NewPoint(points[0]);
        foreach (var p in points.Skip(1)) w.Lm.AddPoint(p);
        // Asked before TouchEnd, while the stroke is still being drawn; the finished line must
        // then agree with the answer.
        Assert.Equal(loop, w.Lm.checkLoop());
        Assert.True(w.Lm.TouchEnd());
        Assert.Equal(loop, w.Lm.ld!.isLoop);
    }

    [Fact]
    public void LineCalc_StraightRun_OneOffsetOf07EachSide()
    {
        var w = new RoadWorld();
        // d is (0.6, 0.8) in x and z, so the left offset is (-0.56, 0.42) and the right one its
        // opposite.
        var d = Vector3.Normalize(new Vector3(3, 0, 4));
        var line = w.Line(P(0, 0), 5 * d, 10 * d);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(1, line.L[i].max);
            Assert.Equal(1, line.R[i].max);
            Near(d, line.NextVec[i]);
            Near(0.7f * new Vector3(-d.Z, 0, d.X), line.L[i].Point[0]);
            Near(0.7f * new Vector3(d.Z, 0, -d.X), line.R[i].Point[0]);
        }
    }

    [Fact]
    public void LineCalc_RightAngleTurningRight_OutsideLeftLaneGetsThreeOffsets()
    {
        var w = new RoadWorld();
        // Heading +z the left side is -x, and heading +x it is +z. The outside lane therefore
        // swings from (-0.7, 0) through the diagonal to (0, 0.7), while the inside lane needs only
        // the diagonal.
        var line = w.Line(P(0, 0), P(0, 3), P(3, 3));
        const float c = 0.49497473f; // 0.7 / sqrt 2
        Assert.Equal(3, line.L[1].max);
        Near(P(-0.7f, 0), line.L[1].Point[0]);
        Near(P(-c, c), line.L[1].Point[1]);
        Near(P(0, 0.7f), line.L[1].Point[2]);
        Assert.Equal(1, line.R[1].max);
        Near(P(c, -c), line.R[1].Point[0]);
        // At a bend NextVec holds the direction of the outgoing segment, not the incoming one.
        Near(P(1, 0), line.NextVec[1]);
        // the open ends follow their one segment
        Near(P(-0.7f, 0), line.L[0].Point[0]);
        Near(P(0, -0.7f), line.R[2].Point[0]);
    }

    [Fact]
    public void LineCalc_RightAngleTurningLeft_OutsideRightLaneInReverseOrder()
    {
        var w = new RoadWorld();
        // The mirrored bend puts the outside on the right. Code that walks R in index order
        // therefore meets the outgoing side first, the opposite of L.
        var line = w.Line(P(0, 0), P(0, 3), P(-3, 3));
        const float c = 0.49497473f;
        Assert.Equal(1, line.L[1].max);
        Near(P(-c, -c), line.L[1].Point[0]);
        Assert.Equal(3, line.R[1].max);
        // outgoing segment's offset first, incoming last
        Near(P(0, 0.7f), line.R[1].Point[0]);
        Near(P(c, c), line.R[1].Point[1]);
        Near(P(0.7f, 0), line.R[1].Point[2]);
    }

    [Fact]
    public void LineCalc_LoopEndOnItsStart_GivesFiniteOffsets()
    {
        var w = new RoadWorld();
        // The last point falls on the first, so as drawn the closing segment has no length.
        // Normalising a zero vector gives NaN, which the finite checks would catch.
        var line = w.Line(P(0, 0), P(4, 0), P(4, 4), P(0, 4), P(0, 0));
        Assert.True(line.isLoop);
        foreach (var mp in line.L.Concat(line.R))
            for (var k = 0; k < mp.max; k++) Assert.True(float.IsFinite(mp.Point[k].X) && float.IsFinite(mp.Point[k].Z));
        Assert.All(line.NextVec, v => Assert.True(float.IsFinite(v.X)));
    }

    [Fact]
    public void AllClear_DropsLinesButLineNumbersKeepCounting()
    {
        var w = new RoadWorld();
        w.Line(P(0, 0), P(0, 3), P(0, 6));
        // Passes over the first line at (0, 3.5), so there is a crossing for allClear to drop.
        w.Line(P(-3, 3), P(0, 3.5f), P(3, 3));
        Assert.NotEmpty(w.Lm.Line_Intersect);
        w.Lm.allClear();
        Assert.Empty(w.Lm.Lines);
        Assert.Empty(w.Lm.Line_Intersect);
        Assert.Equal(0, w.Lm.MaxLine);
        Assert.Null(w.Lm.ld);
        Assert.Null(w.Lm.getLinePos(0));
        var next = w.Line(P(10, 0), P(10, 3), P(10, 6));
        // Lines holds one entry again, but its number is 2, so getLinePos must search by number
        // and not by list index.
        Assert.Equal(2, next.LineNo);
        Assert.Same(next, w.Lm.getLinePos(2));
    }

    [Fact]
    public void GetNearPointVector_NearestDrawnPointEarlierWinsTies()
    {
        var w = new RoadWorld();
        // With no line drawn the answer falls back to +z.
        Near(Vector3.UnitZ, w.Lm.getNearPointVector(P(0, 0)));
        w.Line(P(0, 0), P(3, 0), P(6, 0));
        w.Line(P(0, 10), P(0, 7), P(0, 4));
        // (6, 0) is about 1.41 away and (3, 0) about 2.24, so the first line's last point decides,
        // and its direction is +x.
        Near(Vector3.UnitX, w.Lm.getNearPointVector(P(5, 1)));
        Near(-Vector3.UnitZ, w.Lm.getNearPointVector(P(0, 6)));
        // (0, 2) is 2 from both (0, 0) and (0, 4): the earlier line's point is kept
        Near(Vector3.UnitX, w.Lm.getNearPointVector(P(0, 2)));
        // a thousand units away nothing counts
        Near(Vector3.UnitZ, w.Lm.getNearPointVector(P(0, 2000)));
    }

    [Fact]
    public void GetThisPoint_LeftLaneFirstOffsetRightLaneLast()
    {
        var w = new RoadWorld();
        w.Line(P(0, 0), P(0, 3), P(3, 3));
        Near(P(-0.7f, 0), w.Lm.getThisPoint(0, true));
        // The last segment heads +x, so its right side is -z: 3 - 0.7 gives 2.3.
        Near(P(3, 2.3f), w.Lm.getThisPoint(2, false));
        // The drawn point itself, with no lane offset added.
        Near(P(3, 3), w.Lm.getLatestPoint());
        Assert.Equal(3, w.Lm.getLatestPointMax());
    }
}
