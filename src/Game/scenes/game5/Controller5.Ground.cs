using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Driving on the course: the ground probe under the car, the fall off the road, the roll-out on the
// goal, and the two ending windows once the car has come to its end.
public partial class Controller5
{
    // the ground probe looks this far down
    private const float ProbeLength = 30f;
    private const int ProbeCount = 5;
    // effects of the maze's own list
    private const int SoundFallEnding = 0;
    private const int SoundGoalEnding = 1;

    /// <summary>The last ground probe found the goal under the car's centre.</summary>
    public bool isG;
    public Vector3 crV2;
    public int crNG;

    /// <summary>The car moves, then the ground under it decides whether it falls or has arrived.</summary>
    protected override void TrafficPass()
    {
        if (touchCar is not { } car) return;
        car.Move(car.Transform.Position, car.DirectionVec);
        var onCourse = chkRay(car.Transform.Position, car.Car_R * 0.5f, out isG);
        if (!onCourse)
        {
            car.FallDownPlayer();
            // the car keeps its way, so it tips over the edge instead of resting on it
            if (car.Object.Get<Rigidbody>() is { } body) body.Velocity = car.DirectionVec * car.MoveSpeed;
            BeginEndingWait();
        }
        if (isG)
        {
            car.GoalPlayer();
            BeginEndingWait();
        }
    }

    // from now on the car plays its own end and the camera stays where it is: the wheel, the pedals
    // and the zoom would do nothing, so they go and the child sees the car fall or roll out; the panel
    // is parked too, so closing the menu (which turns the cockpit camera on) brings none of it back
    private void BeginEndingWait()
    {
        StopMusicForTheEnd();
        SetCamera(cam3, false);
        if (cam3BasePoint is not null) cam3BasePoint.Transform.LocalPosition = cam3BasePointPos2;
        setBtnDisp(true, false, false, false, false, false, false);
        isBtnEndingWait = true;
    }

    /// <summary>
    /// Five rays straight down from v, v ∓ r along x, and r below and above v; true while one of them
    /// meets something other than the ground far below. <paramref name="isGoal"/> when the first meets the goal.
    /// </summary>
    public bool chkRay(Vector3 v, float r, out bool isGoal)
    {
        crNG = 0;
        isGoal = false;
        for (var i = 0; i < ProbeCount; i++)
        {
            crV2 = i switch
            {
                0 => v,
                1 => v - new Vector3(r, 0, 0),
                2 => v + new Vector3(r, 0, 0),
                3 => v - new Vector3(0, r, 0),
                _ => v + new Vector3(0, r, 0),
            };
            // touch zones (the cones') are not ground
            if (!Scene.Physics.Raycast(new Ray(crV2, -Vector3.UnitY), ProbeLength, out var hit, hitTriggers: false)
                || hit.Object.Name == "PlaneEarth")
            {
                crNG += 1;
                continue;
            }
            if (i == 0 && hit.Object.Name == "PlaneGoal") isGoal = true;
        }
        return crNG < ProbeCount;
    }

    // only the car moves until its fall or roll-out has ended; then the window for how it ended
    protected override void EndingWait()
    {
        if (touchCar is not { } car) return;
        car.Move(car.Transform.Position, car.DirectionVec);
        if (isBtnEnding || !car.isEnd) return;
        isBtnEnding = true;
        if (isG) ShowEnding(cnvEndingOk, SoundGoalEnding);
        else ShowEnding(cnvEndingNg, SoundFallEnding);
    }
}
