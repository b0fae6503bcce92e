using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>Signed distance to an outline in picture units: negative inside, positive outside.</summary>
internal delegate float Sdf(Vector2 p);

/// <summary>A flat shape for the painter: its distance field and a box that holds all of it.</summary>
internal sealed record Shape(Sdf Distance, Vector2 Min, Vector2 Max)
{
    public Shape Grow(float by) => new(p => Distance(p) - by, Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>The part of this shape outside <paramref name="cut"/>.</summary>
    public Shape Minus(Shape cut) => new(p => MathF.Max(Distance(p), -cut.Distance(p)), Min, Max);

    /// <summary>The part of this shape inside <paramref name="mask"/>.</summary>
    public Shape Within(Shape mask) => new(p => MathF.Max(Distance(p), mask.Distance(p)), Vector2.Max(Min, mask.Min), Vector2.Min(Max, mask.Max));

    public Shape Or(Shape other) => new(p => MathF.Min(Distance(p), other.Distance(p)), Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>This shape turned by <paramref name="radians"/> (counter-clockwise) about <paramref name="pivot"/>.</summary>
    public Shape Rotate(float radians, Vector2 pivot)
    {
        var d = Distance;
        var c = MathF.Cos(radians);
        var s = MathF.Sin(radians);
        var corners = new[] { Min, Max, new Vector2(Min.X, Max.Y), new Vector2(Max.X, Min.Y) }
            .Select(q => Turn(q - pivot, c, s) + pivot).ToArray();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new(p => d(Turn(p - pivot, c, -s) + pivot), min, max);
    }

    public Shape Move(Vector2 by)
    {
        var d = Distance;
        return new(p => d(p - by), Min + by, Max + by);
    }

    private static Vector2 Turn(Vector2 v, float c, float s) => new(v.X * c - v.Y * s, v.X * s + v.Y * c);
}
