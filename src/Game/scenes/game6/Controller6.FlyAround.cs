namespace ToyDrive.Game;

// The opening fly-around: from 50 behind the player car the camera holds a second, circles the car
// once in 7 s, closes in to 10 while tipping down from 30° to 50° in 1.5 s, and then the cars start
// and driving begins.
public sealed partial class Controller6
{
    public static readonly FlyAroundPlan Flight = new(
        StartPitch: 30f, StartBoom: -50f,
        HoldTime: 1f,
        OrbitTime: 7f, OrbitBoomRate: 0f, OrbitPitchRate: 0f, OrbitYawRate: 360f / 7f,
        CloseTime: 1.5f, CloseBoomRate: 40f / 1.5f, ClosePitchRate: 20f / 1.5f,
        EndPitch: 20f, EndBoom: -10f);

    /// <summary>While the scene waits to start, the chase camera already shows the room from where the fly-around begins.</summary>
    private void OpeningView()
    {
        PutRigOnCar(Flight.StartPitch, Flight.StartBoom);
        if (touchCar is null || cam2 is null || cameraMan2 is null) return;
        cam2.Transform.Position = cameraMan2.Transform.Position;
        cam2.Transform.LookAt(touchCar.Transform.Position + ChaseLookOffset);
    }

    private void FlyAroundFrame()
    {
        var plan = Flight;
        switch (mode3)
        {
            case FlySetUp: FlySetUpStep(plan.StartPitch, plan.StartBoom); break;
            case FlyHold: FlyHoldStep(plan.HoldTime); break;
            case FlyOrbit: FlyOrbitStep(plan.OrbitPitchRate, plan.OrbitYawRate, plan.OrbitTime, plan.OrbitBoomRate); break;
            // from 50 behind: far outside the zoom buttons' range until the end
            case FlyRise: FlyRiseStep(plan.CloseBoomRate, plan.ClosePitchRate, plan.CloseTime, clampBoom: false); break;
            case FlyEnd: FlyEndStep(plan); break;
        }
        FlyFollowAndSkip();
    }

    // the rig settles behind the car, the buttons come, the cars start and driving begins
    private void FlyEndStep(FlyAroundPlan plan)
    {
        PutRigOnCar(plan.EndPitch, plan.EndBoom);
        setBtnDisp(true, true, true, false, true, false, false);
        SetCamera(cam3, true);
        StartRoutine("ChgBgm", 2.0f);
        foreach (var c in cars) c.StartRun();
        Mode2 = ModeDriving;
    }
}
