using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>Basic flat shapes as distance fields, in picture units (1 = the picture height, y up).</summary>
internal static class Shapes2D
{
    public static Shape Circle(Vector2 c, float r) =>
        new(p => Vector2.Distance(p, c) - r, c - new Vector2(r), c + new Vector2(r));

    /// <summary>An ellipse (approximate distance, exact outline).</summary>
    public static Shape Ellipse(Vector2 c, Vector2 radii)
    {
        var k = MathF.Min(radii.X, radii.Y);
        return new(p => ((p - c) / radii).Length() * k - k, c - radii, c + radii);
    }

    /// <summary>A ring of radius <paramref name="r"/> (to the middle of the band) and band width <paramref name="width"/>.</summary>
    public static Shape Ring(Vector2 c, float r, float width) =>
        new(p => MathF.Abs(Vector2.Distance(p, c) - r) - width / 2f, c - new Vector2(r + width), c + new Vector2(r + width));

    /// <summary>A rectangle from <paramref name="min"/> to <paramref name="max"/> with rounded corners.</summary>
    public static Shape RoundRect(Vector2 min, Vector2 max, float radius)
    {
        var c = (min + max) / 2f;
        var half = (max - min) / 2f;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return new(p =>
        {
            var q = Vector2.Abs(p - c) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, min, max);
    }

    public static Shape Rect(Vector2 min, Vector2 max) => RoundRect(min, max, 0f);

    /// <summary>A thick line with round ends (a capsule).</summary>
    public static Shape Line(Vector2 a, Vector2 b, float width)
    {
        var r = width / 2f;
        return new(p =>
        {
            var pa = p - a;
            var ba = b - a;
            var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-12f, ba.LengthSquared()), 0f, 1f);
            return (pa - ba * h).Length() - r;
        }, Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r));
    }

    /// <summary>A thick line through several points.</summary>
    public static Shape Path(float width, params Vector2[] points)
    {
        var shape = Line(points[0], points[1], width);
        for (var i = 2; i < points.Length; i++) shape = shape.Or(Line(points[i - 1], points[i], width));
        return shape;
    }

    /// <summary>Any simple polygon (points in either order).</summary>
    public static Shape Polygon(params Vector2[] v)
    {
        var min = v.Aggregate(Vector2.Min);
        var max = v.Aggregate(Vector2.Max);
        return new(p => PolygonDistance(v, p), min, max);
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(Vector2 c, float outer, float inner, int points = 5, float turn = 0f)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = MathF.PI / 2 + turn + i * MathF.PI / points;
            v[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return Polygon(v);
    }

    /// <summary>A heart whose bottom tip sits at <paramref name="c"/> − (0, size).</summary>
    public static Shape Heart(Vector2 c, float size)
    {
        var r = size * 0.52f;
        var left = Circle(c + new Vector2(-r * 0.78f, size * 0.25f), r);
        var right = Circle(c + new Vector2(r * 0.78f, size * 0.25f), r);
        var tip = Polygon(c + new Vector2(-size * 0.92f, size * 0.05f), c + new Vector2(size * 0.92f, size * 0.05f), c + new Vector2(0, -size));
        return left.Or(right).Or(tip);
    }

    /// <summary>A pie slice of a disc between two angles (radians, counter-clockwise from +x).</summary>
    public static Shape Sector(Vector2 c, float r, float from, float to)
    {
        var disc = Circle(c, r);
        var steps = Math.Max(2, (int)MathF.Ceiling((to - from) / 0.2f));
        var pts = new List<Vector2> { c };
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 1.5f);
        }
        return disc.Within(Polygon(pts.ToArray()));
    }

    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-12f, e.LengthSquared()), 0f, 1f);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }
}
