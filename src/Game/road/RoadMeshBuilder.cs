using System.Globalization;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The road surface of a line, walked along its two edges (1.4 either side of the centre line):
/// one quad per step to the next point (one more for each full-width section put in next to a bend),
/// plus two triangles around the outside of each bend. Every quad and triangle has its own vertices;
/// triangles are wound clockwise seen from above.
/// </summary>
public abstract partial class RoadMeshBuilder : Component
{
    public _LineData? ld;
    public List<Vector3> ver = new();
    public List<int> tri = new();
    public List<Vector2> uv = new();
    public Vector3[]? vertices;
    public int[]? triangles;
    public Vector2[]? uvs;
    public Mesh? mesh;
    /// <summary>Point index of the edge walk.</summary>
    public int mi;
    /// <summary>Offset index on the left edge (counts up).</summary>
    public int lL;
    /// <summary>Offset index on the right edge (counts down: right offsets are stored in reverse).</summary>
    public int lR;
    public Vector3 bkVecL, bkVecR;
    public Vector3 nextLV, nextRV;
    /// <summary>Last walk step: 0 a quad, 1 a triangle with a new left point, −1 with a new right point.</summary>
    public int Square;
    public int vi, ti;
    public bool LwantNext, RwantNext;

    /// <summary>Height of every road vertex.</summary>
    protected abstract float RoadHeight { get; }

    /// <summary>Right-edge offset the walk starts from at point 0.</summary>
    protected abstract int FirstRightOffset(_MovePoint r0);

    /// <summary>Texture coordinate of the third vertex of a walk triangle, and the second of every triangle.</summary>
    protected abstract Vector2 TriangleUv(int square);
    protected abstract Vector2 TriangleSecondUv { get; }

    protected static string Numbered(string prefix, int no) => prefix + no.ToString("000", CultureInfo.InvariantCulture);

    // the edges fitted so the inside of sharp bends never folds and long segments keep their width (see RoadEdgeFit)
    private RoadEdges? _edges;

    protected Vector3 LeftEdge(int i, int k) => Edge(i, true, k);
    protected Vector3 RightEdge(int i, int k) => Edge(i, false, k);

    private Vector3 Edge(int i, bool isLeft, int k)
    {
        var e = _edges is { } fitted ? fitted.Edge(i, isLeft, k) : RoadEdges.Edge(ld!, i, isLeft, k, 1f);
        return AtRoadHeight(e);
    }

    private Vector3 AtRoadHeight(Vector3 e) => e with { Y = RoadHeight };

    /// <summary>Start of the edge walk, at point 0.</summary>
    public void getFirstPoint(out Vector3 left, out Vector3 right)
    {
        mi = 0;
        lL = 0;
        lR = FirstRightOffset(ld!.R[0]);
        left = LeftEdge(0, 0);
        right = RightEdge(0, lR);
    }

    /// <summary>One step of the edge walk; false when the last point has been passed.</summary>
    public bool getNextPoint(ref int mi, ref int lL, ref int lR, out Vector3 nextL, out Vector3 nextR, ref int square)
    {
        var line = ld!;
        var i = mi;
        nextL = nextR = Vector3.Zero;
        LwantNext = RwantNext = false;
        var leftMoved = false;
        var rightMoved = false;
        if (lL + 1 < line.L[i].max) { lL += 1; nextL = LeftEdge(i, lL); leftMoved = true; }
        else LwantNext = true;
        if (lR - 1 >= 0) { lR -= 1; nextR = RightEdge(i, lR); rightMoved = true; }
        else RwantNext = true;

        if (leftMoved && RwantNext) { nextR = RightEdge(i, lR); square = 1; }
        else if (rightMoved && LwantNext) { nextL = LeftEdge(i, lL); square = -1; }
        else if (LwantNext && RwantNext)
        {
            mi += 1;
            if (mi >= line.MaxPoint) return false;
            lL = 0;
            lR = line.R[mi].max - 1;
            nextL = LeftEdge(mi, 0);
            nextR = RightEdge(mi, lR);
            square = 0;
        }
        return true;
    }

    /// <summary>After each step of the surface walk, with the new edge points in nextLV and nextRV.</summary>
    protected virtual void OnWalkStep() { }

    /// <summary>End of the last point, where a loop's closing quad starts.</summary>
    public abstract void getLastPoint(out Vector3 left, out Vector3 right);

    /// <summary>Fills ver, tri and uv with the road surface of <see cref="ld"/>.</summary>
    protected void BuildSurface()
    {
        ver.Clear();
        tri.Clear();
        uv.Clear();
        vi = ti = 0;
        _edges = RoadEdgeFit.Fit(ld!);
        getFirstPoint(out bkVecL, out bkVecR);
        while (true)
        {
            ver.Add(bkVecL);
            ver.Add(bkVecR);
            if (!getNextPoint(ref mi, ref lL, ref lR, out nextLV, out nextRV, ref Square)) break;
            bkVecL = nextLV;
            bkVecR = nextRV;
            if (Square == 0) EmitSegmentEnd(mi - 1, nextLV, nextRV);
            else EmitTriangleEnd(Square == 1 ? nextLV : nextRV);
            OnWalkStep();
        }
        // the pair appended just before the walk ended belongs to no triangle
        ver.RemoveRange(ver.Count - 2, 2);
        if (ld!.isLoop) CloseLoop();
        PatchDrawnInCorners();
    }

    // a hair above the surface, under the marking and under the next road's height step
    private const float PatchLift = 0.001f;

    // Where the inside edge of a bend was drawn in, the edges of the two arms no longer meet and can
    // leave a gap between them: a fan of the full road width around the drawn point, over the inside
    // of the bend, covers it in plain asphalt.
    private void PatchDrawnInCorners()
    {
        var line = ld!;
        var n = line.MaxPoint;
        for (var i = 0; i < n; i++)
        {
            var inner = i > 0 && i < n - 1 || line.isLoop;
            if (!inner) continue;
            var prev = line.TouchXY[i == 0 ? n - 1 : i - 1];
            var next = line.TouchXY[i == n - 1 ? 0 : i + 1];
            var p = line.TouchXY[i];
            if (_edges!.Share(i, true) < 1f) CornerFan(p, Geo.Left(Geo.Norm(p - prev)), Geo.Left(Geo.Norm(next - p)));
            if (_edges.Share(i, false) < 1f) CornerFan(p, Geo.Right(Geo.Norm(p - prev)), Geo.Right(Geo.Norm(next - p)));
        }
    }

    private void CornerFan(Vector3 p, Vector3 from, Vector3 to)
    {
        const int Steps = 4;
        var a0 = MathF.Atan2(from.Z, from.X);
        var turn = MathF.Atan2(to.Z, to.X) - a0;
        // the short way round, which passes the inside bisector
        turn = MathF.IEEERemainder(turn, MathF.Tau);
        if (MathF.Abs(turn) < 0.01f) return;
        var centre = p with { Y = RoadHeight + PatchLift };
        for (var k = 0; k < Steps; k++)
        {
            var b = Rim(centre, a0 + turn * k / Steps);
            var c = Rim(centre, a0 + turn * (k + 1) / Steps);
            // wound clockwise seen from above, whichever way the bend turns
            if (Vector3.Cross(b - centre, c - centre).Y < 0) (b, c) = (c, b);
            ver.Add(centre);
            ver.Add(b);
            ver.Add(c);
            tri.Add(vi); tri.Add(vi + 1); tri.Add(vi + 2);
            uv.Add(new Vector2(0.5f, 0.5f));
            uv.Add(new Vector2(0.5f, 0.5f));
            uv.Add(new Vector2(0.5f, 0.5f));
            vi += 3;
            ti += 3;
        }
    }

    private static Vector3 Rim(Vector3 centre, float angle) =>
        centre + 2f * LineManager._R * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));

    // the rest of a segment whose near corners are the last two vertices: a quad through each section
    // put in along it, then one to the far corners
    private void EmitSegmentEnd(int segment, Vector3 left, Vector3 right)
    {
        foreach (var cut in _edges!.Cuts(segment))
        {
            var (l, r) = (AtRoadHeight(cut.Left), AtRoadHeight(cut.Right));
            ver.Add(l);
            ver.Add(r);
            AddQuadIndices();
            // the next quad's own near corners
            ver.Add(l);
            ver.Add(r);
        }
        ver.Add(left);
        ver.Add(right);
        AddQuadIndices();
    }

    private void AddQuadIndices()
    {
        tri.Add(vi); tri.Add(vi + 2); tri.Add(vi + 1);
        tri.Add(vi + 2); tri.Add(vi + 3); tri.Add(vi + 1);
        uv.Add(new Vector2(0f, 0f));
        uv.Add(new Vector2(1f, 0f));
        uv.Add(new Vector2(0f, 1f));
        uv.Add(new Vector2(1f, 1f));
        vi += 4;
        ti += 6;
    }

    private void EmitTriangleEnd(Vector3 point)
    {
        ver.Add(point);
        tri.Add(vi); tri.Add(vi + 2); tri.Add(vi + 1);
        uv.Add(new Vector2(0f, 0f));
        uv.Add(TriangleSecondUv);
        uv.Add(TriangleUv(Square));
        vi += 3;
        ti += 3;
    }

    // one more segment from the end of the last point to the start of point 0
    private void CloseLoop()
    {
        getLastPoint(out var endL, out var endR);
        ver.Add(endL);
        ver.Add(endR);
        EmitSegmentEnd(ld!.MaxPoint - 1, LeftEdge(0, 0), RightEdge(0, ld.R[0].max - 1));
    }

    /// <summary>Copies the collected lists into <paramref name="target"/>, with normals.</summary>
    protected void ApplyTo(Mesh target)
    {
        vertices = ver.ToArray();
        triangles = tri.ToArray();
        uvs = uv.ToArray();
        target.Vertices = vertices;
        target.Triangles = triangles;
        target.UV = uvs;
        target.RecalculateNormals();
    }

    /// <summary>Lets go of the working lists after a build.</summary>
    protected void DropWork()
    {
        // cleared rather than replaced: the next road reuses their room
        ver.Clear();
        tri.Clear();
        uv.Clear();
        vertices = null;
        triangles = null;
        uvs = null;
        mesh = null;
        _edges = null;
    }
}
