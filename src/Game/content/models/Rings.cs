using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>Closed outlines in the x–z plane (x = X, z = Y) for lofted shapes, all going the same way round.</summary>
internal static class Rings
{
    /// <summary>A regular polygon of <paramref name="sides"/> corners; phase in turns.</summary>
    public static Vector2[] Circle(float radius, int sides, float phase = 0f)
    {
        var ring = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (i / (float)sides + phase) * MathF.Tau;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return ring;
    }

    /// <summary>
    /// A rectangle of width (x) by depth (z) with rounded corners of <paramref name="radius"/>, each corner
    /// cut in <paramref name="segments"/> steps (1 gives a chamfer). Radius 0 gives the plain rectangle.
    /// </summary>
    public static Vector2[] RoundedRect(float width, float depth, float radius, int segments)
    {
        var hx = width / 2f;
        var hz = depth / 2f;
        radius = Math.Clamp(radius, 0f, Math.Min(hx, hz));
        if (radius <= 1e-5f || segments < 1)
            return [new(hx, hz), new(-hx, hz), new(-hx, -hz), new(hx, -hz)];
        var ring = new List<Vector2>();
        var centres = new[] { new Vector2(hx - radius, hz - radius), new Vector2(-hx + radius, hz - radius),
            new Vector2(-hx + radius, -hz + radius), new Vector2(hx - radius, -hz + radius) };
        for (var c = 0; c < 4; c++)
            for (var s = 0; s <= segments; s++)
            {
                var a = (c + s / (float)segments) * MathF.PI / 2f;
                ring.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        return ring.ToArray();
    }

    /// <summary>The same outline moved and stretched: (x, z) → (x·sx + dx, z·sz + dz).</summary>
    public static Vector2[] Place(Vector2[] ring, float sx, float sz, float dx = 0f, float dz = 0f) =>
        ring.Select(p => new Vector2(p.X * sx + dx, p.Y * sz + dz)).ToArray();

    /// <summary>Every point moved toward the outline's centre by <paramref name="inset"/> along x and z.</summary>
    public static Vector2[] Inset(Vector2[] ring, float inset)
    {
        var c = Centre(ring);
        return ring.Select(p =>
        {
            var d = p - c;
            return c + new Vector2(Shrink(d.X, inset), Shrink(d.Y, inset));
        }).ToArray();
    }

    public static Vector2 Centre(IReadOnlyList<Vector2> ring)
    {
        var sum = Vector2.Zero;
        foreach (var p in ring) sum += p;
        return ring.Count == 0 ? sum : sum / ring.Count;
    }

    private static float Shrink(float v, float by) => MathF.Sign(v) * MathF.Max(0f, MathF.Abs(v) - by);
}
