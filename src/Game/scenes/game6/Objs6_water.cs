using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The water pistol: it looks slowly around until the controller offers it a car within 10 units,
/// then turns toward it and shoots a water drop every 2 seconds. A car that touches it sets it
/// spinning wildly for a few seconds.
/// </summary>
public class Objs6_water : Component
{
    public const int StatusMade = -1;
    public const int StatusIdle = 10;
    public const int StatusAiming = 20;
    public const int StatusSpinning = 90;

    private const float Range = 10f;
    private const float ShotSeconds = 2f;

    public gameInfo? ginfo;
    public int Status = StatusMade;
    public Vector3 tarV = Vector3.UnitZ;
    /// <summary>The water drop, carrying an <see cref="Objs6_water_bullet"/>.</summary>
    public Prefab? bullet;
    public Cars6? car;
    public int carNo;
    public float tm;
    public SceneObject? ugo;
    public float roll;

    public void Init(gameInfo context)
    {
        ginfo = context;
        tarV = Vector3.UnitZ;
        Status = StatusIdle;
    }

    /// <summary>A car near the pistol, with its index in the controller's list.</summary>
    public void SetTarget(Cars6 offered, int index)
    {
        if (Status is StatusMade or StatusSpinning) return;
        if (Status == StatusAiming && car is { } current && !current.Object.IsDestroyed)
        {
            if (offered == current) return;
            // only a car at least as near as the current target takes over
            if (Distance(offered) > Distance(current)) return;
        }
        car = offered;
        carNo = index;
        // the first drop leaves a second after a new target is taken
        tm = 1f;
        Status = StatusAiming;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status == StatusMade || ToyTouch.Car(other) is null) return;
        Status = StatusSpinning;
        roll = 1440f;
        ginfo?.snd?.PlaySoundG3(Sounds6.PistolSpin);
        ginfo?.snd?.PlaySound(Sounds6.ObjHit);
    }

    public override void Update()
    {
        var dt = Time.Dt;
        switch (Status)
        {
            case StatusIdle:
                Turn(45f * dt);
                break;
            case StatusAiming:
                Aim(dt);
                break;
            case StatusSpinning:
                Turn(roll * dt);
                // once per frame, as the spin was tuned
                roll *= 0.99f;
                if (roll <= 180f)
                {
                    roll = 0;
                    Status = StatusIdle;
                }
                break;
        }
    }

    private void Turn(float degrees)
    {
        tarV = ToyTouch.Turn(tarV, degrees);
        Transform.Rotation = Angles.LookRotation(tarV);
    }

    private void Aim(float dt)
    {
        if (car is null || car.Object.IsDestroyed || Distance(car) >= Range)
        {
            Status = StatusIdle;
            return;
        }
        var look = Angles.LookRotation(car.Transform.Position - Transform.Position);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(dt * 3.14f, 0f, 1f));
        // the pistol's own forward, tilted too when the car is in the air
        tarV = Transform.Forward;
        tm += dt;
        if (tm < ShotSeconds) return;
        tm = 0;
        Shoot();
    }

    private void Shoot()
    {
        ginfo?.snd?.PlaySoundG3(Sounds6.WaterShot);
        if (bullet is null) return;
        ugo = Instantiate(bullet, Transform.Position + tarV * 1.7f, Quaternion.Identity);
        if (ginfo is not null) ugo.Get<Objs6_water_bullet>()?.Init(ginfo, tarV);
    }

    private float Distance(Cars6 c) => Vector3.Distance(c.Transform.Position, Transform.Position);
}
