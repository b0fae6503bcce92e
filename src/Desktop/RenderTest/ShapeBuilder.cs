/*
 * Gathers vertices and triangle indices in lists until Build copies them into a Mesh. Each shape
 * method adds its points through Vertex and joins them through Triangle, which settles the
 * winding, so shapes need not care about corner order; Box and the rim of Wheel go through Quad.
 * Shapes accumulate, and Build clears nothing, so a new mesh needs a new builder. VertexColor
 * affects only vertices added after it is set.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Small mesh builder for the render test scene: quads, boxes, spheres and cylinders into numbered
/// sub-meshes, wound clockwise seen from the front as the game's meshes are.
/// </summary>
internal sealed class ShapeBuilder
{
    /// <summary>
    /// The four vertex lists run in parallel: one index means the same vertex in each. Only Vertex
    /// adds to them, which keeps their lengths equal.
    /// </summary>
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _c = new();
    private readonly List<List<int>> _subs = new();
    private bool _colored;

    public Color VertexColor { get; set; } = Color.White;

    /// <summary>
    /// Creates lists up to the number asked for, so a skipped sub-mesh exists but stays empty.
    /// </summary>
    private List<int> Sub(int s)
    {
        while (_subs.Count <= s) _subs.Add(new List<int>());
        return _subs[s];
    }

    private int Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        _v.Add(p);
        _n.Add(n);
        _uv.Add(uv);
        _c.Add(VertexColor);
        // Colours are stored even while white, so a later coloured vertex still finds a full list;
        // this flag only decides whether Build hands them over.
        if (VertexColor != Color.White) _colored = true;
        return _v.Count - 1;
    }

    /// <summary>A triangle facing along <paramref name="outward"/>, turned to the clockwise order when needed.</summary>
    private void Triangle(int sub, int a, int b, int c, Vector3 outward)
    {
        // For the ground's first triangle the edges (60,0,0) and (60,0,60) give a cross product of
        // (0,-3600,0). That points against the upward normal, so the last two corners are swapped.
        var face = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
        var list = Sub(sub);
        if (Vector3.Dot(face, outward) >= 0) list.AddRange([a, b, c]);
        else list.AddRange([a, c, b]);
    }

    /// <summary>Corners in order around the quad; texture (0,0) at the first, (1,1) at the third.</summary>
    public void Quad(int sub, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        var a = Vertex(p0, normal, new(0, 0));
        var b = Vertex(p1, normal, new(1, 0));
        var c = Vertex(p2, normal, new(1, 1));
        var d = Vertex(p3, normal, new(0, 1));
        Triangle(sub, a, b, c, normal);
        Triangle(sub, a, c, d, normal);
    }

    public void Box(int sub, Vector3 center, Vector3 size)
    {
        var h = size / 2;
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            foreach (var sign in new[] { 1f, -1f })
            {
                var n = axis * sign;
                // The side axis must not be parallel to the normal, or the cross product below
                // would be zero; top and bottom therefore use x.
                var u = axis == Vector3.UnitY ? Vector3.UnitX : Vector3.UnitY;
                var w = Vector3.Cross(n, u);
                // Corner signs of -1 and 1 are scaled per component by the half size. Each face
                // gets its own four vertices, 24 per box, which keeps the edges sharp.
                Vector3 P(float a, float b) => center + (n + u * a + w * b) * h;
                Quad(sub, P(-1, -1), P(1, -1), P(1, 1), P(-1, 1), n);
            }
    }

    public void Sphere(int sub, Vector3 center, float radius, int rings = 12, int segments = 18)
    {
        // Vertices of earlier shapes may come first, so the indices below count from here.
        var first = _v.Count;
        // Both loops include their end: the last column repeats the first one's positions with u =
        // 1 instead of 0, so the texture closes without running backwards.
        for (var r = 0; r <= rings; r++)
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.PI * r / rings;
                var phi = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                Vertex(center + n * radius, n, new((float)s / segments, 1 - (float)r / rings));
            }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                // Corners a and b are neighbours on one ring, c and d lie below them on the next;
                // a row holds segments + 1 vertices.
                int a = first + r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                var outward = _n[a] + _n[d];
                Triangle(sub, a, b, d, outward);
                Triangle(sub, a, d, c, outward);
            }
    }

    /// <summary>A wheel: a cylinder along x.</summary>
    public void Wheel(int sub, Vector3 center, float radius, float width, int segments = 16)
    {
        var hw = width / 2;
        for (var s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            var d0 = new Vector3(0, MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector3(0, MathF.Cos(a1), MathF.Sin(a1));
            var l = center - Vector3.UnitX * hw;
            var r = center + Vector3.UnitX * hw;
            // One normal halfway between the two edges shades each strip flat. It needs at least 3
            // segments, since with 2 the directions cancel out.
            Quad(sub, l + d0 * radius, r + d0 * radius, r + d1 * radius, l + d1 * radius, Vector3.Normalize(d0 + d1));
            foreach (var (side, n) in new[] { (l, -Vector3.UnitX), (r, Vector3.UnitX) })
            {
                var c = Vertex(side, n, new(0.5f, 0.5f));
                var p = Vertex(side + d0 * radius, n, new(0.5f, 0.5f));
                var q = Vertex(side + d1 * radius, n, new(0.5f, 0.5f));
                Triangle(sub, c, p, q, n);
            }
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = _v.ToArray(), Normals = _n.ToArray(), UV = _uv.ToArray() };
        if (_colored) mesh.Colors = _c.ToArray();
        // Even an empty builder yields one sub-mesh.
        mesh.SubMeshCount = Math.Max(1, _subs.Count);
        for (var s = 0; s < _subs.Count; s++) mesh.SetTriangles(_subs[s].ToArray(), s);
        return mesh;
    }
}
