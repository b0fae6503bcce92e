using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A toy car that drives freely over the field instead of along lanes, in one of three roles fixed
/// by its <c>Init…</c> call: the player car steered from the cockpit (<c>isPlayer</c> 1), an enemy car
/// that swerves away from the player (2), or a police chaser that hunts it (3). The scene controller
/// calls <see cref="StartRun"/> after the opening flight, <see cref="Move"/> once per frame, and the
/// endings (<see cref="Jumping"/>, <see cref="FallDownPlayer"/>, <see cref="GoalPlayer"/>); the car
/// only moves, turns, bounces off the field edges and plays its own end, then sets <see cref="isEnd"/>.
/// </summary>
public sealed partial class Cars3 : Component, IDrivenCar
{
    public const float _MoveSpeedMin = 3.0f;
    public const float _MoveSpeedMaxNml = 6.0f;
    public const float _MoveSpeedMax = 20.0f;
    public const float _RotationWeight = 8.0f;

    // isPlayer values
    public const int RolePlayer = 1;
    public const int RoleEnemy = 2;
    public const int RoleChaser = 3;

    /// <summary>Collision radius the controllers test with, set per template.</summary>
    public float Car_R = 1.0f;
    public float MoveSpeed;
    public float MoveSpeedMax;
    public gameInfo? ginfo;
    public bool isStart;
    public int isPlayer;
    /// <summary>Heading of travel, horizontal; unit length except while the handle springs back.</summary>
    public Vector3 DirectionVec;
    public bool isJumping;
    public bool isFallDown;
    public bool isFallDownGoal;
    public float fallDownTime;
    public bool isEnd;
    /// <summary>Turn rate of a computer car, degrees per second.</summary>
    public float MyHandleDeg;
    public Vector3 DirectionVecBk;
    /// <summary>The child has touched a control: the start creep is over.</summary>
    public bool isStandBy;

    float IDrivenCar.MoveSpeed => MoveSpeed;

    public override void Awake()
    {
        isStart = isEnd = isJumping = isFallDown = isFallDownGoal = isStandBy = false;
    }

    public Vector3 getVector() => DirectionVec;

    /// <summary>The player car of games 3 and 4: at the origin facing +z, top speed 20.</summary>
    public void InitPlayer(gameInfo _ginfo) => Begin(_ginfo, RolePlayer, _MoveSpeedMax, Vector3.Zero, Vector3.UnitZ);

    /// <summary>The player car of the maze: at <paramref name="pos"/> facing +z, top speed 10.</summary>
    public void InitPlayerG5(gameInfo _ginfo, Vector3 pos) => Begin(_ginfo, RolePlayer, 10f, pos, Vector3.UnitZ);

    /// <summary>An enemy car 10 from the origin at <paramref name="deg"/> + 2 degrees, heading outward along <paramref name="deg"/>.</summary>
    public void InitEnemy(gameInfo _ginfo, int _no, int _noMax, float deg)
    {
        var a = (deg + 2f) * 0.017453292f;
        var heading = Vector3.Transform(Vector3.UnitX, Angles.Yaw(-deg));
        Begin(_ginfo, RoleEnemy, _MoveSpeedMaxNml, new Vector3(10f * MathF.Cos(a), 0f, 10f * MathF.Sin(a)), heading);
        isToLoveRu = 0;
        MyHandleDeg = Random.Range(40f, 90f);
    }

    /// <summary>A police chaser at <paramref name="_pos"/> pointing at the origin, with the two lamp states.</summary>
    public void InitChaser(gameInfo _ginfo, int _no, int _noMax, Vector3 _pos, Material? m1, Material? m2)
    {
        var max = Random.Range(0.7f, 1f) * _MoveSpeedMaxNml;
        Begin(_ginfo, RoleChaser, max, _pos, Norm(-_pos with { Y = 0 }));
        matPoliceRamp1 = m1;
        matPoliceRamp2 = m2;
        SearchLength = _no % 3 == 0 ? Random.Range(5f, 8f) : Random.Range(10f, _ginfo.gsWidthMax2);
        _renderer = Object.GetInChildren<MeshView>();
        mats = _renderer?.Materials.ToArray() ?? [];
        // the lamp starts steady
        SetLamp(m1);
        GamanGenkaiType = 0;
        GamanTime = 0;
        GamanTimeMax = Random.Range(5f, 30f);
        MyHandleDeg = Random.Range(40f, 90f);
    }

    private void Begin(gameInfo g, int role, float max, Vector3 pos, Vector3 heading)
    {
        ginfo = g;
        isPlayer = role;
        MoveSpeed = 0;
        MoveSpeedMax = max;
        DirectionVec = heading;
        DirectionVecBk = heading;
        Transform.SetPositionAndRotation(pos, Angles.LookRotation(heading));
    }

    /// <summary>The opening flight is over: the car may move.</summary>
    public void StartRun() => isStart = true;

    /// <summary>
    /// One frame: the role's own step, then (unless that ended the call) the common motion.
    /// <paramref name="pPos"/> is the player car's position; <paramref name="pVec"/> is not used.
    /// </summary>
    public void Move(Vector3 pPos, Vector3 pVec)
    {
        if (!isStart || isEnd) return;
        var goOn = isPlayer switch
        {
            RolePlayer => PlayerStep(),
            RoleEnemy => EnemyStep(pPos),
            RoleChaser => ChaserStep(pPos),
            _ => true,
        };
        if (goOn) CommonMotion();
    }

    private void CommonMotion()
    {
        var dt = Time.Dt;
        var target = Transform.Position + DirectionVec * MoveSpeed * dt;
        Bounce(ref target);
        Transform.Position = target;
        if (DirectionVec == Vector3.Zero || MoveSpeedMax <= 0) return;
        // a slow car turns its body slowly; at top speed it catches up within an eighth of a second
        var f = Math.Clamp(dt * (MoveSpeed / MoveSpeedMax * _RotationWeight), 0f, 1f);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Angles.LookRotation(DirectionVec), f);
    }

    // a target exactly on an edge does not bounce
    private void Bounce(ref Vector3 t)
    {
        if (ginfo is null) return;
        for (var n = ginfo.BounceInField(ref t, ref DirectionVec); n > 0; n--) HitEdge();
    }

    private void HitEdge()
    {
        setBoundVec();
        if (isPlayer == RolePlayer) ginfo?.snd?.PlaySound2_Kabe();
    }

    /// <summary>Remembers the heading and faces it at once (after a bounce).</summary>
    public void setBoundVec()
    {
        DirectionVecBk = DirectionVec;
        if (DirectionVec != Vector3.Zero) Transform.Rotation = Angles.LookRotation(DirectionVec);
    }

    /// <summary>Steers by the handle angle <paramref name="roll"/> in degrees: the heading turns at roll degrees per second, left for positive roll.</summary>
    public void Handle(float roll)
    {
        isStandBy = true;
        Steering.Handle(Transform, ref DirectionVec, ref DirectionVecBk, roll, Time.Dt);
    }

    /// <summary>As the handle returns (<paramref name="rollPer"/> = |angle| / 170 falling to 0) the heading slides from the last steered one to where the body points.</summary>
    public void HandleBack(float rollPer) => DirectionVec = Steering.HandleBack(Transform, DirectionVecBk, rollPer);

    /// <summary>One frame of the accelerator: full speed from standstill in 3 s, capped at 20 whatever the top speed.</summary>
    public void Accel()
    {
        isStandBy = true;
        MoveSpeed = MathF.Min(MoveSpeed + Time.Dt * 6.6666665f, _MoveSpeedMax);
    }

    /// <summary>One frame of the brake: from 20 to a stop in a second.</summary>
    public void Brake()
    {
        isStandBy = true;
        MoveSpeed = MathF.Max(MoveSpeed - _MoveSpeedMax * Time.Dt, 0f);
    }

    private float DegSa(float d1, float d2) => ginfo?.getDegSa(d1, d2) ?? Geo.DegSa(d1, d2);

    private static Vector3 Norm(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitZ;
}
