/*
 * Checks the placement arithmetic of RoomLayout without a scene: cell centres, the draw of a free
 * cell, tower shapes and cone rows. GetStagePos writes the kind into the grid it is given, so the
 * tests inspect both the returned position and the grid. Scripted random numbers force the rare
 * paths, and Filled and Cells build and walk whole grids.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game6;

public class RoomLayoutTests
{
    /// <summary>
    /// Cells are 10 wide with X = 10i - 25 and Z = 25 - 10j, so (3, 2) gives X 5 and Z 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -25, 25)]
    [InlineData(5, 0, 25, 25)]
    [InlineData(0, 5, -25, -25)]
    [InlineData(3, 2, 5, 5)]
    public void chgXZ_Cell_GivesItsCentreOnTheFloor(int i, int j, float x, float z) =>
        Assert.Equal(new Vector3(x, 0, z), RoomLayout.chgXZ(i, j));

    [Fact]
    public void GetStagePos_DrawsOnlyTakenCells_TakesTheFirstFreeCellInOrder()
    {
        var grid = Filled(RoomLayout.KindBall);
        // The fallback scan goes through i first, so (2, 5) comes before (4, 1) although its j is
        // larger.
        grid[4, 1] = RoomLayout.Free;
        grid[2, 5] = RoomLayout.Free;
        var random = new GameRandom(1);
        // every one of the 1000 draws lands on the taken cell (0, 0)
        random.Script(Enumerable.Repeat(0.0, 2000).ToArray());

        var p = RoomLayout.GetStagePos(grid, RoomLayout.KindCannon, random);

        Assert.Equal(RoomLayout.chgXZ(2, 5), p);
        Assert.Equal(RoomLayout.KindCannon, grid[2, 5]);
        Assert.Equal(RoomLayout.Free, grid[4, 1]);
        // A try uses two numbers, one for each index, so 1000 tries use up all 2000. A remainder
        // would mean that the scan began too early.
        Assert.Equal(0, random.ScriptedLeft);
    }

    [Fact]
    public void GetStagePos_FullGrid_MarksNothingAndGivesNoCell()
    {
        var grid = Filled(RoomLayout.KindCone);
        Assert.Equal(RoomLayout.NoCell, RoomLayout.GetStagePos(grid, RoomLayout.KindTop, new GameRandom(3)));
        Assert.All(Cells(), c => Assert.Equal(RoomLayout.KindCone, grid[c.I, c.J]));
    }

    [Fact]
    public void GetStagePos_36Toys_FillEveryCellOnce()
    {
        var grid = RoomLayout.NewGrid();
        var random = new GameRandom(7);
        var taken = Enumerable.Range(0, 36).Select(_ => RoomLayout.GetStagePos(grid, RoomLayout.KindJump, random)).ToList();
        // The grid has 6 by 6 cells, so a cell given out twice would leave fewer than 36 different
        // centres.
        Assert.Equal(36, taken.Distinct().Count());
        Assert.All(Cells(), c => Assert.Equal(RoomLayout.KindJump, grid[c.I, c.J]));
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 28)]
    [InlineData(2, 30)]
    public void TowerBlocks_EveryShape_StandsInItsCellWithoutTwoBlocksInOnePlace(int shape, int count)
    {
        var c = RoomLayout.chgXZ(1, 4);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitZ })
        {
            var blocks = RoomLayout.TowerBlocks(shape, c, axis);
            Assert.Equal(count, blocks.Count);
            Assert.Equal(count, blocks.Distinct().Count());
            // unit blocks: half a block beyond each position still inside the cell
            Assert.All(blocks, b => Assert.True(MathF.Abs(b.X - c.X) + 0.5f <= 5 && MathF.Abs(b.Z - c.Z) + 0.5f <= 5));
            // The lowest layer has to be at height 0, the level that chgXZ gives for the cell.
            Assert.Equal(0, blocks.Min(b => b.Y));
        }
    }

    [Fact]
    public void TowerBlocks_Pyramid_LayersShrinkByOneToASingleTop()
    {
        var layers = RoomLayout.TowerBlocks(1, Vector3.Zero, Vector3.UnitX).GroupBy(b => b.Y).OrderBy(g => g.Key).ToList();
        Assert.Equal([7, 6, 5, 4, 3, 2, 1], layers.Select(l => l.Count()));
        // Losing one block moves a layer's start by half a block: seven blocks run from -3 to 3,
        // six from -2.5 to 2.5.
        Assert.Equal([-3f, -2.5f, -2f, -1.5f, -1f, -0.5f, 0f], layers.Select(l => l.Min(b => b.X)));
        Assert.All(layers, l => Assert.Equal(0, l.Sum(b => b.X), 4));
    }

    /// <summary>
    /// The lists are compared in order, so both axes must give the same blocks in the same
    /// sequence.
    /// </summary>
    [Fact]
    public void TowerBlocks_Cross_IgnoresTheAxis() =>
        Assert.Equal(RoomLayout.TowerBlocks(2, Vector3.Zero, Vector3.UnitX), RoomLayout.TowerBlocks(2, Vector3.Zero, Vector3.UnitZ));

    [Theory]
    [InlineData(0.5, 0, 1)]
    [InlineData(0.49, 1, 0)]
    public void ConeRow_RunsAlongTheDrawnAxis(double draw, float ax, float az)
    {
        var random = new GameRandom(1);
        // One draw decides the axis: 0.5 already counts as X, and anything below it as Z.
        random.Script(draw);
        var axis = RoomLayout.RowAxis(random);
        Assert.Equal(new Vector3(ax, 0, az), axis);
        var c = RoomLayout.chgXZ(5, 5);
        // Five cones stand one unit apart around the centre. For cell (5, 5) along X they are at X
        // 23 to 27 with Z staying at -25.
        Assert.Equal([c - 2 * axis, c - axis, c, c + axis, c + 2 * axis], RoomLayout.ConeRow(c, axis));
    }

    private static int[,] Filled(int kind)
    {
        var g = RoomLayout.NewGrid();
        foreach (var (i, j) in Cells()) g[i, j] = kind;
        return g;
    }

    private static IEnumerable<(int I, int J)> Cells() =>
        from i in Enumerable.Range(0, RoomLayout.Cells) from j in Enumerable.Range(0, RoomLayout.Cells) select (i, j);
}
