using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The per-frame motion of a toy car: hops, the cannon flight, free driving and the room's walls.
public partial class Cars6
{
    // a low hop rises 3, a high one 10; both last 180° of phase at 90° per second
    private const float LowHopHeight = 3f;
    private const float HighHopHeight = 10f;
    private const float FlightHeight = 14f;

    /// <summary>Low spinning hop in place, with the car-hit sound.</summary>
    public void Jumping()
    {
        StoreTakeOff();
        jumpRotate = Random.Range(6f, 12f);
        JumpType = JumpLow;
        isJumping = true;
        ginfo?.snd?.PlaySound2_CarHit();
    }

    /// <summary>High hop in place (the jump board), silent.</summary>
    public void Jumping2()
    {
        StoreTakeOff();
        jumpRotate = 180f;
        JumpType = JumpHigh;
        isJumping = true;
    }

    private void StoreTakeOff()
    {
        jumpTimeDeg = 0;
        jumpVec = jumpVecBk = Transform.Position;
        jumpQBk = Transform.Rotation;
    }

    /// <summary>Loaded into the cannon at <paramref name="pos"/>: placed at height 1 facing <paramref name="aim"/>, and still until fired.</summary>
    public void setHoudai(Vector3 pos, Vector3 aim)
    {
        DirectionVec = DirectionVecBk = aim;
        HoudaiPos = new Vector3(pos.X, 1f, pos.Z);
        Transform.Position = HoudaiPos;
        Face(aim);
        isHoudai = HoudaiLoaded;
    }

    /// <summary>Turns with the cannon's barrel.</summary>
    public void setHoudai2(Vector3 aim)
    {
        DirectionVec = DirectionVecBk = aim;
        Face(aim);
    }

    /// <summary>Fired: a high arc across the room, at the speed it had when it rolled in.</summary>
    public void HoudaiOut()
    {
        BoundVec = Vector3.Zero;
        houdaiDeg = 0;
        isHoudai = HoudaiRising;
    }

    public void Move()
    {
        if (!isStart) return;
        if (isJumping)
        {
            Hop();
            return;
        }
        if (isHoudai == HoudaiLoaded) return;
        if (isHoudai is HoudaiRising or HoudaiFalling) Fly();
        else DriveFree();
        Transform.Position = ttPosition;
        TurnToward();
    }

    private void Hop()
    {
        jumpTimeDeg += Time.Dt * 90f;
        var h = MathF.Sin(jumpTimeDeg * Angles.Deg2Rad);
        var lift = JumpType == JumpHigh ? HighHopHeight : LowHopHeight;
        jumpVec = jumpVecBk with { Y = jumpVecBk.Y + h * lift };
        Transform.Position = jumpVec;
        // the low hop's spin is per frame, as it was tuned
        if (JumpType == JumpLow) Transform.Rotation *= Angles.Yaw(jumpRotate);
        if (jumpTimeDeg < 180f) return;
        Transform.Position = jumpVecBk;
        Transform.Rotation = jumpQBk;
        isJumping = false;
    }

    private void Fly()
    {
        var dt = Time.Dt;
        var s = MoveSpeed * 3f + 3f;
        ttPosition = Transform.Position + DirectionVec * s * dt;
        Walls();
        // the height follows the phase before this frame's advance
        ttPosition.Y = MathF.Sin(houdaiDeg * Angles.Deg2Rad) * FlightHeight + 1f;
        houdaiDeg += dt * 40f;
        if (isHoudai == HoudaiRising && houdaiDeg >= 90f) isHoudai = HoudaiFalling;
        else if (isHoudai == HoudaiFalling && ttPosition.Y <= 0f)
        {
            ttPosition.Y = 0f;
            isHoudai = HoudaiFree;
        }
    }

    private void DriveFree()
    {
        var dt = Time.Dt;
        KeepSpeed(dt);
        if (BoundVec != Vector3.Zero)
        {
            // once per frame, as the push was tuned
            BoundVec *= 0.9f;
            if (BoundVec.LengthSquared() <= 0.01f) BoundVec = Vector3.Zero;
        }
        ttPosition = Transform.Position + DirectionVec * MoveSpeed * dt + BoundVec * dt;
        Walls();
        ttPosition.Y = 0f;
    }

    private void KeepSpeed(float dt)
    {
        if (MoveSpeed >= MoveSpeedMax) return;
        if (isPlayer == RoleComputer)
        {
            MoveSpeed = MathF.Min(MoveSpeed + MoveSpeedMax / 3f * dt, MoveSpeedMax);
            return;
        }
        if (isPlayer != RolePlayer || isStandBy) return;
        // a new player car creeps off at a quarter of its top speed until the child takes over
        MoveSpeed += MoveSpeedMax / 5f * dt;
        var creep = MoveSpeedMax / 4f;
        if (MoveSpeed < creep) return;
        MoveSpeed = creep;
        isStandBy = true;
    }

    // left, right, bottom, top: each wall crossed mirrors the direction, so a corner mirrors twice
    private void Walls()
    {
        if (ginfo is null) return;
        float w = ginfo.gsWidthMax2, h = ginfo.gsHeightMax2;
        if (ttPosition.X < -w) { ttPosition.X = -w; DirectionVec.X = -DirectionVec.X; HitWall(); }
        if (ttPosition.X > w) { ttPosition.X = w; DirectionVec.X = -DirectionVec.X; HitWall(); }
        if (ttPosition.Z < -h) { ttPosition.Z = -h; DirectionVec.Z = -DirectionVec.Z; HitWall(); }
        if (ttPosition.Z > h) { ttPosition.Z = h; DirectionVec.Z = -DirectionVec.Z; HitWall(); }
    }

    private void HitWall()
    {
        setBoundVec();
        if (isPlayer == RolePlayer) ginfo?.snd?.PlaySound2_Kabe();
    }

    private void TurnToward()
    {
        if (DirectionVec == Vector3.Zero || MoveSpeedMax <= 0f) return;
        var f = Math.Clamp(Time.Dt * (MoveSpeed / MoveSpeedMax * _RotationWeight), 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(DirectionVec), f);
    }
}
