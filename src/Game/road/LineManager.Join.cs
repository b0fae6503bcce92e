using System.Numerics;

namespace ToyDrive.Game;

// An off-road car joining the first lane point within reach.
public partial class LineManager
{
    // an off-road car joins a lane point this close (whatever its size)
    private const float JoinRadius = 1.0f;
    // lane points are searched in runs of this many drawn points
    private const int JoinChunk = 16;

    /// <summary>
    /// Puts an off-road car on the first lane point within 1.0 of <paramref name="carPos"/>; true
    /// when it joined. Nothing changes when no lane point is that close.
    /// </summary>
    public bool chkFreeCarNearPoint(Vector3 carPos, float Car_R, ref int LineNo, ref int pos, ref bool isLeft,
        ref Vector3 nextPos, _Line_IntersectNextInfo nextInfo, List<Vector3> nextPosS, ref bool isLowSpeed)
    {
        if (!FindNearLanePoint(carPos, out var line, out var j, out var left, out var lanePoint)) return false;
        LineNo = line!.LineNo;
        pos = j;
        isLeft = left;
        nextPos = lanePoint;
        nextInfo.IsIntersect = false;
        nextPosS.Clear();
        isLowSpeed = false;
        return true;
    }

    // lines in order, points in order, at each point the left offsets and then the right ones;
    // runs of points whose lane box is out of reach are skipped without changing that order
    private bool FindNearLanePoint(Vector3 carPos, out _LineData? line, out int j, out bool left, out Vector3 lanePoint)
    {
        foreach (var l in Lines)
        {
            var boxes = LaneBoxesOf(l);
            for (var chunk = 0; chunk * JoinChunk < l.MaxPoint; chunk++)
            {
                var b = chunk * 4;
                if (carPos.X < boxes[b] || carPos.Z < boxes[b + 1] || carPos.X > boxes[b + 2] || carPos.Z > boxes[b + 3]) continue;
                var end = Math.Min(l.MaxPoint, (chunk + 1) * JoinChunk);
                for (j = chunk * JoinChunk; j < end; j++)
                {
                    var p = l.TouchXY[j];
                    line = l;
                    if (NearOffset(carPos, p, l.L[j], out lanePoint)) { left = true; return true; }
                    if (NearOffset(carPos, p, l.R[j], out lanePoint)) { left = false; return true; }
                }
            }
        }
        line = null;
        j = 0;
        left = false;
        lanePoint = default;
        return false;
    }

    // per run of points: min x, min z, max x, max z of its lane points, widened by the join radius
    private static float[] LaneBoxesOf(_LineData l)
    {
        if (l.LaneBoxes is { } cached && l.LaneBoxesPoints == l.MaxPoint) return cached;
        var chunks = (l.MaxPoint + JoinChunk - 1) / JoinChunk;
        var boxes = new float[chunks * 4];
        const float reach = JoinRadius + 1e-3f;
        for (var c = 0; c < chunks; c++)
        {
            float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
            for (var j = c * JoinChunk; j < Math.Min(l.MaxPoint, (c + 1) * JoinChunk); j++)
                foreach (var mp in (ReadOnlySpan<_MovePoint>)[l.L[j], l.R[j]])
                    for (var k = 0; k < mp.max; k++)
                    {
                        var q = l.TouchXY[j] + mp.Point[k];
                        minX = MathF.Min(minX, q.X);
                        minZ = MathF.Min(minZ, q.Z);
                        maxX = MathF.Max(maxX, q.X);
                        maxZ = MathF.Max(maxZ, q.Z);
                    }
            boxes[c * 4] = minX - reach;
            boxes[c * 4 + 1] = minZ - reach;
            boxes[c * 4 + 2] = maxX + reach;
            boxes[c * 4 + 3] = maxZ + reach;
        }
        l.LaneBoxes = boxes;
        l.LaneBoxesPoints = l.MaxPoint;
        return boxes;
    }

    private static bool NearOffset(Vector3 carPos, Vector3 p, _MovePoint mp, out Vector3 lanePoint)
    {
        for (var k = 0; k < mp.max; k++)
        {
            lanePoint = p + mp.Point[k];
            if (Vector3.Distance(lanePoint, carPos) <= JoinRadius) return true;
        }
        lanePoint = default;
        return false;
    }
}
