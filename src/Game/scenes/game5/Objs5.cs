using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A traffic cone on the maze road. Standing, it only waits for a car to touch its trigger; then
/// it gets a falling body and is knocked away from the car and a little upward, again at every
/// later touch. It stays in the scene until the course is cleared.
/// </summary>
public class Objs5 : Component
{
    public const int StatusMade = -1;
    public const int StatusStanding = 10;
    public const int StatusKnocked = 20;

    // the object-hit sound of the scene's effect player
    private const int SoundHit = 9;

    public gameInfo? ginfo;
    public int Status = StatusMade;
    /// <summary>The last impulse given to the cone.</summary>
    public Vector3 Vec;

    /// <summary>Physics of the knocked cone, set by its template.</summary>
    public float mass = 1f;
    public float bounciness;

    public void Init(gameInfo? _ginfo)
    {
        ginfo = _ginfo;
        Status = StatusStanding;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status == StatusMade || other.Object.Tag != "CarBody") return;
        var d = Geo.Norm(Transform.Position - other.Object.Transform.Position);
        // mostly sideways, slightly up, then the upward part made four times as strong
        Vec = Vector3.Normalize(new Vector3(d.X, 0.15f, d.Z));
        Vec = new Vector3(Vec.X * 5f, Vec.Y * 20f, Vec.Z * 5f);
        var body = Object.Get<Rigidbody>();
        if (Status == StatusStanding || body is null)
        {
            body ??= Object.Add<Rigidbody>();
            body.Mass = mass;
            body.Bounciness = bounciness;
            body.UseGravity = true;
        }
        body.AddImpulse(Vec);
        Status = StatusKnocked;
        ginfo?.snd?.PlaySound(SoundHit);
    }
}
