using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The ready-made town: a 27 × 27 grid of 3-unit cells, roads laid through the road model point by
// point, and houses and trees on every cell no road crosses.
public partial class Controller2
{
    /// <summary>Cells per side of the town grid.</summary>
    public const int TableSize = 27;
    public const int CellFree = -1;
    public const int CellRoad = 1;

    // a coordinate c belongs to index c / 3 + 13, truncated, for -41 ≤ c ≤ 41
    private const int CellSize = 3;
    private const int CellCentre = 13;
    private const int CoordMax = 41;

    // fractions of a segment at which its points are laid; the last is the end point
    private static readonly float[] LayFractions = [0.166f, 0.332f, 0.498f, 0.664f, 0.83f, 1.0f];

    /// <summary>Town cells, [i along x, j along z]: −1 free, 1 road.</summary>
    public int[,] Table = NewTable();
    public int sx, sy;
    public float lfx, lfz;
    public Vector3 laV1, laV2;

    /// <summary>Layout to lay, 1 to 5; 0 draws one at random (the scene builder may fix it).</summary>
    public int stageNo;

    /// <summary>The layout actually laid by the last <see cref="makeStage"/>.</summary>
    public int StageLaid { get; private set; }

    private static int[,] NewTable()
    {
        var t = new int[TableSize, TableSize];
        for (var i = 0; i < TableSize; i++)
            for (var j = 0; j < TableSize; j++)
                t[i, j] = CellFree;
        return t;
    }

    /// <summary>World x or z of the centre of cell index <paramref name="i"/>.</summary>
    public static int CellToCoord(int i) => CellSize * i - CellCentre * CellSize;

    public void setTable(int x, int z, int flag)
    {
        // integer division truncates toward zero, so index 13 covers -2 to 2
        sx = x / CellSize + CellCentre;
        sy = z / CellSize + CellCentre;
        if (x < -CoordMax || x > CoordMax || z < -CoordMax || z > CoordMax) return;
        Table[sx, sy] = flag;
    }

    /// <summary>Marks every integer point of an axis-aligned segment; a sloped one is taken as horizontal at row tz.</summary>
    public void setTable2(int fx, int fz, int tx, int tz, int flag)
    {
        if (fx == tx)
        {
            for (var z = Math.Min(fz, tz); z <= Math.Max(fz, tz); z++) setTable(fx, z, flag);
            return;
        }
        for (var x = Math.Min(fx, tx); x <= Math.Max(fx, tx); x++) setTable(x, tz, flag);
    }

    public void LineFst(float x, float z)
    {
        setTable((int)x, (int)z, CellRoad);
        lfx = x;
        lfz = z;
        lm!.NewPoint(new Vector3(x, 0f, z));
    }

    public void LineAdd(float x, float z)
    {
        setTable2((int)lfx, (int)lfz, (int)x, (int)z, CellRoad);
        // the previous point, for the axis-aligned segments laid here
        laV1 = x != lfx ? new Vector3(lfx, 0f, z) : new Vector3(x, 0f, lfz);
        laV2 = new Vector3(x, 0f, z);
        foreach (var f in LayFractions) lm!.AddPoint(laV1 + (laV2 - laV1) * f);
        lfx = x;
        lfz = z;
    }

    /// <summary>Finishes the line being laid: its road, and a car on it while there are fewer than 30.</summary>
    public void LineEnd()
    {
        if (!LayRoad()) return;
        if (cars.Count >= _MaxCars) return;
        var car = NewCar(cars);
        car?.setLine(ginfo!, lm!);
    }

    /// <summary>Finishes the line being laid, without a car.</summary>
    public void LineEnd2() => LayRoad();

    private bool LayRoad()
    {
        if (!lm!.TouchEnd()) return false;
        MakeRoadHolder(preRoad, lm, lm.ld!, creRoad);
        return true;
    }

    /// <summary>A house (24 %), a tree (36 %) or nothing (40 %) at the ground point (x, z).</summary>
    public void AddRand(float x, float z)
    {
        if (Random.Range(0f, 1f) <= 0.4f) return;
        var p = new Vector3(x, -0.1f, z);
        objs.Add(Random.Range(0f, 1f) <= 0.4f ? ginfo!.MakeObj_house(lm!, p) : ginfo!.MakeObj_tree(lm!, p));
    }

    /// <summary>A tree at the ground point (x, z).</summary>
    public void AddTree(float x, float z) => objs.Add(ginfo!.MakeObj_tree(lm!, new Vector3(x, -0.1f, z)));

    /// <summary>A house at the ground point (x, z).</summary>
    public void AddObjs(float x, float z) => objs.Add(ginfo!.MakeObj_house(lm!, new Vector3(x, -0.1f, z)));

    /// <summary><see cref="AddRand"/> along the row at height <paramref name="y"/>, every 3 units from f while not beyond t.</summary>
    public void AddRandX(float f, float t, float y)
    {
        for (var x = f; x <= t; x += CellSize) AddRand(x, y);
    }

    /// <summary><see cref="AddRand"/> along the column at <paramref name="x"/>, every 3 units from f while not beyond t.</summary>
    public void AddRandY(float f, float t, float x)
    {
        for (var z = f; z <= t; z += CellSize) AddRand(x, z);
    }

    /// <summary>Lays one of the five layouts, then fills every free cell at random.</summary>
    public void makeStage()
    {
        Table = NewTable();
        StageLaid = stageNo is >= 1 and <= LayoutCount ? stageNo : Random.Range(1, LayoutCount + 1);
        LayLayout(StageLaid);
        for (var i = 0; i < TableSize; i++)
            for (var j = 0; j < TableSize; j++)
                if (Table[i, j] == CellFree) AddRand(CellToCoord(i), CellToCoord(j));
    }
}
