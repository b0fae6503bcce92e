using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The spinning top: kicked like the other toys, then it spins upright for 10 seconds, fast at
/// first and slowing down, and wanders in a curve while it is down on the floor.
/// </summary>
public class Objs6_km : Objs6
{
    private const float SpinSeconds = 10f;
    // at or below this height the top stands on the floor and its spin drives it along
    private const float FloorHeight = -0.1f;

    public bool isRoll;
    public float RollPower;
    public Vector3 V2;
    public float pm = 1f;

    public override void Init(gameInfo context)
    {
        base.Init(context);
        isRoll = false;
    }

    protected override void Kicked(Cars6 car)
    {
        ginfo?.snd?.PlaySoundG3(Sounds6.SpinningTop);
        RollPower = SpinSeconds;
        pm = Random.Range(0f, 1f) < 0.5f ? 1f : -1f;
        var flat = Vec with { Y = 0 };
        V2 = flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) * 2f : Vector3.Zero;
        isRoll = true;
    }

    public override void Update()
    {
        if (!isRoll) return;
        var dt = Time.Dt;
        // per frame, as the spin was tuned: 100° a frame at first
        var yaw = Transform.EulerAngles.Y + pm * RollPower * RollPower;
        Transform.Rotation = Angles.Yaw(yaw);
        if (Transform.Position.Y <= FloorHeight)
        {
            // per frame too: the wander curves 6° a frame
            V2 = ToyTouch.Turn(V2, pm * 6f);
            Object.Get<Rigidbody>()?.AddImpulse(V2 * RollPower * dt);
        }
        RollPower -= dt;
        if (RollPower <= 0) isRoll = false;
    }
}
