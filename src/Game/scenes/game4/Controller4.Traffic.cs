using System.Numerics;

namespace ToyDrive.Game;

// The chase's traffic pass: every car moves, crowding police cars slow down, and the first touch
// catches the player car. No car leaves the field during play.
public sealed partial class Controller4
{
    protected override void TrafficPass()
    {
        MoveAll();
        SlowCrowding();
        CatchPlayer();
    }

    // of each overlapping pair of police cars the earlier one in the list slows, once per later one, every frame
    private void SlowCrowding()
    {
        for (var i = 1; i < cars.Count; i++)
        {
            var a = cars[i];
            for (uj = i + 1; uj < cars.Count; uj++)
            {
                var b = cars[uj];
                if (Vector3.Distance(a.Transform.Position, b.Transform.Position) < a.Car_R + b.Car_R) a.Gensoku();
            }
        }
    }

    // every police car touching in this frame knocks the player car up again; from the next frame the ending wait runs
    private void CatchPlayer()
    {
        if (touchCar is null) return;
        for (var i = 1; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.isJumping || Vector3.Distance(car.Transform.Position, touchCar.Transform.Position) >= car.Car_R + touchCar.Car_R) continue;
            touchCar.JumpingPlayer();
            StopMusicForTheEnd();
            isBtnEndingWait = true;
        }
    }
}
