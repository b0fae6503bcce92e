/*
 * Exercises the scene's ray queries on small scenes, each built on a fresh headless host. The
 * tests place colliders with the fixture helpers, cast with Raycast for the nearest hit or
 * RaycastAll for the ordered list, and compare names, tags and distances. First reduces a Raycast
 * to a name or null. Many tests cast without running a frame after a change, so the query itself
 * has to take in pending changes to objects. Expected distances follow from the geometry: Down
 * starts at y = 5 unless told otherwise, so flat ground at y = 0 is 5 away.
 */
using System.Numerics;
using ToyDrive.Engine;
using static ToyDrive.Tests.Engine.Physics.PhysicsFixture;

namespace ToyDrive.Tests.Engine.Physics;

public class PhysicsRaycastTests
{
    [Fact]
    public void Raycast_ThroughRowOfColliders_FirstIsNearestAndAllListsEachOnceInOrder()
    {
        var host = NewHost();
        var scene = host.Scene;
        // The far box is created before the near one, so a result in creation order would fail the
        // checks below.
        Box(scene, "far", new Vector3(0, 0, 9));
        Box(scene, "near", new Vector3(0, 0, 3));
        var ball = scene.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 0, 6);
        ball.Add<SphereCollider>().Radius = 1;
        // one compound body of two colliders: two entries
        var cart = scene.CreateObject("cart");
        cart.Transform.Position = new Vector3(0, 0, 12);
        cart.Add<Rigidbody>().UseGravity = false;
        cart.Add<BoxCollider>();
        var tail = scene.CreateObject("tail", cart);
        tail.Transform.LocalPosition = new Vector3(0, 0, 2);
        tail.Add<BoxCollider>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(scene.Physics.Raycast(ray, 100, out var hit));
        Assert.Equal("near", hit.Object.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(2.5f, hit.Point.Z, 3);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f, $"normal {hit.Normal}");

        var all = scene.Physics.RaycastAll(ray, 100);
        Assert.Equal(["near", "ball", "far", "cart", "tail"], all.Select(h => h.Object.Name));
        // Each distance is the centre's z minus half the depth: 3 - 0.5, 6 - 1 for the ball, 9 -
        // 0.5, 12 - 0.5 for the cart, and 12 + 2 - 0.5 for the tail, whose position is local to
        // the cart.
        Assert.Equal([2.5f, 5f, 8.5f, 11.5f, 13.5f], all.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Raycast_LengthLayersAndTriggers_LimitWhatIsHit()
    {
        var host = NewHost();
        var scene = host.Scene;
        Box(scene, "sensor", new Vector3(0, 0, 3), trigger: true);
        var hidden = Box(scene, "hidden", new Vector3(0, 0, 6));
        hidden.Layer = 5;
        Box(scene, "wall", new Vector3(0, 0, 9));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal("sensor", First(scene, ray, 100));
        Assert.Equal("hidden", First(scene, ray, 100, hitTriggers: false));
        // The mask has every bit set but bit 5, so the object on layer 5 is passed over and the
        // ray goes on to the wall.
        Assert.Equal("wall", First(scene, ray, 100, layerMask: ~(1 << 5), hitTriggers: false));
        // The sensor's front face is at z = 2.5, just beyond this length.
        Assert.Null(First(scene, ray, 2.4f));
        // Mask 1 admits layer 0 only, which is where the wall is, its layer never having been set.
        // An infinite length is a valid one.
        Assert.Equal("wall", First(scene, ray, float.PositiveInfinity, layerMask: 1, hitTriggers: false));
        Assert.Equal(["hidden", "wall"], scene.Physics.RaycastAll(ray, 100, hitTriggers: false).Select(h => h.Object.Name));
        Assert.Empty(scene.Physics.RaycastAll(ray, 100, layerMask: 0));
    }

    /// <summary>
    /// Null means that nothing was hit. Unless told otherwise it looks at all layers and includes
    /// triggers.
    /// </summary>
    private static string? First(Scene scene, Ray ray, float max, int layerMask = ~0, bool hitTriggers = true) =>
        scene.Physics.Raycast(ray, max, out var hit, layerMask, hitTriggers) ? hit.Object.Name : null;

    [Fact]
    public void Raycast_StartingInsideCollider_SeesOnlyWhatLiesBeyond()
    {
        // the roadside object's own road test: straight down from just inside itself
        var host = NewHost();
        var house = Box(host.Scene, "house", new Vector3(0.5f, 0.4f, 0.5f), trigger: true);
        MeshFloor(host.Scene, "road", GridMesh(2, 2));
        // The house spans y -0.1 to 0.9, so the ray starts inside it at 0.5 and leaves through its
        // bottom face. That exit must not count as a hit; the road at y = 0 is the only entry.
        var origin = house.Transform.Position + new Vector3(0, 0.1f, 0);
        var all = host.Scene.Physics.RaycastAll(new Ray(origin, -Vector3.UnitY), 5);
        Assert.Equal(["road"], all.Select(h => h.Object.Name));
        Assert.True(host.Scene.Physics.Raycast(new Ray(origin, -Vector3.UnitY), 5, out var hit));
        Assert.Equal("Road", hit.Object.Tag);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)] // diagonal shared by the two triangles of a cell
    [InlineData(1f, 0.3f)]   // grid line between two cells
    [InlineData(0.4f, 2f)]
    [InlineData(1f, 1f)]     // vertex shared by six triangles
    [InlineData(2f, 2f)]
    [InlineData(0f, 1f)]     // vertex on the border shared by three
    [InlineData(150f, 150f)] // far from the origin, where float steps are coarse
    [InlineData(-149.5f, 150.5f)]
    public void Raycast_DownOntoSharedEdgeOrVertex_StillHitsTheMesh(float x, float z)
    {
        var host = NewHost();
        // Starting two cells below the point keeps it inside the 4 by 4 grid and on a whole-number
        // lattice, so edges and vertices fall exactly on the ray. For x = 150 the grid runs from
        // 148 to 152.
        var x0 = MathF.Floor(x) - 2;
        var z0 = MathF.Floor(z) - 2;
        MeshFloor(host.Scene, "road", GridMesh(4, 4, x0, z0));
        var ray = Down(x, z);
        Assert.True(host.Scene.Physics.Raycast(ray, 30, out var hit), "first hit missed");
        Assert.Equal(5f, hit.Distance, 3);
        Assert.True(hit.Normal.Y > 0.999f, $"normal {hit.Normal}");
        Assert.Contains(host.Scene.Physics.RaycastAll(ray, 30), h => h.Object.Tag == "Road");
    }

    [Fact]
    public void Raycast_FromBelowRoadWinding_MissesTheBackFace()
    {
        var host = NewHost();
        MeshFloor(host.Scene, "road", GridMesh(2, 2));
        // The mesh is 1 above the start and the ray is 5 long, so the miss comes from the facing
        // of the triangles and not from the range.
        Assert.False(host.Scene.Physics.Raycast(new Ray(new Vector3(0.3f, -1, 0.6f), Vector3.UnitY), 5, out _));
    }

    [Fact]
    public void Raycast_CollidersCreatedOrMovedThisFrame_AreSeenAtOnce()
    {
        var host = NewHost();
        host.Frame();
        // No frame runs from here on, so neither the new box nor its move gets a simulation step
        // before the rays are cast.
        var box = Box(host.Scene, "new", new Vector3(0, 0, 0));
        Assert.Equal("new", First(host.Scene, Down(0, 0), 10));
        box.Transform.Position = new Vector3(7, 0, 0);
        Assert.Null(First(host.Scene, Down(0, 0), 10));
        Assert.Equal("new", First(host.Scene, Down(7, 0), 10));
    }

    /// <summary>
    /// Each string selects a case of the switch in the test below. One without a matching case
    /// would leave the box in place and fail the test.
    /// </summary>
    public static TheoryData<string> SwitchOffs => new() { "deactivate", "disable collider", "destroy", "deactivate parent", "remove collider" };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void Raycast_ColliderSwitchedOff_IsNoLongerHit(string how)
    {
        var host = NewHost();
        var parent = host.Scene.CreateObject("parent");
        var box = Box(host.Scene, "box", Vector3.Zero);
        box.SetParent(parent);
        host.Frame();
        // Proves that the box can be hit beforehand, so the nulls below are due to the switch-off
        // alone.
        Assert.Equal("box", First(host.Scene, Down(0, 0), 10));

        switch (how)
        {
            case "deactivate": box.SetActive(false); break;
            case "disable collider": box.Get<BoxCollider>()!.Enabled = false; break;
            case "destroy": host.Scene.Destroy(box); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "remove collider": box.Remove(box.Get<BoxCollider>()!); break;
        }
        // Asked once before and once after a frame: the change must count at once, and the frame
        // must not bring the collider back. The box has the scene's only collider, so no body may
        // remain at the end.
        Assert.Null(First(host.Scene, Down(0, 0), 10));
        host.Frame();
        Assert.Null(First(host.Scene, Down(0, 0), 10));
        Assert.Equal(0, host.Scene.Physics.BodyCount);
    }

    [Fact]
    public void Raycast_ObjectActivatedAgain_IsHitAgain()
    {
        var host = NewHost();
        var box = Box(host.Scene, "box", Vector3.Zero);
        box.SetActive(false);
        host.Frame();
        Assert.Null(First(host.Scene, Down(0, 0), 10));
        // No frame runs between the activation and the ray, so the collider has to return at once.
        box.SetActive(true);
        Assert.Equal("box", First(host.Scene, Down(0, 0), 10));
    }

    [Theory]
    [InlineData("box", 2f, 3f)]      // unit box scaled ×2: top at y = 1
    [InlineData("sphere", 3f, 2.5f)] // radius 0.5 scaled ×3: top at y = 1.5
    [InlineData("capsule", 1f, 3f)]  // height 2 along y: top at y = 1
    [InlineData("mesh", 2f, 3.5f)]   // flat grid raised by its centre 0.25, scaled ×2
    public void Raycast_ScaledObject_HitsScaledShape(string kind, float scale, float distance)
    {
        var host = NewHost();
        var parent = host.Scene.CreateObject("parent");
        // The scale is set on the parent and the collider sits on the child, so the shape has to
        // be built from the inherited scale.
        parent.Transform.LocalScale = new Vector3(scale);
        var obj = host.Scene.CreateObject("shape", parent);
        switch (kind)
        {
            case "box": obj.Add<BoxCollider>(); break;
            case "sphere": obj.Add<SphereCollider>(); break;
            case "capsule": obj.Add<CapsuleCollider>(); break;
            case "mesh":
                var mesh = obj.Add<MeshCollider>();
                mesh.Mesh = GridMesh(2, 2, -1, -1);
                mesh.Center = new Vector3(0, 0.25f, 0);
                break;
        }
        // The ray starts at y = 4, so the distance is 4 minus the top: 4 - 1.5 = 2.5 for the
        // sphere, 4 - 0.25 × 2 = 3.5 for the mesh. The small offsets keep the ray off the grid's
        // middle vertex.
        Assert.True(host.Scene.Physics.Raycast(Down(0.01f, 0.02f, 4), 10, out var hit));
        Assert.Equal(distance, hit.Distance, 2);
    }

    [Fact]
    public void MeshCollider_MeshEditedOrReplaced_IsRebuilt()
    {
        var host = NewHost();
        var mesh = GridMesh(2, 2);
        var road = MeshFloor(host.Scene, "road", mesh);
        Assert.True(host.Scene.Physics.Raycast(Down(1.5f, 1.5f), 10, out var hit));
        Assert.Equal(5f, hit.Distance, 3);

        var raised = mesh.Vertices.Select(v => v + new Vector3(0, 1, 0)).ToArray();
        // The collider still holds the same Mesh object, so the edit has to be noticed through the
        // mesh itself. The surface rises by 1 and the distance drops from 5 to 4.
        mesh.Vertices = raised;
        Assert.True(host.Scene.Physics.Raycast(Down(1.5f, 1.5f), 10, out hit));
        Assert.Equal(4f, hit.Distance, 3);

        // The new grid covers only 10 to 11 on both axes, so a leftover of the old shape would
        // show up at 1.5.
        road.Get<MeshCollider>()!.Mesh = GridMesh(1, 1, 10, 10);
        Assert.False(host.Scene.Physics.Raycast(Down(1.5f, 1.5f), 10, out _));
        Assert.True(host.Scene.Physics.Raycast(Down(10.5f, 10.5f), 10, out _));
    }

    [Fact]
    public void MeshCollider_DegenerateAndBrokenTriangles_AreSkipped()
    {
        var host = NewHost();
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(2, 0, 2)],
            // a good triangle, a collapsed one, a line, and one pointing past the vertices
            Triangles = [0, 1, 2, 0, 0, 1, 0, 2, 3, 0, 1, 9],
        };
        MeshFloor(host.Scene, "road", mesh);
        host.Frame();
        host.ThrowIfErrors();
        // This point lies within the good triangle, where z is at least x, so dropping the whole
        // mesh because of its bad triangles would fail here.
        Assert.True(host.Scene.Physics.Raycast(Down(0.2f, 0.7f), 10, out _));
    }

    [Fact]
    public void Raycast_BadRays_FindNothing()
    {
        var host = NewHost();
        Box(host.Scene, "box", Vector3.Zero);
        // In turn: a zero direction, a NaN origin, a negative length and a NaN length. Each must
        // give an empty result and not throw.
        Assert.False(host.Scene.Physics.Raycast(new Ray(new Vector3(0, 5, 0), Vector3.Zero), 10, out _));
        Assert.False(host.Scene.Physics.Raycast(new Ray(new Vector3(float.NaN, 5, 0), -Vector3.UnitY), 10, out _));
        Assert.False(host.Scene.Physics.Raycast(Down(0, 0), -1, out _));
        Assert.Empty(host.Scene.Physics.RaycastAll(Down(0, 0), float.NaN));
        // an unnormalised direction still measures distance in world units
        Assert.True(host.Scene.Physics.Raycast(new Ray(new Vector3(0, 5, 0), new Vector3(0, -3, 0)), 10, out var hit));
        // From y = 5 to the box's top at 0.5 is 4.5; counted in lengths of the direction vector it
        // would be 1.5.
        Assert.Equal(4.5f, hit.Distance, 3);
    }
}
