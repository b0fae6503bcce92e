namespace ToyDrive.Game;

// The opening fly-around of the free-steering games: the chase camera starts on the player car, holds,
// circles it once and closes in, all by the game's plan; a touch skips to the end, and the end puts
// the rig where driving starts, brings up the cockpit and lets every car go.
public abstract partial class FreeSteeringController
{
    private void FlyAroundFrame()
    {
        var settingUp = mode3 == FlySetUp;
        if (!FlyByPlan(Flight))
        {
            if (settingUp) touchCarVec = touchCar?.DirectionVec ?? touchCarVec;
            return;
        }
        FlyEndByPlan(Flight, carView: false);
        foreach (var car in cars) car.StartRun();
        Mode2 = ModeDriving;
    }
}
