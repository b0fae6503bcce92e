using System.Globalization;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The course: a random self-avoiding walk over a 51 × 51 grid of cells 6 apart, one straight road
// piece per step, from the entry road at the near field edge to the goal on the cell where the walk
// got stuck.
public partial class Controller5
{
    public const int GridSize = 51;
    // grid index of the world origin, and world units between cell centres
    private const int GridCentre = 25;
    private const float CellSize = 6f;
    // the walk gives up after this many steps, though the grid fills long before
    private const int MaxSteps = 9999;
    // swaps of the move order before every step
    private const int Shuffles = 30;
    // goal marker height above the road
    private const float GoalY = 0.05f;
    // consecutive pieces overlap at their corners; every other piece sits this much higher so they never flicker
    private const float OverlapStep = RoadLevels.Step;

    // move codes
    public const int MoveUp = 0;     // gy + 1, world +z
    public const int MoveRight = 1;  // gx + 1, world +x
    public const int MoveDown = 2;   // gy − 1, world −z
    public const int MoveLeft = 3;   // gx − 1, world −x

    public int[,] tables = new int[GridSize, GridSize];
    public int mon;
    public int ngCnt;
    public int ti;
    public int[] mvV = [0, 1, 2, 3];
    public int smi, sm1, sm2, smSwap;
    public bool isRoadLR;
    public bool isRoadLRbk;
    public float RoadSz = 5f;
    public float RoadSzBk = 5f;
    public float RoadR;
    public int sxBk, syBk;
    /// <summary>Index in the road model's lines of the current course's entry road.</summary>
    public int CourseFirstLine;

    /// <summary>A new course on a cleared grid.</summary>
    public void makeStage()
    {
        tables = new int[GridSize, GridSize];
        CourseFirstLine = lm!.Lines.Count;
        makeTables();
    }

    /// <summary>The middle of the current course: the entry road's start, then the centre of every cell of the walk.</summary>
    public List<Vector3> CoursePath()
    {
        var path = new List<Vector3>();
        if (lm is null || CourseFirstLine >= lm.Lines.Count) return path;
        path.Add(lm.Lines[CourseFirstLine].TouchXY[0]);
        // an x piece ends half a width past its cell's centre: the nearest centre is the cell's
        for (var i = CourseFirstLine; i < lm.Lines.Count; i++)
        {
            var end = lm.Lines[i].TouchXY[^1];
            path.Add(new Vector3(MathF.Round(end.X / CellSize) * CellSize, 0, MathF.Round(end.Z / CellSize) * CellSize));
        }
        return path;
    }

    /// <summary>The entry road along +z from the field edge to cell (25, 2), then the walk from there.</summary>
    public void makeTables()
    {
        RoadSz = 5f;
        // the entry road counts as a step along z
        isRoadLR = isRoadLRbk = false;
        lm!.NewPoint(new Vector3(0, 0, -153));
        lm.AddPoint(new Vector3(0, 0, -138));
        LineEnd(RoadSz);
        tables[GridCentre, 0] = tables[GridCentre, 1] = tables[GridCentre, 2] = 1;

        int sx = GridCentre, sy = 2;
        mon = 0;
        ngCnt = 0;
        mvV = [0, 1, 2, 3];
        while (++mon <= MaxSteps)
        {
            shuffleMv();
            var moved = false;
            for (ti = 0; ti < 4; ti++)
            {
                if (getTbl(sx, sy, mvV[ti]))
                {
                    setTbl(ref sx, ref sy, mvV[ti]);
                    ngCnt = 0;
                    moved = true;
                    break;
                }
                ngCnt += 1;
            }
            // walled in on all four sides: the course is complete
            if (!moved) break;
        }
    }

    /// <summary>Thirty random swaps in the move order, carrying on from the last step's order.</summary>
    public void shuffleMv()
    {
        for (smi = 0; smi < Shuffles; smi++)
        {
            sm1 = Random.Range(0, 4);
            sm2 = Random.Range(0, 4);
            smSwap = mvV[sm1];
            mvV[sm1] = mvV[sm2];
            mvV[sm2] = smSwap;
        }
    }

    /// <summary>The neighbour of (sx, sy) in direction <paramref name="mv"/> is on the grid and free; an unknown move is always allowed.</summary>
    public bool getTbl(int sx, int sy, int mv)
    {
        var (nx, ny) = Step(sx, sy, mv);
        if (nx < 0 || ny < 0 || nx >= GridSize || ny >= GridSize) return false;
        return tables[nx, ny] == 0;
    }

    private static (int X, int Y) Step(int sx, int sy, int mv) => mv switch
    {
        MoveUp => (sx, sy + 1),
        MoveRight => (sx + 1, sy),
        MoveDown => (sx, sy - 1),
        MoveLeft => (sx - 1, sy),
        _ => (sx, sy),
    };

    /// <summary>Takes the step: marks the cell, lays its road piece and moves the goal onto it.</summary>
    public void setTbl(ref int sx, ref int sy, int mv)
    {
        sxBk = sx;
        syBk = sy;
        isRoadLRbk = isRoadLR;
        isRoadLR = mv is MoveRight or MoveLeft;
        (sx, sy) = Step(sx, sy, mv);
        tables[sx, sy] = 1;
        RoadSzBk = RoadSz;
        RoadSz = 5f;
        if (isRoadLR)
        {
            // an x piece reaches half a width past the new cell's centre, and after a z piece it also
            // starts half a width behind the old one, so it covers both corner squares
            RoadR = RoadSzBk * (sxBk < sx ? 0.5f : -0.5f);
            var startX = isRoadLRbk ? chgTblXY(sxBk) + RoadR : chgTblXY(sxBk) - RoadR;
            LineFst(startX, chgTblXY(syBk));
            LineAdd(chgTblXY(sx) + RoadR, chgTblXY(sy));
        }
        else
        {
            LineFst(chgTblXY(sxBk), chgTblXY(syBk));
            LineAdd(chgTblXY(sx), chgTblXY(sy));
        }
        LineEnd(RoadSz);
        if (Goal is null) return;
        // the goal's flag hangs across the last piece
        Goal.Transform.SetPositionAndRotation(new Vector3(chgTblXY(sx), GoalY, chgTblXY(sy)),
            Angles.LookRotation(new Vector3(sx - sxBk, 0, sy - syBk)));
    }

    /// <summary>World coordinate of grid index <paramref name="p"/>.</summary>
    public float chgTblXY(int p) => (p - GridCentre) * CellSize;

    public void LineFst(float x, float z) => lm!.NewPoint(new Vector3(x, 0, z));

    public void LineAdd(float x, float z) => lm!.AddPoint(new Vector3(x, 0, z));

    /// <summary>Finishes the line and builds its road piece from a random template.</summary>
    public void LineEnd(float RoadSize)
    {
        if (!lm!.TouchEnd(RoadSize * 0.25f) || preRoad.Length == 0 || creRoad is null) return;
        var template = preRoad[Random.Range(0, preRoad.Length)];
        var piece = Scene.Instantiate(template, new Vector3(0, (lm.MaxLine % 2) * OverlapStep, 0), Quaternion.Identity);
        piece.Name = "Load" + lm.MaxLine.ToString("00", CultureInfo.InvariantCulture);
        creRoad.MakeRoad(piece, lm.ld!, ginfo, Corns);
    }
}
