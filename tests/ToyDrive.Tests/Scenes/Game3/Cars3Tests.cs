/*
 * Exercises a single car's speed, steering, edge bounce, alarm, chase, jump, fall and finish on
 * the open field. Each test builds its own Cars3Kit and initialises a car for a role, then runs
 * frames, in which FreeCarDriver moves the listed cars, or calls the car's pedal and steering
 * methods directly with no frame in between. Random decisions are pinned by scripting the host's
 * next draw just before the frame that needs it. FollowCar serves the chaser test by holding the
 * player within reach.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game3;

public class Cars3Tests
{
    /// <summary>
    /// Rounding can push the dot product of two unit vectors slightly past 1, where Acos would
    /// return NaN, hence the clamp. Both vectors must be non-zero.
    /// </summary>
    private static float AngleDeg(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * Angles.Rad2Deg;

    [Theory]
    [InlineData(false, 1f / 60f)]
    [InlineData(false, 1f / 20f)]
    [InlineData(true, 1f / 60f)]
    public void StartCreep_Untouched_SpeedsUpAtAFifthAndHoldsAtAThirdOfTopSpeed(bool maze, float frameTime)
    {
        var k = new Cars3Kit(frameTime: frameTime);
        var car = k.Car();
        if (maze) car.InitPlayerG5(k.Info, new Vector3(0, 0.1f, -30));
        else car.InitPlayer(k.Info);
        car.StartRun();
        var max = maze ? 10f : 20f;
        Assert.Equal(max, car.MoveSpeedMax);
        k.Host.RunSeconds(1f);
        // Speed grows by a fifth of the top speed per second: with 20 it is 4 after one second and
        // reaches the third, 6.67, after about 1.67 s. The check at two seconds therefore finds it
        // already holding.
        Assert.Equal(max / 5f, car.MoveSpeed, 0.05f);
        Assert.False(car.isStandBy);
        k.Host.RunSeconds(1f);
        // No tolerance here: the creep has to stop exactly on the third and not overshoot by part
        // of a frame, whatever the frame time.
        Assert.Equal(max / 3f, car.MoveSpeed);
        Assert.True(car.isStandBy);
        k.Host.RunSeconds(2f);
        Assert.Equal(max / 3f, car.MoveSpeed);
    }

    [Fact]
    public void StartCreep_EndsAtTheFirstPedal_AndTheSpeedStaysUntilTheNextOne()
    {
        var k = new Cars3Kit();
        var car = k.Player();
        k.Host.RunSeconds(0.5f);
        // Half a second is well inside the creep. If the brake did not end it, the speed would go
        // on climbing to 6.67 during the two seconds below.
        car.Brake();
        Assert.True(car.isStandBy);
        var speed = car.MoveSpeed;
        k.Host.RunSeconds(2f);
        Assert.Equal(speed, car.MoveSpeed);
        // the accelerator is capped at 20 even for the maze car
        var maze = k.Car();
        maze.InitPlayerG5(k.Info, new Vector3(5, 0, 0));
        // The pedal is called directly with no frames, so only Accel changes the speed. 400 calls
        // are plenty to hit the cap, which is 20 although this car's MoveSpeedMax is 10.
        for (var i = 0; i < 400; i++) maze.Accel();
        Assert.Equal(20f, maze.MoveSpeed);
    }

    [Theory]
    [InlineData(Cars3.RolePlayer, 1)]
    [InlineData(Cars3.RoleEnemy, 0)]
    public void FieldEdge_TargetPastMinus43_5_BouncesOntoTheEdgeFacingTheMirroredHeading(int role, int bumps)
    {
        var k = new Cars3Kit();
        var car = role == Cars3.RolePlayer ? k.Player() : k.Car();
        if (role == Cars3.RoleEnemy)
        {
            car.InitEnemy(k.Info, 0, 24, 0);
            car.StartRun();
        }
        var heading = new Vector3(-0.6f, 0, 0.8f);
        // a tenth of a unit per frame: the target lands at x = -43.5
        car.Transform.Position = new Vector3(-43.44f, 0, 0);
        // The heading has length 1. At speed 6 and 60 frames a second the step is 0.1, of which
        // 0.06 goes along -x: -43.44 becomes -43.5.
        car.DirectionVec = heading;
        car.MoveSpeed = 6f;
        // Marks the start creep as finished, so that the player car keeps the speed set above for
        // the frame under test.
        car.isStandBy = true;
        var shots = k.Channel1Shots;
        k.Host.Frame();
        // The car is put back on the edge line at -43, not left at the target, and only the x part
        // of its heading changes sign. The body must turn at once to match the new heading.
        Assert.Equal(-43f, car.Transform.Position.X, 4);
        Assert.Equal(0.6f, car.DirectionVec.X, 5);
        Assert.Equal(0.8f, car.DirectionVec.Z, 5);
        Assert.True(AngleDeg(car.Transform.Forward, car.DirectionVec) < 0.01f);
        Assert.Equal(shots + bumps, k.Channel1Shots);
    }

    [Fact]
    public void Enemy_PlacedAt2DegreesPast_HeadsOutwardAndSpeedsUpToSixInThreeSeconds()
    {
        var k = new Cars3Kit();
        var car = k.Car();
        car.InitEnemy(k.Info, 3, 24, 45);
        // The third car's heading is 45°, and it stands 2° further round the circle of radius 10,
        // at 47°. Position and heading thus differ on purpose.
        var a = 47f * Angles.Deg2Rad;
        Assert.Equal(10f * MathF.Cos(a), car.Transform.Position.X, 4);
        Assert.Equal(10f * MathF.Sin(a), car.Transform.Position.Z, 4);
        Assert.Equal(45f, Angles.Heading(car.DirectionVec), 3);
        Assert.InRange(car.MyHandleDeg, 40f, 90f);
        car.StartRun();
        k.Host.RunSeconds(1.5f);
        // The enemy gains 2 units of speed per second: 3 after 1.5 s, and the cap of 6 after 3 s,
        // which the second run passes by a tenth.
        Assert.Equal(3f, car.MoveSpeed, 0.15f);
        k.Host.RunSeconds(1.6f);
        Assert.Equal(6f, car.MoveSpeed);
    }

    [Theory]
    [InlineData(0.05, Cars3.AlarmPanicking)]
    [InlineData(0.5, Cars3.AlarmEvading)]
    public void Enemy_AlarmDraw_IsKeptForTheWholeApproach_AndDrawnAgainOnTheNext(double draw, int alarm)
    {
        var k = new Cars3Kit();
        var player = k.Player(started: false);
        var car = k.Car();
        car.InitEnemy(k.Info, 0, 24, 0);
        car.StartRun();
        // the enemy drives out along +x from (10, 0, 0.35); the player waits behind it at x 4
        player.Transform.Position = new Vector3(4, 0, 0);
        // The scripted number decides the alarm as the player comes into range: 0.05 gives panic,
        // 0.5 gives evasion. The 30 frames that follow run without a script, so a fresh draw in
        // each of them could change the state.
        k.Host.Random.Script(draw);
        k.Host.Frame();
        Assert.Equal(alarm, car.isToLoveRu);
        var heading = Angles.Heading(car.DirectionVec);
        for (var i = 0; i < 30; i++)
        {
            k.Host.Frame();
            Assert.Equal(alarm, car.isToLoveRu);
        }
        // it turns away from the player: the player is behind and a little to the right, so it turns left
        Assert.True(Angles.Heading(car.DirectionVec) > heading);
        // Distance ends the approach and resets the alarm to calm. Without this step the second
        // script below would have no new draw to decide.
        player.Transform.Position = new Vector3(-40, 0, 0);
        k.Host.Frame();
        Assert.Equal(Cars3.AlarmCalm, car.isToLoveRu);
        player.Transform.Position = car.Transform.Position - new Vector3(3, 0, 0);
        // The opposite number is scripted this time, so the changed state can only come from a
        // second draw.
        k.Host.Random.Script(alarm == Cars3.AlarmPanicking ? 0.5 : 0.05);
        k.Host.Frame();
        Assert.Equal(alarm == Cars3.AlarmPanicking ? Cars3.AlarmEvading : Cars3.AlarmPanicking, car.isToLoveRu);
    }

    [Fact]
    public void Chaser_OutOfRange_DrivesStraightWithItsPatienceAtZero()
    {
        var k = new Cars3Kit();
        k.Player(started: false);
        var car = k.Chaser(new Vector3(30, 0, 30), no: 0);
        // The player stands at the origin, about 42.4 units from (30, 30), far beyond the longest
        // search length of 8. That is why the patience time stays at zero.
        Assert.InRange(car.SearchLength, 5f, 8f);
        var heading = car.DirectionVec;
        Assert.Equal(-MathF.Sqrt(0.5f), heading.X, 4);
        for (var i = 0; i < 60 && car.GamanGenkaiType == Cars3.ChaserHunting; i++)
        {
            k.Host.Frame();
            Assert.Equal(0f, car.GamanTime);
        }
        // a one-in-600 pursuit may start in that second; otherwise the heading never changed
        if (car.GamanGenkaiType == Cars3.ChaserHunting) Assert.Equal(heading, car.DirectionVec);
        Assert.Same(k.Lamp1, Cars3Kit.Lamp(car));
    }

    [Theory]
    [InlineData(0.1, Cars3.ChaserDash, true)]
    [InlineData(0.5, Cars3.ChaserLamps, false)]
    [InlineData(0.9, Cars3.ChaserPursuit, true)]
    public void Chaser_PatienceLostAfterTenSeconds_ReactsForTwo_LampAlternatingEveryFifth(double draw, int state, bool stops)
    {
        var k = new Cars3Kit();
        var player = k.Player(started: false);
        var car = k.Chaser(new Vector3(3, 0, 0));
        // 200 is longer than the field's diagonal of about 122, so the player stays in range and
        // the patience time keeps running towards the 10 s set next.
        car.SearchLength = 200f;
        car.GamanTimeMax = 10f;
        // keep the player next to the chaser wherever it drives
        var follow = k.Host.Scene.CreateObject("follow").Add<FollowCar>();
        follow.Who = player;
        follow.Target = car;
        // Stops just short of the limit, so that the number scripted next meets the draw that
        // picks the reaction and is not used up during the long wait.
        Assert.True(k.Host.RunUntil(() => car.GamanGenkaiType != Cars3.ChaserHunting || car.GamanTime >= 9.9f, 11f));
        k.Host.Random.Script(draw);
        Assert.True(k.Host.RunUntil(() => car.GamanGenkaiType != Cars3.ChaserHunting, 1f));
        Assert.Equal(state, car.GamanGenkaiType);
        // GamanTime changes its meaning here: it counted up while hunting and now starts from the
        // two seconds that the reaction lasts.
        Assert.Equal(2f, car.GamanTime, 0.05f);
        var lamps = new List<Material>();
        while (car.GamanGenkaiType == state)
        {
            k.Host.Frame();
            lamps.Add(Cars3Kit.Lamp(car));
        }
        // ten lamp states of 0.2 s in the 2 s, the last one steady again
        Assert.InRange(lamps.Count, 118, 122);
        // Pairs each frame's lamp with the next frame's and counts the switches. Ten lamp states
        // have nine switches between them; the range leaves room for rounding at the ends.
        var changes = lamps.Zip(lamps.Skip(1)).Count(p => p.First != p.Second);
        Assert.InRange(changes, 9, 11);
        Assert.Same(k.Lamp1, Cars3Kit.Lamp(car));
        if (stops) Assert.True(car.MoveSpeed < 0.2f, $"speed {car.MoveSpeed}");
        else Assert.True(car.MoveSpeed > 1f);
    }

    [Fact]
    public void Jumping_RisesThree_AndEndsThreeBelowWhereItWasHitAfterThreeSeconds()
    {
        var k = new Cars3Kit();
        var car = k.Car();
        car.InitEnemy(k.Info, 0, 24, 90);
        car.StartRun();
        k.Host.Frame();
        var at = car.Transform.Position;
        var shots = k.Channel1Shots;
        car.Jumping();
        Assert.Equal(shots + 1, k.Channel1Shots);
        Assert.InRange(car.jumpRotate, 6f, 12f);
        k.Host.RunSeconds(1f);
        // The heights fit 3·sin(jumpTimeDeg) at 90° per second: 90° after one second gives +3, and
        // 270° after three gives -3, where the jump ends.
        Assert.Equal(at.Y + 3f, car.Transform.Position.Y, 0.01f);
        Assert.False(car.isEnd);
        Assert.True(k.Host.RunUntil(() => car.isEnd, 2.1f));
        Assert.Equal(at.Y - 3f, car.Transform.Position.Y, 0.01f);
        Assert.Equal(at.X, car.Transform.Position.X, 4);
        Assert.True(car.jumpTimeDeg >= 270f);
        var still = car.Transform.Position;
        k.Host.RunSeconds(0.5f);
        Assert.Equal(still, car.Transform.Position);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void HandleBack_BlendsFromTheLastSteeredHeadingToTheBody(float rollPer, bool toBody)
    {
        var k = new Cars3Kit();
        var car = k.Player(started: false);
        car.Handle(90f);
        for (var i = 0; i < 20; i++) car.Handle(90f);
        var steered = car.DirectionVecBk;
        // Guards the cases below: if steering had barely left the body's direction, the three
        // blends could not be told apart.
        Assert.True(AngleDeg(steered, Vector3.UnitZ) > 20f);
        car.HandleBack(rollPer);
        // A rollPer of 1 keeps the steered heading, 0 gives the body's direction, and 0.5 is the
        // plain Lerp between them, not normalised. DirectionVecBk must stay as it was, since it is
        // the starting point of the blend.
        var expected = toBody ? car.Transform.Forward : rollPer == 1f ? steered : Vector3.Lerp(steered, car.Transform.Forward, 0.5f);
        Assert.Equal(expected.X, car.DirectionVec.X, 5);
        Assert.Equal(expected.Z, car.DirectionVec.Z, 5);
        Assert.Equal(steered, car.DirectionVecBk);
        Assert.True(car.isStandBy);
    }

    [Fact]
    public void Handle_NeverRunsTheHeading170DegreesAheadOfTheBody()
    {
        var k = new Cars3Kit();
        var car = k.Player(started: false);
        for (var i = 0; i < 600; i++) car.Handle(170f);
        // the body has not turned (the car stands), so the heading stops short of 170°
        Assert.InRange(AngleDeg(car.DirectionVec, car.Transform.Forward), 165f, 170f);
    }

    [Fact]
    public void FallDownPlayer_OffTheField_DropsByGravityAndEndsFiveBelow()
    {
        var k = new Cars3Kit();
        var car = k.Player();
        // beyond the ground's edge nothing holds it
        car.Transform.Position = new Vector3(0, 0.1f, 0);
        k.Host.Scene.Find("PlaneEarth")!.SetActive(false);
        // The ground has to be off before this call, because the car's collider turns solid here
        // and would come to rest on it.
        car.FallDownPlayer();
        Assert.False(car.Object.Get<Collider>()!.IsTrigger);
        Assert.True(car.Object.Get<Rigidbody>()!.UseGravity);
        Assert.True(k.Host.RunUntil(() => car.isEnd, 3.1f));
        Assert.True(car.Transform.Position.Y <= -4.9f, $"at {car.Transform.Position.Y}");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void GoalPlayer_CoastsToAStopAndEndsAfterOneSecond()
    {
        var k = new Cars3Kit();
        var car = k.Player();
        k.Host.RunSeconds(2f);
        car.GoalPlayer();
        // After two seconds of creep the car rolls at about 6.67, and it has to lose nearly all of
        // that within the single second before isEnd.
        Assert.True(k.Host.RunUntil(() => car.isEnd, 1.05f));
        Assert.True(car.MoveSpeed < 0.05f, $"speed {car.MoveSpeed}");
    }
}

/// <summary>Keeps one car two units beside another every frame.</summary>
public sealed class FollowCar : Component
{
    /// <summary>
    /// Who is the car that gets moved and Target the one it stays beside; Update does nothing until
    /// both are set.
    /// </summary>
    public Cars3? Who;
    public Cars3? Target;
    public override void Update()
    {
        if (Who is not null && Target is not null) Who.Transform.Position = Target.Transform.Position + new Vector3(0, 0, 2);
    }
}
