/*
 * Runs the game 2 town, layout 2, on a headless host and checks that physics work goes only to
 * what moves. One test compares the awake bodies with the state of the town while pieces settle
 * and again afterwards; the other drives a box into a resting tree or house and expects it to
 * leave the standing state. An awake body is traced through its tag to its scene object, whose
 * components decide whether it may be awake.
 */
using System.Numerics;
using Jitter2.Dynamics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game2;

public class Game2TownPhysicsTests
{
    [Fact]
    public void BuiltTown_KeepsAwakeOnlyWhatMoves_WhileSettlingAndAfter()
    {
        // each awake body costs every step: the roads, the ground and a settled town must rest
        var kit = Game2Kit.Start(layout: 2);
        var world = kit.Host.Scene.Physics.Inner!;
        kit.Host.RunSeconds(0.3f);
        Assert.Contains(kit.Ctrl.objs, o => o.Get<Objs>()!.Status == Objs.StatusSettling);
        Assert.All(world.RigidBodies.Active.ToArray(), b => Assert.True(Moves(b), Anchor(b).Name));
        kit.Host.RunSeconds(1.5f);
        Assert.DoesNotContain(kit.Ctrl.objs, o => o.Get<Objs>()!.Status == Objs.StatusSettling);
        Assert.All(world.RigidBodies.Active.ToArray(), b => Assert.True(Moves(b), Anchor(b).Name));
        Assert.InRange(world.RigidBodies.ActiveCount, 1, kit.Ctrl.cars.Count + 10);
        kit.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SettledTown_ABumpedTreeOrHouse_StillReacts(bool tree)
    {
        var kit = Game2Kit.Start(layout: 2);
        kit.Host.RunSeconds(2f);
        var target = kit.Ctrl.objs.First(o => o.Get<Objs>() is { Status: Objs.StatusStanding } objs && objs.isTree == tree);
        // The target has to be asleep at this point, otherwise the bump would not show that a
        // resting body can still react.
        Assert.DoesNotContain(kit.Host.Scene.Physics.Inner!.RigidBodies.Active.ToArray(), b => Anchor(b) == target);
        // a car-sized box driven down onto it by code, as a car on its road moves
        var bumper = kit.Host.Scene.CreateObject("bumper");
        bumper.Transform.Position = target.Transform.Position + new Vector3(0, 6, 0);
        bumper.Add<BoxCollider>().Size = new Vector3(1, 0.6f, 1.6f);
        var rb = bumper.Add<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var status = target.Get<Objs>()!;
        // At most 20 steps of 0.4 take the box from 6 above the target's origin to 2 below it;
        // stopping at the first change of status keeps that first reaction for the check.
        for (var i = 0; i < 20 && status.Status == Objs.StatusStanding; i++)
        {
            bumper.Transform.Position -= new Vector3(0, 0.4f, 0);
            kit.Host.Frame();
        }
        int[] reacted = tree ? [Objs.StatusTreeTips, Objs.StatusFlying] : [Objs.StatusHouseHop, Objs.StatusFlying];
        Assert.Contains(status.Status, reacted);
        kit.Host.ThrowIfErrors();
    }

    private static SceneObject Anchor(RigidBody b) => ((PhysicsBody)b.Tag!).Anchor;

    // cars, and houses and trees on their way into place or hopping
    private static bool Moves(RigidBody b)
    {
        var o = Anchor(b);
        return o.Get<Rigidbody>() is not null || o.Get<Objs>() is { Status: not Objs.StatusStanding };
    }
}
