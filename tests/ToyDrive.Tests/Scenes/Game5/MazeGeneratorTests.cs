/*
 * Checks the random walk that lays the game 5 course. A test makes a MazeCourseWorld from a seed,
 * calls NewCourse and reads the returned lines back as grid cells, lengths and directions. The
 * grid is 51 by 51 with cells 6 apart and cell (25, 25) at the origin, so the entry road ends on
 * cell (25, 2) at z = -138. Since the walk is random, the rules are tried over many seeds, and
 * tests that look for one special case count how often they met it.
 */
using System.Numerics;
using ToyDrive.Game;
using static ToyDrive.Tests.Scenes.Game5.MazeCourseWorld;

namespace ToyDrive.Tests.Scenes.Game5;

public class MazeGeneratorTests
{
    /// <summary>
    /// The place in this list is handed to getTbl as the move code, so the order must stay that of
    /// the codes: up, right, down, left.
    /// </summary>
    private static readonly (int, int)[] Neighbours = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    [Fact]
    public void Walk_OverManySeeds_StaysOnTheGridOffTheEntryAndOffItsOwnCells_AndEndsStuckUnderTheGoal()
    {
        for (var seed = 1; seed <= 150; seed++)
        {
            var w = new MazeCourseWorld(seed);
            var course = w.NewCourse();
            var cells = Cells(course);
            Assert.True(cells.Count >= 2, $"seed {seed}: no step");
            Assert.Equal(cells.Count, cells.Distinct().Count());
            Assert.DoesNotContain((25, 0), cells);
            Assert.DoesNotContain((25, 1), cells);
            for (var i = 0; i < cells.Count; i++)
            {
                var (x, y) = cells[i];
                Assert.InRange(x, 0, 50);
                Assert.InRange(y, 0, 50);
                // The distances in x and y add up to 1, which allows one straight step and rules
                // out a diagonal or a jump.
                if (i > 0) Assert.Equal(1, Math.Abs(x - cells[i - 1].X) + Math.Abs(y - cells[i - 1].Y));
            }
            // exactly the entry cells and the course are taken
            var taken = 0;
            foreach (var t in w.C.tables) taken += t;
            // A taken cell holds 1, so the sum of the table is the number of taken cells. The 2
            // stands for (25, 0) and (25, 1), which Cells leaves out; the entry's end cell is
            // already in the list.
            Assert.Equal(2 + cells.Count, taken);
            var last = cells[^1];
            // The walk may end only where all four moves are refused, by the edge or by a taken
            // cell.
            Assert.All(Neighbours, d => Assert.False(w.C.getTbl(last.X, last.Y, Array.IndexOf(Neighbours, d)), $"seed {seed}: the walk stopped with a free neighbour"));
            // The goal stands on the centre of the last cell: cell (27, 4) gives x = 12 and z =
            // -126.
            Assert.Equal(new Vector3((last.X - 25) * 6, 0.05f, (last.Y - 25) * 6), w.C.Goal!.Transform.Position);
        }
    }

    [Theory]
    // an edge cell refuses the step off the grid; a free inner cell takes all four, an unknown move is allowed
    [InlineData(50, 10, Controller5.MoveRight, false)]
    [InlineData(0, 10, Controller5.MoveLeft, false)]
    [InlineData(10, 0, Controller5.MoveDown, false)]
    [InlineData(10, 50, Controller5.MoveUp, false)]
    [InlineData(50, 10, Controller5.MoveLeft, true)]
    [InlineData(10, 0, Controller5.MoveUp, true)]
    [InlineData(25, 2, Controller5.MoveDown, false)]
    [InlineData(10, 10, 7, true)]
    public void GetTbl_RefusesTheGridEdgeAndTakenCells(int x, int y, int mv, bool free)
    {
        var w = new MazeCourseWorld(1);
        // No course is made here. The table is empty but for (25, 1), which is what refuses the
        // step down from (25, 2).
        w.C.tables = new int[51, 51];
        w.C.tables[25, 1] = 1;
        Assert.Equal(free, w.C.getTbl(x, y, mv));
    }

    [Fact]
    public void FirstXStep_On_First_And_Retried_Courses_Lays_An_11_Piece_From_Half_A_Width_Behind_The_Entry()
    {
        // Courses that begin with a z step are skipped, so this count keeps the test from passing
        // without having checked anything.
        var seen = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            var w = new MazeCourseWorld(seed);
            for (var round = 0; round < 3; round++)
            {
                var course = w.NewCourse();
                Assert.Equal(new Vector3(0, 0, -153), course[0].TouchXY[0]);
                Assert.Equal(new Vector3(0, 0, -138), course[0].TouchXY[1]);
                var first = course[1];
                if (!AlongX(first)) continue;
                seen++;
                // 11 is 2.5 + 6 + 2.5: a step to the right runs from x = -2.5 to 8.5, half a width
                // past the next cell's centre, so the corner is filled on both sides.
                Assert.Equal(11f, Length(first), 4);
                var start = first.TouchXY[0];
                // half a width behind x = 0, against the direction of the step
                Assert.Equal(-2.5f * MathF.Sign(first.NextVec[0].X), start.X, 4);
                Assert.Equal(-138f, start.Z, 4);
            }
        }
        Assert.True(seen > 10, "too few courses began with an x step");
    }

    [Fact]
    public void RunsOfXSteps_PiecesAbutEndToStart_ZPiecesRunCentreToCentre()
    {
        var runs = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            var course = new MazeCourseWorld(seed).NewCourse();
            for (var i = 1; i < course.Count; i++)
            {
                var a = course[i - 1];
                var b = course[i];
                if (!AlongX(b)) Assert.Equal(6f, Length(b), 4);
                else if (i > 1 && AlongX(a) && Vector3.Dot(a.NextVec[0], b.NextVec[0]) > 0.5f)
                {
                    runs++;
                    // Within a run the piece before already reaches half a width past its cell, so
                    // the next one starts there and needs only 6: after -2.5 to 8.5 comes 8.5 to
                    // 14.5.
                    Assert.Equal(6f, Length(b), 4);
                    Assert.True(Vector3.Distance(a.TouchXY[^1], b.TouchXY[0]) < 1e-4f, $"seed {seed} piece {i} leaves a gap or overlaps");
                }
            }
        }
        Assert.True(runs > 20);
    }

    [Fact]
    public void Course_HasNoGapAlongItsPath_ForACarUpToFourWide()
    {
        for (var seed = 1; seed <= 60; seed++)
        {
            var course = new MazeCourseWorld(seed).NewCourse();
            var cells = Cells(course);
            // The line a car would follow: from the start of the entry road to its end cell, then
            // from centre to centre.
            var path = new List<Vector3> { new(0, 0, -153) };
            path.AddRange(cells.Select(c => new Vector3((c.X - 25) * 6, 0, (c.Y - 25) * 6)));
            for (var i = 1; i < path.Count; i++)
            {
                var d = Vector3.Normalize(path[i] - path[i - 1]);
                // The level direction square to the path. Points 2 to either side make up the
                // car's width of 4, which leaves 0.5 of road at each edge.
                var side = new Vector3(-d.Z, 0, d.X);
                for (var s = 0f; s <= Vector3.Distance(path[i - 1], path[i]); s += 0.25f)
                    foreach (var off in new[] { -2f, 0f, 2f })
                    {
                        var p = path[i - 1] + d * s + side * off;
                        // Any piece may lie under the point, because near a corner it can belong
                        // to the piece before or the one after.
                        Assert.True(course.Any(l => OnPiece(l, p)), $"seed {seed}: no road under {p}");
                    }
            }
        }
    }

    // inside the 5-wide rectangle of a straight piece
    private static bool OnPiece(_LineData l, Vector3 p)
    {
        var a = l.TouchXY[0];
        var d = l.NextVec[0];
        // Splits the offset from the piece's start into a part along its direction and a part
        // across it. The first direction is enough, as the piece is straight.
        var along = Vector3.Dot(p - a, d);
        var across = MathF.Abs(Vector3.Dot(p - a, new Vector3(-d.Z, 0, d.X)));
        // The small margin keeps points right on a joint or an edge from failing by rounding.
        return along >= -1e-3f && along <= Length(l) + 1e-3f && across <= 2.5f + 1e-3f;
    }

    [Fact]
    public void Seed_GivesTheSameCourse_OtherSeedsAndRetriesOtherCourses()
    {
        static string Key(List<_LineData> c) => string.Join(";", Cells(c));
        var a = new MazeCourseWorld(7);
        var b = new MazeCourseWorld(7);
        var first = Key(a.NewCourse());
        Assert.Equal(first, Key(b.NewCourse()));
        // The same world goes on drawing from its random numbers, so its second course must differ
        // although the seed is the same.
        Assert.NotEqual(first, Key(a.NewCourse()));
        Assert.NotEqual(first, Key(new MazeCourseWorld(8).NewCourse()));
    }

    [Fact]
    public void Retry_NamesRoadsOnFromTheLastCourse_AndKeepsNothingOfIt()
    {
        var w = new MazeCourseWorld(3);
        var one = w.NewCourse();
        Assert.Equal("Load01", FirstPiece(w));
        w.Host.Frame();
        var two = w.NewCourse();
        w.Host.Frame();
        // Numbering goes on over a retry: after a first course of 12 pieces the next one starts
        // with Load13.
        Assert.Equal("Load" + (one.Count + 1).ToString("00"), FirstPiece(w));
        var live = w.Host.Scene.Objects.Where(o => !o.IsDestroyed).ToList();
        Assert.Equal(two.Count, live.Count(o => o.Name.StartsWith("Load")));
        Assert.Equal(2 * two.Count, live.Count(o => o.Name == "cone"));
    }

    /// <summary>
    /// The builder's list holds cones as well as road pieces, so the name picks out the first road.
    /// </summary>
    private static string FirstPiece(MazeCourseWorld w) => w.C.creRoad!.road.First(o => o.Name.StartsWith("Load")).Name;
}
