using System.Numerics;

namespace ToyDrive.Game;

// The traffic pass: followers held back, every car moved once, cars touched by the steered car knocked up.
public sealed partial class Controller
{
    private void TrafficPass()
    {
        uDrivePos = -1;
        for (var i = 0; i < cars.Count; i++)
        {
            var a = cars[i];
            for (var j = i + 1; j < cars.Count; j++) HoldBackFollower(a, cars[j]);
            a.Move();
            if (a.isDriveHandleMode) uDrivePos = i;
        }
        if (uDrivePos != -1) KnockUpTouched(cars[uDrivePos]);
    }

    // two cars heading for the same lane point: the one farther from it waits, and stops while they overlap
    private static void HoldBackFollower(Cars a, Cars b)
    {
        if (a.LineNo < 0 || a.isLeft != b.isLeft || a.LineNo != b.LineNo || a.pos != b.pos) return;
        var follower = a.nextLen > b.nextLen ? a : b;
        follower.isRoadMoveOk = false;
        if (Vector3.Distance(a.Transform.Position, b.Transform.Position) < a.Car_R + b.Car_R) follower.MoveSpeed = 0;
    }

    private void KnockUpTouched(Cars driven)
    {
        var at = driven.Transform.Position;
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (i == uDrivePos || other.isJumping) continue;
            if (Vector3.Distance(other.Transform.Position, at) < other.Car_R + driven.Car_R) other.Jumping();
        }
    }
}
