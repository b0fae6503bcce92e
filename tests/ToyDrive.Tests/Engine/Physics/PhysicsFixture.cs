using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine.Physics;

/// <summary>Records every trigger contact reported to its object.</summary>
public sealed class TriggerLog : Component
{
    public List<string> Others { get; } = new();
    public override void OnTriggerEnter(Collider other) => Others.Add(other.Object.Name);
}

/// <summary>Small physics scenes on a headless host with no registered scenes.</summary>
internal static class PhysicsFixture
{
    public static HeadlessHost NewHost(float frameTime = 1f / 60f, bool multiThreaded = false) =>
        new(new SceneRegistry(), new HostOptions { Seed = 1, MultiThreadedPhysics = multiThreaded }) { FrameTime = frameTime };

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3? size = null,
        bool trigger = false, bool dynamic = false, bool kinematic = false)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.Add<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        if (dynamic || kinematic) obj.Add<Rigidbody>().IsKinematic = kinematic;
        return obj;
    }

    /// <summary>
    /// A flat grid of unit quads from (x0, z0), each split along its diagonal, wound as the road
    /// builder winds it: clockwise seen from above, so the face normal points up.
    /// </summary>
    public static Mesh GridMesh(int cellsX, int cellsZ, float x0 = 0, float z0 = 0, float y = 0)
    {
        var verts = new List<Vector3>();
        for (var i = 0; i <= cellsX; i++)
            for (var j = 0; j <= cellsZ; j++)
                verts.Add(new Vector3(x0 + i, y, z0 + j));
        int V(int i, int j) => i * (cellsZ + 1) + j;
        var tris = new List<int>();
        for (var i = 0; i < cellsX; i++)
            for (var j = 0; j < cellsZ; j++)
                tris.AddRange([V(i, j), V(i, j + 1), V(i + 1, j + 1), V(i, j), V(i + 1, j + 1), V(i + 1, j)]);
        var mesh = new Mesh("grid") { Vertices = verts.ToArray(), Triangles = tris.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }

    public static SceneObject MeshFloor(Scene scene, string name, Mesh mesh, string tag = "Road")
    {
        var obj = scene.CreateObject(name);
        obj.Tag = tag;
        obj.Add<MeshCollider>().Mesh = mesh;
        return obj;
    }

    public static Ray Down(float x, float z, float fromY = 5) => new(new Vector3(x, fromY, z), -Vector3.UnitY);
}
