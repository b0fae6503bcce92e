/*
 * Tests how a toy car moves: speeding up, steering, bouncing off walls, being pushed, hopping,
 * flying from the cannon and changing between player and computer car. A test gets its car from
 * ToyRoomKit, sets public fields to reach the wanted situation, and then either steps frames or
 * calls one steering method directly. Expected values are worked out from speeds and times, with
 * tolerance where frame steps round them and exact equality where the car clamps or restores a
 * value. Cars made with start: false stay put, which isolates the steering methods.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Toys;

public class Cars6Tests
{
    private static float Yaw(Quaternion q) => Angles.ToEuler(q).Y;

    /// <summary>
    /// Two frame rates show that the creep depends on time and not on the number of frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 24f)]
    public void Move_NewPlayerCarUntouched_CreepsToExactlyFiveAfterOneAndAQuarterSecondsAndStays(float frameTime)
    {
        var k = new ToyRoomKit();
        k.Host.FrameTime = frameTime;
        var car = k.Car(player: true, new Vector3(0, 0.1f, 0));
        k.Host.RunSeconds(1.2f);
        // The creep gains 4 units per second each second, so 1.2 s gives about 4.8; the range
        // allows for frame rounding.
        Assert.InRange(car.MoveSpeed, 4.6f, 4.99f);
        Assert.False(car.isStandBy);
        // One frame more than the 1.25 s, so that rounding in the frame count cannot leave the car
        // just short of 5.
        k.Host.RunSeconds(0.05f + k.Dt);
        Assert.Equal(5f, car.MoveSpeed);
        Assert.True(car.isStandBy);
        k.Host.RunSeconds(3f);
        Assert.Equal(5f, car.MoveSpeed);
        // The car was placed at height 0.1, and driving puts it on the floor.
        Assert.Equal(0f, car.Transform.Position.Y);
        // 5 units per second from 1.25 s on, after the creep's 3.125 units
        Assert.InRange(car.Transform.Position.Z, 3.125f + 5f * 3.05f - 0.3f, 3.125f + 5f * 3.05f + 0.3f);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Move_ComputerCar_ReachesItsOwnTopSpeedAfterThreeSecondsAndNeverSteers()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: false, new Vector3(0, 0.1f, 0));
        var dir = car.DirectionVec;
        Assert.Equal(1f, dir.Length(), 4);
        k.Host.RunSeconds(2.9f);
        // The top speed of 1.2 is reached in 3 s, a gain of 0.4 per second, so at 2.9 s the speed
        // is about 1.16.
        Assert.True(car.MoveSpeed < 1.2f);
        k.Host.RunSeconds(0.1f + k.Dt);
        Assert.Equal(1.2f, car.MoveSpeed);
        Assert.Equal(dir, car.DirectionVec);
    }

    [Fact]
    public void Move_NotStarted_StaysPut()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: false, new Vector3(4, 0.1f, 4), start: false);
        k.Host.RunSeconds(1f);
        Assert.Equal(new Vector3(4, 0.1f, 4), car.Transform.Position);
        Assert.Equal(0f, car.MoveSpeed);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Move_IntoACorner_MirrorsBothComponentsInOneFrameAndOnlyThePlayerHearsTheWalls(bool player, int sounds)
    {
        var k = new ToyRoomKit();
        // At speed 10 along the diagonal a frame covers about 0.12 on each axis, so from 32.95 the
        // car passes the wall at 33 on both axes in the same frame.
        var car = k.Car(player, new Vector3(32.95f, 0, 32.95f));
        car.DirectionVec = Vector3.Normalize(new Vector3(1, 0, 1));
        car.MoveSpeed = 10f;
        // Marks the opening creep as finished, so that the speed set above is kept for this frame.
        car.isStandBy = true;
        // Empties channel 1, so the count at the end holds only the wall sounds: two for the
        // player, one per wall, and none for a computer car.
        k.Snd.a1!.Stop();
        k.Host.Frame();
        var back = Vector3.Normalize(new Vector3(-1, 0, -1));
        Assert.True(Vector3.Distance(back, car.DirectionVec) < 1e-5f, $"direction {car.DirectionVec}");
        Assert.Equal(new Vector3(33, 0, 33), car.Transform.Position);
        // the body faces the mirrored direction at once
        Assert.True(Vector3.Dot(car.Transform.Forward, back) > 0.999f);
        Assert.Equal(back, car.DirectionVecBk);
        Assert.Equal(sounds, k.Channel1Shots);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pedals_AnyCarTheChildDrives_CapAtTwentyAndFloorAtZero(bool createdAsPlayer)
    {
        var k = new ToyRoomKit();
        var car = k.Car(createdAsPlayer, Vector3.Zero);
        // Makes either kind of car the driven one; the pedals must then work the same however it
        // was created.
        car.StartPlayer();
        var pedal = k.Host.Scene.CreateObject("pedal").Add(new PedalPress(car));
        pedal.Accelerating = true;
        k.Host.RunSeconds(2f);
        // The accelerator adds about 6.7 per second, so 2 s give about 13.3 and the limit of 20 is
        // reached after 3 s.
        Assert.InRange(car.MoveSpeed, 13f, 14f);
        k.Host.RunSeconds(2f);
        Assert.Equal(20f, car.MoveSpeed);
        Assert.True(car.isStandBy);
        pedal.Accelerating = false;
        k.Host.RunSeconds(0.5f);
        // The brake takes off 20 per second, three times what the accelerator adds: from 20 down
        // to 10 in half a second, and to 0 in one.
        Assert.InRange(car.MoveSpeed, 9.5f, 10.5f);
        k.Host.RunSeconds(1f);
        Assert.Equal(0f, car.MoveSpeed);
        // The pedal limit does not come from MoveSpeedMax: a car created as a computer car keeps
        // its 1.2 here and still reached 20 above.
        Assert.Equal(createdAsPlayer ? 20f : 1.2f, car.MoveSpeedMax);
    }

    /// <summary>Holds the accelerator or, when not accelerating, the brake, every frame before the cars move.</summary>
    private sealed class PedalPress(Cars6 car) : Component
    {
        public bool Accelerating;

        public override void Update()
        {
            if (Accelerating) car.Accel();
            else car.Brake();
        }
    }

    [Fact]
    public void Push_ThirtyUnitsPerSecond_FadesByAFactorOfNineTenthsPerFrameAndIsGoneAtATenth()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: true, Vector3.Zero);
        car.isStandBy = true;
        car.AddBoundForce(new Vector3(30, 0, 0));
        var expected = 30f;
        var travelled = 0f;
        var frames = 0;
        while (car.BoundVec != Vector3.Zero)
        {
            k.Host.Frame();
            frames++;
            // The push shrinks before it moves the car, so the first frame already counts with 27
            // and not 30.
            expected *= 0.9f;
            // Compares squares, so the push ends at length 0.1. Frame 54 still has about 0.101 and
            // moves the car; frame 55 would have 0.091 and is set to zero without moving it.
            if (expected * expected > 0.01f)
            {
                travelled += expected * k.Dt;
                Assert.Equal(expected, car.BoundVec.X, 3);
            }
            Assert.True(frames < 100);
        }
        // 30 · 0.9^55 is the first value at or below 0.1
        Assert.Equal(55, frames);
        // Only X is compared, because the push acts along X alone. The steps add up to about 4.48
        // units.
        Assert.Equal(travelled, car.Transform.Position.X, 3);
    }

    [Fact]
    public void AddBoundForce_ReplacesThePushInsteadOfAddingToIt()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: true, Vector3.Zero);
        car.AddBoundForce(new Vector3(30, 0, 0));
        car.AddBoundForce(new Vector3(0, 0, -20));
        // Adding the two would have given (30, 0, -20).
        Assert.Equal(new Vector3(0, 0, -20), car.BoundVec);
    }

    [Theory]
    // start angle of the travel direction from the body (negative: to the left), turn this frame, accepted
    [InlineData(-160f, 9f, true)]
    [InlineData(-160f, 15f, false)]
    [InlineData(160f, -9f, true)]
    [InlineData(160f, -15f, false)]
    [InlineData(0f, 30f, true)]
    public void Handle_StepThatWouldPutTheDirection170DegreesFromTheBody_IsRefused(float start, float turn, bool accepted)
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: true, Vector3.Zero, start: false);
        // the body faces +z; the direction is `start` degrees clockwise from it
        car.DirectionVec = Vector3.Transform(Vector3.UnitZ, Angles.Yaw(start));
        var before = car.DirectionVec;
        // Handle takes degrees per second, so dividing by the frame time makes one call turn by
        // exactly `turn` degrees; at 60 frames a second, 9 degrees goes in as 540.
        car.Handle(turn / k.Dt);
        // A positive turn goes left, hence the minus sign. From -160, a turn of 9 gives -169 and
        // is taken; 15 would give -175, and the whole step is dropped, not cut short at 170.
        var want = accepted ? Vector3.Transform(before, Angles.Yaw(-turn)) : before;
        Assert.True(Vector3.Distance(want, car.DirectionVec) < 1e-4f, $"direction {car.DirectionVec}, wanted {want}");
        // DirectionVecBk follows the direction even after a refused step; HandleBack later blends
        // from it.
        Assert.Equal(car.DirectionVec, car.DirectionVecBk);
        Assert.True(car.isStandBy);
    }

    [Fact]
    public void Handle_StoppedCarHeldHardLeft_DirectionRunsAheadButStopsShortOf170()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: true, Vector3.Zero, start: false);
        // A step is 170 / 60, about 2.8 degrees, so 200 steps would go round more than once if
        // nothing stopped them. After 59 steps the direction is about 167 degrees ahead, and the
        // next step would reach the limit.
        for (var i = 0; i < 200; i++) car.Handle(170f);
        var ahead = k.Info.getDegSa(Yaw(car.Transform.Rotation), Angles.ToEuler(Angles.LookRotation(car.DirectionVec)).Y);
        Assert.InRange(ahead, -170f, -165f);
    }

    [Fact]
    public void HandleBack_HandleCentred_DirectionSettlesOnTheBodysFacing()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: true, Vector3.Zero, start: false);
        car.DirectionVecBk = Vector3.UnitX;
        car.HandleBack(0.5f);
        // The argument is the share of DirectionVecBk that is left, the rest being the body's
        // facing: half of (1, 0, 0) plus half of (0, 0, 1). The result is not brought back to
        // length 1.
        Assert.Equal(new Vector3(0.5f, 0, 0.5f), car.DirectionVec);
        // With a share of 0 only the body's facing remains, whatever DirectionVecBk holds.
        car.HandleBack(0f);
        Assert.Equal(Vector3.UnitZ, car.DirectionVec);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 10f)]
    public void Hop_KeepsXAndZForTwoSecondsThenRestoresTheTakeOffPoseExactly(bool high, float height)
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: false, new Vector3(5, 0, -7));
        // Driving for a second first makes the take-off pose one that the car reached by itself,
        // so restoring it cannot be confused with going back to where it was created.
        k.Host.RunSeconds(1f);
        var pose = (car.Transform.Position, car.Transform.Rotation);
        k.Snd.a1!.Stop();
        if (high) car.Jumping2(); else car.Jumping();
        var peak = 0f;
        var frames = 0;
        var turned = false;
        while (car.isJumping)
        {
            k.Host.Frame();
            frames++;
            var p = car.Transform.Position;
            Assert.Equal(pose.Position.X, p.X);
            Assert.Equal(pose.Position.Z, p.Z);
            peak = MathF.Max(peak, p.Y);
            // A dot product below 0.99 means the body is more than about 16 degrees away from its
            // take-off rotation. The low hop turns the car and the high one does not.
            turned |= Quaternion.Dot(car.Transform.Rotation, pose.Rotation) < 0.99f;
            Assert.True(frames <= 121);
        }
        // Two seconds are 120 frames, with one frame either way for rounding.
        Assert.InRange(frames, 119, 121);
        // The height is read once per frame, so the highest reading may fall slightly short of the
        // true peak.
        Assert.InRange(peak, height - 0.01f, height);
        Assert.Equal(!high, turned);
        Assert.Equal(pose.Position, car.Transform.Position);
        Assert.Equal(pose.Rotation, car.Transform.Rotation);
        // Only the low hop makes its own sound on channel 1.
        Assert.Equal(high ? 0 : 1, k.Channel1Shots);
    }

    [Fact]
    public void Cannon_LoadedCar_DoesNotMoveByItselfWhateverItsSpeed()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: false, new Vector3(3, 0, 3));
        car.MoveSpeed = 20f;
        car.setHoudai(new Vector3(10, 0, 10), Vector3.UnitX);
        // Loading moves the car to the cannon at once and lifts it to height 1, before any frame
        // has run.
        Assert.Equal(new Vector3(10, 1, 10), car.Transform.Position);
        k.Host.RunSeconds(2f);
        Assert.Equal(new Vector3(10, 1, 10), car.Transform.Position);
        Assert.Equal(Cars6.HoudaiLoaded, car.isHoudai);
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void Cannon_FiredTowardAWall_IsReflectedInFlightAndLandsAtHeightZeroFree()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: false, new Vector3(3, 0, 3));
        // Lets the car reach its top speed of 1.2, on which the length of the flight checked below
        // depends.
        k.Host.RunSeconds(3.5f);
        // Firing has to clear this push; if it lasted, it would carry the car off in z, which must
        // still be 0 at the landing.
        car.AddBoundForce(new Vector3(0, 0, 30));
        car.setHoudai(new Vector3(25, 0, 0), Vector3.UnitX);
        car.HoudaiOut();
        Assert.Equal(Vector3.Zero, car.BoundVec);
        // HoudaiOut switches the car to rising straight away, so the list starts with that state
        // and not with the loaded one.
        var states = new List<int> { car.isHoudai };
        var peak = 0f;
        var seconds = 0f;
        while (car.isHoudai != Cars6.HoudaiFree)
        {
            k.Host.Frame();
            seconds += k.Dt;
            if (states[^1] != car.isHoudai) states.Add(car.isHoudai);
            peak = MathF.Max(peak, car.Transform.Position.Y);
            Assert.InRange(car.Transform.Position.X, -33f, 33f);
            Assert.True(seconds < 6f, "never landed");
        }
        Assert.Equal([Cars6.HoudaiRising, Cars6.HoudaiFalling, Cars6.HoudaiFree], states);
        Assert.InRange(peak, 14.9f, 15f);
        Assert.InRange(seconds, 4.5f, 4.7f);
        Assert.Equal(0f, car.Transform.Position.Y);
        Assert.True(car.DirectionVec.X < 0, "never bounced off the wall");
        // 3 + 3 · 1.2 units per second for 4.6 s from x = 25: out to the wall at 33 and back
        Assert.InRange(car.Transform.Position.X, 33f - (4.6f * 6.6f - 8f) - 0.5f, 33f - (4.6f * 6.6f - 8f) + 0.5f);
        Assert.Equal(0f, car.Transform.Position.Z);
    }

    [Fact]
    public void Roles_FormerPlayerCarDrivesOnAsAComputerCarSpeedingUpToTwenty()
    {
        var k = new ToyRoomKit();
        var car = k.Car(player: true, Vector3.Zero);
        k.Host.RunSeconds(2f);
        Assert.Equal(5f, car.MoveSpeed);
        car.EndPlayer();
        Assert.Equal(Cars6.RoleComputer, car.isPlayer);
        // A computer car takes 3 s to its top speed, here 20, which is about 6.7 per second; the
        // 15 missing from 5 therefore take 2.25 s, plus a frame for rounding.
        k.Host.RunSeconds(2.25f + k.Dt);
        Assert.Equal(20f, car.MoveSpeed);
    }

    [Fact]
    public void Cockpit_LettingGoOfTheCar_LeavesItDrivingOnAsAComputerCar()
    {
        var k = new ToyRoomKit();
        // Typed as IDrivenCar so that the calls go through the interface; the cast further down is
        // only needed to read the role.
        IDrivenCar car = k.Car(player: true, Vector3.Zero);
        k.Host.RunSeconds(2f);
        car.MoveStop();
        car.EndDrive();
        var toy = (Cars6)car;
        Assert.Equal(Cars6.RoleComputer, toy.isPlayer);
        // Neither MoveStop nor EndDrive takes the speed away, so the car goes on at 5 in its new
        // role.
        Assert.Equal(5f, car.MoveSpeed);
    }
}
