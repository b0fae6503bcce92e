using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The maze road model: the road lines of generated pieces, with lane offsets computed as for the
/// drawn roads but at a distance given per line. No point spacing, no minimum point count, no
/// loops, no crossings and no route queries. A plain object owned by the scene controller.
/// </summary>
public class LineManager5
{
    public const float _RoadY = 0.0f;
    // a new point turning the line back by about 162° or more is refused
    private const float ReverseCos = -0.95f;

    public List<_LineData> Lines = new();
    public int MaxLine;
    public _LineData? ld;
    public int AutoIncrementId;
    public List<Vector3> Touch = new();

    /// <summary>Starts empty; the context is not kept.</summary>
    public void Init(gameInfo _ginfo)
    {
        Lines = new List<_LineData>();
        Touch = new List<Vector3>();
        MaxLine = 0;
        AutoIncrementId = 0;
    }

    /// <summary>Drops every line; line numbers keep counting.</summary>
    public void allClear()
    {
        Lines.Clear();
        Touch.Clear();
        MaxLine = 0;
        ld = null;
    }

    /// <summary>Lets go of the line records of courses already cleared away; line numbers and <see cref="MaxLine"/> keep counting.</summary>
    public void DropLines()
    {
        Lines.Clear();
        Touch.Clear();
        ld = null;
    }

    public float chgDeg(float d) => Geo.ChgDeg(d);

    public void NewPoint(Vector3 point)
    {
        Touch.Clear();
        AddPoint(point);
    }

    /// <summary>Appends a point unless it turns the line back on its last segment.</summary>
    public bool AddPoint(Vector3 point)
    {
        var n = Touch.Count;
        if (n >= 2)
        {
            var a = Geo.Norm(Touch[n - 1] - Touch[n - 2]);
            var b = Geo.Norm(point - Touch[n - 1]);
            if (Vector3.Dot(a, b) <= ReverseCos) return false;
        }
        Touch.Add(point);
        return true;
    }

    public void TouchDestroy() => Touch.Clear();

    /// <summary>Makes the new line <see cref="ld"/> from the points so far, lanes <paramref name="RoadSize"/> from the centre.</summary>
    public bool TouchEnd(float RoadSize)
    {
        ld = new _LineData
        {
            LineNo = AutoIncrementId++,
            TouchXY = new List<Vector3>(Touch),
            MaxPoint = Touch.Count,
        };
        LineCalc(RoadSize);
        Lines.Add(ld);
        MaxLine += 1;
        Touch.Clear();
        return true;
    }

    /// <summary>Fills NextVec, L and R of <see cref="ld"/>; a maze line is never a loop.</summary>
    public void LineCalc(float RoadSize)
    {
        ld!.isLoop = false;
        LaneGeometry.Fill(ld, RoadSize);
    }
}
