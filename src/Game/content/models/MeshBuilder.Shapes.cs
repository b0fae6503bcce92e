using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>One outline of a lofted shape: the x–z points at a height.</summary>
internal readonly record struct LoftRing(float Y, Vector2[] Points);

internal sealed partial class MeshBuilder
{
    /// <summary>
    /// A solid swept up the y axis through outlines of equal point count, optionally capped at both
    /// ends. Texture u runs once around, v from the first ring to the last.
    /// </summary>
    public void Loft(IReadOnlyList<LoftRing> rings, bool capBottom = true, bool capTop = true, bool smooth = false)
    {
        var n = rings[0].Points.Length;
        var points = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<(int, int, int)>();
        var inside = new List<Vector3>();
        var welds = new List<(int, int)>();
        var centres = rings.Select(r => Centre3(r)).ToArray();
        for (var r = 0; r < rings.Count; r++)
        {
            for (var i = 0; i <= n; i++)
            {
                var p = rings[r].Points[i % n];
                points.Add(new Vector3(p.X, rings[r].Y, p.Y));
                uv.Add(new Vector2(i / (float)n, rings.Count > 1 ? r / (float)(rings.Count - 1) : 0f));
            }
            welds.Add((r * (n + 1), r * (n + 1) + n));
        }
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            var mid = (centres[r] + centres[r + 1]) / 2f;
            for (var i = 0; i < n; i++)
            {
                int a = r * (n + 1) + i, b = a + 1, c = a + n + 1, d = c + 1;
                tris.Add((a, b, d)); inside.Add(mid);
                tris.Add((a, d, c)); inside.Add(mid);
            }
        }
        AddPatch(points, uv, tris, inside, smooth, welds);
        var inner = (centres[0] + centres[^1]) / 2f;
        if (capBottom) Cap(rings[0], inner);
        if (capTop) Cap(rings[^1], inner);
    }

    private static Vector3 Centre3(LoftRing ring)
    {
        var c = Rings.Centre(ring.Points);
        return new Vector3(c.X, ring.Y, c.Y);
    }

    /// <summary>A flat cap over an outline, facing away from <paramref name="inner"/>: a fan from its first
    /// corner when the outline is convex, else from its centre (stars are fine, any star-shaped outline is).</summary>
    private void Cap(LoftRing ring, Vector3 inner)
    {
        var n = ring.Points.Length;
        var centre = Centre3(ring);
        if (MathF.Abs(centre.Y - inner.Y) < 1e-5f) inner.Y -= 1e-3f;
        var size = ring.Points.Aggregate(1e-4f, (m, p) => MathF.Max(m, (p - new Vector2(centre.X, centre.Z)).Length()));
        var points = new List<Vector3>();
        var uv = new List<Vector2>();
        foreach (var p in ring.Points)
        {
            points.Add(new Vector3(p.X, ring.Y, p.Y));
            uv.Add(new Vector2(0.5f + (p.X - centre.X) / (2 * size), 0.5f + (p.Y - centre.Z) / (2 * size)));
        }
        var tris = new List<(int, int, int)>();
        if (IsConvex(ring.Points))
            for (var i = 1; i + 1 < n; i++) tris.Add((0, i, i + 1));
        else
        {
            points.Add(centre);
            uv.Add(new Vector2(0.5f, 0.5f));
            for (var i = 0; i < n; i++) tris.Add((n, i, (i + 1) % n));
        }
        // the point inside sits straight below (or above) the cap, so a cap on a slanted solid still faces out
        var below = new Vector3(centre.X, inner.Y, centre.Z);
        AddPatch(points, uv, tris, Enumerable.Repeat(below, tris.Count).ToArray(), smooth: false);
    }

    private static bool IsConvex(Vector2[] ring)
    {
        var sign = 0;
        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            var c = ring[(i + 2) % ring.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (MathF.Abs(cross) < 1e-9f) continue;
            var s = Math.Sign(cross);
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }

    /// <summary>A box with chamfered edges (bevel 0: sharp), centred at <paramref name="centre"/>.</summary>
    public void Box(Vector3 centre, Vector3 size, float bevel = 0f)
    {
        var half = size / 2f;
        bevel = Math.Clamp(bevel, 0f, Math.Min(half.X, Math.Min(half.Y, half.Z)) * 0.95f);
        var full = Rings.RoundedRect(size.X, size.Z, bevel, 1);
        var rings = new List<LoftRing>();
        if (bevel > 0)
        {
            var top = Rings.Place(Rings.Inset(full, bevel), 1, 1, centre.X, centre.Z);
            var mid = Rings.Place(full, 1, 1, centre.X, centre.Z);
            rings.Add(new LoftRing(centre.Y - half.Y, top));
            rings.Add(new LoftRing(centre.Y - half.Y + bevel, mid));
            rings.Add(new LoftRing(centre.Y + half.Y - bevel, mid));
            rings.Add(new LoftRing(centre.Y + half.Y, top));
        }
        else
        {
            var ring = Rings.Place(full, 1, 1, centre.X, centre.Z);
            rings.Add(new LoftRing(centre.Y - half.Y, ring));
            rings.Add(new LoftRing(centre.Y + half.Y, ring));
        }
        Loft(rings);
    }

    /// <summary>An upright cylinder (or a cone frustum when the radii differ) standing on <paramref name="bottom"/>.</summary>
    public void Cylinder(Vector3 bottom, float radiusBottom, float radiusTop, float height, int sides, bool smooth = false)
    {
        var rings = new List<LoftRing>
        {
            new(bottom.Y, Rings.Place(Rings.Circle(radiusBottom, sides), 1, 1, bottom.X, bottom.Z)),
            new(bottom.Y + height, Rings.Place(Rings.Circle(radiusTop, sides), 1, 1, bottom.X, bottom.Z)),
        };
        Loft(rings, capBottom: radiusBottom > 1e-4f, capTop: radiusTop > 1e-4f, smooth: smooth);
    }

    /// <summary>An ellipsoid; u runs around the y axis, v from the bottom pole to the top.</summary>
    public void Sphere(Vector3 centre, Vector3 radii, int sides, int bands, bool smooth = true)
    {
        var points = new List<Vector3>();
        var uv = new List<Vector2>();
        var welds = new List<(int, int)>();
        for (var b = 0; b <= bands; b++)
        {
            var lat = -MathF.PI / 2 + MathF.PI * b / bands;
            for (var i = 0; i <= sides; i++)
            {
                var lon = MathF.Tau * i / sides;
                var d = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                points.Add(centre + d * radii);
                uv.Add(new Vector2(i / (float)sides, b / (float)bands));
            }
            welds.Add((b * (sides + 1), b * (sides + 1) + sides));
        }
        var tris = new List<(int, int, int)>();
        for (var b = 0; b < bands; b++)
            for (var i = 0; i < sides; i++)
            {
                int a = b * (sides + 1) + i, c = a + sides + 1;
                tris.Add((a, a + 1, c + 1));
                tris.Add((a, c + 1, c));
            }
        // both poles collapse to one point per band; their normals are welded along the whole ring
        for (var i = 1; i < sides; i++)
        {
            welds.Add((0, i));
            welds.Add((bands * (sides + 1), bands * (sides + 1) + i));
        }
        AddPatch(points, uv, tris, Enumerable.Repeat(centre, tris.Count).ToArray(), smooth, welds);
    }

    /// <summary>A profile in the x–y plane extruded along z from <paramref name="z0"/> to <paramref name="z1"/>.</summary>
    public void Extrude(Vector2[] profile, float z0, float z1)
    {
        // a loft runs up y; turning y onto z maps an outline point (x, z) to (x, -z) in the x–y plane
        var ring = profile.Select(p => new Vector2(p.X, -p.Y)).ToArray();
        With(Matrix4x4.CreateRotationX(MathF.PI / 2), () => Loft([new LoftRing(z0, ring), new LoftRing(z1, ring)]));
    }

    /// <summary>One flat four-sided face (a, b, c, d in order round the edge) with texture coordinates.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        AddPatch([a, b, c, d], [uvA, uvB, uvC, uvD], [(0, 1, 2), (0, 2, 3)], [inside, inside], smooth: false);
    }

    /// <summary>A ring tube round the y axis: <paramref name="major"/> to the tube centre, <paramref name="minor"/> the tube radius.</summary>
    public void Torus(Vector3 centre, float major, float minor, int segments, int sides, bool smooth = true)
    {
        var points = new List<Vector3>();
        var uv = new List<Vector2>();
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (var j = 0; j <= sides; j++)
            {
                var t = MathF.Tau * j / sides;
                points.Add(centre + dir * (major + minor * MathF.Cos(t)) + Vector3.UnitY * (minor * MathF.Sin(t)));
                uv.Add(new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        var tris = new List<(int, int, int)>();
        var inside = new List<Vector3>();
        var welds = new List<(int, int)>();
        for (var i = 0; i < segments; i++)
        {
            var mid = MathF.Tau * (i + 0.5f) / segments;
            var core = centre + new Vector3(MathF.Cos(mid), 0, MathF.Sin(mid)) * major;
            for (var j = 0; j < sides; j++)
            {
                int a = i * (sides + 1) + j, c = a + sides + 1;
                tris.Add((a, a + 1, c + 1)); inside.Add(core);
                tris.Add((a, c + 1, c)); inside.Add(core);
            }
        }
        for (var i = 0; i <= segments; i++) welds.Add((i * (sides + 1), i * (sides + 1) + sides));
        for (var j = 0; j <= sides; j++) welds.Add((j, segments * (sides + 1) + j));
        AddPatch(points, uv, tris, inside, smooth, welds);
    }
}
