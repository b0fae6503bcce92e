using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The toy cannon: it swallows the first car that touches it, turns for 2 to 4 seconds, and fires
/// the car across the room in a high arc. A car touching it while it is busy is ignored.
/// </summary>
public class Objs6_houdai : Component
{
    public const int StatusMade = -1;
    public const int StatusReady = 10;
    public const int StatusLoaded = 20;
    public const int StatusTurning = 21;
    public const int StatusHolding = 22;
    public const int StatusFiring = 23;
    public const int StatusFired = 24;

    public Prefab? houdaiBomb;
    /// <summary>Follows the fired car through its flight (a trail of stars).</summary>
    public Prefab? flightTrail;
    public gameInfo? ginfo;
    public int Status = StatusMade;
    public Vector3 tarV = Vector3.UnitZ;
    public Cars6? car6;
    public Vector3 tmpV;
    public float tm;
    public float tmMax;
    public float roll;

    public void Init(gameInfo context)
    {
        ginfo = context;
        tarV = Vector3.UnitZ;
        Status = StatusReady;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status != StatusReady || ToyTouch.Car(other) is not { } car) return;
        car6 = car;
        car.setHoudai(Transform.Position, tarV);
        tm = 0;
        Status = StatusLoaded;
        ginfo?.snd?.PlaySoundG3(Sounds6.CannonLoad);
    }

    public override void Update()
    {
        if (Status <= StatusReady) return;
        // the loaded car was taken away (a new room): nothing left to fire
        if (car6 is null || car6.Object.IsDestroyed)
        {
            car6 = null;
            Status = StatusReady;
            return;
        }
        var dt = Time.Dt;
        switch (Status)
        {
            case StatusLoaded:
                roll = Random.Range(70f, 90f);
                if (Random.Range(0f, 1f) < 0.5f) roll = -roll;
                tmMax = Random.Range(2f, 4f);
                Status = StatusTurning;
                break;
            case StatusTurning:
                tarV = ToyTouch.Turn(tarV, roll * dt);
                Transform.Rotation = Angles.LookRotation(tarV);
                car6.setHoudai2(tarV);
                tm += dt;
                if (tm >= tmMax)
                {
                    tm = 0;
                    Status = StatusHolding;
                }
                break;
            case StatusHolding:
                tm += dt;
                if (tm >= 0.5f) Status = StatusFiring;
                break;
            case StatusFiring:
                var p = Transform.Position;
                // 2.5 ahead along the aim, at height 1.5: the mouth of the barrel
                tmpV = new Vector3(p.X + tarV.X * 2.5f, tarV.Y * 2.5f + 1.5f, p.Z + tarV.Z * 2.5f);
                if (houdaiBomb is not null) Instantiate(houdaiBomb, tmpV, Quaternion.Identity);
                tm = 0;
                ginfo?.snd?.PlaySoundG3(Sounds6.CannonFire);
                Status = StatusFired;
                break;
            case StatusFired:
                tm += dt;
                if (tm < 0.2f) break;
                car6.HoudaiOut();
                if (flightTrail is not null)
                    Instantiate(flightTrail, car6.Transform.Position, Quaternion.Identity).Get<FlightTrail>()!.car = car6;
                Status = StatusReady;
                break;
        }
    }
}
