using System.Numerics;

namespace ToyDrive.Game;

// Route look-ahead: where a car on a lane goes next, and its turns at crossings.
public partial class LineManager
{
    // a car reaching an open end drives off it on draws at or above this
    private const float DriveOffDraw = 0.95f;

    /// <summary>
    /// Advances a car by one drawn point along its lane and appends its next targets to
    /// <paramref name="nexts"/>. False when the car leaves the road (line end or erased line).
    /// </summary>
    public bool getNextPoint(ref int LineNo, ref int pos, ref bool isLeft, _Line_IntersectNextInfo nextInfo,
        List<Vector3> nexts, ref bool isLowSpeed, ref float NoJoinTmie, ref int LowSpeedCnt)
    {
        chkIntersectPoint_Check(ref LineNo, ref pos, ref isLeft, nextInfo);
        var line = getLinePos(LineNo);
        if (line is null || pos >= line.MaxPoint)
        {
            nexts.Add(Vector3.Zero);
            return false;
        }
        isLowSpeed = false;
        var posBk = pos;
        pos += StepOf(isLeft);
        if (pos >= line.MaxPoint || pos < 0)
        {
            var atEnd = pos >= line.MaxPoint;
            if (line.isLoop) pos = atEnd ? 0 : line.MaxPoint - 1;
            else
            {
                if (Random.Value >= DriveOffDraw)
                {
                    NoJoinTmie = (float)(ginfo?.Time.RealTime ?? 0.0);
                    return false;
                }
                // turn around onto the other lane, across the road at the same end point
                isLeft = !isLeft;
                pos = atEnd ? line.MaxPoint - 1 : 0;
                isLowSpeed = true;
            }
        }
        if (chkIntersectPoint(LineNo, pos, posBk, isLeft, nextInfo, nexts)) LowSpeedCnt = 2;
        else copyPoints(line, pos, isLeft, nexts);
        return true;
    }

    // +1 when the lane runs in drawing order
    private int StepOf(bool isLeft) => (isLeft ? 1 : -1) * (RoadLeft ? 1 : -1);

    /// <summary>Completes a turn started by the previous step: switches to the new line and its lane.</summary>
    public void chkIntersectPoint_Check(ref int LineNo, ref int pos, ref bool isLeft, _Line_IntersectNextInfo nextInfo)
    {
        if (!nextInfo.IsIntersect) return;
        LineNo = nextInfo.LineNo;
        pos = nextInfo.posBk;
        var forward = nextInfo.posBk < nextInfo.pos;
        // on a loop's closing segment (last point, 0) drawing order runs from the last point to 0
        var target = getLinePos(nextInfo.LineNo);
        if (target is { isLoop: true } && IsClosingPair(target, nextInfo.posBk, nextInfo.pos))
            forward = nextInfo.pos == 0;
        isLeft = RoadLeft ? forward : !forward;
    }

    private static bool IsClosingPair(_LineData line, int a, int b)
    {
        var last = line.MaxPoint - 1;
        return last > 1 && ((a == last && b == 0) || (a == 0 && b == last));
    }

    /// <summary>
    /// On one step in three, if a crossing lies on the segment posbk–pos, starts a turn onto the
    /// other line: fills <paramref name="nextInfo"/> and appends the corner points.
    /// </summary>
    public bool chkIntersectPoint(int LineNo, int pos, int posbk, bool isLeft, _Line_IntersectNextInfo nextInfo, List<Vector3> nexts)
    {
        if (nextInfo.IsIntersect)
        {
            // the first step on a new line never turns again
            nextInfo.IsIntersect = false;
            return false;
        }
        if (Random.Range(0, 3) != 1) return false;
        CollectKouho(LineNo, Math.Min(posbk, pos), Math.Max(posbk, pos));
        var fromList1 = LineIntersectKouhoList1.Count > 0;
        if (!fromList1 && LineIntersectKouhoList2.Count == 0) return false;
        if (fromList1 && LineIntersectKouhoList2.Count > 0) fromList1 = Random.Value >= 0.5f;
        var list = fromList1 ? LineIntersectKouhoList1 : LineIntersectKouhoList2;
        var rec = Line_Intersect[list[Random.Range(0, list.Count)]];
        var targetNo = fromList1 ? rec.LineNo2 : rec.LineNo1;
        var p1 = fromList1 ? rec.L2point1 : rec.L1point1;
        var p2 = fromList1 ? rec.L2point2 : rec.L1point2;
        var target = getLinePos(targetNo);
        var current = getLinePos(LineNo);
        if (target is null || current is null) return false;
        nextInfo.IsIntersect = true;
        nextInfo.LineNo = targetNo;
        Vector3 ip3;
        if (Random.Value >= 0.5f)
        {
            nextInfo.posBk = p1;
            nextInfo.pos = p2;
            ip3 = target.TouchXY[p2];
        }
        else
        {
            nextInfo.posBk = p2;
            nextInfo.pos = p1;
            ip3 = target.TouchXY[p1];
        }
        calcNexts(current.TouchXY[posbk], rec.v, ip3, nexts);
        return true;
    }

    // crossings on the segment lo–hi of the line: as line 1 into list 1, otherwise as line 2 into list 2
    private void CollectKouho(int lineNo, int lo, int hi)
    {
        LineIntersectKouhoList1.Clear();
        LineIntersectKouhoList2.Clear();
        for (var i = 0; i < Line_Intersect.Count; i++)
        {
            var r = Line_Intersect[i];
            if (r.LineNo1 == lineNo && r.L1point1 == lo && r.L1point2 == hi) LineIntersectKouhoList1.Add(i);
            else if (r.LineNo2 == lineNo && r.L2point1 == lo && r.L2point2 == hi) LineIntersectKouhoList2.Add(i);
        }
    }

    /// <summary>
    /// Corner points around the crossing ip2, coming from ip1 and leaving toward ip3, on the traffic
    /// side: three around the outside of a turn away from that side, else one on the inside.
    /// </summary>
    public void calcNexts(Vector3 ip1, Vector3 ip2, Vector3 ip3, List<Vector3> nexts)
    {
        var roadLeft = RoadLeft;
        var cnV1 = Geo.Norm(ip2 - ip1);
        var cnV2 = Geo.Norm(ip3 - ip2);
        var cnL1 = _R * Side(cnV1, roadLeft);
        var cnL3 = _R * Side(cnV2, roadLeft);
        var cnL2 = _R * Geo.Norm((cnL1 + cnL3) / 2f);
        var cnL2b = _R * Geo.Norm(ip1 - ip2) + _R * Geo.Norm(ip3 - ip2);
        var cnDeg1 = Geo.Heading(-cnV1);
        var cnDeg2 = Geo.Heading(cnV2);
        var m = roadLeft ? Geo.ChgDeg(cnDeg1 - cnDeg2) : Geo.ChgDeg(cnDeg2 - cnDeg1);
        if (m > LaneGeometry.BendDeg)
        {
            nexts.Add(ip2 + cnL1);
            nexts.Add(ip2 + cnL2);
            nexts.Add(ip2 + cnL3);
        }
        else nexts.Add(ip2 + cnL2b);
    }

    private static Vector3 Side(Vector3 d, bool roadLeft) => roadLeft ? Geo.Left(d) : Geo.Right(d);

    /// <summary>The lane points of <paramref name="pos"/>, in the order the car meets them.</summary>
    public void copyPoints(_LineData ldp2, int pos, bool isLeft, List<Vector3> nexts)
    {
        var p = ldp2.TouchXY[pos];
        var mp = isLeft ? ldp2.L[pos] : ldp2.R[pos];
        if (RoadLeft)
            for (var k = 0; k < mp.max; k++) nexts.Add(p + mp.Point[k]);
        else
            for (var k = mp.max - 1; k >= 0; k--) nexts.Add(p + mp.Point[k]);
    }
}
