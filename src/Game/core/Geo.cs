using System.Numerics;

namespace ToyDrive.Game;

/// <summary>
/// Ground-plane helpers shared by the road model, the cars and the controllers. Seen from above,
/// +x is right and +z is up the screen.
/// </summary>
public static class Geo
{
    /// <summary>Degrees per radian as the road model uses it.</summary>
    public const float RadToDeg = 57.29578f;

    /// <summary>d turned 90° counter-clockwise seen from above.</summary>
    public static Vector3 Left(Vector3 d) => new(-d.Z, 0f, d.X);

    /// <summary>d turned 90° clockwise seen from above.</summary>
    public static Vector3 Right(Vector3 d) => new(d.Z, 0f, -d.X);

    /// <summary>atan2(dz, dx) in degrees.</summary>
    public static float Heading(Vector3 d) => MathF.Atan2(d.Z, d.X) * RadToDeg;

    /// <summary>Signed heading difference d2 − d1 in degrees, wrapped into (−180, 180].</summary>
    public static float DegSa(float d1, float d2)
    {
        var t = (d2 - d1) - MathF.Floor((d2 - d1) / 360f) * 360f;
        return t > 180f ? t - 360f : t;
    }

    /// <summary>Adds or subtracts 360 until the angle lies in [0, 360); a non-finite angle gives 0.</summary>
    public static float ChgDeg(float a)
    {
        if (!float.IsFinite(a)) return 0f;
        while (a < 0f) a += 360f;
        while (a >= 360f) a -= 360f;
        return a;
    }

    /// <summary>
    /// v scaled to length 1; a vector shorter than 1e-5 (two points on top of each other) gives zero
    /// rather than NaN, so a repeated point never poisons the lane geometry.
    /// </summary>
    public static Vector3 Norm(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    /// <summary>(x, 0, z) of a point.</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
