/*
 * Checks how the town is laid out: the table of occupied cells, the roads and cars of the numbered
 * layouts, and the houses and trees placed in the cells left over. The table tests swap in an
 * empty table after the scene is built, so that only their own call leaves marks. The layout tests
 * read the finished scene and compare the road lines, road objects and cars with each other. Where
 * chance decides, a seed or a script of draws fixes the outcome; scripted draws of 1 fail each
 * road test and fill each cell.
 */
using System.Numerics;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game2;

public class Game2TownTests
{
    /// <summary>
    /// The cases fit 13 + c / 3 with integer division, which cuts towards zero: 5 / 3 is 1 and
    /// gives 14, -5 / 3 is -1 and gives 12. The middle cell therefore takes everything from -2 to
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0, 13)]
    [InlineData(2, 13)]
    [InlineData(-2, 13)]
    [InlineData(3, 14)]
    [InlineData(-3, 12)]
    [InlineData(5, 14)]
    [InlineData(-5, 12)]
    [InlineData(41, 26)]
    [InlineData(-41, 0)]
    public void SetTable_Coordinate_MarksItsCell(int c, int index)
    {
        var kit = Game2Kit.Start(layout: 1);
        var ctrl = kit.Ctrl;
        ctrl.Table = new int[Controller2.TableSize, Controller2.TableSize];
        // Opposite signs for x and z give mirrored indices, so swapped axes would be noticed.
        ctrl.setTable(c, -c, 7);
        Assert.Equal((index, Controller2.TableSize - 1 - index), (ctrl.sx, ctrl.sy));
        Assert.Equal(7, ctrl.Table[index, Controller2.TableSize - 1 - index]);
        Assert.Equal(1, Marked(ctrl));
        kit.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(42, 0)]
    [InlineData(0, -42)]
    public void SetTable_OutsideTheTown_StoresNothing(int x, int z)
    {
        // By the same rule 42 / 3 = 14 gives index 27, one past the last cell, and -42 gives -1.
        // Both must be dropped and not written or thrown on.
        var kit = Game2Kit.Start(layout: 1);
        var ctrl = kit.Ctrl;
        ctrl.Table = new int[Controller2.TableSize, Controller2.TableSize];
        ctrl.setTable(x, z, 1);
        Assert.Equal(0, Marked(ctrl));
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void SetTable2_LineAtXZero_MarksColumn13Only()
    {
        var kit = Game2Kit.Start(layout: 1);
        var ctrl = kit.Ctrl;
        ctrl.Table = new int[Controller2.TableSize, Controller2.TableSize];
        // The line runs from z 33 down to z -39: 33 / 3 + 13 = 24 and -39 / 3 + 13 = 0, so rows 0
        // to 24 are marked although the start is the larger value.
        ctrl.setTable2(0, 33, 0, -39, 1);
        for (var i = 0; i < Controller2.TableSize; i++)
            for (var j = 0; j < Controller2.TableSize; j++)
                Assert.Equal(i == 13 && j >= 0 && j <= 24 ? 1 : 0, ctrl.Table[i, j]);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void Layout1_EveryLineAccepted_EndsWith14Cars()
    {
        var kit = Game2Kit.Start(layout: 1);
        Assert.Equal(14, kit.Lm.MaxLine);
        // The comparison covers the order as well as the names, Load01 to Load14.
        Assert.Equal(Enumerable.Range(1, 14).Select(n => $"Load{n:00}"), kit.Roads().Select(r => r.Name));
        // 13 road cars and the first car
        Assert.Equal(14, kit.Ctrl.cars.Count);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void Layout2_StopsAddingCarsAt30_LastFourLinesGetNone()
    {
        var kit = Game2Kit.Start(layout: 2);
        // 34 lines share 29 road cars, since the first car takes one of the 30 places. Five lines
        // go without: index 25 and the last four, 30 to 33.
        Assert.Equal(34, kit.Lm.MaxLine);
        Assert.Equal(30, kit.Ctrl.cars.Count);
        // each road car still stands at the lane start of its line
        var carLines = kit.Ctrl.cars.Skip(1).Select(c => LineStartedOn(kit.Lm, c.Transform.Position)).ToList();
        var expected = Enumerable.Range(0, 25).Concat(Enumerable.Range(26, 4));
        // Sorted before comparing, so the order in which the cars were added does not matter.
        Assert.Equal(expected, carLines.Order());
        kit.Host.ThrowIfErrors();
    }

    // roads in one plane flicker into each other where they cross
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CrossingRoads_LieAtDifferentHeights(int layout)
    {
        var kit = Game2Kit.Start(layout);
        // Lines and road objects are paired by position, which holds only while one road is made
        // per line in the same order.
        var height = kit.Lm.Lines.Zip(kit.Roads()).ToDictionary(p => p.First.LineNo, p => p.Second.Transform.Position.Y);
        // A line can also be listed as meeting itself; such entries have a single height and would
        // fail the check below.
        var crossings = kit.Lm.Line_Intersect.Where(x => x.LineNo1 != x.LineNo2).ToList();
        Assert.NotEmpty(crossings);
        Assert.All(crossings, x => Assert.NotEqual(height[x.LineNo1], height[x.LineNo2]));
        Assert.All(height.Values, y => Assert.InRange(y, 0f, RoadLevels.Step * (RoadLevels.Count - 1)));
        kit.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(5, 3)]
    public void Town_HousesAndTrees_NeverOnARoadCell(int layout, int seed)
    {
        var kit = Game2Kit.Start(layout, seed);
        Assert.NotEmpty(kit.Ctrl.objs);
        var distances = kit.Ctrl.objs.Select(o => kit.DistanceToRoads(o.Transform.Position)).ToList();
        // a cell crossed by a road has its centre on the road; a road end reaches at most 1.4 into the next cell
        Assert.All(distances, d => Assert.True(d >= 1.4f - 1e-3f, $"object {d} from a road"));
        // yet a cell beside a road can be filled
        Assert.Contains(distances, d => MathF.Abs(d - 3f) < 1e-3f);
        // The distance of 3 above is one cell, so a table that blocked the neighbours of a road as
        // well would fail there.
        kit.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Layout3_BlocksInARow_NeverAdjacent(int seed)
    {
        var kit = Game2Kit.Start(layout: 3, seed);
        // The first 13 lines are not blocks. Each later line stands for one block, by its first
        // point.
        var blocks = kit.Lm.Lines.Skip(13).Select(l => l.TouchXY[0]).ToList();
        Assert.NotEmpty(blocks);
        // Rows are grouped by exact Z, so blocks count as one row only if their Z values are
        // identical.
        foreach (var row in blocks.GroupBy(p => p.Z))
        {
            var starts = row.Select(p => p.X).Order().ToList();
            // Starts at 0 and 12 pass, 0 and 9 fail; the small allowance covers float rounding. A
            // row with a single block has nothing to compare.
            for (var i = 1; i < starts.Count; i++) Assert.True(starts[i] - starts[i - 1] >= 12f - 1e-3f, $"row {row.Key}: {starts[i - 1]} and {starts[i]}");
        }
        kit.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Layout4And5_AllDrawsFailing_OnlyTheFirstCarAndAFullTown(int layout)
    {
        // every draw 1: no segment passes its test, and every cell gets an object
        var kit = Game2Kit.Start(layout, script: Enumerable.Repeat(1.0, 5000).ToArray());
        Assert.Equal(0, kit.Lm.MaxLine);
        Assert.Empty(kit.Roads());
        Assert.Single(kit.Ctrl.cars);
        Assert.Equal(Controller2.TableSize * Controller2.TableSize, kit.Ctrl.objs.Count);
        // Counting distinct positions rules out a cell filled twice while another stays empty,
        // which the total alone would not show.
        var cells = kit.Ctrl.objs.Select(o => (o.Transform.Position.X, o.Transform.Position.Z)).Distinct().Count();
        Assert.Equal(Controller2.TableSize * Controller2.TableSize, cells);
        kit.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AddRandAlongARowOrColumn_EveryThreeUnits_UpToTheEnd(bool row)
    {
        var kit = Game2Kit.Start(layout: 1);
        var ctrl = kit.Ctrl;
        // The layout has placed objects already, so only those after this count belong to the call
        // under test.
        var before = ctrl.objs.Count;
        // every draw places something
        kit.Host.Random.Script(Enumerable.Repeat(1.0, 30).ToArray());
        // The steps from -3 are 0 and 3; the next, 6, lies past the end at 4. The column call
        // swaps the roles of X and Z, and the pairs are swapped back below so that one expected
        // list serves both.
        if (row) ctrl.AddRandX(-3, 4, 9);
        else ctrl.AddRandY(-3, 4, 9);
        var placed = ctrl.objs.Skip(before).Select(o => o.Transform.Position).Select(p => row ? (p.X, p.Z) : (p.Z, p.X)).ToList();
        Assert.Equal([(-3f, 9f), (0f, 9f), (3f, 9f)], placed);
        kit.Host.ThrowIfErrors();
    }

    /// <summary>
    /// Cast walks the two-dimensional table as one flat sequence; a cell counts as marked when it
    /// is not 0.
    /// </summary>
    private static int Marked(Controller2 ctrl) => ctrl.Table.Cast<int>().Count(v => v != 0);

    // index of the line whose left-lane start or right-lane start (keep-left traffic) is at p
    private static int LineStartedOn(LineManager lm, Vector3 p)
    {
        // Lane points are stored as offsets from the road's own points, so each start is a sum of
        // the two. The right lane is looked up from the far end, at the last offset of the last
        // point.
        for (var i = 0; i < lm.Lines.Count; i++)
        {
            var l = lm.Lines[i];
            var left = l.TouchXY[0] + l.L[0].Point[0];
            var last = l.MaxPoint - 1;
            var right = l.TouchXY[last] + l.R[last].Point[l.R[last].max - 1];
            if (Vector3.Distance(p, left) < 1e-3f || Vector3.Distance(p, right) < 1e-3f) return i;
        }
        // No expected list contains -1, so a car that has left its lane start makes the comparison
        // fail.
        return -1;
    }
}
