/*
 * Runs the physics engine on a headless host and checks how bodies fall, rest, take impulses and
 * forces, change between static, kinematic and dynamic, and leave the world. Each test builds its
 * own host and scene, places objects through PhysicsFixture, advances time with Frame or
 * RunSeconds, then reads transforms, velocities or the counters of the physics world. Changes made
 * by code between frames are what the next frames act on, so the order of setting, stepping and
 * asserting matters. Ranges stand in for exact values where damping or contact softness shifts the
 * result a little.
 */
using System.Numerics;
using ToyDrive.Engine;
using static ToyDrive.Tests.Engine.Physics.PhysicsFixture;

namespace ToyDrive.Tests.Engine.Physics;

public class PhysicsBodyTests
{
    [Fact]
    public void DynamicBox_FallsOntoRoadWoundMesh_AndRestsOnIt()
    {
        var host = NewHost();
        // The grid runs from -3 to 3 on both axes at y = 0. A unit box at (0.2, 0.3) covers the
        // seams at x = 0 and z = 0, so it comes to rest across several triangles.
        MeshFloor(host.Scene, "road", GridMesh(6, 6, -3, -3));
        var box = Box(host.Scene, "box", new Vector3(0.2f, 3, 0.3f), dynamic: true);
        host.RunSeconds(3f);
        // A unit box resting on y = 0 has its centre at 0.5; the wider margin below allows for
        // sinking slightly into the contact.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(box.Get<Rigidbody>()!.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    [InlineData(1f / 47f)]
    public void Fall_OverHalfSecondFrames_LandsWhereTheFixedStepPutsIt(float frameTime)
    {
        // free fall from rest for 30 fixed steps: y = 20 − ½ g t² (damping takes a little)
        var host = NewHost(frameTime);
        var ball = host.Scene.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 20, 0);
        ball.Add<SphereCollider>();
        ball.Add<Rigidbody>();
        // Frames of 1/47 s do not divide half a second evenly (23.5 frames), so that case ends
        // with a part of a step left over.
        var frames = (int)MathF.Round(0.5f / frameTime);
        for (var i = 0; i < frames; i++) host.Frame();
        var expected = 20f - 0.5f * 9.81f * 0.25f;
        // After half a second the ball moves about 0.08 per step (4.9 units per second over 1/60
        // s), so the tolerance of 0.1 forgives roughly one step either way.
        Assert.InRange(ball.Transform.Position.Y, expected - 0.1f, expected + 0.1f);
    }

    [Fact]
    public void LongFrame_RunsAtMostFourSteps()
    {
        // A frame of 0.1 s holds six steps of 1/60 s, two more than the cap lets through. The
        // count of 8 after the second frame shows that time left over does not lift the cap.
        var host = NewHost(0.1f);
        Box(host.Scene, "box", Vector3.Zero, dynamic: true);
        host.Frame();
        Assert.Equal(4, host.Scene.Physics.StepCount);
        host.Frame();
        Assert.Equal(8, host.Scene.Physics.StepCount);
    }

    [Fact]
    public void Impulse_ChangesVelocityByImpulseOverMass_EvenOnBodyAddedThisFrame()
    {
        var host = NewHost();
        var cone = Box(host.Scene, "cone", new Vector3(0, 5, 0));
        var rb = cone.Add<Rigidbody>();
        rb.Mass = 2;
        rb.UseGravity = false;
        rb.AddImpulse(new Vector3(4, 0, 0));
        // Read before any frame has run: the impulse must show in the velocity at once, as 4 / 2 =
        // 2.
        Assert.Equal(2f, rb.Velocity.X, 3);
        host.RunSeconds(1f);
        // about 2 units in a second, less a little damping
        Assert.InRange(cone.Transform.Position.X, 1.7f, 2.05f);
        Assert.Equal(5f, cone.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(float.PositiveInfinity, 20f)]
    public void MaxSpeed_HardImpulse_IsCutToTheLimitByTheNextStep(float limit, float speed)
    {
        // The impulse has length 20 (12, 16), and the unlimited case shows it becomes a speed of
        // 20. With a limit of 5 the velocity is scaled to (3, 0, 4), so X over speed stays 3 / 5 =
        // 0.6.
        var host = NewHost();
        var ball = Box(host.Scene, "ball", new Vector3(0, 5, 0));
        var rb = ball.Add<Rigidbody>();
        rb.UseGravity = false;
        rb.LinearDamping = 0;
        rb.MaxSpeed = limit;
        rb.AddImpulse(new Vector3(12, 0, 16));
        host.Frame();
        Assert.Equal(speed, rb.Velocity.Length(), 2);
        // the way it goes is kept
        Assert.Equal(0.6f, rb.Velocity.X / speed, 3);
    }

    [Fact]
    public void ImpulseAtPosition_OffCentre_SetsBodySpinning()
    {
        var host = NewHost();
        var box = Box(host.Scene, "box", new Vector3(0, 5, 0), dynamic: true);
        var rb = box.Get<Rigidbody>()!;
        rb.UseGravity = false;
        // The point lies on the box's +X face, half a unit from the centre, so a push along Z also
        // turns the box about Y. The linear part is the same as for a central push, hence Z
        // velocity 1.
        rb.AddImpulseAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 5, 0));
        Assert.True(rb.AngularVelocity.Length() > 0.5f);
        Assert.Equal(1f, rb.Velocity.Z, 3);

        rb.FreezeRotation = true;
        // The spin from the first impulse is cleared, so whatever the last assert finds could only
        // come from the second one.
        rb.AngularVelocity = Vector3.Zero;
        rb.AddImpulseAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 5, 0));
        Assert.True(rb.AngularVelocity.Length() < 1e-4f);
    }

    [Fact]
    public void AddForce_ActsOverTheNextStepOnly()
    {
        var host = NewHost();
        var box = Box(host.Scene, "box", Vector3.Zero, dynamic: true);
        var rb = box.Get<Rigidbody>()!;
        rb.UseGravity = false;
        // A force of 60 over one step of 1/60 s adds 1 unit per second. If it lasted into the
        // second frame, the velocity would be near 2.
        rb.AddForce(new Vector3(60, 0, 0));
        host.Frame();
        host.Frame();
        Assert.InRange(rb.Velocity.X, 0.98f, 1.001f);
    }

    [Fact]
    public void KinematicSwitch_StopsTheBodyAndLetsGameCodeMoveIt_ThenPhysicsTakesOverAgain()
    {
        var host = NewHost();
        var block = Box(host.Scene, "block", new Vector3(0, 10, 0), dynamic: true);
        var rb = block.Get<Rigidbody>()!;
        host.RunSeconds(0.5f);
        Assert.True(rb.Velocity.Y < -3);

        rb.IsKinematic = true;
        // No frame runs between the switch and this read, so the setter itself has to clear the
        // velocity gained in the fall.
        Assert.Equal(Vector3.Zero, rb.Velocity);
        block.Transform.Position = new Vector3(3, 8, 0);
        host.RunSeconds(0.5f);
        // Exact equality: thirty steps must leave the pose written by game code untouched, with
        // neither gravity nor old velocity creeping in.
        Assert.Equal(new Vector3(3, 8, 0), block.Transform.Position);

        rb.IsKinematic = false;
        host.RunSeconds(0.3f);
        // Falling from rest for 0.3 s covers about 0.44, which puts the block near 7.56.
        Assert.True(block.Transform.Position.Y < 7.8f);
        Assert.Equal(3f, block.Transform.Position.X, 3);
    }

    [Fact]
    public void GravityOff_BodyFloats_AndWorldGravityCanChange()
    {
        var host = NewHost();
        var car = Box(host.Scene, "car", new Vector3(0, 2, 0), dynamic: true);
        car.Get<Rigidbody>()!.UseGravity = false;
        var ball = Box(host.Scene, "ball", new Vector3(5, 2, 0), dynamic: true);
        // Gravity now points up. The ball should rise about 1.2 in half a second, while the car,
        // which ignores gravity, stays at 2.
        host.Scene.Physics.Gravity = new Vector3(0, 9.81f, 0);
        host.RunSeconds(0.5f);
        Assert.Equal(2f, car.Transform.Position.Y, 3);
        Assert.True(ball.Transform.Position.Y > 2.5f);
    }

    [Fact]
    public void KinematicBody_MovedByTransform_PushesDynamicBox()
    {
        var host = NewHost();
        Box(host.Scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var box = Box(host.Scene, "box", new Vector3(0, 0.5f, 0), dynamic: true);
        var pusher = Box(host.Scene, "pusher", new Vector3(-3, 0.5f, 0), new Vector3(1, 1, 3), kinematic: true);
        host.RunSeconds(0.5f);
        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.05 carry the pusher from x = -3 to 0, and its front face to 0.5.
            // The unit box ahead of it must end with its centre near 1 or further.
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            host.Frame();
        }
        Assert.True(box.Transform.Position.X > 0.8f, $"box at {box.Transform.Position}");
        Assert.Equal(0f, pusher.Transform.Position.Z, 3);
    }

    [Fact]
    public void FloorColliderDisabled_RestingBoxFalls_AndDestroyedBoxLeavesTheWorld()
    {
        var host = NewHost();
        var floor = Box(host.Scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var box = Box(host.Scene, "box", new Vector3(0, 0.5f, 0), dynamic: true);
        host.RunSeconds(2f);
        // The box must be asleep before the floor goes: the next part then proves that disabling a
        // collider wakes what rested on it, instead of leaving it hanging.
        Assert.True(box.Get<Rigidbody>()!.IsSleeping);
        Assert.Equal(2, host.Scene.Physics.BodyCount);

        floor.Get<BoxCollider>()!.Enabled = false;
        host.RunSeconds(0.5f);
        Assert.True(box.Transform.Position.Y < -0.3f);

        host.Scene.Destroy(box);
        host.Frame();
        Assert.Equal(0, host.Scene.Physics.BodyCount);
        // The library's own list also holds its NullBody, which belongs to no scene object, so it
        // is left out of the count.
        Assert.Equal(0, host.Scene.Physics.Inner!.RigidBodies.Count(b => b != host.Scene.Physics.Inner.NullBody));
    }

    [Fact]
    public void Compound_ChildCollidersRideWithTheBody_AndCentreOfMassKeepsItUpright()
    {
        // a tall toy: the body sits on the object's origin, its collider raised above it
        var host = NewHost();
        Box(host.Scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var toy = host.Scene.CreateObject("toy");
        toy.Transform.Position = new Vector3(0, 2, 0);
        toy.Add<Rigidbody>();
        // The sphere hangs on a child without a Rigidbody of its own, so it has to join the
        // parent's body. It spans heights 0.5 to 1.5 above the origin, and the box below it spans
        // 0 to 0.5.
        var top = host.Scene.CreateObject("top", toy);
        top.Transform.LocalPosition = new Vector3(0, 1, 0);
        top.Add<SphereCollider>().Radius = 0.5f;
        toy.Add<BoxCollider>().Center = new Vector3(0, 0.25f, 0);
        toy.Get<BoxCollider>()!.Size = new Vector3(1, 0.5f, 1);
        host.RunSeconds(2f);

        // resting on the box's bottom face: origin on the floor, top still above it
        Assert.InRange(toy.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(toy.Transform.Up.Y > 0.99f);
        Assert.True(host.Scene.Physics.Raycast(Down(0.05f, 0.05f, 5), 10, out var hit));
        // The hit names the child that carries the collider, not the object that carries the body.
        Assert.Equal("top", hit.Object.Name);
        Assert.InRange(hit.Point.Y, 1.4f, 1.55f);
    }

    [Fact]
    public void RigidbodyAddedToStaticCollider_TurnsItDynamic_AndRemovingItMakesItStaticAgain()
    {
        var host = NewHost();
        var cone = Box(host.Scene, "cone", new Vector3(0, 3, 0));
        host.RunSeconds(0.3f);
        Assert.Equal(3f, cone.Transform.Position.Y, 3);
        var rb = cone.Add<Rigidbody>();
        host.RunSeconds(0.3f);
        Assert.True(cone.Transform.Position.Y < 2.8f);
        cone.Remove(rb);
        // One frame lets the removal take effect before the height is noted; from then on the cone
        // must not move.
        host.Frame();
        var y = cone.Transform.Position.Y;
        host.RunSeconds(0.3f);
        Assert.Equal(y, cone.Transform.Position.Y, 4);
        // The collider outlives the body: the ray still finds it, now with no Rigidbody attached.
        Assert.True(host.Scene.Physics.Raycast(Down(0, 0, 10), 20, out var hit) && hit.Rigidbody is null);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(37f)]
    public void StaticCollider_RestsAfterItsFirstStep_AndATransformSetInPlaceLeavesItAtRest(float yaw)
    {
        // every awake body costs each step: a town of static colliders must not stay awake for
        // a second after it is made, nor wake whenever code writes the pose it already has
        var host = NewHost();
        var house = Box(host.Scene, "house", new Vector3(2, 0, 1));
        house.Transform.Rotation = Angles.Yaw(yaw);
        host.Frame();
        host.Frame();
        var world = host.Scene.Physics.Inner!;
        Assert.Equal(0, world.RigidBodies.ActiveCount);
        for (var i = 0; i < 30; i++)
        {
            // Writes back the pose just read. With a yaw of 37 this also covers a rotation other
            // than the identity.
            house.Transform.SetPositionAndRotation(house.Transform.Position, house.Transform.Rotation);
            host.Frame();
            Assert.Equal(0, world.RigidBodies.ActiveCount);
        }
        Assert.All(world.RigidBodies, b => Assert.Equal(Jitter2.Dynamics.MotionType.Static, b.MotionType));
    }

    [Fact]
    public void SceneUnload_ReleasesTheWorld()
    {
        var registry = new SceneRegistry();
        registry.Register("a", s => Box(s, "box", Vector3.Zero, dynamic: true));
        registry.Register("b", _ => { });
        var host = new HeadlessHost(registry);
        host.LoadSceneNow("a");
        // Kept because host.Scene refers to the new scene after the next load, and the asserts
        // below look at the old one.
        var first = host.Scene;
        host.Frame();
        Assert.NotNull(first.Physics.Inner);
        host.LoadSceneNow("b");
        Assert.Null(first.Physics.Inner);
        // A raycast on a scene whose world is gone must answer "no hit" and not throw.
        Assert.False(first.Physics.Raycast(Down(0, 0), 10, out _));
        host.RunSeconds(0.2f);
        host.ThrowIfErrors();
    }
}
