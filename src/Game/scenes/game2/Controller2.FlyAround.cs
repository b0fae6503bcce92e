using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The opening fly-around: the chase camera circles the first car, which waits until the scene is on
// screen, then the cockpit comes up and the child drives that car.
public sealed partial class Controller2
{
    public const int FlySetUp = 1;
    public const int FlyHold = 2;
    public const int FlyOrbit = 3;
    public const int FlyRise = 4;
    public const int FlyEnd = 5;

    private static readonly Vector3 StartBoom = new(0, 0, -8);
    // the boom closes in this many units per second while the camera rises
    private const float RiseCloseIn = 0.5f;

    private void FlyAroundFrame()
    {
        switch (mode3)
        {
            case FlySetUp: FlySetUpStep(); break;
            case FlyHold: HoldFirstCar(); FlyHoldStep(); break;
            case FlyOrbit: HoldFirstCar(); FlyOrbitStep(); break;
            case FlyRise: HoldFirstCar(); FlyRiseStep(); break;
            case FlyEnd: FlyEndStep(); break;
        }
        UpdateSpeedBar();
        ChaseFollow(5, 3, 12, 9);
        // any touch skips to the end
        if (Mode2 == ModeFlyAround && isClick && mode3 != FlyEnd)
        {
            NextPhase(FlyEnd);
            Bgm?.PauseBgm();
        }
    }

    // until the scene is on screen the first car stands
    private void HoldFirstCar()
    {
        if (!isFirstViewFlag) touchCar?.MoveStop();
    }

    private void NextPhase(int phase)
    {
        mode3 = phase;
        mode3tm = 0;
    }

    private bool PhaseOver(float duration)
    {
        mode3tm += Time.Dt;
        return mode3tm >= duration;
    }

    private void FlySetUpStep()
    {
        mode3tm = 0;
        if (cam2 is not null) cam2.Depth = 0;
        SetCamera(cam2, true);
        PutRigOnCar();
        touchCar?.MoveStop();
        ResetCockpit();
        setBtnDisp(false, false, false, false, false, false, false);
        CamSpeedMove = 2;
        CamSpeedRoll = 3;
        if (touchCar is not null && cameraMan2 is not null && cam2 is not null)
        {
            touchCarLookPos = touchCar.Transform.Position + new Vector3(0, 1, 0);
            touchCarPos = cameraMan2.Transform.Position;
            cam2.Transform.Position = touchCarPos;
            cam2.Transform.LookAt(touchCarLookPos);
        }
        Bgm?.BgmStart();
        NextPhase(FlyHold);
    }

    private void PutRigOnCar()
    {
        camManR = Angles.Euler(20, 0, 0);
        camMan2V = StartBoom;
        if (touchCar is not null) AttachRig(touchCar);
    }

    private void FlyHoldStep()
    {
        if (cameraMan is not null) cameraMan.Transform.LocalRotation = camManR;
        if (PhaseOver(2.0f)) NextPhase(FlyOrbit);
    }

    private void FlyOrbitStep()
    {
        // one full turn in the phase while tipping down a little
        TurnPivot(8f * Time.Dt, 72f * Time.Dt);
        if (PhaseOver(5.0f)) NextPhase(FlyRise);
    }

    private void FlyRiseStep()
    {
        if (cameraMan2 is not null)
        {
            camMan2V.Z = Math.Clamp(cameraMan2.Transform.LocalPosition.Z + RiseCloseIn * Time.Dt, BoomFar, BoomNear);
            cameraMan2.Transform.LocalPosition = camMan2V;
        }
        TurnPivot(10f * Time.Dt, 0f);
        if (PhaseOver(2.5f)) NextPhase(FlyEnd);
    }

    private void TurnPivot(float pitch, float yaw)
    {
        if (cameraMan is null) return;
        var e = cameraMan.Transform.LocalEulerAngles;
        camManR = Angles.Euler(e.X + pitch, e.Y + yaw, 0);
        cameraMan.Transform.LocalRotation = camManR;
    }

    // no way back to an overhead view here: the rig stays on the car and driving begins
    private void FlyEndStep()
    {
        PutRigOnCar();
        setBtnDisp(true, true, true, false, true, false, false);
        SetCamera(cam3, true);
        StartRoutine("ChgBgm", 2.0f);
        Mode2 = ModeDriving;
    }
}
