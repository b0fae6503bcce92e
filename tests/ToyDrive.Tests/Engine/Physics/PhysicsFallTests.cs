/*
 * Exercises one car body in its two states: moved by transform as a weightless trigger, then
 * released to gravity as a solid. Both tests take the body from DrivenCar, step a headless host
 * and finish with ThrowIfErrors. The second flips both switches on a running scene, after half a
 * second of hovering.
 */
using System.Numerics;
using ToyDrive.Engine;
using static ToyDrive.Tests.Engine.Physics.PhysicsFixture;

namespace ToyDrive.Tests.Engine.Physics;

// A car that game code moves by its transform on a trigger collider with gravity off, and that is
// dropped by the physics once its collider turns solid and its gravity comes on.
public class PhysicsFallTests
{
    private static (SceneObject Car, Rigidbody Rb, BoxCollider Box) DrivenCar(Scene scene, Vector3 at)
    {
        var car = Box(scene, "car", at, new Vector3(1, 0.8f, 1.7f), trigger: true, dynamic: true);
        var rb = car.Get<Rigidbody>()!;
        rb.UseGravity = false;
        return (car, rb, car.Get<BoxCollider>()!);
    }

    [Fact]
    public void TriggerCarWithoutGravity_FollowsItsTransform_AndFeelsTriggersOnTheWay()
    {
        var host = NewHost();
        MeshFloor(host.Scene, "road", GridMesh(20, 4, -2, -2));
        var cone = Box(host.Scene, "cone", new Vector3(8, 0.5f, 0), trigger: true);
        var log = cone.Add<TriggerLog>();
        var (car, _, _) = DrivenCar(host.Scene, new Vector3(0, 0.45f, 0));
        // The car is 1 wide and the cone spans x 7.5 to 8.5, so they overlap from about i = 70 to
        // 90; 120 frames carry it well past, and the log must still hold one entry.
        for (var i = 0; i < 120; i++)
        {
            car.Transform.Position = new Vector3(i * 0.1f, 0.45f, 0);
            host.Frame();
            // nothing but game code moves it
            Assert.Equal(new Vector3(i * 0.1f, 0.45f, 0), car.Transform.Position);
        }
        Assert.Equal(["car"], log.Others);
        host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    public void SolidWithGravity_RestsOnTheRoad_OrFallsOffIt(float x, bool falls)
    {
        var host = NewHost();
        MeshFloor(host.Scene, "road", GridMesh(10, 10, -5, -5));
        var (car, rb, box) = DrivenCar(host.Scene, new Vector3(x, 0.45f, 0));
        host.RunSeconds(0.5f);
        Assert.Equal(0.45f, car.Transform.Position.Y, 4);
        box.IsTrigger = false;
        rb.UseGravity = true;
        host.RunSeconds(2f);
        // At x = 30 no road lies below. On the road the centre rests near 0.4, half the box
        // height.
        if (falls) Assert.True(car.Transform.Position.Y < -5f, $"at {car.Transform.Position.Y}");
        else Assert.InRange(car.Transform.Position.Y, 0.3f, 0.5f);
        host.ThrowIfErrors();
    }
}
