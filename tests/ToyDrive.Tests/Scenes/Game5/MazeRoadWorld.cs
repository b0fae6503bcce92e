using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game5;

/// <summary>A headless scene with the maze road model and builder, and road and cone templates like the scene's.</summary>
internal sealed class MazeRoadWorld
{
    public readonly HeadlessHost Host;
    public readonly gameInfo Info;
    public readonly ControllerCreateRoad5 Builder;
    public readonly LineManager5 Lm = new();

    public static readonly Prefab Cone = new("cone", scene =>
    {
        var o = scene.CreateObject("cone");
        var box = o.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.8f, 1f, 0.8f);
        box.Center = new Vector3(0, 0.5f, 0);
        o.Add<Objs5>();
        return o;
    });

    public MazeRoadWorld(int seed = 1)
    {
        Host = new HeadlessHost(new SceneRegistry(), new HostOptions { Seed = seed });
        var controller = Host.Scene.CreateObject("controller");
        Info = controller.Add<gameInfo>();
        Builder = controller.Add<ControllerCreateRoad5>();
        Lm.Init(Info);
    }

    public static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>A road piece holder, with the wall and marking children when asked.</summary>
    public SceneObject Holder(bool kabe = true, bool line = true)
    {
        var go = Host.Scene.CreateObject("Load");
        go.Tag = "Road";
        go.Add<MeshView>();
        if (kabe) Host.Scene.CreateObject("kabe", go).Add<MeshView>();
        if (line) Host.Scene.CreateObject("line", go).Add<MeshView>();
        return go;
    }

    /// <summary>A maze piece from a to b, 5 wide, built into a fresh holder.</summary>
    public SceneObject Piece(Vector3 a, Vector3 b, bool kabe = true, bool line = true)
    {
        Lm.NewPoint(a);
        Lm.AddPoint(b);
        Assert.True(Lm.TouchEnd(1.25f));
        var go = Holder(kabe, line);
        Builder.MakeRoad(go, Lm.ld!, Info, [Cone]);
        return go;
    }

    public List<Objs5> Cones() => Host.Scene.FindComponents<Objs5>().Where(c => !c.Object.IsDestroyed).ToList();

    public static Mesh MeshOf(SceneObject o) => o.Get<MeshView>()!.Mesh!;

    public static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
}
