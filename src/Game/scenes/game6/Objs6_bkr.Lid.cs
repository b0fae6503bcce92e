using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The surprise box's lid and clown: four flaps turning about their hinges, and the clown on its
// spring that grows out of the box, sways toward the car and shrinks back.
public partial class Objs6_bkr
{
    /// <summary>Each flap with its hinge and the axis, in the flap's own frame, it opens about.</summary>
    private IEnumerable<(SceneObject Flap, SceneObject Hinge, Vector3 Axis)> Flaps()
    {
        if (ObjN is not null && openN is not null) yield return (ObjN, openN, Vector3.UnitX);
        if (ObjS is not null && openS is not null) yield return (ObjS, openS, -Vector3.UnitX);
        if (ObjE is not null && openE is not null) yield return (ObjE, openE, -Vector3.UnitZ);
        if (ObjW is not null && openW is not null) yield return (ObjW, openW, Vector3.UnitZ);
    }

    private static void ResetFlap(SceneObject flap)
    {
        flap.Transform.LocalPosition = Vector3.Zero;
        flap.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Every flap from its closed pose turned by <see cref="deg"/> about a line through its hinge.</summary>
    private void PoseLid()
    {
        foreach (var (flap, hinge, axis) in Flaps())
        {
            ResetFlap(flap);
            var t = flap.Transform;
            var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(t.TransformDirection(axis)), deg * Angles.Deg2Rad);
            var pivot = hinge.Transform.Position;
            t.Position = pivot + Vector3.Transform(t.Position - pivot, q);
            t.Rotation = q * t.Rotation;
        }
    }

    private void ClownStep(float dt)
    {
        switch (Status)
        {
            case StatusClownOut:
                if (pierot is not null)
                {
                    ugo = Instantiate(pierot, Transform.Position, Angles.LookRotation(vTar));
                    uV = new Vector3(ClownSmall);
                    ugo.Transform.LocalScale = uV;
                }
                ginfo?.snd?.PlaySoundG3(Sounds6.Clown);
                Status = StatusClownGrows;
                break;
            case StatusClownGrows:
                uV += new Vector3(ClownGrowth * dt);
                PlaceClown(turn: true);
                if (uV.X >= 1f)
                {
                    tm = 0;
                    Status = StatusClownShows;
                }
                break;
            case StatusClownShows:
                PlaceClown(turn: true);
                tm += dt;
                if (tm >= 3f) Status = StatusClownShrinks;
                break;
            case StatusClownShrinks:
                uV -= new Vector3(ClownGrowth * dt);
                PlaceClown(turn: false);
                if (uV.X <= ClownSmall)
                {
                    Scene.Destroy(ugo);
                    ugo = null;
                    Status = StatusClosing;
                }
                break;
        }
    }

    private void PlaceClown(bool turn)
    {
        if (ugo is not { IsDestroyed: false } clown) return;
        clown.Transform.LocalScale = uV;
        clown.Transform.Position = Transform.Position;
        if (!turn || goCar is null || goCar.IsDestroyed) return;
        var look = Angles.ToEuler(Angles.LookRotation(goCar.Transform.Position - clown.Transform.Position));
        // sways from side to side, about once a second, while it shows
        clown.Transform.Rotation = Angles.Euler(look.X, look.Y, MathF.Sin(tm * 2.08f * 3f) * 33f);
    }
}
