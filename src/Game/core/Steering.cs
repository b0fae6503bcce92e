using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The cockpit's steering of a hand-driven car, shared by every car kind: the heading turns by the
/// handle angle, never 170° or more away from where the body faces, and settles back toward the body
/// as the released handle springs back.
/// </summary>
public static class Steering
{
    /// <summary>
    /// Turns <paramref name="heading"/> at <paramref name="roll"/> degrees per second for <paramref name="dt"/>
    /// seconds, left (counter-clockwise seen from above) for positive roll, unless that would put it
    /// 170° or more from <paramref name="body"/>'s facing; <paramref name="headingBk"/> remembers the result.
    /// </summary>
    public static void Handle(Transform body, ref Vector3 heading, ref Vector3 headingBk, float roll, float dt)
    {
        // counter-clockwise seen from above is a negative turn about the vertical
        var hVec = Vector3.Transform(heading, Angles.Yaw(-dt * roll));
        var hF = Geo.DegSa(body.EulerAngles.Y, Angles.ToEuler(Angles.LookRotation(hVec)).Y);
        if (MathF.Abs(hF) < 170f) heading = hVec;
        headingBk = heading;
    }

    /// <summary>
    /// The heading slides from <paramref name="headingBk"/> (at <paramref name="rollPer"/> 1) to the body's
    /// forward direction (at 0), component by component and not re-normalised; rollPer = |angle| / 170.
    /// </summary>
    public static Vector3 HandleBack(Transform body, Vector3 headingBk, float rollPer)
    {
        var t = Math.Clamp(1f - rollPer, 0f, 1f);
        return headingBk + (body.Forward - headingBk) * t;
    }
}
