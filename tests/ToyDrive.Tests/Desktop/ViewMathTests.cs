/*
 * Checks that the matrices used for drawing agree with the game's own idea of the camera.
 * MakeCamera sets up a camera in an empty scene, and Pixel sends a world point through view,
 * projection and viewport to a pixel. The results are compared with Camera.WorldToScreenPoint,
 * with the expected depth range and with the screen directions of the axes. The last test adds
 * MeshChunker, because its reversed winding and the projection together decide which side of a
 * triangle is drawn.
 */
using System.Numerics;
using ToyDrive.Desktop;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Desktop;

public class ViewMathTests
{
    private static Camera MakeCamera(HeadlessHost host, Vector3 position, Vector3 euler, bool ortho = false)
    {
        // The scene must be loaded first, since the camera object is created in the host's current
        // scene.
        host.LoadSceneNow("empty");
        var obj = host.Scene.CreateObject("cam");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var cam = obj.Add<Camera>();
        cam.Orthographic = ortho;
        // Size and field of view are both set whatever the mode, so a test can switch to
        // orthographic with the flag alone.
        cam.OrthographicSize = 6;
        cam.FieldOfView = 60;
        return cam;
    }

    private static HeadlessHost Host()
    {
        var scenes = new SceneRegistry();
        scenes.Register("empty", _ => { });
        return new HeadlessHost(scenes);
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the view comes before the
    /// projection; the other way round gives wrong pixels.
    /// </summary>
    private static Vector2 Pixel(Camera cam, Vector3 world) =>
        ViewMath.NdcToPixel(ViewMath.ToNdc(world, ViewMath.View(cam) * ViewMath.Projection(cam)), cam.PixelRect);

    [Fact]
    public void CameraLookingDownPlusZ_SeesPlusXOnTheRightAndPlusYAtTheTop()
    {
        var cam = MakeCamera(Host(), Vector3.Zero, Vector3.Zero);
        var center = Pixel(cam, new Vector3(0, 0, 10));
        var right = Pixel(cam, new Vector3(3, 0, 10));
        var up = Pixel(cam, new Vector3(0, 3, 10));
        // The middle of a screen 1280 wide. The bounds below are loose on purpose, as they only
        // test the direction from the centre at 640, 360.
        Assert.Equal(640, center.X, 2);
        Assert.True(right.X > 700, $"+x drawn at {right}");
        Assert.True(up.Y > 400, $"+y drawn at {up} (lower-left origin)");
        // in the window's top-left frame, +x is still to the right
        Assert.True(ScreenSpace.ToWindow(right, 720).X > 640);
    }

    [Theory]
    [InlineData(0f, 20f, 0f, 90f, 0f, 0f, false)]    // overhead, looking straight down
    [InlineData(5f, 8f, -12f, 30f, 20f, 0f, false)]  // chase view, turned
    [InlineData(0f, 2f, 0f, 0f, 200f, 10f, false)]   // rolled, looking back
    [InlineData(0f, 50f, 0f, 90f, 0f, 0f, true)]     // orthographic overhead
    [InlineData(3f, 4f, -20f, 10f, -35f, 0f, true)]
    public void GpuProjection_DrawsPointsWhereTheGameThinksTheyAre(float px, float py, float pz, float pitch, float yaw, float roll, bool ortho)
    {
        var cam = MakeCamera(Host(), new Vector3(px, py, pz), new Vector3(pitch, yaw, roll), ortho);
        var t = cam.Transform;
        foreach (var (dx, dy, depth) in new[] { (0f, 0f, 10f), (2f, 1f, 8f), (-3f, -1.5f, 12f), (1f, -2f, 5f) })
        {
            // Built from the camera's own axes, so the point lies 5 to 12 units in front of it
            // however the camera is turned.
            var world = t.Position + t.Right * dx + t.Up * dy + t.Forward * depth;
            var game = cam.WorldToScreenPoint(world);
            var gpu = Pixel(cam, world);
            // Only X and Y are compared, to a twentieth of a pixel.
            Assert.True(Vector2.Distance(new Vector2(game.X, game.Y), gpu) < 0.05f, $"game {game}, gpu {gpu}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Depth_RunsFromMinusOneAtNearToOneAtFar(bool ortho)
    {
        var cam = MakeCamera(Host(), Vector3.Zero, Vector3.Zero, ortho);
        var vp = ViewMath.View(cam) * ViewMath.Projection(cam);
        // This is OpenGL's depth range. The projections built into System.Numerics run from 0 to 1
        // and would fail here.
        Assert.Equal(-1, ViewMath.ToNdc(new Vector3(0, 0, cam.Near), vp).Z, 3);
        Assert.Equal(1, ViewMath.ToNdc(new Vector3(0, 0, cam.Far), vp).Z, 3);
    }

    [Fact]
    public void UploadedTriangles_FaceTheGpuExactlyWhenTheGameSaysTheyFaceTheCamera()
    {
        // a road-like triangle wound clockwise from above: its normal (b − a) × (c − a) points up
        var mesh = new Mesh { Vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)], Triangles = [0, 1, 2] };
        // Split swaps two corners of the triangle, so the corners tested below run the opposite
        // way to the mesh's own.
        var uploaded = MeshChunker.Split(mesh, 0).Single();
        // Both cameras stand at x and z of 0.3, inside the triangle, one looking straight down and
        // the other straight up.
        var above = MakeCamera(Host(), new Vector3(0.3f, 10, 0.3f), new Vector3(90, 0, 0));
        var below = MakeCamera(Host(), new Vector3(0.3f, -10, 0.3f), new Vector3(-90, 0, 0));
        Assert.True(SignedArea(above, uploaded) > 0, "seen from above: counter-clockwise on screen, a GPU front face");
        Assert.True(SignedArea(below, uploaded) < 0, "seen from below: a back face, culled");
    }

    /// <summary>
    /// Gives twice the area of the chunk's first triangle on screen, positive when its corners run
    /// counter-clockwise with Y up: (0,0), (1,0), (0,1) gives 1. Only the sign is used, and later
    /// triangles are ignored.
    /// </summary>
    private static float SignedArea(Camera cam, MeshChunk chunk)
    {
        var vp = ViewMath.View(cam) * ViewMath.Projection(cam);
        var p = chunk.Indices.Select(i => ViewMath.ToNdc(chunk.Vertices[i], vp)).ToArray();
        return (p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[2].X - p[0].X) * (p[1].Y - p[0].Y);
    }
}
