using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>What every toy of the room does with a touching car: tell a car from anything else, kick, push away.</summary>
public static class ToyTouch
{
    public const string CarTag = "CarBody";

    /// <summary>The toy car behind a contact, or null for anything that is not a car body.</summary>
    public static Cars6? Car(Collider other) =>
        other.Object.Tag == CarTag ? other.Object.Get<Cars6>() ?? other.Object.GetInParent<Cars6>() : null;

    /// <summary>
    /// The kick a car at <paramref name="car"/> gives a toy at <paramref name="toy"/>: away from the
    /// car and always upward, <paramref name="multi"/> × 5 strong, its upward part times 1 to 5.
    /// </summary>
    public static Vector3 Kick(Vector3 car, Vector3 toy, float multi, GameRandom random)
    {
        var n = toy - car;
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.Zero;
        // the upward part is never zero, so a toy right above the car is kicked straight up
        var v = Vector3.Normalize(new Vector3(n.X, 0.15f, n.Z)) * multi * 5f;
        v.Y *= random.Range(1f, 5f);
        return v;
    }

    /// <summary>The horizontal unit vector from <paramref name="from"/> toward <paramref name="to"/>; a random one when they are level-aligned.</summary>
    public static Vector3 AwayFlat(Vector3 from, Vector3 to, GameRandom random)
    {
        var d = to - from;
        d.Y = 0;
        if (d.LengthSquared() > 1e-10f) return Vector3.Normalize(d);
        // right above or below: no horizontal way is left, so any will do
        return Vector3.Transform(Vector3.UnitZ, Angles.Yaw(random.Range(0f, 360f)));
    }

    /// <summary><paramref name="v"/> turned about the vertical axis by <paramref name="degrees"/> (positive turns +z toward +x).</summary>
    public static Vector3 Turn(Vector3 v, float degrees) => Vector3.Transform(v, Angles.Yaw(degrees));
}
