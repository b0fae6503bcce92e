using System.Numerics;

namespace ToyDrive.Game;

/// <summary>
/// Lane geometry of a road line: the direction at every point and the offsets of both lanes, each
/// <c>radius</c> from the centre line. Shared by the drawn roads and the maze pieces.
/// </summary>
public static class LaneGeometry
{
    /// <summary>A bend sharper than 5° (turn angle past 185°) gives the outside lane three offsets.</summary>
    public const float BendDeg = 185f;

    /// <summary>Fills NextVec, L and R of <paramref name="line"/>; its isLoop must be decided already.</summary>
    public static void Fill(_LineData line, float radius)
    {
        var p = line.TouchXY;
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
                InnerPoint(prev, p[i], following, radius, out left[i], out right[i], out next[i]);
            }
            else
            {
                // open ends take the direction of their one segment; a lone point has none
                var f = n < 2 ? Vector3.Zero : i == 0 ? Geo.Norm(p[1] - p[0]) : Geo.Norm(p[n - 1] - p[n - 2]);
                left[i] = Single(radius * Geo.Left(f));
                right[i] = Single(radius * Geo.Right(f));
                next[i] = f;
            }
        }
        line.NextVec = new List<Vector3>(next);
        line.L = new List<_MovePoint>(left);
        line.R = new List<_MovePoint>(right);
    }

    // the outside lane of a bend runs around the corner through three offsets; the inside keeps the bisector
    private static void InnerPoint(Vector3 prev, Vector3 p, Vector3 next, float radius,
        out _MovePoint l, out _MovePoint r, out Vector3 nextVec)
    {
        var frPrevVec = Geo.Norm(p - prev);
        var toNextVec = Geo.Norm(next - p);
        var lpreVec = radius * Geo.Left(frPrevVec);
        var rpreVec = radius * Geo.Right(frPrevVec);
        var lnexVec = radius * Geo.Left(toNextVec);
        var rnexVec = radius * Geo.Right(toNextVec);
        var lcenVec = radius * Geo.Norm((lpreVec + lnexVec) / 2f);
        var rcenVec = radius * Geo.Norm((rpreVec + rnexVec) / 2f);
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
