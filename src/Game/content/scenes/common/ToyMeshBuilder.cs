/*
 * Gathers triangles in four lists and turns them into a Mesh at the end. Every solid breaks down
 * into calls to Tri, directly or through Quad, and Tri alone writes to the lists. Positions,
 * colours and UVs grow in step, so one index fits all three. Build copies the lists without
 * clearing them, so a builder serves one mesh: a second Build would contain the earlier triangles
 * too.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles for the low-poly toys. Every face gets its own
/// vertices; the winding is chosen from an outward hint, so callers never think about it.
/// </summary>
public sealed class ToyMeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Color> _c = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _t = new();

    /// <summary>
    /// The hint needs no unit length, as only the sign of the dot product counts. With a = 0, b =
    /// +x and c = +y the normal is +z, so a hint of -z swaps b and c. A hint lying in the
    /// triangle's plane gives zero and leaves the caller's order.
    /// </summary>
    public void Tri(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        // the front face is clockwise seen from outside: normal (b − a) × (c − a)
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0) (b, c) = (c, b);
        // Taken before the vertices are added, so it is the index of the first of the three.
        var i = _v.Count;
        _v.Add(a); _v.Add(b); _v.Add(c);
        _c.Add(color); _c.Add(color); _c.Add(color);
        _uv.Add(Vector2.Zero); _uv.Add(Vector2.UnitY); _uv.Add(Vector2.One);
        _t.Add(i); _t.Add(i + 1); _t.Add(i + 2);
    }

    /// <summary>
    /// Corners must follow the outline in order, either way round, because the split runs along a
    /// to c; a crossed order would fold the two halves over each other.
    /// </summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward)
    {
        Tri(a, b, c, color, outward);
        Tri(a, c, d, color, outward);
    }

    /// <summary>An axis-aligned box from its centre and full size.</summary>
    public void Box(Vector3 center, Vector3 size, Color color) => Box(center, size, color, color);

    /// <summary>A box whose top face has its own colour.</summary>
    public void Box(Vector3 center, Vector3 size, Color sides, Color top)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // v must not be parallel to n, or the cross product below would be zero, so the top
            // and bottom faces use z instead of y.
            var v = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var u = Vector3.Cross(n, v);
            // Abs turns a negative axis into a plain selector for its half size. Without it the -x
            // face would be moved by minus times minus and land on the +x side. For size (2, 4, 6)
            // the x faces lie 1 out, with half edges of 3 along z and 2 along y.
            var c = center + n * Vector3.Dot(h, Vector3.Abs(n));
            var hu = u * Vector3.Dot(h, Vector3.Abs(u));
            var hv = v * Vector3.Dot(h, Vector3.Abs(v));
            Quad(c - hu - hv, c - hu + hv, c + hu + hv, c + hu - hv, n.Y > 0.5f ? top : sides, n);
        }
    }

    /// <summary>A cylinder along the x axis (a wheel), with <paramref name="segments"/> sides.</summary>
    public void CylinderX(Vector3 center, float radius, float width, Color side, Color cap, int segments = 10)
    {
        var hw = width * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / segments);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / segments);
            var p0 = new Vector3(0, c0 * radius, s0 * radius);
            var p1 = new Vector3(0, c1 * radius, s1 * radius);
            // The sum of two rim points aims at the middle of the facet, which makes it the
            // outward hint. It takes at least three segments: with two, the points lie opposite
            // and the sum has no usable direction.
            var mid = Vector3.Normalize(p0 + p1);
            var l = center - Vector3.UnitX * hw;
            var r = center + Vector3.UnitX * hw;
            Quad(l + p0, l + p1, r + p1, r + p0, side, mid);
            Tri(r, r + p0, r + p1, cap, Vector3.UnitX);
            Tri(l, l + p0, l + p1, cap, -Vector3.UnitX);
        }
    }

    /// <summary>An upright cylinder (a trunk or a post).</summary>
    public void CylinderY(Vector3 baseCenter, float radius, float height, Color color, int segments = 8)
    {
        // Only the top gets a cap, so the base has to rest on the ground or inside another solid.
        var top = baseCenter + Vector3.UnitY * height;
        for (var i = 0; i < segments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / segments);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / segments);
            var p0 = new Vector3(c0 * radius, 0, s0 * radius);
            var p1 = new Vector3(c1 * radius, 0, s1 * radius);
            Quad(baseCenter + p0, top + p0, top + p1, baseCenter + p1, color, Vector3.Normalize(p0 + p1));
            Tri(top, top + p0, top + p1, color, Vector3.UnitY);
        }
    }

    /// <summary>An upright cone (a fir tree's layer, a roof tip).</summary>
    public void Cone(Vector3 baseCenter, float radius, float height, Color color, int segments = 8)
    {
        var tip = baseCenter + Vector3.UnitY * height;
        for (var i = 0; i < segments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / segments);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / segments);
            var p0 = baseCenter + new Vector3(c0 * radius, 0, s0 * radius);
            var p1 = baseCenter + new Vector3(c1 * radius, 0, s1 * radius);
            // The slope's normal leans up by radius / height for each unit outward, about 0.79 for
            // the fir's lowest layer (0.95 / 1.2). The height must not be zero.
            var outward = Vector3.Normalize((p0 + p1) * 0.5f - baseCenter) + Vector3.UnitY * (radius / height);
            Tri(tip, p0, p1, color, outward);
            Tri(baseCenter, p0, p1, color, -Vector3.UnitY);
        }
    }

    /// <summary>A round blob from an octahedron split once (a leafy crown, a bush).</summary>
    public void Ball(Vector3 center, Vector3 radii, Color color)
    {
        // Four ring edges times two poles give the 8 octahedron faces; SplitFace makes 4 of each,
        // 32 triangles in all.
        Span<Vector3> ring = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];
        for (var i = 0; i < 4; i++)
            foreach (var pole in (ReadOnlySpan<Vector3>)[Vector3.UnitY, -Vector3.UnitY])
                SplitFace(center, radii, ring[i], ring[(i + 1) % 4], pole, color);
    }

    private void SplitFace(Vector3 center, Vector3 radii, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        // Normalizing pushes each edge midpoint out onto the unit sphere, from 0.5 to about 0.707
        // per axis between +x and +z; without it the split faces would stay flat. Neighbouring
        // faces compute the same midpoint, so the surface stays closed.
        var ab = Vector3.Normalize(a + b);
        var bc = Vector3.Normalize(b + c);
        var ca = Vector3.Normalize(c + a);
        // The radii are applied last, after the split on the unit sphere, so unequal ones stretch
        // the ball into an ellipsoid.
        Vector3 P(Vector3 d) => center + d * radii;
        void T(Vector3 x, Vector3 y, Vector3 z) => Tri(P(x), P(y), P(z), color, Vector3.Normalize(x + y + z));
        T(a, ab, ca); T(ab, b, bc); T(ca, bc, c); T(ab, bc, ca);
    }

    /// <summary>A triangular prism roof along z over a box of the given width, from eave height up.</summary>
    public void GableRoof(Vector3 eaveCenter, float width, float length, float height, Color roof, Color gable)
    {
        var hw = width * 0.5f;
        var hl = length * 0.5f;
        var l0 = eaveCenter + new Vector3(-hw, 0, -hl);
        var l1 = eaveCenter + new Vector3(-hw, 0, hl);
        var r0 = eaveCenter + new Vector3(hw, 0, -hl);
        var r1 = eaveCenter + new Vector3(hw, 0, hl);
        var t0 = eaveCenter + new Vector3(0, height, -hl);
        var t1 = eaveCenter + new Vector3(0, height, hl);
        // A slope rising by height over hw has the normal (-height, hw) on the left side, mirrored
        // in x for the right.
        Quad(l0, l1, t1, t0, roof, new Vector3(-height, hw, 0));
        Quad(r0, r1, t1, t0, roof, new Vector3(height, hw, 0));
        Tri(l0, r0, t0, gable, -Vector3.UnitZ);
        Tri(l1, r1, t1, gable, Vector3.UnitZ);
        // Closes the underside, which shows where the eaves reach past the walls.
        Quad(l0, l1, r1, r0, gable, -Vector3.UnitY);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = _v.ToArray(),
            Colors = _c.ToArray(),
            UV = _uv.ToArray(),
            Triangles = _t.ToArray(),
        };
        // Normals are derived from the vertices and triangles, so those must be set first.
        mesh.RecalculateNormals();
        return mesh;
    }
}
