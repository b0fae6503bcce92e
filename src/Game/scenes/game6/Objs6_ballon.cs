using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The balloon: it stays where it is and bounces every car that touches it away at 20 units per second.</summary>
public class Objs6_ballon : Component
{
    public const int StatusMade = -1;
    public const int StatusReady = 10;
    private const float PushSpeed = 20f;

    public gameInfo? ginfo;
    public int Status = StatusMade;
    public Vector3 Vec;
    public Vector3 fstPos;
    /// <summary>Cloned at the balloon on every touch (a little burst of stars).</summary>
    public Prefab? ballonMaker;

    public void Init(gameInfo context)
    {
        ginfo = context;
        fstPos = Transform.Position;
        Status = StatusReady;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status == StatusMade || ToyTouch.Car(other) is not { } car) return;
        Vec = ToyTouch.AwayFlat(Transform.Position, car.Transform.Position, Random) * PushSpeed;
        car.AddBoundForce(Vec);
        ginfo?.snd?.PlaySoundG3(Sounds6.Balloon);
        if (ballonMaker is not null) Instantiate(ballonMaker, Transform.Position, Quaternion.Identity);
    }
}
