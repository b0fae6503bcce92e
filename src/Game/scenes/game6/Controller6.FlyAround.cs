namespace ToyDrive.Game;

// The opening fly-around: from 50 behind the player car the camera holds a second, circles the car
// once in 7 s, closes in to 10 while tipping down, and then the cars start and driving begins.
public sealed partial class Controller6
{
    private const float FlyPitch = 30f;
    private const float FlyBoom = -50f;
    private const float FlyHoldTime = 1f;
    private const float FlyOrbitTime = 7f;
    // one full turn in the orbit, degrees per second
    private const float FlyOrbitRate = 360f / FlyOrbitTime;
    private const float FlyRiseTime = 1.5f;
    // from 50 to 10 behind, and from 30° to 50° down, in the rise
    private const float FlyCloseIn = 40f / FlyRiseTime;
    private const float FlyTipDown = 20f / FlyRiseTime;
    private const float DrivePitch = 20f;
    private const float DriveBoom = -10f;

    /// <summary>While the scene waits to start, the chase camera already shows the room from where the fly-around begins.</summary>
    private void OpeningView()
    {
        PutRigOnCar(FlyPitch, FlyBoom);
        if (touchCar is null || cam2 is null || cameraMan2 is null) return;
        cam2.Transform.Position = cameraMan2.Transform.Position;
        cam2.Transform.LookAt(touchCar.Transform.Position + ChaseLookOffset);
    }

    private void FlyAroundFrame()
    {
        switch (mode3)
        {
            case FlySetUp: FlySetUpStep(FlyPitch, FlyBoom); break;
            case FlyHold: FlyHoldStep(FlyHoldTime); break;
            case FlyOrbit:
                TurnPivot(0f, FlyOrbitRate * Time.Dt);
                if (PhaseOver(FlyOrbitTime)) NextPhase(FlyRise);
                break;
            case FlyRise: RiseStep(); break;
            case FlyEnd: FlyEndStep(); break;
        }
        FlyFollowAndSkip();
    }

    private void RiseStep()
    {
        if (cameraMan2 is not null)
        {
            camMan2V = cameraMan2.Transform.LocalPosition with { Z = cameraMan2.Transform.LocalPosition.Z + FlyCloseIn * Time.Dt };
            cameraMan2.Transform.LocalPosition = camMan2V;
        }
        TurnPivot(FlyTipDown * Time.Dt, 0f);
        if (PhaseOver(FlyRiseTime)) NextPhase(FlyEnd);
    }

    // the rig settles behind the car, the buttons come, the cars start and driving begins
    private void FlyEndStep()
    {
        PutRigOnCar(DrivePitch, DriveBoom);
        setBtnDisp(true, true, true, false, true, false, false);
        SetCamera(cam3, true);
        StartRoutine("ChgBgm", 2.0f);
        foreach (var c in cars) c.StartRun();
        Mode2 = ModeDriving;
    }
}
