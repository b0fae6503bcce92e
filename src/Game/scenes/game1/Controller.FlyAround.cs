using ToyDrive.Engine;

namespace ToyDrive.Game;

// The opening fly-around: the chase camera circles the first car once, then glides up to the overhead view.
public sealed partial class Controller
{
    // the boom closes in this many units per second while the camera rises
    private const float RiseCloseIn = 1.5f;

    private void FlyAroundFrame()
    {
        switch (mode3)
        {
            case FlySetUp:
                SetCamera(cam, false);
                FlySetUpStep();
                break;
            case FlyHold: FlyHoldStep(); break;
            case FlyOrbit: FlyOrbitStep(); break;
            case FlyRise: FlyRiseStep(RiseCloseIn); break;
            case FlyEnd: FlyEndStep(); return;
        }
        FlyFollowAndSkip();
    }

    // the car goes on by itself and the chase camera glides back to the overhead view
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
