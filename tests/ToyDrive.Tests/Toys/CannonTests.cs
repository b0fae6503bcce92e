/*
 * Follows a car through the toy cannon: touching loads it, the barrel turns to a random aim, and
 * the car is fired along that aim with a puff and a star trail. The cannon's Status and the car's
 * isHoudai change together, and the tests step frames until one of them reaches the stage they
 * want. They also cover a second car that comes while the cannon is loaded and a loaded car that
 * is removed.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Toys;

public class CannonTests
{
    [Fact]
    public void Cannon_SecondCarWhileLoaded_IsIgnoredAndTheFirstLeavesAtTheFinalAim()
    {
        var k = new ToyRoomKit();
        var cannon = k.Place(Game6Templates.Cannons()[0], new Vector3(10, 0, 10)).Get<Objs6_houdai>()!;
        cannon.Init(k.Info);
        var first = k.ParkedCar();
        var second = k.ParkedCar(1);
        first.isStart = second.isStart = true;
        first.MoveSpeed = 2f;
        k.OnlyToySound(7);
        k.Touch(first, new Vector3(8, 0, 10));
        Assert.Equal(Cars6.HoudaiLoaded, first.isHoudai);
        Assert.Equal(new Vector3(10, 1, 10), first.Transform.Position);
        Assert.Equal(1, k.Channel2Shots);
        Assert.True(k.Host.RunUntil(() => cannon.Status == Objs6_houdai.StatusTurning, 0.1f));
        // The aim is random, so only its limits are checked: a turn of 70 to 90 degrees either
        // way, lasting 2 to 4 s.
        Assert.InRange(MathF.Abs(cannon.roll), 70f, 90f);
        Assert.InRange(cannon.tmMax, 2f, 4f);
        // Two units from the cannon, as near as the first car was when it was loaded, so only the
        // cannon being occupied keeps this car free.
        second.Transform.Position = new Vector3(12, 0, 10);
        second.MoveSpeed = 0;
        k.Host.RunSeconds(0.5f);
        Assert.Equal(Cars6.HoudaiFree, second.isHoudai);
        Assert.Same(first, cannon.car6);
        // the car turns with the barrel
        Assert.True(Vector3.Dot(first.Transform.Forward, cannon.Transform.Forward) > 0.999f);
        // Half a second of the turn has gone and the longest turn takes 4 s, so 4.3 s is enough
        // for any aim drawn.
        Assert.True(k.Host.RunUntil(() => first.isHoudai == Cars6.HoudaiRising, 4.3f), "never fired");
        Assert.Equal(Objs6_houdai.StatusReady, cannon.Status);
        // tarV is the aim the barrel was turning to; the car must leave along it and not along the
        // heading it drove in with.
        Assert.Equal(cannon.tarV, first.DirectionVec);
        Assert.Contains(k.Host.Scene.Objects, o => o.Name == "cannon puff" && !o.IsDestroyed);
        var trail = k.Host.Scene.Objects.Single(o => o.Name == "star trail" && !o.IsDestroyed);
        k.Host.RunSeconds(1f);
        // One second into the flight the trail is still close to the car, which shows that it
        // follows and was not left at the muzzle.
        Assert.True(Vector3.Distance(first.Transform.Position, trail.Transform.Position) < 1f);
        Assert.True(trail.Get<ParticleEffect>()!.Particles.Count > 20, $"{trail.Get<ParticleEffect>()!.Particles.Count} stars");
        Assert.True(k.Host.RunUntil(() => first.isHoudai == Cars6.HoudaiFree, 5f), "never landed");
        Assert.Equal(0f, first.Transform.Position.Y);
        // the stars stop with the landing and fade within a second
        Assert.True(k.Host.RunUntil(() => trail.IsDestroyed, 1.1f));
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Cannon_FiresThePuffAtTheMouthTwoAndAHalfAheadAtHeightOneAndAHalf()
    {
        var k = new ToyRoomKit();
        var cannon = k.Place(Game6Templates.Cannons()[0], new Vector3(-10, 0, 4)).Get<Objs6_houdai>()!;
        cannon.Init(k.Info);
        var car = k.ParkedCar();
        k.Touch(car, new Vector3(-12, 0, 4));
        Assert.True(k.Host.RunUntil(() => cannon.Status == Objs6_houdai.StatusFired, 5f));
        var aim = cannon.tarV;
        Assert.Equal(0f, aim.Y);
        Assert.Equal(1f, aim.Length(), 4);
        // The mouth lies 2.5 units from the cannon along the level unit aim. For an aim of (0, 0,
        // 1) the puff would be at (-10, 1.5, 6.5).
        Assert.Equal(new Vector3(-10 + aim.X * 2.5f, 1.5f, 4 + aim.Z * 2.5f), cannon.tmpV);
    }

    [Fact]
    public void Cannon_LoadedCarTakenAway_GoesBackToReadyWithoutFailing()
    {
        var k = new ToyRoomKit();
        var cannon = k.Place(Game6Templates.Cannons()[0], new Vector3(10, 0, 10)).Get<Objs6_houdai>()!;
        cannon.Init(k.Info);
        var car = k.ParkedCar();
        k.Touch(car, new Vector3(8, 0, 10));
        k.Host.Scene.Destroy(car.Object);
        // The shortest turn takes 2 s, so being ready after 0.2 s means the cannon noticed the
        // missing car and did not just finish its turn.
        k.Host.RunSeconds(0.2f);
        Assert.Equal(Objs6_houdai.StatusReady, cannon.Status);
        k.Host.ThrowIfErrors();
    }
}
