/*
 * Pins down the axis and angle conventions that the engine's maths has to keep: +Z is forward, +Y
 * is up and angles are in degrees. The tests go from single rotations through composed and
 * read-back Euler angles to parent and child transforms, camera projection and mesh winding. Near
 * does the vector comparisons, while rotations are compared by the absolute value of a quaternion
 * dot product. A sign flipped in Angles would show up here before it shows as a mirrored scene.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class ConventionsTests
{
    /// <summary>
    /// Compares by distance rather than by component, so tol bounds the whole error; the camera
    /// test widens it to 1e-2 because its points lie 120 units away.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Euler_Pitch90_LooksStraightDown()
    {
        var q = Angles.Euler(90, 0, 0);
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        // The second axis fixes the roll: forward alone would also point down if the object were
        // spun about its view line.
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, q));
    }

    [Theory]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(30f, 0.5f, 0.8660254f)]
    public void Yaw_TurnsPlusZTowardPlusX(float yaw, float x, float z)
    {
        Near(new Vector3(x, 0, z), Vector3.Transform(Vector3.UnitZ, Angles.Yaw(yaw)));
        Near(new Vector3(x, 0, z), Vector3.Transform(Vector3.UnitZ, Angles.Euler(0, yaw, 0)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 0f)]
    [InlineData(10f, 200f, 15f)]
    [InlineData(350f, 90f, 0f)]
    [InlineData(0f, 0f, 170f)]
    [InlineData(45f, 300f, 340f)]
    public void EulerAngles_ReadBack_InZeroTo360(float pitch, float yaw, float roll)
    {
        // The angles read back may differ from the ones put in, so the test checks their range and
        // the rotation they rebuild, and compares yaw alone directly.
        var back = Angles.ToEuler(Angles.Euler(pitch, yaw, roll));
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.9999f);
        // the same rotation, whatever the angle representation
        var q1 = Angles.Euler(pitch, yaw, roll);
        var q2 = Angles.Euler(back);
        // q and -q are the same rotation, so the sign of the dot product is dropped; a value near
        // 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.99999f, $"read back {back}");
        Assert.Equal(Angles.Wrap360(yaw), back.Y, 2);
    }

    [Fact]
    public void Euler_ComposesYawThenPitchThenRoll()
    {
        var q = Angles.Euler(30, 60, 10);
        var expected = Angles.Yaw(60) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * Angles.Deg2Rad)
                                      * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10 * Angles.Deg2Rad);
        Assert.True(MathF.Abs(Quaternion.Dot(q, expected)) > 0.99999f);
    }

    [Fact]
    public void ChildTransform_FollowsParentPoseAndScale()
    {
        var host = new HeadlessHost(new SceneRegistry());
        var parent = host.Scene.CreateObject("p");
        var child = host.Scene.CreateObject("c", parent);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Angles.Yaw(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        child.Transform.LocalRotation = Angles.Yaw(90);
        // Scale, then rotation, then translation: local (0,0,1) doubles to (0,0,2), yaw 90 turns
        // it to (2,0,0), and the parent's position makes it (12,0,0). The two yaws add up to 180,
        // hence a forward of -Z.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, -1), child.Transform.Forward);
        child.Transform.Position = new Vector3(10, 0, 4);
        // Setting the world position runs the chain backwards: the offset (0,0,4) turns back to
        // (-4,0,0) and is halved by the scale.
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void CameraStraightAboveOrigin_MapsScreenCornersToGroundCorners()
    {
        var host = new HeadlessHost(new SceneRegistry());
        var obj = host.Scene.CreateObject("cam");
        var cam = obj.Add<Camera>();
        obj.Transform.Position = new Vector3(0, 120, 0);
        obj.Transform.Rotation = Angles.Euler(90, 0, 0);
        // The z of a screen point is its distance in front of the camera, so 120 from a camera 120
        // up lands on the ground plane y = 0.
        var lowerLeft = cam.ScreenToWorldPoint(new Vector3(0, 0, 120));
        var upperRight = cam.ScreenToWorldPoint(new Vector3(host.Screen.Width, host.Screen.Height, 120));
        Assert.True(lowerLeft.X < 0 && lowerLeft.Z < 0, $"lower-left {lowerLeft}");
        Assert.True(upperRight.X > 0 && upperRight.Z > 0, $"upper-right {upperRight}");
        Assert.Equal(0, lowerLeft.Y, 3);
        // the ray through the lower-left pixel lands on the same ground corner
        var ray = cam.ScreenPointToRay(Vector3.Zero);
        // Solves Origin.Y + t * Direction.Y = 0, which holds wherever along the view line the ray
        // starts.
        var t = -ray.Origin.Y / ray.Direction.Y;
        Near(lowerLeft, ray.GetPoint(t), 1e-2f);
        // and back to the screen
        Near(new Vector3(0, 0, 120), cam.WorldToScreenPoint(lowerLeft), 1e-2f);
    }

    [Fact]
    public void RecalculateNormals_RoadWindingFacesUp()
    {
        // a road quad as the road builder winds it: clockwise seen from above
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        // For the first triangle the edges (0,0,1) and (1,0,1) have the cross product (0,1,0), so
        // this order of indices gives +Y; reversing it would turn the normals down.
        mesh.RecalculateNormals();
        foreach (var n in mesh.Normals) Near(Vector3.UnitY, n);
    }
}
