using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A car of the road-drawing scenes: follows the lanes of the drawn roads by itself, glides to a
/// touched point when called, drives straight on (bouncing off the field edges) when off the road,
/// and can be taken over from the cockpit. The scene controller moves it once per frame.
/// </summary>
public class Cars : Component, IDrivenCar
{
    public const float _MoveSpeedMin = 3.0f;
    public const float _MoveSpeedMaxNml = 6.0f;
    public const float _MoveSpeedMax = 20.0f;
    public const float _RotationWeight = 8.0f;

    // LineNo values besides line numbers
    public const int LineFree = -1;
    public const int LineCalled = -2;

    public float Car_R = 1.0f;
    public bool isDrive;
    public bool isStart;
    public bool isDriveHandleMode;
    public bool isJumping;
    public gameInfo? ginfo;
    public LineManager? lm;
    public bool isLeft;
    public int LineNo;
    public int pos;
    public bool isLowSpeed;
    public int LowSpeedCnt;
    public List<Vector3> nextPosS = new();
    public _Line_IntersectNextInfo nextInfo = new();
    public float MoveSpeed;
    public float MoveSpeedMax;
    public bool isRoadMoveOk;
    public float NoJoinTime;
    public Vector3 nextPos;
    public float nextLen;
    public Vector3 DirectionVec;
    public float wkTime;
    public float jumpTimeDeg;
    public Vector3 jumpVec;
    public Vector3 jumpVecBk;
    public Quaternion jumpQBk = Quaternion.Identity;
    public float jumpRotate;
    public Vector3 DirectionVecBk;

    float IDrivenCar.MoveSpeed => MoveSpeed;

    public override void Awake()
    {
        isDrive = false;
        isStart = false;
        isDriveHandleMode = false;
        isJumping = false;
    }

    /// <summary>Placed just outside a corner of the field, gliding to <paramref name="touchPos"/>.</summary>
    public void Init(gameInfo _ginfo, LineManager _lm, Vector3 touchPos)
    {
        ginfo = _ginfo;
        lm = _lm;
        isLowSpeed = false;
        LowSpeedCnt = 0;
        isLeft = true;
        LineNo = LineCalled;
        nextInfo = new _Line_IntersectNextInfo();
        nextPosS = new List<Vector3>();
        Transform.Position = ginfo.getOutRangePosition();
        nextPos = new Vector3(touchPos.X, 0, touchPos.Z);
        MoveSpeedMax = Random.Range(_MoveSpeedMin, _MoveSpeedMaxNml);
        MoveSpeed = 0;
        wkTime = 0;
        NoJoinTime = 0;
        FaceTarget();
        isRoadMoveOk = true;
        isStart = true;
    }

    /// <summary>The opening car: enters near the bottom edge driving toward <paramref name="touchPos"/> at speed 6.</summary>
    public void Init2(gameInfo _ginfo, LineManager _lm, Vector3 touchPos)
    {
        Init(_ginfo, _lm, touchPos);
        MoveSpeed = _MoveSpeedMaxNml;
        MoveSpeedMax = _MoveSpeedMaxNml;
        LineNo = LineFree;
        Transform.Position = ginfo!.getOutRangePosition1st();
        FaceTarget();
    }

    /// <summary>Starts on the newest line, at the lane start of keep-left traffic.</summary>
    public void setLine(gameInfo _ginfo, LineManager _lm)
    {
        ginfo = _ginfo;
        lm = _lm;
        isLeft = Random.Range(0f, 1f) >= 0.5f;
        LineNo = lm.getLatestLineNo();
        isLowSpeed = false;
        LowSpeedCnt = 0;
        nextInfo = new _Line_IntersectNextInfo();
        nextPosS = new List<Vector3>();
        MoveSpeedMax = Random.Range(_MoveSpeedMin, _MoveSpeedMaxNml);
        MoveSpeed = 0;
        wkTime = 0;
        NoJoinTime = 0;
        pos = isLeft ? 0 : lm.getLatestPointMax() - 1;
        Transform.Position = lm.getThisPoint(pos, isLeft);
        nextPos = Transform.Position;
        DirectionVec = Vector3.Zero;
        nextLen = 0;
        isRoadMoveOk = false;
        isStart = true;
    }

    /// <summary>Recalls the car to <paramref name="v"/>; the glide factor goes on from its earlier calls.</summary>
    public void PleaseCall(Vector3 v)
    {
        LineNo = LineCalled;
        nextPosS.Clear();
        nextPos = new Vector3(v.X, 0, v.Z);
        FaceTarget();
    }

    public void MovePause() => isRoadMoveOk = false;

    public void MoveStop()
    {
        isRoadMoveOk = false;
        MoveSpeed = 0;
    }

    public void Jumping()
    {
        jumpTimeDeg = 0;
        jumpVec = jumpVecBk = Transform.Position;
        jumpQBk = Transform.Rotation;
        jumpRotate = Random.Range(10f, 30f);
        isJumping = true;
        ginfo?.snd?.PlaySound2_CarHit();
    }

    public void SetDrive() => isDrive = true;

    public void SetDriveHandle()
    {
        isDrive = true;
        LineNo = LineFree;
        isDriveHandleMode = true;
    }

    public void EndDrive()
    {
        isDrive = false;
        isDriveHandleMode = false;
    }

    /// <summary>One frame of the accelerator: 20 / 3 units per second per second, up to the top speed.</summary>
    public void Accel() => MoveSpeed = MathF.Min(MoveSpeed + Time.Dt * (_MoveSpeedMax / 3f), _MoveSpeedMax);

    /// <summary>One frame of the brake: from top speed to standstill in a second.</summary>
    public void Brake() => MoveSpeed = MathF.Max(MoveSpeed - Time.Dt * _MoveSpeedMax, 0f);

    /// <summary>Steers by the wheel angle <paramref name="roll"/> in degrees (positive turns left).</summary>
    public void Handle(float roll) => Steering.Handle(Transform, ref DirectionVec, ref DirectionVecBk, roll, Time.Dt);

    /// <summary>Blends the heading back toward the body as the released wheel returns (<paramref name="rollPer"/> = |angle| / 170).</summary>
    public void HandleBack(float rollPer) => DirectionVec = Steering.HandleBack(Transform, DirectionVecBk, rollPer);

    public Vector3 getVector() => DirectionVec;

    public void Move()
    {
        if (!isStart) return;
        if (isJumping)
        {
            Hop();
            return;
        }
        KeepSpeed();
        switch (LineNo)
        {
            case LineCalled: Glide(); break;
            case LineFree: DriveFree(); break;
            default: DriveRoad(); break;
        }
        isRoadMoveOk = true;
    }

    private void Hop()
    {
        var dt = Time.Dt;
        jumpTimeDeg += 90f * dt;
        jumpVec.Y = jumpVecBk.Y + 3f * MathF.Sin(jumpTimeDeg * Angles.Deg2Rad);
        Transform.Position = jumpVec;
        // spin per frame, as the hop was tuned
        Transform.Rotation = Angles.Yaw(jumpRotate) * Transform.Rotation;
        if (jumpTimeDeg < 180f) return;
        isJumping = false;
        Transform.Position = jumpVecBk;
        Transform.Rotation = jumpQBk;
    }

    private void KeepSpeed()
    {
        if (isDrive) return;
        if (isRoadMoveOk)
        {
            if (MoveSpeed < MoveSpeedMax) MoveSpeed += MoveSpeedMax / 3f * Time.Dt;
        }
        // held back by the car ahead: a tenth of the speed goes each frame
        else MoveSpeed *= 0.9f;
    }

    private void Glide()
    {
        wkTime += 0.1f * Time.Dt;
        var p = Transform.Position;
        p += (nextPos - p) * Math.Clamp(wkTime, 0f, 1f);
        Transform.Position = p;
        if (Vector3.Distance(p, nextPos) <= 0.001f)
        {
            MoveSpeed = 0;
            LineNo = LineFree;
        }
    }

    private void DriveFree()
    {
        var t = Transform.Position + DirectionVec * MoveSpeed * Time.Dt;
        Bounce(ref t);
        Transform.Position = t;
        if (DirectionVec != Vector3.Zero) TurnToward(DirectionVec);
        if (!isDrive && Time.RealTime > NoJoinTime + 2f && lm is not null)
            lm.chkFreeCarNearPoint(t, Car_R, ref LineNo, ref pos, ref isLeft, ref nextPos, nextInfo, nextPosS, ref isLowSpeed);
    }

    private void Bounce(ref Vector3 t)
    {
        if (ginfo is null) return;
        for (var n = ginfo.BounceInField(ref t, ref DirectionVec); n > 0; n--) HitEdge();
    }

    private void HitEdge()
    {
        setBoundVec();
        if (isDrive) ginfo?.snd?.PlaySound2_Kabe();
    }

    private void DriveRoad()
    {
        var p = MoveTowards(Transform.Position, nextPos, MoveSpeed * Time.Dt);
        Transform.Position = p;
        if (Vector3.Distance(p, nextPos) <= 0.001f)
        {
            Transform.Position = nextPos;
            TakeNextTarget();
        }
        nextLen = Vector3.Distance(Transform.Position, nextPos);
        if (nextPos != Transform.Position) TurnToward(nextPos - Transform.Position);
    }

    private void TakeNextTarget()
    {
        if (nextPosS.Count == 0)
        {
            if (lm is null || !lm.getNextPoint(ref LineNo, ref pos, ref isLeft, nextInfo, nextPosS, ref isLowSpeed, ref NoJoinTime, ref LowSpeedCnt)
                || nextPosS.Count == 0)
            {
                // from the next frame the car drives straight on along its heading
                LineNo = LineFree;
                return;
            }
            PopTarget();
            DirectionVec = Norm(nextPos - Transform.Position);
            CountSlowDown();
            if (isLowSpeed) MoveSpeed /= 10f;
            return;
        }
        PopTarget();
        CountSlowDown();
        DirectionVec = Norm(nextPos - Transform.Position);
    }

    private void PopTarget()
    {
        nextPos = nextPosS[0];
        nextPosS.RemoveAt(0);
    }

    // a turn at a crossing slows the car down at its second target after the decision
    private void CountSlowDown()
    {
        if (LowSpeedCnt <= 0) return;
        LowSpeedCnt--;
        if (LowSpeedCnt == 0) MoveSpeed /= 10f;
    }

    /// <summary>Remembers the heading and faces it at once (after a bounce).</summary>
    public void setBoundVec()
    {
        DirectionVecBk = DirectionVec;
        if (DirectionVec != Vector3.Zero) Transform.Rotation = Angles.LookRotation(DirectionVec);
    }

    private void FaceTarget()
    {
        DirectionVec = Norm(nextPos - Transform.Position);
        if (nextPos != Transform.Position) Transform.Rotation = Angles.LookRotation(nextPos - Transform.Position);
    }

    private void TurnToward(Vector3 dir)
    {
        if (MoveSpeedMax <= 0) return;
        var f = Math.Clamp(Time.Dt * MoveSpeed / MoveSpeedMax * _RotationWeight, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(dir), f);
    }


    private static Vector3 Norm(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var len = d.Length();
        if (len <= maxStep || len < 1e-9f) return to;
        return from + d / len * maxStep;
    }
}
