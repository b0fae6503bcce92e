using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A toy car of the toy room: the player car steered from the cockpit, or a computer car that
/// drives straight on and bounces off the walls. Toys push it, make it hop and fire it from the
/// cannon. Its body collider (tag "CarBody") sits on the same object. The controller moves every
/// car once per frame with <see cref="Move"/>; the shared cockpit steers the driven one.
/// </summary>
public partial class Cars6 : Component, IDrivenCar
{
    public const float _MoveSpeedMax = 20.0f;
    public const float _RotationWeight = 8.0f;

    // isPlayer values
    public const int RolePlayer = 1;
    public const int RoleComputer = 2;

    // isHoudai values
    public const int HoudaiFree = -1;
    public const int HoudaiLoaded = 1;
    public const int HoudaiRising = 2;
    public const int HoudaiFalling = 3;

    // JumpType values
    public const int JumpLow = 0;
    public const int JumpHigh = 1;

    // target speeds of the two roles at creation
    private const float PlayerSpeedMax = 20f;
    private const float ComputerSpeedMax = 1.2f;

    public float Car_R = 1.0f;
    public float MoveSpeed;
    public float MoveSpeedMax;
    public gameInfo? ginfo;
    public bool isStart;
    public int isPlayer;
    public Vector3 DirectionVec;
    public bool isJumping;
    public int JumpType;
    public int isHoudai = HoudaiFree;
    public Vector3 BoundVec;
    public Vector3 DirectionVecBk;
    public bool isStandBy;
    public float jumpTimeDeg;
    public Vector3 jumpVec;
    public Vector3 jumpVecBk;
    public Quaternion jumpQBk = Quaternion.Identity;
    public float jumpRotate;
    public Vector3 hVec;
    public float hF;
    public Vector3 HoudaiPos;
    public float houdaiDeg;
    public Vector3 ttPosition;

    float IDrivenCar.MoveSpeed => MoveSpeed;

    // the car the cockpit leaves drives on by itself as a computer car
    void IDrivenCar.EndDrive() => EndPlayer();

    public override void Awake()
    {
        BoundVec = Vector3.Zero;
        isJumping = false;
        isStart = false;
        isStandBy = false;
        isHoudai = HoudaiFree;
    }

    /// <summary>The player car starts facing +z with top speed 20; a computer car faces a random way with 1.2.</summary>
    public void InitG6(gameInfo context, bool player, Vector3 p)
    {
        ginfo = context;
        if (player)
        {
            isPlayer = RolePlayer;
            DirectionVec = Vector3.UnitZ;
            MoveSpeedMax = PlayerSpeedMax;
        }
        else
        {
            isPlayer = RoleComputer;
            DirectionVec = Vector3.Transform(Vector3.UnitZ, Angles.Yaw(Random.Range(0f, 360f)));
            MoveSpeedMax = ComputerSpeedMax;
        }
        MoveSpeed = 0;
        Transform.Position = p;
        Face(DirectionVec);
    }

    public void StartPlayer() => isPlayer = RolePlayer;

    public void EndPlayer() => isPlayer = RoleComputer;

    public void StartRun() => isStart = true;

    /// <summary>Replaces the push (units per second), which then fades out by itself.</summary>
    public void AddBoundForce(Vector3 v) => BoundVec = v;

    /// <summary>One steering step: the handle angle <paramref name="roll"/> in degrees is a turn rate in degrees per second, positive to the left.</summary>
    public void Handle(float roll)
    {
        isStandBy = true;
        hVec = Vector3.Transform(DirectionVec, Angles.Yaw(-Time.Dt * roll));
        hF = DegSa(Transform.EulerAngles.Y, Angles.ToEuler(Angles.LookRotation(hVec)).Y);
        // the travel direction may run ahead of the body by less than 170°, never further
        if (MathF.Abs(hF) < 170f) DirectionVec = hVec;
        DirectionVecBk = DirectionVec;
    }

    /// <summary>While the released handle springs back (<paramref name="rollPer"/> = |angle| / 170) the direction settles on the body's facing.</summary>
    public void HandleBack(float rollPer)
    {
        var f = Transform.Forward;
        var t = Math.Clamp(1f - rollPer, 0f, 1f);
        // component by component, not renormalised
        DirectionVec = DirectionVecBk + (f - DirectionVecBk) * t;
    }

    /// <summary>Remembers the direction and turns the body to face it at once.</summary>
    public void setBoundVec()
    {
        DirectionVecBk = DirectionVec;
        Face(DirectionVec);
    }

    /// <summary>One frame of the accelerator: 20 per 3 seconds, up to 20 whatever the car's own top speed.</summary>
    public void Accel()
    {
        isStandBy = true;
        MoveSpeed = MathF.Min(MoveSpeed + Time.Dt * 6.6666665f, _MoveSpeedMax);
    }

    /// <summary>One frame of the brake: from 20 to standstill in a second.</summary>
    public void Brake()
    {
        isStandBy = true;
        MoveSpeed = MathF.Max(MoveSpeed - Time.Dt * _MoveSpeedMax, 0f);
    }

    public void Gensoku() => MoveSpeed *= 0.9f;

    public Vector3 getVector() => DirectionVec;

    private void Face(Vector3 dir)
    {
        if (dir != Vector3.Zero) Transform.Rotation = Angles.LookRotation(dir);
    }

    private float DegSa(float d1, float d2)
    {
        if (ginfo is not null) return ginfo.getDegSa(d1, d2);
        var t = (d2 - d1) - MathF.Floor((d2 - d1) / 360f) * 360f;
        return t > 180f ? t - 360f : t;
    }
}
