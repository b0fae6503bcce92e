using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The toy room's floor as a 6 × 6 grid of 10-unit cells, each free (-1) or holding the kind code of
/// the toy placed there, with the shapes the block tower and the cone rows are laid out in.
/// Cell (0, 0) is the one at x = -25, z = 25.
/// </summary>
public static class RoomLayout
{
    public const int Cells = 6;
    public const float CellSize = 10f;
    public const int Free = -1;

    // kind codes, in the order the toys are laid out
    public const int KindCone = 1;
    public const int KindBall = 2;
    public const int KindLaughBall = 3;
    public const int KindTower = 4;
    public const int KindTop = 5;
    public const int KindBox = 6;
    public const int KindBalloon = 7;
    public const int KindJump = 8;
    public const int KindWater = 9;
    public const int KindCannon = 10;

    // random cell draws before the grid is scanned in order
    private const int MaxDraws = 1000;

    /// <summary>Where a full room gives up: no free cell was left.</summary>
    public static readonly Vector3 NoCell = new(0, 0, -1);

    /// <summary>A grid with every cell free.</summary>
    public static int[,] NewGrid()
    {
        var g = new int[Cells, Cells];
        for (var i = 0; i < Cells; i++)
            for (var j = 0; j < Cells; j++)
                g[i, j] = Free;
        return g;
    }

    /// <summary>Centre of cell (i, j) on the floor: x and z run from -25 to 25, z falling as j grows.</summary>
    public static Vector3 chgXZ(int i, int j) =>
        new((i - 3) * CellSize + CellSize / 2, 0, -((j - 3) * CellSize + CellSize / 2));

    /// <summary>
    /// Takes a random free cell for a toy of <paramref name="kind"/> and returns its centre; after 1000
    /// draws on taken cells the first free one in order. A full grid marks nothing and gives <see cref="NoCell"/>.
    /// </summary>
    public static Vector3 GetStagePos(int[,] grid, int kind, GameRandom random)
    {
        for (var n = 0; n < MaxDraws; n++)
        {
            var i = random.Range(0, Cells);
            var j = random.Range(0, Cells);
            if (grid[i, j] == Free) return Take(grid, i, j, kind);
        }
        for (var i = 0; i < Cells; i++)
            for (var j = 0; j < Cells; j++)
                if (grid[i, j] == Free) return Take(grid, i, j, kind);
        return NoCell;
    }

    private static Vector3 Take(int[,] grid, int i, int j, int kind)
    {
        grid[i, j] = kind;
        return chgXZ(i, j);
    }

    /// <summary>The axis a tower or a cone row runs along: z for a draw of at least 0.5, else x.</summary>
    public static Vector3 RowAxis(GameRandom random) => random.Value >= 0.5f ? Vector3.UnitZ : Vector3.UnitX;

    public const int TowerShapes = 3;

    /// <summary>
    /// Block positions of tower <paramref name="shape"/> round the cell centre <paramref name="c"/>:
    /// 0 a wall of 30 along <paramref name="axis"/>, 1 a stepped pyramid of 28 along it, 2 a cross of
    /// 30 that ignores it. Heights count whole blocks from the floor.
    /// </summary>
    public static List<Vector3> TowerBlocks(int shape, Vector3 c, Vector3 axis)
    {
        var blocks = new List<Vector3>();
        switch (shape)
        {
            case 0:
                for (var h = 0; h <= 5; h++)
                    for (var s = -2; s <= 2; s++)
                        blocks.Add(c + axis * s + new Vector3(0, h, 0));
                break;
            case 1:
                // each layer one block shorter, set half a block in from both ends
                for (var h = 0; h <= 6; h++)
                    for (var k = 0; k < 7 - h; k++)
                        blocks.Add(c + axis * (k - (6 - h) * 0.5f) + new Vector3(0, h, 0));
                break;
            default:
                for (var h = 0; h <= 5; h++)
                {
                    foreach (var s in (ReadOnlySpan<int>)[-2, 0, 2]) blocks.Add(c + new Vector3(0, h, s));
                    foreach (var s in (ReadOnlySpan<int>)[-2, 2]) blocks.Add(c + new Vector3(s, h, 0));
                }
                break;
        }
        return blocks;
    }

    public const int RowCones = 5;

    /// <summary>Five cones one unit apart along <paramref name="axis"/>, centred on the cell centre <paramref name="c"/>.</summary>
    public static Vector3[] ConeRow(Vector3 c, Vector3 axis) =>
        Enumerable.Range(-2, RowCones).Select(s => c + axis * s).ToArray();
}
