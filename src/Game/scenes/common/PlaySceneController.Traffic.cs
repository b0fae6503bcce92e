using System.Numerics;

namespace ToyDrive.Game;

// The cars of the road scenes: a fresh clone of a car template, and the traffic pass that moves every
// car once, holds followers back and lets the steered car knock the others up.
public abstract partial class PlaySceneController
{
    /// <summary>A clone of a car template at the origin, appended to <paramref name="cars"/>; null without templates.</summary>
    protected Cars? NewCar(List<Cars> cars)
    {
        if (ginfo is null || ginfo.ObjCar.Length == 0) return null;
        var obj = Scene.Instantiate(ginfo.MakeGetCar(), Vector3.Zero, Quaternion.Identity);
        var car = obj.Get<Cars>() ?? obj.GetInChildren<Cars>();
        if (car is not null) cars.Add(car);
        return car;
    }

    /// <summary>
    /// Each car, in list order, is compared with the later cars and then moved; cars touched by the
    /// hand-steered car (the last one found) jump. Returns the index of that car, or −1.
    /// </summary>
    protected static int TrafficPass(List<Cars> cars)
    {
        var driven = -1;
        for (var i = 0; i < cars.Count; i++)
        {
            var a = cars[i];
            for (var j = i + 1; j < cars.Count; j++) HoldBackFollower(a, cars[j]);
            a.Move();
            if (a.isDriveHandleMode) driven = i;
        }
        if (driven != -1) KnockUpTouched(cars, driven);
        return driven;
    }

    // two cars heading for the same lane point: the one farther from it waits, and stops while they overlap
    private static void HoldBackFollower(Cars a, Cars b)
    {
        if (a.LineNo < 0 || a.isLeft != b.isLeft || a.LineNo != b.LineNo || a.pos != b.pos) return;
        var follower = a.nextLen > b.nextLen ? a : b;
        if (Vector3.Distance(a.Transform.Position, b.Transform.Position) < a.Car_R + b.Car_R) follower.MoveStop();
        else follower.MovePause();
    }

    private static void KnockUpTouched(List<Cars> cars, int driven)
    {
        var steered = cars[driven];
        var at = steered.Transform.Position;
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (i == driven || other.isJumping) continue;
            if (Vector3.Distance(other.Transform.Position, at) < other.Car_R + steered.Car_R) other.Jumping();
        }
    }
}
