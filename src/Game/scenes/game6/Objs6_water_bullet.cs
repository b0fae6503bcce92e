using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A water drop from the pistol: it flies straight on at 5 units per second for 5 seconds. In its
/// first 2 seconds a car it meets is pushed away level at 30 units per second, with a splash.
/// </summary>
public class Objs6_water_bullet : Component
{
    public const int StatusMade = -1;
    public const int StatusFlying = 10;
    // a drop that hit something is gone at the end of the frame and pushes no one else
    public const int StatusBurst = 99;

    private const float Speed = 5f;
    private const float PushSeconds = 2f;
    private const float LifeSeconds = 5f;
    private const float PushSpeed = 30f;

    public Prefab? WaterSplash;
    public gameInfo? ginfo;
    public int Status = StatusMade;
    public Vector3 Vec;
    public Vector3 posV;
    public float tm;
    public Vector3 tmpV;

    public void Init(gameInfo context, Vector3 direction)
    {
        ginfo = context;
        Vec = direction;
        posV = Transform.Position;
        tm = 0;
        Status = StatusFlying;
    }

    public override void Update()
    {
        if (Status != StatusFlying) return;
        var dt = Time.Dt;
        posV += Vec * Speed * dt;
        Transform.Position = posV;
        tm += dt;
        if (tm >= LifeSeconds) Destroy(Object);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status != StatusFlying || tm >= PushSeconds || ToyTouch.Car(other) is not { } car) return;
        // level, whichever way the drop itself flies
        tmpV = ToyTouch.AwayFlat(Transform.Position, car.Transform.Position, Random) * PushSpeed;
        car.AddBoundForce(tmpV);
        ginfo?.snd?.PlaySoundG3(Sounds6.Splash);
        if (WaterSplash is not null) Instantiate(WaterSplash, Transform.Position, Quaternion.Identity);
        Status = StatusBurst;
        Destroy(Object);
    }
}
