namespace ToyDrive.Game;

// The opening fly-around: the chase camera circles the first car, which waits until the scene is on
// screen, then the cockpit comes up and the child drives that car.
public sealed partial class Controller2
{
    // the boom closes in this many units per second while the camera rises
    private const float RiseCloseIn = 0.5f;

    private void FlyAroundFrame()
    {
        switch (mode3)
        {
            case FlySetUp:
                touchCar?.MoveStop();
                FlySetUpStep();
                break;
            case FlyHold: HoldFirstCar(); FlyHoldStep(); break;
            case FlyOrbit: HoldFirstCar(); FlyOrbitStep(); break;
            case FlyRise: HoldFirstCar(); FlyRiseStep(RiseCloseIn); break;
            case FlyEnd: FlyEndStep(); break;
        }
        FlyFollowAndSkip();
    }

    // until the scene is on screen the first car stands
    private void HoldFirstCar()
    {
        if (!isFirstViewFlag) touchCar?.MoveStop();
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
