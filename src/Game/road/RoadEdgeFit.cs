using System.Numerics;

namespace ToyDrive.Game;

/// <summary>
/// Keeps the road surface from folding over itself. On the inside of a sharp bend between short
/// segments the edge points, 1.4 from the drawn points, can cross each other, so the edge walk makes
/// triangles that face down and leave holes. Where that happens the inside edge point is drawn toward
/// its drawn point, a little at a time, until every triangle faces up. Only sides with a single offset
/// move: the outside of a bend keeps its full 1.4 width.
/// </summary>
public static class RoadEdgeFit
{
    // twice the smallest triangle area kept, square units
    private const float MinDoubleArea = 1e-4f;
    private const float Shrink = 0.7f;
    private const int Rounds = 16;

    private readonly record struct EdgeRef(int Point, bool Left, int Offset);

    /// <summary>Per drawn point, the share (0 to 1) of the edge offset used on the left and on the right.</summary>
    public static (float[] Left, float[] Right) Fit(_LineData ld)
    {
        var n = ld.MaxPoint;
        var left = Enumerable.Repeat(1f, n).ToArray();
        var right = Enumerable.Repeat(1f, n).ToArray();
        var triangles = Triangles(ld);
        for (var round = 0; round <= Rounds; round++)
        {
            var folded = false;
            foreach (var (a, b, c) in triangles)
            {
                if (DoubleArea(ld, left, right, a, b, c) > MinDoubleArea) continue;
                folded = true;
                // the last round gives up on the inside edge there: it runs along the centre line
                var f = round == Rounds ? 0f : Shrink;
                PullIn(ld, left, right, a, f);
                PullIn(ld, left, right, b, f);
                PullIn(ld, left, right, c, f);
            }
            if (!folded) break;
        }
        return (left, right);
    }

    /// <summary>An edge point: the drawn point plus twice its lane offset, times the fitted share.</summary>
    public static Vector3 Edge(_LineData ld, int i, bool isLeft, int k, float share)
    {
        var m = isLeft ? ld.L[i] : ld.R[i];
        var scale = m.max == 1 ? share : 1f;
        return ld.TouchXY[i] + 2f * scale * m.Point[k];
    }

    private static void PullIn(_LineData ld, float[] left, float[] right, EdgeRef e, float f)
    {
        var m = e.Left ? ld.L[e.Point] : ld.R[e.Point];
        if (m.max != 1) return;
        var shares = e.Left ? left : right;
        shares[e.Point] *= f;
    }

    private static float DoubleArea(_LineData ld, float[] left, float[] right, EdgeRef a, EdgeRef b, EdgeRef c)
    {
        Vector3 P(EdgeRef e) => Edge(ld, e.Point, e.Left, e.Offset, e.Left ? left[e.Point] : right[e.Point]);
        var pa = P(a);
        // clockwise seen from above is a front face pointing up: the cross product's y is positive
        return Vector3.Cross(P(b) - pa, P(c) - pa).Y;
    }

    // the triangles of the edge walk, in the order the builder makes them
    private static List<(EdgeRef, EdgeRef, EdgeRef)> Triangles(_LineData ld)
    {
        var list = new List<(EdgeRef, EdgeRef, EdgeRef)>();
        var n = ld.MaxPoint;
        for (var i = 0; i < n; i++)
        {
            var l = 0;
            var r = ld.R[i].max - 1;
            while (l + 1 < ld.L[i].max) { list.Add((new(i, true, l), new(i, true, l + 1), new(i, false, r))); l++; }
            while (r - 1 >= 0) { list.Add((new(i, true, l), new(i, false, r - 1), new(i, false, r))); r--; }
            if (i + 1 < n) Quad(list, ld, i, i + 1);
        }
        if (ld.isLoop) Quad(list, ld, n - 1, 0);
        return list;
    }

    // from the end of point a (last left offset, right offset 0) to the start of point b
    private static void Quad(List<(EdgeRef, EdgeRef, EdgeRef)> list, _LineData ld, int a, int b)
    {
        var la = new EdgeRef(a, true, ld.L[a].max - 1);
        var ra = new EdgeRef(a, false, 0);
        var lb = new EdgeRef(b, true, 0);
        var rb = new EdgeRef(b, false, ld.R[b].max - 1);
        list.Add((la, lb, ra));
        list.Add((lb, rb, ra));
    }
}
