using ToyDrive.Engine;

namespace ToyDrive.Game;

// The maze's opening flight: from 50 behind the car at a 30° pitch, once round in 7 s, then in to
// 10 behind at 50° in 1.5 s. A touch skips to the end.
public partial class Controller5
{
    private const float OrbitSeconds = 7.0f;
    private const float CloseInSeconds = 1.5f;
    // one full turn in the orbit
    private const float OrbitYawRate = 360f / OrbitSeconds;
    // boom from −50 to −10 and pitch from 30° to 50° over the close-in
    private const float CloseInBoomRate = 40f / CloseInSeconds;
    private const float CloseInPitchRate = 20f / CloseInSeconds;

    private void FlyAroundStep()
    {
        switch (mode3)
        {
            case FlySetUp:
                FlySetUpStep(30f, -50f);
                break;
            case FlyHold:
                FlyHoldStep(1.0f);
                break;
            case FlyOrbit:
                TurnPivot(0f, OrbitYawRate * Time.Dt);
                if (PhaseOver(OrbitSeconds)) NextPhase(FlyRise);
                break;
            case FlyRise:
                CloseIn();
                if (PhaseOver(CloseInSeconds)) NextPhase(FlyEnd);
                break;
            case FlyEnd:
                FlyEndStep();
                return;
        }
        FlyFollowAndSkip();
    }

    // no clamp: the boom comes in from beyond the zoom range
    private void CloseIn()
    {
        if (cameraMan2 is not null)
        {
            camMan2V = cameraMan2.Transform.LocalPosition;
            camMan2V.Z += CloseInBoomRate * Time.Dt;
            cameraMan2.Transform.LocalPosition = camMan2V;
        }
        TurnPivot(CloseInPitchRate * Time.Dt, 0f);
    }

    // a skipped flight ends in the same place as a full one
    private void FlyEndStep()
    {
        PutRigOnCar(50f, -10f);
        setBtnDisp(true, true, true, false, false, false, false);
        SetCamera(cam3, true);
        StartRoutine("ChgBgm", 2.0f);
        foreach (var car in cars) car.StartRun();
        Mode2 = ModeDriving;
    }
}
