/*
 * Checks how cars drive, steer, bounce, hop and glide to a called point, on a bare field built by
 * TrafficKit. A car from the kit is moved once per frame by its driver component, but it still has
 * to be started: setLine puts it on a road, Init2 readies it for direct control, and Init with
 * PleaseCall serves the glides. After that a test advances the host's frames and reads LineNo,
 * MoveSpeed, DirectionVec and the transform. LineNo tells the phases apart: zero or more is a
 * road, LineFree is free driving and LineCalled is a glide.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Traffic;

public class CarsTests
{
    /// <summary>
    /// The clamp matters because rounding can push the dot product of two unit vectors slightly
    /// past 1, where Acos gives NaN. The result has no sign and lies between 0 and 180, so left and
    /// right need a separate check.
    /// </summary>
    private static float AngleDeg(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * Angles.Rad2Deg;

    /// <summary>
    /// Two frame rates show that speeding up depends on elapsed time and not on the number of
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 24f)]
    public void Move_FreeToSpeedUp_ReachesCruisingSpeedAfterThreeSeconds(float frameTime)
    {
        var k = new TrafficKit();
        k.Host.FrameTime = frameTime;
        // 61 points over 120 units lie 2 apart, above the 1.5 minimum for a road point, and the
        // road is long enough that the car is still on it after three seconds.
        k.Road(TrafficKit.Straight(new Vector3(-60, 0, 0), new Vector3(60, 0, 0), 61));
        var car = k.Car();
        car.setLine(k.Info, k.Lm);
        // the first frame after setLine is held back, then three seconds of speeding up
        k.Host.Frame();
        k.Host.RunSeconds(2.8f);
        Assert.True(car.MoveSpeed < car.MoveSpeedMax, $"already at {car.MoveSpeed} of {car.MoveSpeedMax}");
        // Brings the run to three seconds plus one spare frame; the 2 % allowance above the
        // maximum covers the overshoot of a last step.
        k.Host.RunSeconds(0.2f + frameTime);
        Assert.InRange(car.MoveSpeed, car.MoveSpeedMax, car.MoveSpeedMax * 1.02f);
        Assert.True(car.LineNo >= 0, "the car left its road");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Move_DrivenOffOpenEnd_GoesStraightOnJoinsNothingForTwoSecondsAndBouncesSilently()
    {
        var k = new TrafficKit();
        k.Road(TrafficKit.Straight(new Vector3(0, 0, 0), new Vector3(4, 0, 0), 3));
        // a second road right across the way out
        k.Road(TrafficKit.Straight(new Vector3(6, 0, -10), new Vector3(6, 0, 10), 11));
        var car = k.Car();
        // left lane, cruising speed 6, no turn at either step, then the 5 % draw at the end
        k.Host.Random.Script(0.9, 1.0, 0.0, 0.0, 0.99);
        // Building the second road left ld on that one, so the first road is selected again before
        // setLine uses it.
        k.Lm.ld = k.Lm.getLinePos(0);
        car.setLine(k.Info, k.Lm);
        Assert.True(k.Host.RunUntil(() => car.LineNo == Cars.LineFree, 5f), "never left the road");
        var leftAt = k.Host.Clock.RealTime;
        var heading = car.DirectionVec;
        Assert.True(heading.X > 0.9f, $"heading {heading}");
        var crossedSecondRoad = false;
        // Stops at 1.95 s, just inside the two seconds in which no road may be joined.
        while (k.Host.Clock.RealTime < leftAt + 1.95)
        {
            k.Host.Frame();
            Assert.Equal(Cars.LineFree, car.LineNo);
            crossedSecondRoad |= MathF.Abs(car.Transform.Position.X - 6.7f) < 0.5f;
        }
        // Without this check the test would also pass if the car had never come near the second
        // road.
        Assert.True(crossedSecondRoad, $"the car only reached x {car.Transform.Position.X}");
        Assert.True(k.Host.RunUntil(() => car.DirectionVec.X < 0, 40f), "never bounced off the right edge");
        Assert.Equal(0, k.Channel1Shots);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Move_SteeredIntoFieldEdge_BouncesWithWallSoundAndFacesNewHeadingAtOnce()
    {
        var k = new TrafficKit();
        var car = k.Car();
        car.Init2(k.Info, k.Lm, Vector3.Zero);
        // The car starts 0.2 inside the left edge; at speed 20 one sixtieth of a second carries it
        // about 0.32 in x, so the edge is reached within the single frame below.
        car.Transform.Position = new Vector3(-k.Info.gsWidthMax2 + 0.2f, 0, 0);
        car.isDrive = car.isDriveHandleMode = true;
        car.DirectionVec = Vector3.Normalize(new Vector3(-1, 0, 0.3f));
        car.MoveSpeed = 20;
        k.Host.Frame();
        Assert.True(car.DirectionVec.X > 0, "no bounce");
        Assert.Equal(1, k.Channel1Shots);
        Assert.True(AngleDeg(car.Transform.Forward, car.DirectionVec) < 0.5f, "the body did not face the new heading");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void PleaseCall_SecondAndLaterCalls_GlideFasterUntilOneFrameReachesThePoint()
    {
        var k = new TrafficKit();
        var car = k.Car();
        car.Init(k.Info, k.Lm, new Vector3(10, 0, 5));
        // Returns the game time a glide takes. A glide already under way is timed as it is rather
        // than called again, and arrival shows as LineNo turning to LineFree.
        float Glide(Vector3 to)
        {
            if (car.LineNo != Cars.LineCalled) car.PleaseCall(to);
            var start = k.Host.Clock.Time;
            Assert.True(k.Host.RunUntil(() => car.LineNo == Cars.LineFree, 30f), "never arrived");
            return (float)(k.Host.Clock.Time - start);
        }
        var first = Glide(new Vector3(10, 0, 5));
        var second = Glide(new Vector3(10 - k.Info.gsWidthMax2, 0, 5 - k.Info.gsHeightMax2));
        Assert.True(second < first, $"second glide {second} s, first {first} s");
        Assert.Equal(0f, car.MoveSpeed);
        // Alternates between two points 60 apart, because repeated calls raise wkTime; the loop
        // relies on that growth to end. Once wkTime is 1, a single frame must cover the whole way.
        var i = 0;
        while (car.wkTime < 1f) Glide(new Vector3(i++ % 2 == 0 ? 30 : -30, 0, 0));
        car.PleaseCall(new Vector3(-50, 0, 20));
        k.Host.Frame();
        Assert.True(Vector3.Distance(car.Transform.Position, new Vector3(-50, 0, 20)) < 1e-3f);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void AccelAndBrake_HeldLong_StayWithinZeroAndTwenty()
    {
        var k = new TrafficKit();
        var car = k.Car();
        car.Init2(k.Info, k.Lm, Vector3.Zero);
        car.MoveSpeed = 0;
        // Three seconds bring the speed close to 20, two more must hold it at exactly 20, and one
        // and a half seconds of braking must end at exactly 0 rather than below it.
        for (var i = 0; i < 180; i++) { k.Host.Frame(); car.Accel(); }
        Assert.InRange(car.MoveSpeed, 19.5f, 20f);
        for (var i = 0; i < 120; i++) { k.Host.Frame(); car.Accel(); }
        Assert.Equal(20f, car.MoveSpeed);
        for (var i = 0; i < 90; i++) { k.Host.Frame(); car.Brake(); }
        Assert.Equal(0f, car.MoveSpeed);
    }

    [Theory]
    [InlineData(90f, 1f, 90f)]
    // with the body standing still the heading stops short of 170° behind it
    [InlineData(170f, 2f, 170f)]
    public void Handle_WheelHeld_TurnsHeadingLeftUpToTheBodyLimit(float roll, float seconds, float expected)
    {
        var k = new TrafficKit();
        var car = k.Car();
        car.Init2(k.Info, k.Lm, Vector3.Zero);
        car.Transform.Position = Vector3.Zero;
        car.Transform.Rotation = Quaternion.Identity;
        car.DirectionVec = Vector3.UnitZ;
        car.MoveSpeed = 0;
        car.isDrive = car.isDriveHandleMode = true;
        // One Handle call per frame, as for a wheel held still: 60 calls for the first case and
        // 120 for the second.
        for (var i = 0; i < (int)MathF.Round(seconds * 60); i++) { k.Host.Frame(); car.Handle(roll); }
        var turned = AngleDeg(Vector3.UnitZ, car.DirectionVec);
        // The range is lopsided on purpose: the heading may lag up to 3° behind, but must not pass
        // the limit by more than rounding.
        Assert.InRange(turned, expected - 3f, expected + 0.01f);
        // left of +z is −x
        Assert.True(car.DirectionVec.X < 0, $"turned right: {car.DirectionVec}");
    }

    [Fact]
    public void Jumping_OnARoad_EndsAtTheExactPoseAndTheRouteGoesOn()
    {
        var k = new TrafficKit();
        k.Road(TrafficKit.Straight(new Vector3(-40, 0, 0), new Vector3(40, 0, 0), 41));
        var car = k.Car();
        car.setLine(k.Info, k.Lm);
        k.Host.RunSeconds(1.5f);
        var pose = (car.Transform.Position, car.Transform.Rotation);
        car.Jumping();
        Assert.Equal(1, k.Channel1Shots);
        k.Host.RunSeconds(1f);
        Assert.True(car.Transform.Position.Y > 2.5f, "the hop never rose");
        Assert.True(k.Host.RunUntil(() => !car.isJumping, 1.2f));
        // Compared without tolerance: the hop has to restore the saved pose itself, since any
        // leftover would shift the car off its route.
        Assert.Equal(pose.Position, car.Transform.Position);
        Assert.Equal(pose.Rotation, car.Transform.Rotation);
        k.Host.RunSeconds(0.5f);
        Assert.True(car.LineNo >= 0);
        Assert.True(Vector3.Distance(pose.Position, car.Transform.Position) > 0.5f, "the route did not go on");
        k.Host.ThrowIfErrors();
    }
}
