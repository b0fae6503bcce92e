using System.Numerics;

namespace ToyDrive.Game;

// Lane geometry of a finished line: the direction at every point and the offsets of both lanes.
public partial class LineManager
{
    // a bend sharper than 5° gives the outside lane three offsets
    private const float BendDeg = 185f;

    /// <summary>Fills NextVec, L and R of <see cref="ld"/> and decides whether it is a loop.</summary>
    public void LineCalc()
    {
        var line = ld!;
        var p = line.TouchXY;
        line.isLoop = IsLoop(p);
        if (line.isLoop) DropSeamPoint(line);
        var n = line.MaxPoint;
        var next = new Vector3[n];
        var left = new _MovePoint[n];
        var right = new _MovePoint[n];
        for (var i = 0; i < n; i++)
        {
            var inner = (i > 0 && i < n - 1) || line.isLoop;
            if (inner)
            {
                var prev = p[i == 0 ? n - 1 : i - 1];
                var following = p[i == n - 1 ? 0 : i + 1];
                InnerPoint(prev, p[i], following, out left[i], out right[i], out next[i]);
            }
            else
            {
                // open ends take the direction of their one segment
                var f = i == 0 ? Geo.Norm(p[1] - p[0]) : Geo.Norm(p[n - 1] - p[n - 2]);
                left[i] = Single(_R * Geo.Left(f));
                right[i] = Single(_R * Geo.Right(f));
                next[i] = f;
            }
        }
        line.NextVec = new List<Vector3>(next);
        line.L = new List<_MovePoint>(left);
        line.R = new List<_MovePoint>(right);
    }

    // a loop whose last point lands on (or right beside) its start closes through the start itself:
    // a seam shorter than half the point spacing would only make a kink there
    private void DropSeamPoint(_LineData line)
    {
        var p = line.TouchXY;
        var n = line.MaxPoint;
        if (n <= 3 || Vector3.Distance(p[n - 1], p[0]) >= _TouchSpaceLength / 2) return;
        p.RemoveAt(n - 1);
        line.MaxPoint = n - 1;
    }

    // the outside lane of a bend runs around the corner through three offsets; the inside keeps the bisector
    private static void InnerPoint(Vector3 prev, Vector3 p, Vector3 next,
        out _MovePoint l, out _MovePoint r, out Vector3 nextVec)
    {
        var frPrevVec = Geo.Norm(p - prev);
        var toNextVec = Geo.Norm(next - p);
        // a segment of no length (a point drawn twice) takes its neighbour's direction, so the lanes keep their offset
        if (frPrevVec == Vector3.Zero) frPrevVec = toNextVec;
        if (toNextVec == Vector3.Zero) toNextVec = frPrevVec == Vector3.Zero ? Vector3.UnitZ : frPrevVec;
        if (frPrevVec == Vector3.Zero) frPrevVec = toNextVec;
        var lpreVec = _R * Geo.Left(frPrevVec);
        var rpreVec = _R * Geo.Right(frPrevVec);
        var lnexVec = _R * Geo.Left(toNextVec);
        var rnexVec = _R * Geo.Right(toNextVec);
        var lcenVec = _R * Geo.Norm((lpreVec + lnexVec) / 2f);
        var rcenVec = _R * Geo.Norm((rpreVec + rnexVec) / 2f);
        var vpreDeg = Geo.Heading(-frPrevVec);
        var vnexDeg = Geo.Heading(toNextVec);
        var lDeg = Geo.ChgDeg(vpreDeg - vnexDeg);
        var rDeg = Geo.ChgDeg(vnexDeg - vpreDeg);
        l = lDeg > BendDeg ? Three(lpreVec, lcenVec, lnexVec) : Single(lcenVec);
        // right offsets in reverse drawing order
        r = rDeg > BendDeg ? Three(rnexVec, rcenVec, rpreVec) : Single(rcenVec);
        nextVec = toNextVec;
    }

    private static _MovePoint Single(Vector3 a)
    {
        var m = new _MovePoint(1);
        m.Add(a);
        return m;
    }

    private static _MovePoint Three(Vector3 a, Vector3 b, Vector3 c)
    {
        var m = new _MovePoint(3);
        m.Add(a);
        m.Add(b);
        m.Add(c);
        return m;
    }
}
