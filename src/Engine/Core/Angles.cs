using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Euler angles in degrees, composed as yaw about y, then pitch about x, then roll about z
/// (q = qYaw · qPitch · qRoll). Positive pitch tilts the forward axis (+z) down, positive yaw
/// turns +z toward +x (clockwise seen from above).
/// </summary>
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler angles (pitch x, yaw y, roll z) in degrees.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Deg2Rad, pitch * Deg2Rad, roll * Deg2Rad);

    /// <summary>Rotation from Euler angles (x pitch, y yaw, z roll) in degrees.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Rotation about the vertical axis by <paramref name="yaw"/> degrees.</summary>
    public static Quaternion Yaw(float yaw) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Deg2Rad);

    /// <summary>Euler angles (pitch, yaw, roll) of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // forward and up axes of the rotation, from which yaw·pitch·roll are read back
        var m = Matrix4x4.CreateFromQuaternion(q);
        // with row vectors, row 3 is the image of +z, row 2 the image of +y, row 1 of +x
        float fx = m.M31, fy = m.M32, fz = m.M33;
        float sinPitch = Math.Clamp(-fy, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw, roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            yaw = MathF.Atan2(fx, fz);
            // up.y = cos(pitch)·cos(roll), right.y = cos(pitch)·sin(roll)
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // looking straight up or down: fold roll into yaw
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0f;
        }
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0f) a += 360f;
        // -1e-6 % 360 + 360 rounds to 360 in float
        return a >= 360f ? 0f : a;
    }

    /// <summary>Heading of a horizontal direction, atan2(dz, dx) in degrees.</summary>
    public static float Heading(Vector3 d) => MathF.Atan2(d.Z, d.X) * 57.29578f;

    /// <summary>Rotation whose forward axis (+z) points along <paramref name="forward"/>, keeping +y up where possible.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Rotation whose forward axis points along <paramref name="forward"/> with its up axis toward <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // rows are the images of +x, +y, +z (row-vector convention of System.Numerics)
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
