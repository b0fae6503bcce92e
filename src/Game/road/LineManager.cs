using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The road model of games 1 and 2: the stroke being drawn, the road lines made from finished
/// strokes, their crossings, and the route look-ahead of the cars. A plain object owned by the
/// scene controller.
/// </summary>
public partial class LineManager
{
    /// <summary>Distance of each lane from the drawn centre line.</summary>
    public const float _R = 0.7f;
    /// <summary>A stroke ending this close to its start (or closer) may close into a loop.</summary>
    public const float _NearRingLength = 3.0f;
    public const float _RoadY = 0.0f;
    // a loop needs at least this drawn length, without its last segment
    private const float LoopMinLength = 9f;
    // a new point turning the stroke back by about 162° or more is refused
    private const float ReverseCos = -0.95f;

    public float _TouchSpaceLength = 1.5f;
    public float _OkTouchCount = 2f;
    public gameInfo? ginfo;
    public List<_LineData> Lines = new();
    public List<_Line_Intersect> Line_Intersect = new();
    public int MaxLine;
    public _LineData? ld;
    public int AutoIncrementId;
    public List<int> LineIntersectKouhoList1 = new();
    public List<int> LineIntersectKouhoList2 = new();
    public List<Vector3> Touch = new();

    private GameRandom? _random;

    /// <summary>The draws of the route look-ahead: the scene's random source unless one is handed in.</summary>
    public GameRandom Random
    {
        get => _random ?? ginfo?.Random ?? throw new InvalidOperationException("LineManager needs Init(gameInfo) or a Random");
        set => _random = value;
    }

    /// <summary>Traffic side, read afresh at every step so a change reaches every car at once.</summary>
    private bool RoadLeft => ginfo?.RoadLeft ?? true;

    public void Init(gameInfo _ginfo)
    {
        ginfo = _ginfo;
        Lines = new List<_LineData>();
        Line_Intersect = new List<_Line_Intersect>();
        LineIntersectKouhoList1 = new List<int>();
        LineIntersectKouhoList2 = new List<int>();
        Touch = new List<Vector3>();
        MaxLine = 0;
        AutoIncrementId = 0;
    }

    /// <summary>Settings for lines laid point by point (the ready-made town).</summary>
    public void Init2()
    {
        _TouchSpaceLength = 0.1f;
        _OkTouchCount = 1f;
    }

    /// <summary>Drops every line and crossing; line numbers keep counting.</summary>
    public void allClear()
    {
        Lines.Clear();
        Line_Intersect.Clear();
        LineIntersectKouhoList1.Clear();
        LineIntersectKouhoList2.Clear();
        Touch.Clear();
        MaxLine = 0;
        ld = null;
    }

    public void NewPoint(Vector3 v)
    {
        Touch.Clear();
        AddPoint(v);
    }

    /// <summary>Appends a stroke point unless it is too close to the last one or turns the stroke back.</summary>
    public bool AddPoint(Vector3 v)
    {
        var n = Touch.Count;
        if (n >= 1 && Vector3.Distance(v, Touch[n - 1]) < _TouchSpaceLength) return false;
        if (n >= 2)
        {
            var a = Geo.Norm(Touch[n - 1] - Touch[n - 2]);
            var b = Geo.Norm(v - Touch[n - 1]);
            if (Vector3.Dot(a, b) <= ReverseCos) return false;
        }
        Touch.Add(v);
        return true;
    }

    /// <summary>Whether the stroke in progress would close into a loop.</summary>
    public bool checkLoop() => _OkTouchCount < Touch.Count && IsLoop(Touch);

    // long enough without its last segment, and ending near its start
    private static bool IsLoop(List<Vector3> p)
    {
        var n = p.Count;
        if (n < 2) return false;
        var s = 0f;
        for (var i = 1; i <= n - 2; i++) s += Vector3.Distance(p[i], p[i - 1]);
        return s >= LoopMinLength && Vector3.Distance(p[n - 1], p[0]) <= _NearRingLength;
    }

    /// <summary>Finishes the stroke; true when it became the new line <see cref="ld"/>.</summary>
    public bool TouchEnd()
    {
        if (_OkTouchCount >= Touch.Count) return false;
        ld = new _LineData
        {
            LineNo = AutoIncrementId++,
            TouchXY = new List<Vector3>(Touch),
            NextVec = new List<Vector3>(Touch.Count),
            L = new List<_MovePoint>(Touch.Count),
            R = new List<_MovePoint>(Touch.Count),
            MaxPoint = Touch.Count,
        };
        LineCalc();
        Lines.Add(ld);
        MaxLine += 1;
        LineIntersectCheck();
        Touch.Clear();
        return true;
    }

    /// <summary>Abandons the stroke (a second finger made it a pinch).</summary>
    public void TouchDestroy() => Touch.Clear();

    public int getTouchCount() => Touch.Count;
    public Vector3 getLatestTouchPoint() => Touch[^1];
    public int getLatestMaxLine() => MaxLine;
    public int getLatestLineNo() => ld!.LineNo;
    public int getLatestPointMax() => ld!.MaxPoint;
    public Vector3 getLatestPoint() => ld!.TouchXY[^1];

    /// <summary>Lane point of the newest line at <paramref name="pos"/>.</summary>
    public Vector3 getThisPoint(int pos, bool isLeft)
    {
        var line = ld!;
        var p = line.TouchXY[pos];
        if (isLeft) return p + line.L[pos].Point[0];
        var r = line.R[pos];
        return p + r.Point[r.max - 1];
    }

    /// <summary>Direction of the road at the drawn point nearest to <paramref name="v"/>; +z without a road.</summary>
    public Vector3 getNearPointVector(Vector3 v)
    {
        var best = 1000f;
        var result = Vector3.UnitZ;
        foreach (var line in Lines)
            for (var j = 0; j < line.MaxPoint; j++)
            {
                var d = Vector3.Distance(line.TouchXY[j], v);
                if (d < best)
                {
                    best = d;
                    result = line.NextVec[j];
                }
            }
        return result;
    }

    /// <summary>The line numbered <paramref name="no"/>, or null when it no longer exists.</summary>
    public _LineData? getLinePos(int no)
    {
        var count = Math.Min(MaxLine, Lines.Count);
        for (var i = 0; i < count; i++)
            if (Lines[i].LineNo == no) return Lines[i];
        return null;
    }
}
