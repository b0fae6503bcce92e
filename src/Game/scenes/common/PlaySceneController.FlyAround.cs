using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The steps of the opening fly-around that the scenes share: the phase clock, the set-up on the first
// car, hold, orbit and rise, and the frame's tail in which the chase camera follows and a touch skips
// to the end. Each scene keeps its own phase table and its own end.
public abstract partial class PlaySceneController
{
    // mode3 phases
    public const int FlySetUp = 1;
    public const int FlyHold = 2;
    public const int FlyOrbit = 3;
    public const int FlyRise = 4;
    public const int FlyEnd = 5;

    /// <summary>A phase change: the new phase, its time back at 0.</summary>
    protected void NextPhase(int phase)
    {
        mode3 = phase;
        mode3tm = 0;
    }

    /// <summary>Adds the frame time to the phase; true once it has lasted <paramref name="duration"/> seconds.</summary>
    protected bool PhaseOver(float duration)
    {
        mode3tm += Time.Dt;
        return mode3tm >= duration;
    }

    /// <summary>The rig on <see cref="DrivenCar"/>, pivot pitched <paramref name="pitch"/> degrees, boom end at local z <paramref name="boomZ"/>.</summary>
    protected void PutRigOnCar(float pitch = 20f, float boomZ = -8f)
    {
        camManR = Angles.Euler(pitch, 0, 0);
        camMan2V = new Vector3(0, 0, boomZ);
        if (DrivenCar is { } car) AttachRig(car);
    }

    /// <summary>Phase 1: the chase camera comes on behind the first car (rig as <see cref="PutRigOnCar"/>), the cockpit rests, the jingle starts.</summary>
    protected void FlySetUpStep(float pitch = 20f, float boomZ = -8f)
    {
        mode3tm = 0;
        if (cam2 is not null) cam2.Depth = 0;
        SetCamera(cam2, true);
        PutRigOnCar(pitch, boomZ);
        ResetCockpit();
        setBtnDisp(false, false, false, false, false, false, false);
        CamSpeedMove = 2;
        CamSpeedRoll = 3;
        if (DrivenCar is { } car && cameraMan2 is not null && cam2 is not null)
        {
            touchCarLookPos = car.Transform.Position + ChaseLookOffset;
            touchCarPos = cameraMan2.Transform.Position;
            cam2.Transform.Position = touchCarPos;
            cam2.Transform.LookAt(touchCarLookPos);
        }
        Bgm?.BgmStart();
        NextPhase(FlyHold);
    }

    /// <summary>Phase 2: the pivot holds <see cref="camManR"/> for <paramref name="duration"/> seconds.</summary>
    protected void FlyHoldStep(float duration = 2.0f)
    {
        if (cameraMan is not null) cameraMan.Transform.LocalRotation = camManR;
        if (PhaseOver(duration)) NextPhase(FlyOrbit);
    }

    /// <summary>
    /// Phase 3: the pivot turns by <paramref name="pitchRate"/> and <paramref name="yawRate"/> degrees per
    /// second for <paramref name="duration"/> seconds while the boom end moves by <paramref name="boomRate"/>
    /// units per second, unclamped. The defaults make one full turn while tipping down a little.
    /// </summary>
    protected void FlyOrbitStep(float pitchRate = 8f, float yawRate = 72f, float duration = 5.0f, float boomRate = 0f)
    {
        if (boomRate != 0f) MoveBoom(boomRate, clamp: false);
        TurnPivot(pitchRate * Time.Dt, yawRate * Time.Dt);
        if (PhaseOver(duration)) NextPhase(FlyRise);
    }

    /// <summary>
    /// Phase 4: the camera tips by <paramref name="pitchRate"/> degrees per second while the boom closes
    /// in by <paramref name="closeIn"/> units per second (kept within the zoom range when
    /// <paramref name="clampBoom"/>), for <paramref name="duration"/> seconds.
    /// </summary>
    protected void FlyRiseStep(float closeIn, float pitchRate = 10f, float duration = 2.5f, bool clampBoom = true)
    {
        MoveBoom(closeIn, clampBoom);
        TurnPivot(pitchRate * Time.Dt, 0f);
        if (PhaseOver(duration)) NextPhase(FlyEnd);
    }

    // from the boom end's current local position
    private void MoveBoom(float rate, bool clamp)
    {
        if (cameraMan2 is null) return;
        var z = cameraMan2.Transform.LocalPosition.Z + rate * Time.Dt;
        camMan2V.Z = clamp ? Math.Clamp(z, BoomFar, BoomNear) : z;
        cameraMan2.Transform.LocalPosition = camMan2V;
    }

    /// <summary>The pivot turns from its current Euler angles by <paramref name="pitch"/> and <paramref name="yaw"/> degrees, roll 0.</summary>
    protected void TurnPivot(float pitch, float yaw)
    {
        if (cameraMan is null) return;
        var e = cameraMan.Transform.LocalEulerAngles;
        camManR = Angles.Euler(e.X + pitch, e.Y + yaw, 0);
        cameraMan.Transform.LocalRotation = camManR;
    }

    /// <summary>After the phase step: speed bar and chase follow, then any touch skips to the end and pauses the music.</summary>
    protected void FlyFollowAndSkip()
    {
        UpdateSpeedBar();
        ChaseFollow(5, 3, 12, 9);
        if (isClick && mode3 != FlyEnd)
        {
            NextPhase(FlyEnd);
            Bgm?.PauseBgm();
        }
    }
}
