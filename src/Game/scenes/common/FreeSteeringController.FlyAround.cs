namespace ToyDrive.Game;

// The opening fly-around of the free-steering games: the chase camera starts on the player car, holds,
// circles it once and closes in, all by the game's plan; a touch skips to the end, and the end puts
// the rig where driving starts, brings up the cockpit and lets every car go.
public abstract partial class FreeSteeringController
{
    private void FlyAroundFrame()
    {
        var plan = Flight;
        switch (mode3)
        {
            case FlySetUp:
                FlySetUpStep(plan.StartPitch, plan.StartBoom);
                touchCarVec = touchCar?.DirectionVec ?? touchCarVec;
                break;
            case FlyHold: FlyHoldStep(plan.HoldTime); break;
            case FlyOrbit: FlyOrbitStep(plan.OrbitPitchRate, plan.OrbitYawRate, plan.OrbitTime, plan.OrbitBoomRate); break;
            case FlyRise: FlyRiseStep(plan.CloseBoomRate, plan.ClosePitchRate, plan.CloseTime, clampBoom: false); break;
            case FlyEnd:
                FlyEndStep(plan);
                return;
        }
        FlyFollowAndSkip();
    }

    private void FlyEndStep(FlyAroundPlan plan)
    {
        PutRigOnCar(plan.EndPitch, plan.EndBoom);
        setBtnDisp(true, true, true, false, false, false, false);
        SetCamera(cam3, true);
        StartRoutine("ChgBgm", 2.0f);
        foreach (var car in cars) car.StartRun();
        Mode2 = ModeDriving;
    }
}
