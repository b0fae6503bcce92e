/*
 * Route stepping on drawn lines is checked through a small car state that the road model updates
 * by reference. Each test draws lines in a fresh RoadWorld, places a Car at a point index, calls
 * Step and compares the new index, lane side and queued lane points, which lie beside the drawn
 * points. Where a step depends on chance, the next random values are scripted first, so a test
 * picks the outcome by its numbers. The last tests cover cars that are off the road and join a
 * lane near them, one of them against a plain scan of the same points.
 */
using System.Numerics;
using ToyDrive.Game;
using static ToyDrive.Tests.Road.RoadWorld;

namespace ToyDrive.Tests.Road;

public class RouteTests
{
    // the route fields a car hands to the road model
    private sealed class Car
    {
        /// <summary>
        /// LineNo counts lines in drawing order and pos indexes the points of that line. A new Car
        /// therefore starts on the first drawn line, and pos may end up at -1 or at the point count
        /// once the car has driven off an open end.
        /// </summary>
        public int LineNo, pos;
        public bool isLeft = true, isLowSpeed;
        public float NoJoinTime;
        public int LowSpeedCnt;
        public readonly _Line_IntersectNextInfo nextInfo = new();
        public readonly List<Vector3> nexts = new();

        /// <summary>
        /// Moves the car one point on: the road model rewrites the fields passed by ref and adds
        /// lane points to nexts. The result tells whether the car is still on a road.
        /// </summary>
        public bool Step(LineManager lm)
        {
            // Without clearing, points of an earlier step would stay in the list and the
            // single-point checks of tests that step twice would fail.
            nexts.Clear();
            return lm.getNextPoint(ref LineNo, ref pos, ref isLeft, nextInfo, nexts, ref isLowSpeed, ref NoJoinTime, ref LowSpeedCnt);
        }
    }

    private static readonly Vector3[] Straight = [P(0, 0), P(0, 3), P(0, 6)];
    private const float C = 0.49497473f; // 0.7 / sqrt 2

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    public void CalcNexts_CrossingOnADrawnPoint_KeepsTheLaneOffset(bool roadLeft, int onPoint)
    {
        var w = new RoadWorld();
        w.Info.RoadLeft = roadLeft;
        // the crossing coincides with the point it is reached from (0) or left toward (2)
        Vector3[] ip = [P(0, 0), P(0, 3), P(3, 3)];
        // Copying the middle point over an end point leaves one of the two segments with zero
        // length, so only the other one can give a direction.
        ip[onPoint] = ip[1];
        var nexts = new List<Vector3>();
        w.Lm.calcNexts(ip[0], ip[1], ip[2], nexts);
        // The direction comes from the segment that still has length; normalizing the empty one
        // would give NaN. For onPoint 0 with keep left, d is +x, side is +z, and the lane point is
        // (0, 0, 3.7).
        var d = Vector3.Normalize(onPoint == 0 ? ip[2] - ip[1] : ip[1] - ip[0]);
        var side = roadLeft ? new Vector3(-d.Z, 0, d.X) : new Vector3(d.Z, 0, -d.X);
        var lane = Assert.Single(nexts);
        Near(ip[1] + 0.7f * side, lane);
    }

    /// <summary>
    /// isLeft names a side of the line as drawn, not of the car. The car moves to higher indexes
    /// when isLeft equals RoadLeft and to lower ones otherwise, so both starts meet at point 1,
    /// while the left lane stays at x = -0.7 for either traffic side.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, -0.7f)]
    [InlineData(true, false, 2, 0.7f)]
    [InlineData(false, true, 2, -0.7f)]
    [InlineData(false, false, 0, 0.7f)]
    public void Step_AlongTheLaneOfTheTrafficSide(bool roadLeft, bool isLeft, int start, float laneX)
    {
        var w = new RoadWorld();
        w.Info.RoadLeft = roadLeft;
        w.Line(Straight);
        var car = new Car { pos = start, isLeft = isLeft };
        Assert.True(car.Step(w.Lm));
        Assert.Equal(1, car.pos);
        Assert.Equal(isLeft, car.isLeft);
        Assert.False(car.isLowSpeed);
        Near(P(laneX, 3), Assert.Single(car.nexts));
    }

    [Fact]
    public void Step_OutsideOfABend_LanePointsInTravelOrder()
    {
        var w = new RoadWorld();
        w.Line(P(0, 0), P(0, 3), P(3, 3));
        // All three points lie 0.7 from the corner (0, 3): square to the incoming segment, on the
        // diagonal, then square to the outgoing segment. The diagonal one uses C for both
        // components.
        Vector3[] around = [P(-0.7f, 3), P(-C, 3 + C), P(0, 3.7f)];
        var car = new Car { pos = 0 };
        car.Step(w.Lm);
        Assert.Equal(around, car.nexts, (a, b) => Vector3.Distance(a, b) < 1e-5f);
        // keep right: the left lane runs the other way and meets the outgoing side first
        w.Info.RoadLeft = false;
        car = new Car { pos = 2 };
        car.Step(w.Lm);
        Assert.Equal(around.Reverse(), car.nexts, (a, b) => Vector3.Distance(a, b) < 1e-5f);
    }

    /// <summary>
    /// At the far end 0.9499 still turns the car around and 0.95 sends it off, which fixes the
    /// limit exactly. The rows for the near end only show that the outcome changes somewhere
    /// between 0.5 and 1.0.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0.9499, false)]
    [InlineData(2, true, 0.95, true)]
    [InlineData(0, false, 0.5, false)]
    [InlineData(0, false, 1.0, true)]
    public void Step_PastAnOpenEnd_TurnsAroundOrDrivesOff(int start, bool isLeft, double draw, bool drivesOff)
    {
        var w = new RoadWorld();
        w.Line(Straight);
        // The clock has to leave zero first; otherwise the NoJoinTime check would also pass with
        // the field's default value.
        w.Host.RunSeconds(0.5f);
        w.Random.Script(draw, 0.0);
        var car = new Car { pos = start, isLeft = isLeft };
        var onRoad = car.Step(w.Lm);
        Assert.Equal(!drivesOff, onRoad);
        if (drivesOff)
        {
            // the car keeps its lane and its point past the end; it may not rejoin for a while
            Assert.Equal(start == 2 ? 3 : -1, car.pos);
            Assert.Equal(isLeft, car.isLeft);
            Assert.Equal((float)w.Host.Clock.RealTime, car.NoJoinTime);
            Assert.Empty(car.nexts);
            return;
        }
        // A turn keeps the index and swaps the lane: from point 2 on the left lane the next target
        // is (0.7, 6), level with the same end point.
        Assert.Equal(start, car.pos);
        Assert.Equal(!isLeft, car.isLeft);
        Assert.True(car.isLowSpeed);
        // across the road at the same end point
        Near(P(isLeft ? 0.7f : -0.7f, start * 3), Assert.Single(car.nexts));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Step_OnALoop_NeverTurnsAroundOrLeaves(bool roadLeft, bool isLeft)
    {
        // No draws are scripted here, so the fixed seed is what keeps the 200 steps repeatable.
        var w = new RoadWorld(seed: 3);
        w.Info.RoadLeft = roadLeft;
        // The last point lies 1.5 from the first, and the stroke is closed into a loop instead of
        // ending there.
        var loop = w.Line(P(0, 0), P(4, 0), P(4, 4), P(0, 4), P(0, 1.5f));
        var car = new Car { pos = 2, isLeft = isLeft };
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            Assert.True(car.Step(w.Lm));
            Assert.False(car.isLowSpeed);
            Assert.Equal(isLeft, car.isLeft);
            seen.Add(car.pos);
        }
        // As many distinct positions as the loop has points means the car went all the way round,
        // across the closing segment too.
        Assert.Equal(loop.MaxPoint, seen.Count);
    }

    [Fact]
    public void Step_LineErased_SingleOriginTargetAndOffTheRoad()
    {
        var w = new RoadWorld();
        w.Line(Straight);
        w.Lm.allClear();
        var car = new Car { pos = 1 };
        Assert.False(car.Step(w.Lm));
        Assert.Equal([Vector3.Zero], car.nexts);
    }

    [Fact]
    public void Step_TrafficSideChanged_SameLaneOtherDirection()
    {
        var w = new RoadWorld();
        w.Line(P(0, 0), P(0, 3), P(0, 6), P(0, 9));
        var car = new Car { pos = 1 };
        car.Step(w.Lm);
        Assert.Equal(2, car.pos);
        // The car stands at index 2 of four points. With the traffic side flipped the left lane
        // runs toward lower indexes, so the next step returns to 1 instead of going on to 3.
        w.Info.ReverseRoad();
        car.Step(w.Lm);
        Assert.Equal(1, car.pos);
        Assert.True(car.isLeft);
    }

    // line 0 runs up x = 0, line 1 along z = 0; they cross at the origin between points 1 and 2 of each
    private static RoadWorld PlusSign()
    {
        var w = new RoadWorld();
        w.Line(P(0, -4.5f), P(0, -1.5f), P(0, 1.5f), P(0, 4.5f));
        w.Line(P(-4.5f, 0), P(-1.5f, 0), P(1.5f, 0), P(4.5f, 0));
        return w;
    }

    /// <summary>
    /// One value from each third of the range is tried, and only the middle one makes the car turn.
    /// A turn also sets LowSpeedCnt to 2, while driving straight on leaves it at 0 and queues the
    /// ordinary lane point of point 2.
    /// </summary>
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.5, true)]
    [InlineData(0.9, false)]
    public void Crossing_ConsideredOnlyOnTheMiddleOfThreeDraws(double draw, bool turns)
    {
        var w = PlusSign();
        w.Random.Script(draw, 0.0, 0.9);
        var car = new Car { pos = 1 };
        Assert.True(car.Step(w.Lm));
        Assert.Equal(turns, car.nextInfo.IsIntersect);
        Assert.Equal(turns ? 2 : 0, car.LowSpeedCnt);
        if (!turns) Near(P(-0.7f, 1.5f), Assert.Single(car.nexts));
    }

    public static TheoryData<bool, double, Vector3[]> TurnCases => new()
    {
        // keep left, heading +z: turning onto +x goes around the outside, onto -x cuts the inside corner
        { true, 0.9, [P(-0.7f, 0), P(-C, C), P(0, 0.7f)] },
        { true, 0.1, [P(-0.7f, -0.7f)] },
        // keep right mirrors it
        { false, 0.9, [P(0.7f, -0.7f)] },
        { false, 0.1, [P(0.7f, 0), P(C, C), P(0, 0.7f)] },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void Crossing_TurnCornerPoints(bool roadLeft, double directionDraw, Vector3[] corners)
    {
        var w = PlusSign();
        w.Info.RoadLeft = roadLeft;
        // The first value starts the turn and the third picks the direction: 0.9 leads toward +x,
        // 0.1 toward -x.
        w.Random.Script(0.5, 0.0, directionDraw);
        var car = new Car { pos = 1, isLeft = roadLeft };
        Assert.True(car.Step(w.Lm));
        Assert.Equal(corners, car.nexts, (a, b) => Vector3.Distance(a, b) < 1e-5f);
        // An outside turn follows an arc of radius 0.7 around the crossing. An inside turn has one
        // point where the two lanes meet, at (±0.7, -0.7), which is 0.7 times the square root of 2
        // from the origin.
        var expectedDistance = corners.Length == 3 ? 0.7f : 0.98994946f;
        Assert.All(car.nexts, p => Assert.Equal(expectedDistance, p.Length(), 5));
        Assert.True(car.nextInfo.IsIntersect);
        Assert.Equal(1, car.nextInfo.LineNo);
        var toPlusX = directionDraw >= 0.5;
        // pos is the point of the new line the car heads for and posBk the one behind it, so the
        // two swap with the direction.
        Assert.Equal(toPlusX ? 2 : 1, car.nextInfo.pos);
        Assert.Equal(toPlusX ? 1 : 2, car.nextInfo.posBk);
        Assert.Equal(2, car.LowSpeedCnt);
        // The turn must use up all three scripted values; a change in the number of draws would
        // shift the meaning of every later one.
        Assert.Equal(0, w.Random.ScriptedLeft);
    }

    [Fact]
    public void Crossing_StepAfterATurn_SwitchesLineAndNeverTurnsAgain()
    {
        var w = PlusSign();
        w.Random.Script(0.5, 0.0, 0.9);
        var car = new Car { pos = 1 };
        car.Step(w.Lm);
        // Zeroed by hand so that the check below shows whether the second step starts another slow
        // phase.
        car.LowSpeedCnt = 0;
        // this draw would start a turn back onto line 0 at the same crossing
        w.Random.Script(0.5);
        Assert.True(car.Step(w.Lm));
        Assert.Equal(1, car.LineNo);
        Assert.Equal(2, car.pos);
        Assert.True(car.isLeft);
        Assert.False(car.nextInfo.IsIntersect);
        Assert.Equal(0, car.LowSpeedCnt);
        Near(P(1.5f, 0.7f), Assert.Single(car.nexts));
        // The value is still waiting, so the step that completes a turn made no draw at all.
        Assert.Equal(1, w.Random.ScriptedLeft);
    }

    /// <summary>
    /// The closing segment joins index 4 to index 0, so neighbouring indexes are not one apart.
    /// Heading +x leads to point 0 along the drawing direction, on the left lane. Heading -x leads
    /// to point 4 against it, on the right lane, hence z = -0.7.
    /// </summary>
    [Theory]
    [InlineData(0.9, 0, true, 1.005f, 0.495f)]
    [InlineData(0.1, 4, false, -1.5f, -0.7f)]
    public void Crossing_OntoALoopsClosingSegment_DrivesOnTowardTheChosenPoint(double directionDraw, int pos, bool isLeft, float x, float z)
    {
        var w = new RoadWorld();
        // the loop closes from (-1.5, 0) to (1.5, 0), across x = 0
        w.Line(P(1.5f, 0), P(1.5f, 4.5f), P(-4.5f, 4.5f), P(-4.5f, 0), P(-1.5f, 0));
        w.Line(P(0, -4.5f), P(0, -1.5f), P(0, 1.5f), P(0, 3));
        w.Random.Script(0.5, 0.0, directionDraw);
        var car = new Car { LineNo = 1, pos = 1 };
        car.Step(w.Lm);
        Assert.True(car.nextInfo.IsIntersect);
        car.Step(w.Lm);
        Assert.Equal(0, car.LineNo);
        Assert.Equal(pos, car.pos);
        Assert.Equal(isLeft, car.isLeft);
        // The expected values are rounded to three decimals, which needs the wider tolerance. For
        // point 0 it is the inside of the bend: 1.5 - 0.495 = 1.005.
        Near(P(x, z), car.nexts[0], 1e-3f);
    }

    /// <summary>
    /// Distance is measured to the lane point, not to the drawn point. From (-0.7, -1.0) the left
    /// lane point (-0.7, 0) is exactly 1 away and still counts; at -1.01 it is out of reach.
    /// </summary>
    [Theory]
    [InlineData(-0.7f, -1.0f, true, 0, true)]
    [InlineData(-0.7f, -1.01f, false, 0, true)]
    [InlineData(0.7f, 6.5f, true, 2, false)]
    public void ChkFreeCarNearPoint_JoinsWithin1(float x, float z, bool joins, int pos, bool isLeft)
    {
        var w = new RoadWorld();
        w.Line(Straight);
        // These start values differ from what a join would write, so a refusal can be shown to
        // leave all of them untouched, along with the queue and the pending turn.
        int lineNo = -1, p = -5;
        bool left = !isLeft, low = true;
        var nextPos = P(99, 99);
        var info = new _Line_IntersectNextInfo { IsIntersect = true };
        var queue = new List<Vector3> { P(5, 5) };
        Assert.Equal(joins, w.Lm.chkFreeCarNearPoint(P(x, z), 0.5f, ref lineNo, ref p, ref left, ref nextPos, info, queue, ref low));
        if (!joins)
        {
            Assert.Equal((-1, -5, !isLeft, true, true), (lineNo, p, left, low, info.IsIntersect));
            Assert.Single(queue);
            return;
        }
        Assert.Equal((0, pos, isLeft, false, false), (lineNo, p, left, low, info.IsIntersect));
        Assert.Empty(queue);
        Near(P(isLeft ? -0.7f : 0.7f, pos * 3), nextPos);
    }

    [Fact]
    public void ChkFreeCarNearPoint_RandomPlaces_FirstLanePointInScanOrder()
    {
        var w = new RoadWorld();
        var rnd = new Random(5);
        for (var i = 0; i < 8; i++) w.Line(CrossingTests.Wander(rnd, 60, closeLoop: i % 4 == 3, range: 20));
        var joined = 0;
        for (var probe = 0; probe < 3000; probe++)
        {
            // Probes reach 25 from the centre while the lines are made with range 20, which gives
            // hits as well as misses.
            var at = P(rnd.NextSingle() * 50 - 25, rnd.NextSingle() * 50 - 25);
            int lineNo = -1, pos = -1;
            bool left = false, low = false;
            var nextPos = Vector3.Zero;
            var got = w.Lm.chkFreeCarNearPoint(at, 0.5f, ref lineNo, ref pos, ref left, ref nextPos, new(), new(), ref low);
            var expected = PlainScan(w.Lm, at);
            Assert.Equal(expected, got ? (lineNo, pos, left, nextPos) : null);
            if (got) joined++;
        }
        // Guards the comparison itself: if nearly all or nearly no probes joined, equal results
        // would prove little.
        Assert.InRange(joined, 300, 2700);
    }

    // lines in order, points in order, left offsets then right offsets; the first within 1.0
    private static (int, int, bool, Vector3)? PlainScan(LineManager lm, Vector3 at)
    {
        // The loop order is part of the expected result. When several lane points are in reach,
        // the first one scanned wins, even if a later one is closer.
        foreach (var l in lm.Lines)
            for (var j = 0; j < l.MaxPoint; j++)
                foreach (var (mp, left) in new[] { (l.L[j], true), (l.R[j], false) })
                    for (var k = 0; k < mp.max; k++)
                        if (Vector3.Distance(l.TouchXY[j] + mp.Point[k], at) <= 1.0f)
                            return (l.LineNo, j, left, l.TouchXY[j] + mp.Point[k]);
        return null;
    }
}
