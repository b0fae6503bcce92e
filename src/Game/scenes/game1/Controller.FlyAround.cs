using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The opening fly-around: the chase camera circles the first car once, then glides up to the overhead view.
public sealed partial class Controller
{
    public const int FlySetUp = 1;
    public const int FlyHold = 2;
    public const int FlyOrbit = 3;
    public const int FlyRise = 4;
    public const int FlyEnd = 5;

    private void FlyAroundFrame()
    {
        switch (mode3)
        {
            case FlySetUp: FlySetUpStep(); break;
            case FlyHold: FlyHoldStep(); break;
            case FlyOrbit: FlyOrbitStep(); break;
            case FlyRise: FlyRiseStep(); break;
            case FlyEnd: FlyEndStep(); return;
        }
        UpdateSpeedBar();
        ChaseFollow(5, 3, 12, 9);
        // any touch skips to the end
        if (isClick && mode3 != FlyEnd)
        {
            NextPhase(FlyEnd);
            Bgm?.PauseBgm();
        }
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
        SetCamera(cam, false);
        SetCamera(cam2, true);
        camManR = Angles.Euler(20, 0, 0);
        camMan2V = new Vector3(0, 0, -8);
        if (touchCar is not null) AttachRig(touchCar);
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
            camMan2V.Z = Math.Clamp(cameraMan2.Transform.LocalPosition.Z + 1.5f * Time.Dt, BoomFar, BoomNear);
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

    private void FlyEndStep()
    {
        DetachRig();
        if (touchCar is not null)
        {
            touchCar.isDrive = false;
            touchCar.isDriveHandleMode = false;
        }
        MoveOverheadToChase();
        CamSpeedMove = CamSpeedRoll = 0;
        StartRoutine("ChgBgm", 2.0f);
        Mode2 = CarViewReturn;
    }
}
