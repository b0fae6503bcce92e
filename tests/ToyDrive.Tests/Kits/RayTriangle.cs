using System.Numerics;

namespace ToyDrive.Tests.Kits;

/// <summary>Where a ray meets a triangle, for tests that look at a mesh along sight lines.</summary>
internal static class RayTriangle
{
    /// <summary>
    /// Distance along the ray (<paramref name="dir"/> of unit length) to the triangle, grown by
    /// <paramref name="edge"/> (in parts of its sides; negative shrinks it), or null when the ray passes
    /// by or meets it behind its origin.
    /// </summary>
    public static float? Distance(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, Vector3 c, float edge = 0f)
    {
        var (e1, e2) = (b - a, c - a);
        var p = Vector3.Cross(dir, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return null;
        var s = origin - a;
        var u = Vector3.Dot(s, p) / det;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(dir, q) / det;
        if (u < -edge || v < -edge || u + v > 1 + edge) return null;
        var t = Vector3.Dot(e2, q) / det;
        return t > 0 ? t : null;
    }
}
