/*
 * Turns strokes into roads and checks the resulting meshes, from exact vertices on simple shapes
 * to general properties on sharp, random and looping strokes. A test gets a line from a RoadWorld
 * and passes it to Build, which runs the builder on a fresh holder and returns the drawn mesh.
 * Helpers then judge that mesh by facing, by cover under the lanes and by width. The random draw
 * that picks the marking style has to be scripted before the road is made. The stroke generators
 * use fixed seeds, so a failing stroke comes back on the next run.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using static ToyDrive.Tests.Road.RoadWorld;

namespace ToyDrive.Tests.Road;

/// <summary>
/// Left and right are seen along the drawing direction: heading +z, left is -x. The surface reaches
/// 1.4 to each side of the drawn points, twice the 0.7 of the lane offsets held in L and R.
/// </summary>
public class RoadMeshTests
{
    /// <summary>
    /// Scripts one random draw, which the builder uses up only when the holder has a marking child.
    /// The returned mesh is read from the view, so it is the surface as drawn; the marking must be
    /// fetched through Marking.
    /// </summary>
    private static Mesh Build(RoadWorld w, _LineData line, double markingDraw = 0.9, bool withMarking = true)
    {
        var go = w.Holder(withMarking);
        w.Random.Script(markingDraw);
        w.Builder.MakeRoad(go, line);
        return go.Get<MeshView>()!.Mesh!;
    }

    /// <summary>
    /// Reads the newest holder in the builder's list, so call it right after the Build it belongs
    /// to; a later Build changes the answer.
    /// </summary>
    private static Mesh Marking(RoadWorld w) => w.Builder.road[^1].FindChild("line")!.Get<MeshView>()!.Mesh!;

    /// <summary>
    /// Checks winding and stored normals separately, since a mesh can have one right and the other
    /// wrong. For triangle (0, 2, 1) of a straight 3 long, the edges are (0, 0, 3) and (2.8, 0, 0),
    /// and their cross product has Y = 3 * 2.8 = 8.4, so it faces up.
    /// </summary>
    private static void AllFacesUp(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(n.Y > 0, $"triangle {i / 3} faces down or is flat: {n}");
        }
        Assert.All(mesh.Normals, n => Near(Vector3.UnitY, n, 1e-4f));
    }

    [Fact]
    public void MakeRoad_StraightThreePoints_TwoQuadsSpanning14EachSide()
    {
        var w = new RoadWorld();
        var mesh = Build(w, w.Line(P(0, 0), P(0, 3), P(0, 6)));
        Assert.Equal("Road000", mesh.Name);
        Assert.Equal(8, mesh.Vertices.Length);
        Assert.Equal(12, mesh.Triangles.Length);
        // Each quad has four vertices of its own, in the order left start, right start, left end,
        // right end. Sharing them between segments would break the texture, which runs from 0 to 1
        // afresh on each segment.
        Assert.Equal([0, 2, 1, 2, 3, 1, 4, 6, 5, 6, 7, 5], mesh.Triangles);
        Assert.Equal((P(-1.4f, 0), P(1.4f, 6)), mesh.Bounds);
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1), new(1, 1), new(0, 0), new(1, 0), new(0, 1), new(1, 1)], mesh.UV);
        AllFacesUp(mesh);
        Assert.Equal([w.Builder.road[0]], w.Builder.road);
        // the surface is the road's collision mesh; the marking has none
        Assert.Same(mesh, w.Builder.road[0].Get<MeshCollider>()!.Mesh);
        Assert.Null(w.Builder.road[0].FindChild("line")!.Get<MeshCollider>());
    }

    [Fact]
    public void MakeRoad_RightAngleTurningRight_TwoTrianglesOnTheOuterLeftEdge()
    {
        var w = new RoadWorld();
        var mesh = Build(w, w.Line(P(0, 0), P(0, 3), P(3, 3)));
        // quad, two triangles around the corner, quad
        Assert.Equal(14, mesh.Vertices.Length);
        Assert.Equal([0, 2, 1, 2, 3, 1, 4, 6, 5, 7, 9, 8, 10, 12, 11, 12, 13, 11], mesh.Triangles);
        var v = mesh.Vertices;
        // The inside corner lies 1.4 from the drawn point along the bisector: 1.4 / sqrt 2 =
        // 0.98995, giving x = 0.98995 and z = 3 - 0.98995 = 2.01005. It is not where the two inner
        // edges would cross, which is (1.4, 1.6).
        var inner = P(0.98994946f, 2.0100505f);
        // Two triangles fan out from the inside corner. The outer edge takes three points, each
        // 1.4 from (0, 3) and 45 degrees apart: the incoming side, the middle and the outgoing
        // side.
        Vector3[] expected = [P(-1.4f, 3), inner, P(-0.98994946f, 3.9899495f), P(-0.98994946f, 3.9899495f), inner, P(0, 4.4f)];
        Assert.Equal(expected, v[4..10], (a, b) => Vector3.Distance(a, b) < 1e-5f);
        Assert.Equal(new Vector2(0, 1), mesh.UV[6]);
        AllFacesUp(mesh);
    }

    [Fact]
    public void MakeRoad_RightAngleTurningLeft_TwoTrianglesOnTheOuterRightEdge()
    {
        var w = new RoadWorld();
        var mesh = Build(w, w.Line(P(0, 0), P(0, 3), P(-3, 3)));
        Assert.Equal(14, mesh.Vertices.Length);
        Assert.Equal(18, mesh.Triangles.Length);
        var v = mesh.Vertices;
        // the right edge goes round from the incoming side to the outgoing side
        Near(P(1.4f, 3), v[5]);
        Near(P(0, 4.4f), v[9]);
        Assert.Equal(new Vector2(1, 0), mesh.UV[6]);
        AllFacesUp(mesh);
    }

    [Fact]
    public void MakeRoad_Loop_OneExtraQuadJoiningTheEnds()
    {
        // The last point stops 1.5 short of the first, and the builder has to bridge that gap. As
        // the line is a loop, point 0 becomes a bend too, although the stroke only starts there.
        var w = new RoadWorld();
        // four left-hand corners (points 0 to 3), point 4 straight
        var loop = w.Line(P(0, 0), P(4, 0), P(4, 4), P(0, 4), P(0, 1.5f));
        Assert.True(loop.isLoop);
        var mesh = Build(w, loop);
        // 4 quads + 2 triangles at each of 4 corners + the closing quad
        Assert.Equal(4 * 4 + 4 * 2 * 3 + 4, mesh.Vertices.Length);
        Assert.Equal(4 * 6 + 4 * 2 * 3 + 6, mesh.Triangles.Length);
        var v = mesh.Vertices;
        // heading -z the left edge is at +x; the quad reaches point 0's inside corner and outer incoming side
        Near(P(1.4f, 1.5f), v[^4]);
        Near(P(-1.4f, 1.5f), v[^3]);
        Near(P(C2, C2), v[^2]);
        Near(P(-1.4f, 0), v[^1]);
        AllFacesUp(mesh);

        // The open stroke has the same number of segments but bends only at points 1 and 2: point
        // 3 runs straight on and the ends have no corner. That gives 16 + 12 = 28 vertices and no
        // closing quad.
        var open = w.Line(P(10, 0), P(14, 0), P(14, 4), P(10, 4), P(8.5f, 4));
        Assert.False(open.isLoop);
        var openMesh = Build(w, open);
        Assert.Equal(4 * 4 + 2 * 2 * 3, openMesh.Vertices.Length);
        Assert.Equal(4 * 6 + 2 * 2 * 3, openMesh.Triangles.Length);
    }

    // a stroke of equal segments turning by the given angles (degrees, positive to the right) at each inner point
    internal static Vector3[] Turns(float segment, params float[] turns)
    {
        var pts = new List<Vector3> { P(0, 0) };
        var heading = 0f;
        // The leading 0 gives a straight first leg and the trailing 0 repeats the last heading, so
        // n turns make n + 2 segments. Turns of 90, 90 give headings 0, 90, 180, 180.
        foreach (var t in turns.Prepend(0f).Append(0f))
        {
            heading += t * MathF.PI / 180f;
            pts.Add(pts[^1] + segment * new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)));
        }
        return pts.ToArray();
    }

    // no face down, none flat, and the outside of every bend still 1.4 from its drawn point
    private static void SoundSurface(_LineData line, Mesh mesh, float? laneReach = 0.7f)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The cross product is twice the triangle's area, so the small positive limit also
            // rejects slivers that a plain test for above zero would let through.
            Assert.True(n.Y > 1e-5f, $"triangle {i / 3} of {t.Length / 3} faces down or is flat: {n}");
        }
        // no hole under the lanes or the centre line: every point of them lies on some triangle
        if (laneReach is { } reach)
            foreach (var q in LaneSamples(line, reach))
                Assert.True(OnSurface(v, t, q), $"a hole in the surface at {q}");
        for (var i = 0; i < line.MaxPoint; i++)
            foreach (var side in new[] { line.L[i], line.R[i] })
                if (side.max == 3)
                    for (var k = 0; k < 3; k++)
                    {
                        var outer = line.TouchXY[i] + 2 * side.Point[k];
                        Assert.Contains(v, p => Vector3.Distance(p, outer) < 1e-4f);
                    }
    }

    // the lane points cars drive through, and points along each segment on the centre line and both lanes
    private static IEnumerable<Vector3> LaneSamples(_LineData line, float reach)
    {
        var n = line.MaxPoint;
        for (var i = 0; i < n; i++)
            foreach (var side in new[] { line.L[i], line.R[i] })
                for (var k = 0; k < side.max; k++) yield return line.TouchXY[i] + reach / LineManager._R * side.Point[k];
        // Only a loop has a segment from the last point back to the first; the modulo is what
        // joins them.
        for (var i = 0; i < (line.isLoop ? n : n - 1); i++)
        {
            Vector3 a = line.TouchXY[i], b = line.TouchXY[(i + 1) % n];
            var d = Vector3.Normalize(b - a);
            var left = new Vector3(-d.Z, 0, d.X);
            // Samples at 0.1, 0.3, 0.5, 0.7 and 0.9 of the segment. The limit of 0.95 lies between
            // steps, so rounding in the sum cannot add or drop one.
            for (var f = 0.1f; f < 0.95f; f += 0.2f)
                foreach (var across in new[] { -reach, 0f, reach })
                    yield return Vector3.Lerp(a, b, f) + across * left;
        }
    }

    // the lanes cars drive, each through its offsets in drawing order, lie on the surface all along
    private static void LanesOnSurface(_LineData line, Mesh mesh)
    {
        var n = line.MaxPoint;
        foreach (var isLeft in new[] { true, false })
        {
            var lane = new List<Vector3>();
            for (var i = 0; i < n; i++)
            {
                var m = isLeft ? line.L[i] : line.R[i];
                // The right side's offsets are stored against the drawing direction, so they are
                // read backwards. In stored order the right lane would double back at each bend
                // and the samples would leave the path.
                for (var k = 0; k < m.max; k++) lane.Add(line.TouchXY[i] + m.Point[isLeft ? k : m.max - 1 - k]);
            }
            if (line.isLoop) lane.Add(lane[0]);
            for (var j = 0; j + 1 < lane.Count; j++)
                for (var f = 0f; f < 1f; f += 0.1f)
                {
                    var q = Vector3.Lerp(lane[j], lane[j + 1], f);
                    Assert.True(OnSurface(mesh.Vertices, mesh.Triangles, q), $"the {(isLeft ? "left" : "right")} lane is off the road at {q}");
                }
        }
    }

    /// <summary>
    /// Looks from above and ignores height. A point is inside when it is on the same side of the
    /// three edges, whichever way the triangle winds; the tolerance also takes in points on a
    /// shared edge, so seams don't count as holes.
    /// </summary>
    private static bool OnSurface(Vector3[] v, int[] t, Vector3 q)
    {
        static float Side(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X);
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            float s1 = Side(a, b, q), s2 = Side(b, c, q), s3 = Side(c, a, q);
            const float eps = 1e-4f;
            if ((s1 >= -eps && s2 >= -eps && s3 >= -eps) || (s1 <= eps && s2 <= eps && s3 <= eps)) return true;
        }
        return false;
    }

    /// <summary>
    /// Turns in degrees at successive inner points, positive to the right. On segments of about
    /// 1.5, shorter than the road's width of 2.8, the surfaces of neighbouring bends crowd into
    /// each other, which is where folds and holes would appear.
    /// </summary>
    public static TheoryData<string, float[]> SharpBends => new()
    {
        { "U-turn in three", [60, 60, 60] },
        { "U-turn in four", [45, 45, 45, 45] },
        { "U-turn in two", [90, 90] },
        { "U-turn, left", [-60, -60, -60] },
        { "zig-zag of 150", [150, -150, 150, -150, 150] },
        { "hairpin", [150, 30, -150] },
        { "curl", [80, 80, 80, 80] },
    };

    [Theory]
    [MemberData(nameof(SharpBends))]
    public void MakeRoad_SharpBendsOnShortSegments_EveryTriangleFacesUpWithNoHoleUnderTheLanes(string name, float[] turns)
    {
        var w = new RoadWorld();
        // a hair over 1.5, so rounding never makes a segment too short to take
        var line = w.Line(Turns(1.5001f, turns));
        Assert.False(line.isLoop, name);
        SoundSurface(line, Build(w, line));
    }

    [Fact]
    public void MakeRoad_RandomDrawableStrokes_EveryTriangleFacesUp()
    {
        var rnd = new Random(16);
        for (var i = 0; i < 300; i++)
        {
            // A new world for each stroke keeps earlier roads from having any effect on this one.
            var w = new RoadWorld();
            var line = w.Line(CrossingTests.Wander(rnd, 4 + rnd.Next(30), closeLoop: i % 4 == 3, range: 12f, maxTurn: 5.2f));
            // the inside of a sharp bend narrows by design: the facing and the lanes cars drive are asked of every stroke
            var mesh = Build(w, line);
            SoundSurface(line, mesh, laneReach: null);
            LanesOnSurface(line, mesh);
        }
    }

    // a stroke of straight runs from the origin heading +z: length, turn (degrees, positive to the right), length, ...
    private static Vector3[] Runs(params float[] runsAndTurns)
    {
        // Even entries are lengths and odd ones turns, and a list may end on a length. Runs(7, 90,
        // 12) gives (0, 0), (0, 7) and (12, 7).
        var pts = new List<Vector3> { P(0, 0) };
        var heading = 0f;
        for (var i = 0; i < runsAndTurns.Length; i += 2)
        {
            pts.Add(pts[^1] + runsAndTurns[i] * new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)));
            if (i + 1 < runsAndTurns.Length) heading += runsAndTurns[i + 1] * MathF.PI / 180f;
        }
        return pts.ToArray();
    }

    // the narrowing next to a bend stays within this distance of the drawn point's end of a segment
    private const float NearBend = 3f;

    // along every segment long enough to hold a full-width stretch, away from both its ends, the surface
    // reaches the full 1.4 to both sides of the centre line
    private static void FullWidthAwayFromBends(_LineData line, Mesh mesh, float minLength = 0f)
    {
        // Samples lie 0.05 inside the edge, at 1.35, so rounding at the rim cannot fail a road of
        // the right width.
        const float tol = 0.05f;
        var n = line.MaxPoint;
        for (var i = 0; i < (line.isLoop ? n : n - 1); i++)
        {
            Vector3 a = line.TouchXY[i], b = line.TouchXY[(i + 1) % n];
            var length = Vector3.Distance(a, b);
            if (length < minLength) continue;
            var d = (b - a) / length;
            var left = new Vector3(-d.Z, 0, d.X);
            // Leaves out 3 at both ends, so a segment shorter than 6 is not sampled. One 12 long
            // is tested from 3 to 9 along.
            for (var s = NearBend; s <= length - NearBend; s += 0.5f)
                foreach (var across in new[] { -1.4f + tol, 1.4f - tol })
                {
                    var q = a + s * d + across * left;
                    Assert.True(OnSurface(mesh.Vertices, mesh.Triangles, q), $"segment {i} is narrower than {MathF.Abs(across)} at {s:0.0} along, {(across > 0 ? "left" : "right")}");
                }
        }
    }

    /// <summary>
    /// Each row alternates lengths and turns as Runs takes them. The name matters: the test expects
    /// a loop exactly when it starts with "loop", so a new row must follow that.
    /// </summary>
    public static TheoryData<string, float[]> LongRunsIntoSharpBends => new()
    {
        { "long straight into a U-turn", [16, 90, 1.55f, 90, 12] },
        { "long straight into a round U-turn", [18, 60, 1.55f, 60, 1.55f, 60, 14] },
        { "long straight into a U-turn, left", [20, -60, 1.55f, -60, 1.55f, -60, 15] },
        { "long straight into a 150 bend", [16, 150, 14] },
        { "long straight into a 150 bend of short segments", [16, 150, 1.55f, -20, 1.55f, -20, 10] },
        { "zig-zag of 150", [9, 150, 9, -150, 9, 150, 9] },
        { "zig-zag of long and short legs", [15, 150, 1.6f, -150, 15, 150, 1.6f, -150, 15] },
        { "loop closing at a corner", [14, 90, 12, 90, 14, 90, 10.5f] },
        { "loop closing on a long side", [7, 90, 12, 90, 14, 90, 12, 90, 5.5f] },
        { "loop closing at a sharp corner", [15, 90, 8, 115.7f, 14.98f] },
    };

    [Theory]
    [MemberData(nameof(LongRunsIntoSharpBends))]
    public void MakeRoad_LongRunsIntoSharpBends_KeepTheirFullWidthAwayFromTheBend(string name, float[] runs)
    {
        var w = new RoadWorld();
        var line = w.Line(Runs(runs));
        Assert.Equal(name.StartsWith("loop"), line.isLoop);
        // Built by hand instead of through Build because the holder itself is needed below, to
        // tell which object the ray hits.
        var go = w.Holder();
        w.Random.Script(0.9);
        w.Builder.MakeRoad(go, line);
        var mesh = go.Get<MeshView>()!.Mesh!;
        SoundSurface(line, mesh);
        FullWidthAwayFromBends(line, mesh);
        // the collider is the same surface: a car on the edge of a long straight still stands on road
        w.Host.Frame();
        Vector3 a = line.TouchXY[0], b = line.TouchXY[1];
        // The point is halfway along the first run and 0.05 inside the edge. The shortest first
        // run is 7, so it is at least 3.5 from the bend, beyond the stretch that may narrow.
        var mid = (a + b) / 2 + 1.35f * Vector3.Normalize(Geo.Right(b - a));
        Assert.True(w.Host.Scene.Physics.Raycast(new Ray(mid + Vector3.UnitY, -Vector3.UnitY), 5f, out var hit), name);
        Assert.Same(go, hit.Object);
    }

    [Fact]
    public void MakeRoad_RandomStrokesOfLongAndShortRuns_FaceUpCoverTheLanesAndKeepTheirWidth()
    {
        var rnd = new Random(18);
        for (var i = 0; i < 200; i++)
        {
            var w = new RoadWorld();
            // runs of 1.5 to 3 or of 6 to 18, turning up to 160° either way; AddPoint refuses sharper turns
            var runs = new List<float>();
            // The limit is drawn again on each pass, giving 3 to 10 runs. Adding or moving a draw
            // here changes the strokes that follow from the same seed.
            for (var k = 0; k < 3 + rnd.Next(8); k++)
            {
                // A turn goes in only between two lengths, so the list starts and ends with a
                // length.
                if (k > 0) runs.Add((rnd.NextSingle() * 2 - 1) * 160f);
                runs.Add(rnd.Next(3) == 0 ? 1.5f + rnd.NextSingle() * 1.5f : 6f + rnd.NextSingle() * 12f);
            }
            var points = Runs([.. runs]);
            w.Lm.NewPoint(points[0]);
            foreach (var p in points.Skip(1)) w.Lm.AddPoint(p);
            // Points may be refused and whole strokes turned down, so the checks below use the
            // line that was accepted, not the points drawn.
            if (!w.Lm.TouchEnd()) continue;
            var line = w.Lm.ld!;
            var mesh = Build(w, line);
            SoundSurface(line, mesh, laneReach: null);
            LanesOnSurface(line, mesh);
            // a segment this long always has room for the full-width stretch between its bends
            FullWidthAwayFromBends(line, mesh, minLength: 8.5f);
        }
    }

    [Fact]
    public void MakeRoad_LoopEndingOnItsStart_ClosesWithoutAFoldOrAFlatTriangle()
    {
        var w = new RoadWorld();
        var line = w.Line(P(0, 0), P(4, 0), P(4, 4), P(0, 4), P(0, 0));
        Assert.True(line.isLoop);
        // With the last point exactly on the first, the closing segment could have zero length and
        // no direction. A lane offset worked out from that would not be 0.7 long.
        foreach (var side in line.L.Concat(line.R))
            for (var k = 0; k < side.max; k++) Assert.Equal(0.7f, side.Point[k].Length(), 4);
        SoundSurface(line, Build(w, line));
    }

    private const float C2 = 0.98994946f; // 1.4 / sqrt 2

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void MakeRoad_GentleStrokesAndRoundLoops_EveryTriangleFacesUp(int turn)
    {
        var w = new RoadWorld();
        var rnd = new Random(11);
        for (var i = 0; i < 6; i++)
            AllFacesUp(Build(w, w.Line(CrossingTests.Wander(rnd, 30, closeLoop: false, range: 1000, maxTurn: 0.6f))));
        // a round loop drawn either way round, so each lane is the outside once
        var ring = Enumerable.Range(0, 24).Select(k => 6f * new Vector3(MathF.Cos(turn * k * MathF.Tau / 24), 0, MathF.Sin(turn * k * MathF.Tau / 24))).ToArray();
        // 24 points on a radius of 6 are 2 * 6 * sin 7.5° = 1.57 apart, just over the shortest
        // segment accepted, and the last point is that far from the first.
        var loop = w.Line(ring);
        Assert.True(loop.isLoop);
        var mesh = Build(w, loop);
        AllFacesUp(mesh);
        Assert.Equal(mesh.Vertices.Length, mesh.UV.Length);
    }

    [Fact]
    public void MakeRoadLine_Dashes_EveryUnitFromEachPointOnSegmentsLongerThan1()
    {
        var w = new RoadWorld(town: true);
        // segments 3.5, 0.875 and exactly 3 long
        Build(w, w.Line(P(0, 0), P(3.5f, 0), P(4.375f, 0), P(7.375f, 0)), markingDraw: 0.5);
        var dashes = Marking(w);
        Assert.Equal("RoadLine000", dashes.Name);
        Assert.Equal(5 * 4, dashes.Vertices.Length);
        Assert.Equal(5 * 6, dashes.Triangles.Length);
        var v = dashes.Vertices;
        // Dashes sit strictly inside a segment: 3.5 long takes 1, 2 and 3; 0.875 takes none;
        // exactly 3 long, starting at 4.375, takes 5.375 and 6.375 but not its end at 7.375. These
        // lengths are exact in binary, so rounding does not decide the last case.
        float[] centres = [1, 2, 3, 5.375f, 6.375f];
        for (var k = 0; k < centres.Length; k++)
        {
            // A dash is 0.3 long and 0.1 wide. Heading +x, left is +z, so the first vertex is the
            // left start and the fourth the right end.
            Near(P(centres[k] - 0.15f, 0.05f), v[4 * k], 1e-5f);
            Near(P(centres[k] + 0.15f, -0.05f), v[4 * k + 3], 1e-5f);
        }
        AllFacesUp(dashes);
    }

    [Fact]
    public void MakeRoadLine2_SolidStripPerSegment_IncludingTheClosingOne()
    {
        var w = new RoadWorld();
        Build(w, w.Line(P(0, 0), P(0, 3), P(3, 3)), markingDraw: 0.49);
        var solid = Marking(w);
        Assert.Equal(2 * 4, solid.Vertices.Length);
        Near(P(-0.05f, 0), solid.Vertices[0]);
        // The next to last vertex is the left end of the last strip: the second segment heads +x,
        // so left is +z and half the strip's width puts it at 3.05.
        Near(P(3, 3.05f), solid.Vertices[^2]);
        AllFacesUp(solid);

        Build(w, w.Line(P(10, 0), P(14, 0), P(14, 4), P(10, 4), P(10, 1.5f)), markingDraw: 0.0);
        Assert.Equal(5 * 4, Marking(w).Vertices.Length);
    }

    [Fact]
    public void MakeRoad_HolderWithoutLineChild_NoMarkingAndNoDraw()
    {
        var w = new RoadWorld();
        Build(w, w.Line(P(0, 0), P(0, 3), P(0, 6)), withMarking: false);
        // The draw scripted by Build is still waiting, which shows that a road without a marking
        // leaves the random sequence alone.
        Assert.Equal(1, w.Random.ScriptedLeft);
        Assert.Single(w.Builder.road);
    }

    [Fact]
    public void AllClear_RemovesEveryHolderAndBuildsAfresh()
    {
        var w = new RoadWorld();
        Build(w, w.Line(P(0, 0), P(0, 3), P(0, 6)));
        Build(w, w.Line(P(5, 0), P(5, 3), P(5, 6)));
        // Copied because allClear empties the builder's own list, and the old holders are still
        // needed for the check below.
        var first = w.Builder.road.ToList();
        w.Builder.allClear();
        w.Host.Frame();
        Assert.Empty(w.Builder.road);
        Assert.All(first, go => Assert.DoesNotContain(go, w.Host.Scene.Objects));
        Assert.Empty(w.Host.Scene.FindAllWithTag("Road"));
        var mesh = Build(w, w.Line(P(0, 0), P(0, 3), P(0, 6)));
        // Clearing does not restart the numbering: the two removed roads were 000 and 001, so the
        // next is 002.
        Assert.Equal("Road002", mesh.Name);
        Assert.Single(w.Builder.road);
    }

    [Fact]
    public void CreateRoad_OwnObjectOneMeshSunkWithFineBendCoordinates()
    {
        var w = new RoadWorld();
        var go = w.Host.Scene.CreateObject("road");
        var builder = go.Add<CreateRoad>();
        builder.MakeRoad(w.Line(P(0, 0), P(0, 3), P(0, 6)));
        var mesh = go.Get<MeshView>()!.Mesh!;
        // The second stroke refills the same mesh object: 14 vertices, not 8 + 14, and a new name.
        // The view and the collider keep pointing at it.
        builder.MakeRoad(w.Line(P(0, 0), P(0, 3), P(3, 3)));
        Assert.Same(mesh, go.Get<MeshView>()!.Mesh);
        Assert.Same(mesh, go.Get<MeshCollider>()!.Mesh);
        Assert.Equal("CreateRoadRoad001", mesh.Name);
        Assert.Equal(14, mesh.Vertices.Length);
        Assert.All(mesh.Vertices, v => Assert.Equal(-0.09f, v.Y));
        // Around a bend this builder runs the texture only to 0.1, where the other one goes to 1.
        Assert.Equal([new(0, 0), new(0.1f, 0), new(0, 0.1f)], mesh.UV[4..7]);
        AllFacesUp(mesh);
    }
}
