using System.Numerics;

namespace ToyDrive.Game;

/// <summary>
/// Fits the road edges to the drawn points. The inside edge point of a bend sits on the bisector, closer
/// to the centre line than the full width, and a straight edge from it to the far end of a long segment
/// would narrow the road along the whole segment. So where a corner's edge lies in from the full width,
/// a full-width section is put in a short way along each long segment next to it: the edge runs at full
/// width up to there and turns in to the corner at about 45°.
/// On the inside of a sharp bend between short segments the edge points can also cross each other, so
/// the edge walk makes triangles that face down and leave holes. Where that happens the inside edge point
/// is drawn toward its drawn point, a little at a time, until every triangle faces up. Only sides with a
/// single offset move: the outside of a bend keeps its full width, and the sections put in never move.
/// </summary>
public static partial class RoadEdgeFit
{
    // twice the smallest triangle area kept, square units
    private const float MinDoubleArea = 1e-4f;
    private const float Shrink = 0.7f;
    private const int Rounds = 16;
    // a drawn-in corner can ask for sections again, on segments that had none
    private const int Passes = 3;

    // a drawn point's edge offset, or (Offset below 0) section −1 − Offset of segment Point
    private readonly record struct EdgeRef(int Point, bool Left, int Offset);

    /// <summary>Fits the edges of <paramref name="ld"/> so the surface never folds and keeps its width away from bends.</summary>
    public static RoadEdges Fit(_LineData ld)
    {
        var n = ld.MaxPoint;
        var left = Enumerable.Repeat(1f, n).ToArray();
        var right = Enumerable.Repeat(1f, n).ToArray();
        var cuts = Array.Empty<RoadEdges.Section[]>();
        for (var pass = 0; pass < Passes; pass++)
        {
            var sections = SectionsFor(ld, left, right);
            if (pass > 0 && SameSections(sections, cuts)) break;
            cuts = sections;
            if (!Unfold(ld, left, right, cuts)) break;
        }
        return new RoadEdges(ld, left, right, cuts);
    }

    // pulls in edge points until no triangle faces down; true when any moved
    private static bool Unfold(_LineData ld, float[] left, float[] right, RoadEdges.Section[][] cuts)
    {
        var triangles = Triangles(ld, cuts);
        var moved = false;
        for (var round = 0; round <= Rounds; round++)
        {
            var folded = false;
            foreach (var (a, b, c) in triangles)
            {
                if (DoubleArea(ld, left, right, cuts, a, b, c) > MinDoubleArea) continue;
                folded = true;
                // the last round gives up on the inside edge there: it runs along the centre line
                var f = round == Rounds ? 0f : Shrink;
                PullIn(ld, left, right, a, f);
                PullIn(ld, left, right, b, f);
                PullIn(ld, left, right, c, f);
            }
            if (!folded) break;
            moved = true;
        }
        return moved;
    }

    private static void PullIn(_LineData ld, float[] left, float[] right, EdgeRef e, float f)
    {
        if (e.Offset < 0) return;
        var m = e.Left ? ld.L[e.Point] : ld.R[e.Point];
        if (m.max != 1) return;
        var shares = e.Left ? left : right;
        shares[e.Point] *= f;
    }

    private static float DoubleArea(_LineData ld, float[] left, float[] right, RoadEdges.Section[][] cuts, EdgeRef a, EdgeRef b, EdgeRef c)
    {
        Vector3 P(EdgeRef e)
        {
            if (e.Offset < 0)
            {
                var s = cuts[e.Point][-1 - e.Offset];
                return e.Left ? s.Left : s.Right;
            }
            return RoadEdges.Edge(ld, e.Point, e.Left, e.Offset, e.Left ? left[e.Point] : right[e.Point]);
        }
        var pa = P(a);
        // clockwise seen from above is a front face pointing up: the cross product's y is positive
        return Vector3.Cross(P(b) - pa, P(c) - pa).Y;
    }

    // the triangles of the edge walk, in the order the builder makes them
    private static List<(EdgeRef, EdgeRef, EdgeRef)> Triangles(_LineData ld, RoadEdges.Section[][] cuts)
    {
        var list = new List<(EdgeRef, EdgeRef, EdgeRef)>();
        var n = ld.MaxPoint;
        for (var i = 0; i < n; i++)
        {
            var l = 0;
            var r = ld.R[i].max - 1;
            while (l + 1 < ld.L[i].max) { list.Add((new(i, true, l), new(i, true, l + 1), new(i, false, r))); l++; }
            while (r - 1 >= 0) { list.Add((new(i, true, l), new(i, false, r - 1), new(i, false, r))); r--; }
            if (i + 1 < n) Segment(list, ld, cuts, i, i + 1);
        }
        if (ld.isLoop) Segment(list, ld, cuts, n - 1, 0);
        return list;
    }

    // from the end of point a (last left offset, right offset 0) through the sections put in, to the start of point b
    private static void Segment(List<(EdgeRef, EdgeRef, EdgeRef)> list, _LineData ld, RoadEdges.Section[][] cuts, int a, int b)
    {
        var la = new EdgeRef(a, true, ld.L[a].max - 1);
        var ra = new EdgeRef(a, false, 0);
        var count = a < cuts.Length ? cuts[a].Length : 0;
        for (var j = 0; j < count; j++)
        {
            var lc = new EdgeRef(a, true, -1 - j);
            var rc = new EdgeRef(a, false, -1 - j);
            Quad(list, la, ra, lc, rc);
            (la, ra) = (lc, rc);
        }
        Quad(list, la, ra, new EdgeRef(b, true, 0), new EdgeRef(b, false, ld.R[b].max - 1));
    }

    private static void Quad(List<(EdgeRef, EdgeRef, EdgeRef)> list, EdgeRef la, EdgeRef ra, EdgeRef lb, EdgeRef rb)
    {
        list.Add((la, lb, ra));
        list.Add((lb, rb, ra));
    }
}
