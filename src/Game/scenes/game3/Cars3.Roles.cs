using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The role steps that run before the common motion: the player's start creep and endings, the enemy's
// swerve away from the player, and the chaser's patience states with its flashing lamp.
public sealed partial class Cars3
{
    // isToLoveRu values of an enemy car
    public const int AlarmCalm = 0;
    public const int AlarmEvading = 1;
    public const int AlarmPanicking = 10;

    // GamanGenkaiType values of a chaser
    public const int ChaserHunting = 0;
    public const int ChaserDash = 1;
    public const int ChaserLamps = 2;
    public const int ChaserPursuit = 3;

    /// <summary>An enemy car reacts to the player car within this distance.</summary>
    public const float AlarmRadius = 12.5f;

    /// <summary>Alarm state of an enemy car: 0 calm, 1 evading, 10 panicking.</summary>
    public int isToLoveRu;
    /// <summary>Detection radius of a chaser.</summary>
    public float SearchLength;
    /// <summary>Behaviour state of a chaser, 0 to 3.</summary>
    public int GamanGenkaiType;
    /// <summary>A chaser's patience timer, seconds.</summary>
    public float GamanTime;
    public float GamanTimeMax;
    public Material? matPoliceRamp1;
    public Material? matPoliceRamp2;
    /// <summary>The chaser's own copy of its renderer's material list; slot 4 is the lamp.</summary>
    public Material[] mats = [];

    private MeshView? _renderer;

    /// <summary>Material slot of the police lamp.</summary>
    public const int LampSlot = 4;

    // true when the common motion follows
    private bool PlayerStep()
    {
        var dt = Time.Dt;
        if (isJumping)
        {
            JumpStep();
            return false;
        }
        if (isFallDown)
        {
            // only gravity moves the car now
            fallDownTime -= dt;
            if (Transform.Position.Y <= -5f || fallDownTime <= 0f) isEnd = true;
            return false;
        }
        if (isFallDownGoal)
        {
            // coasting to a stop: a tenth of the speed goes each frame
            MoveSpeed *= 0.9f;
            fallDownTime -= dt;
            if (fallDownTime <= 0f) isEnd = true;
        }
        StartCreep(dt);
        return true;
    }

    // untouched, the car rolls off by itself and settles at a third of its top speed
    private void StartCreep(float dt)
    {
        if (isStandBy || MoveSpeed >= MoveSpeedMax) return;
        MoveSpeed += MoveSpeedMax / 5f * dt;
        if (MoveSpeed <= MoveSpeedMax / 3f) return;
        MoveSpeed = MoveSpeedMax / 3f;
        isStandBy = true;
    }

    // full speed after 3 s
    private void SpeedUp(float dt)
    {
        if (MoveSpeed < MoveSpeedMax) MoveSpeed = MathF.Min(MoveSpeed + MoveSpeedMax / 3f * dt, MoveSpeedMax);
    }

    private bool EnemyStep(Vector3 pPos)
    {
        var dt = Time.Dt;
        SpeedUp(dt);
        if (isJumping)
        {
            JumpStep();
            return false;
        }
        var toPlayer = pPos - Transform.Position;
        if (toPlayer.Length() > AlarmRadius)
        {
            // calm again: the next approach draws anew
            isToLoveRu = AlarmCalm;
            return true;
        }
        if (isToLoveRu == AlarmCalm) isToLoveRu = Random.Value < 0.1f ? AlarmPanicking : AlarmEvading;
        var s = DegSa(Angles.Heading(Norm(toPlayer)), Angles.Heading(DirectionVec));
        var g = isToLoveRu == AlarmPanicking ? Random.Range(0.5f, 3f) * MyHandleDeg : MyHandleDeg;
        // away from the player: a positive difference grows, a negative one shrinks
        DirectionVec = Vector3.Transform(DirectionVec, Angles.Yaw(s >= 0 ? -g * dt : g * dt));
        return true;
    }

    private bool ChaserStep(Vector3 pPos)
    {
        var dt = Time.Dt;
        SpeedUp(dt);
        switch (GamanGenkaiType)
        {
            case ChaserHunting:
                Hunt(pPos, dt);
                break;
            case ChaserDash:
                GamanTime -= dt;
                // no cap: the dash runs above top speed
                MoveSpeed += MoveSpeedMax * 0.5f * dt;
                LampUpdate();
                if (GamanTime <= 0f) StopAndCalmDown();
                break;
            case ChaserLamps:
                GamanTime -= dt;
                LampUpdate();
                if (GamanTime <= 0f) LampReset();
                break;
            case ChaserPursuit:
                HomingTurn(pPos, dt);
                GamanTime -= dt;
                MoveSpeed += MoveSpeedMax / 5f * dt;
                LampUpdate();
                if (GamanTime <= 0f) StopAndCalmDown();
                break;
        }
        return true;
    }

    private void Hunt(Vector3 pPos, float dt)
    {
        if (Vector3.Distance(Transform.Position, pPos) <= SearchLength)
        {
            HomingTurn(pPos, dt);
            GamanTime += dt;
            if (GamanTime < GamanTimeMax) return;
            // patience lost: a dash, the lamps or a pursuit, with equal chance
            GamanTime /= 5f;
            GamanGenkaiType = Random.Range(0, 3) + 1;
            return;
        }
        GamanTime = 0;
        // out of range it drives straight, and one frame in 600 starts a pursuit all the same
        if (Random.Range(0, 600) != 1) return;
        GamanGenkaiType = ChaserPursuit;
        GamanTime = GamanTimeMax / 5f;
    }

    // toward the player at MyHandleDeg degrees per second
    private void HomingTurn(Vector3 pPos, float dt)
    {
        var s = DegSa(Angles.Heading(Norm(pPos - Transform.Position)), Angles.Heading(DirectionVec));
        DirectionVec = Vector3.Transform(DirectionVec, Angles.Yaw(s >= 0 ? MyHandleDeg * dt : -MyHandleDeg * dt));
    }

    // the lamp changes every 0.2 s of the patience timer
    private void LampUpdate()
    {
        var k = (int)(GamanTime / 0.2f);
        SetLamp(k % 2 == 0 ? matPoliceRamp1 : matPoliceRamp2);
    }

    private void LampReset()
    {
        SetLamp(matPoliceRamp1);
        GamanGenkaiType = ChaserHunting;
    }

    private void StopAndCalmDown()
    {
        MoveSpeed = 0;
        LampReset();
    }

    private void SetLamp(Material? m)
    {
        if (m is null || mats.Length <= LampSlot) return;
        mats[LampSlot] = m;
        if (_renderer is not null) _renderer.Materials = mats;
    }
}
