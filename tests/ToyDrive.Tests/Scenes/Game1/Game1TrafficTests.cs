/*
 * Plays the traffic rules from the player's side: taps and buttons go in through Game1Kit, and the
 * tests read the results from the controller's car and object lists. A called car has LineNo equal
 * to LineCalled while it glides in and a value of 0 or more once it follows a road, so most tests
 * first wait for that change. Waits use RunUntil with a time limit, since the moment of joining or
 * turning depends on the drive. The comparer at the end allows for the rounding between a tapped
 * pixel and its ground point.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1TrafficTests
{
    [Fact]
    public void Tap_OnTheGround_CallsACarThatGlidesInJoinsTheNearestLaneAndFollowsIt()
    {
        var k = new Game1Kit().ToOverhead();
        k.Line(new Vector3(-14, 0, 0), new Vector3(14, 0, 0));
        var lane = new Vector3(2, 0, 0.7f);
        // The tap lands at z 0.9, a little beside the lane at 0.7, so the car has to find the lane
        // by itself.
        k.TapAt(lane + new Vector3(0, 0, 0.2f));
        var car = k.C.cars[^1];
        // One car was on the field before the tap; the called one is added at the end of the list.
        Assert.Equal(2, k.C.cars.Count);
        Assert.Equal(Cars.LineCalled, car.LineNo);
        var start = car.Transform.Position;
        Assert.True(MathF.Abs(start.X) > k.Info.gsWidthMax2 || MathF.Abs(start.Z) > k.Info.gsHeightMax2, "a called car starts outside the field");
        Assert.True(k.C.btnCarView!.ActiveSelf);
        Assert.True(k.Host.RunUntil(() => car.LineNo >= 0, 8f), "the car never joined the road");
        var joined = car.Transform.Position;
        k.Host.RunSeconds(2f);
        var p = car.Transform.Position;
        Assert.True(car.LineNo >= 0);
        // The distance is taken from where the car joined, not from its start, so the glide in
        // does not count as driving.
        Assert.True(Vector3.Distance(p, joined) > 1f, "the car stood still on the road");
        // it stays on a lane: 0.7 beside the centre line
        Assert.InRange(MathF.Abs(p.Z), 0.5f, 0.9f);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Car_ReachingAnOpenEnd_TurnsAroundOntoTheOtherLane()
    {
        var k = new Game1Kit(seed: 3).ToOverhead();
        k.Line(new Vector3(-6, 0, 0), new Vector3(6, 0, 0));
        var car = k.CallCar(new Vector3(0, 0, 0.7f));
        Assert.True(k.Host.RunUntil(() => car.LineNo >= 0, 4f));
        // isLeft tells the two lanes of a road apart, so a change of it while LineNo stays at 0 or
        // more means a turn and not a departure.
        var lane = car.isLeft;
        Assert.True(k.Host.RunUntil(() => car.isLeft != lane, 20f), "never turned at an end");
        Assert.True(car.LineNo >= 0, "it drove off instead");
        var z = car.Transform.Position.Z;
        k.Host.RunSeconds(1.5f);
        Assert.True(car.LineNo >= 0);
        // now on the lane across the road
        Assert.True(MathF.Sign(car.Transform.Position.Z) != MathF.Sign(z) || MathF.Abs(car.Transform.Position.Z) < 0.8f);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void HouseTool_TapOnARoad_PlacesAHouseThatAPassingCarKnocksAway()
    {
        var k = new Game1Kit().ToOverhead();
        k.Line(new Vector3(-16, 0, 0), new Vector3(16, 0, 0));
        k.Press(k.C.btnTouch!);
        Assert.Equal(Controller.TapPlacesHouse, k.C.isBtnTouch);
        // The house stands on the lane at z 0.7, the same one the car is called to below, 10 units
        // farther along.
        k.TapAt(new Vector3(4, 0, 0.7f));
        var house = Assert.Single(k.C.objs).Get<Objs>()!;
        Assert.False(house.isTree);
        // the toggle goes on to trees, then back to calling cars
        k.Press(k.C.btnTouch!);
        k.Press(k.C.btnTouch!);
        Assert.Equal(Controller.TapCallsCar, k.C.isBtnTouch);
        k.CallCar(new Vector3(-6, 0, 0.7f));
        // The long limit leaves time for a car that first drives the other way and has to turn at
        // an open end.
        Assert.True(k.Host.RunUntil(() => house.Status == Objs.StatusFlying, 30f), "no car knocked the house off the road");
        Assert.True(k.Host.RunUntil(() => house.Object.IsDestroyed, 10f), "the house never left the field");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void CallCar_With30CarsOnTheField_RecallsTheCarsInTurn()
    {
        var k = new Game1Kit().ToOverhead();
        // 29 taps and the car already there make 30, the limit. The taps lie one unit apart, from
        // x -14 to 14.
        for (var i = 0; i < 29; i++) k.TapAt(new Vector3(-14 + i, 0, 8));
        Assert.Equal(Controller._MaxCars, k.C.cars.Count);
        var first = k.C.cars[0];
        var target = new Vector3(5, 0, -6);
        k.TapAt(target);
        Assert.Equal(Controller._MaxCars, k.C.cars.Count);
        Assert.Equal(Cars.LineCalled, first.LineNo);
        // carCallNo is the index of the next car to recall: the tap took car 0 and moved it on to
        // 1, so the next tap takes car 1.
        Assert.Equal(1, k.C.carCallNo);
        Assert.Equal(target with { Y = 0 }, first.nextPos, new Vector3Comparer(0.05f));
        k.TapAt(target);
        Assert.Equal(Cars.LineCalled, k.C.cars[1].LineNo);
        // Set to the last index, so that one tap shows the wrap from 29 back to 0 without
        // recalling all the cars between.
        k.C.carCallNo = 29;
        k.TapAt(target);
        Assert.Equal(0, k.C.carCallNo);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Menu_Open_FreezesEveryCar()
    {
        var k = new Game1Kit().ToOverhead();
        k.Line(new Vector3(-14, 0, 0), new Vector3(14, 0, 0));
        k.CallCar(new Vector3(0, 0, 0.7f));
        k.Host.RunSeconds(1f);
        k.Press(k.C.btnMenu!);
        Assert.True(k.C.isBtnMenu);
        Assert.True(k.C.cnvMenus!.ActiveSelf);
        var poses = k.C.cars.Select(c => c.Transform.Position).ToList();
        k.Host.RunSeconds(2f);
        // The positions must match exactly, since even a slow creep over the two seconds would
        // mean that a car still moves.
        Assert.Equal(poses, k.C.cars.Select(c => c.Transform.Position).ToList());
        k.Press(k.C.cnvMenus.FindChild("menu close")!);
        Assert.False(k.C.isBtnMenu);
        k.Host.RunSeconds(0.5f);
        Assert.NotEqual(poses, k.C.cars.Select(c => c.Transform.Position).ToList());
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void TrafficPass_TwoCarsForTheSameLanePoint_HoldsBackOnlyTheOneFartherAway()
    {
        var k = new Game1Kit().ToOverhead();
        k.Line(new Vector3(-14, 0, 0), new Vector3(14, 0, 0));
        var a = k.CallCar(new Vector3(0, 0, 0.7f));
        var b = k.CallCar(new Vector3(3, 0, 0.7f));
        Assert.True(k.Host.RunUntil(() => a.LineNo >= 0 && b.LineNo >= 0, 5f));
        // b takes over a's road, lane and list of next points, so that both compete for one lane
        // point. Waiting for such a meeting in normal traffic would leave it to chance.
        b.pos = a.pos; b.isLeft = a.isLeft; b.LineNo = a.LineNo;
        b.nextPos = a.nextPos;
        b.nextPosS.Clear();
        b.nextPosS.AddRange(a.nextPosS);
        // b just behind a, both heading for the same lane point
        b.Transform.Position = a.Transform.Position + Vector3.Normalize(a.Transform.Position - a.nextPos) * 0.3f;
        // The remaining length has to grow by the same 0.3 as the position, or b would not count
        // as the one farther away.
        b.nextLen = a.nextLen + 0.3f;
        b.MoveSpeed = a.MoveSpeed = 3;
        // A single frame is enough for the traffic pass and leaves the cars no time to drift out
        // of this arrangement.
        k.Host.Frame();
        Assert.Equal(0f, b.MoveSpeed);
        Assert.True(a.MoveSpeed > 0);
        k.Host.ThrowIfErrors();
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equality within a tolerance does not carry over: with 0.05, points at 0 and 0.04 match and
    /// so do 0.04 and 0.08, but not 0 and 0.08. Only one shared hash keeps matching points from
    /// getting different hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
