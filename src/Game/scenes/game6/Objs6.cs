using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A cone of the toy room, and the base of the toys that fly when a car touches them: every new
/// contact with a car kicks the toy's rigid body away from the car and upward. Nothing happens
/// before <see cref="Init"/>.
/// </summary>
public class Objs6 : Component
{
    public const int StatusMade = -1;
    public const int StatusReady = 10;

    /// <summary>Kick strength factor of this template.</summary>
    public float VectorMulti = 1f;
    public gameInfo? ginfo;
    public int Status = StatusMade;
    public Vector3 Vec;
    public Vector3 fstPos;

    public virtual void Init(gameInfo context)
    {
        ginfo = context;
        fstPos = Transform.Position;
        Status = StatusReady;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status == StatusMade || ToyTouch.Car(other) is not { } car) return;
        Vec = ToyTouch.Kick(car.Transform.Position, Transform.Position, VectorMulti, Random);
        Object.Get<Rigidbody>()?.AddImpulse(Vec);
        Kicked(car);
    }

    /// <summary>The toy's sound and extra reaction after the kick.</summary>
    protected virtual void Kicked(Cars6 car) => ginfo?.snd?.PlaySound(Sounds6.ObjHit);

    /// <summary>Back over its starting point, 10 above it, to fall into the room again; its speed is kept.</summary>
    public void OutRange() => Transform.Position = fstPos + new Vector3(0, 10, 0);
}
