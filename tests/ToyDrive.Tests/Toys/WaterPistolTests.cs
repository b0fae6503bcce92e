/*
 * Exercises the toy water pistol and its drops in a headless room, stepping frames by hand and
 * reading public state and the kit's sound counters. Tests start from Room, which puts an
 * initialised pistol at the origin, so a car's coordinates are also its offset from the pistol.
 * Cars are then offered through SetTarget, or a drop is launched directly with Init and a
 * direction. Outcomes show in the pistol's Status, car and tm, and in BoundVec, the push a drop
 * leaves on a car.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Toys;

public class WaterPistolTests
{
    /// <summary>
    /// Init must run before the frame, so that tests begin with a pistol that knows the game
    /// context and has been through one update.
    /// </summary>
    private static (ToyRoomKit Kit, Objs6_water Pistol) Room()
    {
        var k = new ToyRoomKit();
        var pistol = k.Place(Game6Templates.WaterPistols()[0], new Vector3(0, 0, 0)).Get<Objs6_water>()!;
        pistol.Init(k.Info);
        k.Host.Frame();
        return (k, pistol);
    }

    private static Cars6 CarAt(ToyRoomKit k, Vector3 at)
    {
        var car = k.ParkedCar();
        car.Transform.Position = at;
        return car;
    }

    [Fact]
    public void SetTarget_TwoCarsNear_TakesTheFirstOfferedAndSwitchesOnlyToOneAtLeastAsNear()
    {
        // Distances from the pistol are 6, 8 and 6: b is farther than a and is refused, while c is
        // exactly as near as a and takes over, so a tie goes to the newcomer.
        var (k, pistol) = Room();
        var a = CarAt(k, new Vector3(6, 0, 0));
        var b = CarAt(k, new Vector3(0, 0, 8));
        var c = CarAt(k, new Vector3(-6, 0, 0));
        pistol.SetTarget(a, 0);
        pistol.SetTarget(b, 1);
        Assert.Same(a, pistol.car);
        Assert.Equal(0, pistol.carNo);
        Assert.Equal(Objs6_water.StatusAiming, pistol.Status);
        // an offer of the current target changes nothing, not even the shot timer
        pistol.tm = 1.5f;
        pistol.SetTarget(a, 0);
        Assert.Equal(1.5f, pistol.tm);
        pistol.SetTarget(c, 2);
        Assert.Same(c, pistol.car);
        Assert.Equal(2, pistol.carNo);
        // Taking a new target puts the timer back to 1, which overwrites the 1.5 set above.
        Assert.Equal(1f, pistol.tm);
    }

    [Fact]
    public void Aiming_ShootsTheFirstDropAfterASecondThenEveryTwoAndLosesATargetTenAway()
    {
        var (k, pistol) = Room();
        var car = CarAt(k, new Vector3(0, 0, 8));
        k.OnlyToySound(12);
        pistol.SetTarget(car, 0);
        var shots = new List<float>();
        // Six seconds at 60 frames each: shots near 1, 3 and 5 seconds give the three expected,
        // and the next would fall at 7.
        for (var i = 0; i < 6 * 60; i++)
        {
            k.Host.Frame();
            // Stopping the channel clears its count; without that, one shot would be recorded
            // again in the following frames.
            if (k.Channel2Shots > 0) { shots.Add(i * k.Dt); k.Snd.a2!.Stop(); }
        }
        Assert.Equal(3, shots.Count);
        Assert.Equal(1f, shots[0], 1);
        Assert.Equal(2f, shots[1] - shots[0], 1);
        Assert.True(Vector3.Dot(pistol.Transform.Forward, Vector3.UnitZ) > 0.99f);
        // the drops reached the car and pushed it on, away from the pistol
        Assert.True(car.BoundVec.Z > 29.9f, $"push {car.BoundVec}");
        car.Transform.Position = new Vector3(0, 0, 10.5f);
        k.Host.Frame();
        k.Host.Frame();
        Assert.Equal(Objs6_water.StatusIdle, pistol.Status);
    }

    [Fact]
    public void Drop_ShotUpward_KeepsClimbingButPushesTheCarLevelAtThirty()
    {
        var (k, _) = Room();
        var car = CarAt(k, new Vector3(6, 0, 0));
        var dir = Vector3.Normalize(new Vector3(1, 0.2f, 0));
        var drop = k.Place(Game6Templates.WaterDrop, new Vector3(2, 0, 0)).Get<Objs6_water_bullet>()!;
        drop.Init(k.Info, dir);
        k.OnlyToySound(13);
        var start = drop.Transform.Position;
        k.Host.RunSeconds(0.3f);
        Assert.True(drop.Transform.Position.Y > start.Y + 0.25f);
        Assert.True(k.Host.RunUntil(() => drop.Object.IsDestroyed, 1.5f), "the drop never hit the car");
        Assert.Equal(0f, car.BoundVec.Y);
        Assert.Equal(30f, car.BoundVec.Length(), 3);
        Assert.True(car.BoundVec.X > 29.9f);
        Assert.Equal(1, k.Channel2Shots);
        Assert.Contains(k.Host.Scene.Objects, o => o.Name == "splash" && !o.IsDestroyed);
    }

    [Fact]
    public void Drop_TwoSecondsOrOlder_PassesThroughCarsAndIsGoneAtFive()
    {
        var (k, _) = Room();
        var drop = k.Place(Game6Templates.WaterDrop, new Vector3(-10, 0, 0)).Get<Objs6_water_bullet>()!;
        drop.Init(k.Info, Vector3.UnitX);
        // At 2.05 s the drop is just past the age at which it can hit, and the car is put 1.5
        // ahead, right in its path.
        k.Host.RunSeconds(2.05f);
        var car = CarAt(k, drop.Transform.Position + new Vector3(1.5f, 0, 0));
        k.Host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, car.BoundVec);
        Assert.False(drop.Object.IsDestroyed);
        Assert.True(k.Host.RunUntil(() => drop.Object.IsDestroyed, 2.1f));
        Assert.InRange(drop.tm, 4.99f, 5.02f);
    }

    [Fact]
    public void Touched_SpinsForAbout207FramesIgnoringOffersThenLooksAroundAgain()
    {
        var (k, pistol) = Room();
        var near = CarAt(k, new Vector3(0, 0, 6));
        var toucher = k.ParkedCar();
        k.OnlyToySound(14);
        k.Touch(toucher, new Vector3(-1.5f, 0, 0));
        Assert.Equal(Objs6_water.StatusSpinning, pistol.Status);
        Assert.Equal(1, k.Channel2Shots);
        Assert.Equal(1, k.Channel1Shots);
        k.Leave(toucher);
        var frames = 3;
        while (pistol.Status == Objs6_water.StatusSpinning)
        {
            // The car is offered before each frame of the spin, so a null target at the end proves
            // that the offers were dropped, not that none came.
            pistol.SetTarget(near, 0);
            k.Host.Frame();
            frames++;
            // Ends the loop with a failure if the spin never slows down enough.
            Assert.True(frames < 300);
        }
        // 1440 · 0.99^n reaches 180 after 207 frames
        Assert.InRange(frames, 205, 209);
        Assert.Equal(Objs6_water.StatusIdle, pistol.Status);
        Assert.Null(pistol.car);
    }
}
