using System.Numerics;
using System.Runtime.InteropServices;

namespace ToyDrive.Game;

// Crossings of a new line with the older lines and with itself, found once on the drawn centre lines.
public partial class LineManager
{
    // segments of the new line are grouped in runs whose common box is tested first
    private const int ChunkSize = 8;
    // boxes are widened a little so that no pair the exact test could accept is ever skipped
    private const float BoxSlack = 1e-3f;

    private struct SegBox
    {
        public float MinX, MinY, MaxX, MaxY;

        public static SegBox Of(Vector2 a, Vector2 b) => new()
        {
            MinX = MathF.Min(a.X, b.X) - BoxSlack,
            MinY = MathF.Min(a.Y, b.Y) - BoxSlack,
            MaxX = MathF.Max(a.X, b.X) + BoxSlack,
            MaxY = MathF.Max(a.Y, b.Y) + BoxSlack,
        };

        public static SegBox Empty => new() { MinX = float.MaxValue, MinY = float.MaxValue, MaxX = float.MinValue, MaxY = float.MinValue };

        public readonly bool Overlaps(in SegBox o) =>
            MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;

        public void Grow(in SegBox o)
        {
            MinX = MathF.Min(MinX, o.MinX);
            MinY = MathF.Min(MinY, o.MinY);
            MaxX = MathF.Max(MaxX, o.MaxX);
            MaxY = MathF.Max(MaxY, o.MaxY);
        }
    }

    // working buffers of one check, reused between lines
    private Vector2[] _q = [];
    private Vector2[] _p = [];
    private int[] _segFirst = [];
    private int[] _segSecond = [];
    private SegBox[] _segBox = [];
    private SegBox[] _chunkBox = [];

    /// <summary>
    /// Whether segment a–b meets segment c–d, ends included, and where. Products and numerators in
    /// single precision, the divisions, range tests and the point in double precision.
    /// </summary>
    public static bool LineLineIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 point)
    {
        point = Vector2.Zero;
        float ex = b.X - a.X, ey = b.Y - a.Y;
        float fx = d.X - c.X, fy = d.Y - c.Y;
        var den = ex * fy - ey * fx;
        // parallel or degenerate
        if (den == 0f) return false;
        float acx = a.X - c.X, acy = a.Y - c.Y;
        var rNum = acy * fx - acx * fy;
        var sNum = ex * acy - ey * acx;
        double denominator = den;
        var r = rNum / denominator;
        var s = sNum / denominator;
        if (s > 1 || s < 0 || r < 0 || r > 1) return false;
        point = new Vector2((float)(a.X + r * ex), (float)(a.Y + r * ey));
        return true;
    }

    /// <summary>Appends the crossings of the newest line with every older line and with itself.</summary>
    public void LineIntersectCheck()
    {
        var line = ld!;
        var segCount = PrepareNewLine(line);
        var all = SegBox.Empty;
        for (var c = 0; c * ChunkSize < segCount; c++) all.Grow(_chunkBox[c]);
        for (var i = 0; i < Lines.Count - 1; i++)
            if (!ReferenceEquals(Lines[i], line)) CrossOlder(line, Lines[i], segCount, all);
        CrossSelf(line);
    }

    // segments of the new line in the order they are tested: a loop's closing segment first
    private int PrepareNewLine(_LineData line)
    {
        var n = line.MaxPoint;
        _q = Flatten(line.TouchXY, _q);
        var segCount = (line.isLoop ? n : n - 1);
        if (_segFirst.Length < segCount)
        {
            _segFirst = new int[segCount];
            _segSecond = new int[segCount];
            _segBox = new SegBox[segCount];
            _chunkBox = new SegBox[(segCount + ChunkSize - 1) / ChunkSize];
        }
        var k = 0;
        if (line.isLoop) SetSegment(k++, n - 1, 0);
        for (var j = 1; j < n; j++) SetSegment(k++, j - 1, j);
        for (var c = 0; c * ChunkSize < segCount; c++)
        {
            var box = SegBox.Empty;
            for (var s = c * ChunkSize; s < Math.Min(segCount, (c + 1) * ChunkSize); s++) box.Grow(_segBox[s]);
            _chunkBox[c] = box;
        }
        return segCount;
    }

    private void SetSegment(int k, int first, int second)
    {
        _segFirst[k] = first;
        _segSecond[k] = second;
        _segBox[k] = SegBox.Of(_q[first], _q[second]);
    }

    private static Vector2[] Flatten(List<Vector3> points, Vector2[] buffer)
    {
        if (buffer.Length < points.Count) buffer = new Vector2[Math.Max(points.Count, buffer.Length * 2)];
        var span = CollectionsMarshal.AsSpan(points);
        for (var i = 0; i < span.Length; i++) buffer[i] = new Vector2(span[i].X, span[i].Z);
        return buffer;
    }

    // every segment of the older line, in its order, against every segment of the new line, in its order
    private void CrossOlder(_LineData line, _LineData older, int segCount, in SegBox all)
    {
        var m = older.MaxPoint;
        _p = Flatten(older.TouchXY, _p);
        if (older.isLoop) CrossOlderSegment(line, older, m - 1, 0, segCount, all);
        for (var j = 1; j < m; j++) CrossOlderSegment(line, older, j - 1, j, segCount, all);
    }

    private void CrossOlderSegment(_LineData line, _LineData older, int o1, int o2, int segCount, in SegBox all)
    {
        Vector2 c = _p[o1], d = _p[o2];
        var box = SegBox.Of(c, d);
        if (!box.Overlaps(all)) return;
        for (var ch = 0; ch * ChunkSize < segCount; ch++)
        {
            if (!box.Overlaps(_chunkBox[ch])) continue;
            var end = Math.Min(segCount, (ch + 1) * ChunkSize);
            for (var s = ch * ChunkSize; s < end; s++)
            {
                if (!box.Overlaps(_segBox[s])) continue;
                int q1 = _segFirst[s], q2 = _segSecond[s];
                if (LineLineIntersect(_q[q1], _q[q2], c, d, out var pt))
                    Line_Intersect.Add(new _Line_Intersect(line.LineNo, q1, q2, older.LineNo, o1, o2, new Vector3(pt.X, 0f, pt.Y)));
            }
        }
    }

    // each earlier segment against the later ones that share no point with it
    private void CrossSelf(_LineData line)
    {
        var n = line.MaxPoint;
        var loopShift = line.isLoop ? 1 : 0;
        if (line.isLoop) CrossSelfFrom(line, 0, n - 1, 0, 0, loopShift);
        for (var e = 1; e <= n - 2; e++) CrossSelfFrom(line, e - 1 + loopShift, e - 1, e, e, loopShift);
    }

    private void CrossSelfFrom(_LineData line, int seg, int e1, int e2, int e, int loopShift)
    {
        var n = line.MaxPoint;
        var closing = loopShift == 1 && seg == 0;
        for (var j = e + 2; j <= n - 1; j++)
        {
            // the closing segment and the last segment share point n − 1
            if (closing && j == n - 1) continue;
            var later = j - 1 + loopShift;
            if (!_segBox[seg].Overlaps(_segBox[later])) continue;
            if (LineLineIntersect(_q[e1], _q[e2], _q[j - 1], _q[j], out var pt))
                Line_Intersect.Add(new _Line_Intersect(line.LineNo, e1, e2, line.LineNo, j - 1, j, new Vector3(pt.X, 0f, pt.Y)));
        }
    }
}
