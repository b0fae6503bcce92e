using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game2;

/// <summary>
/// The town scene headless: built with a chosen layout and seed, optionally with scripted draws,
/// and run for its first frame.
/// </summary>
internal sealed class Game2Kit
{
    private Game2Kit(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public Controller2 Ctrl => Host.Scene.FindComponent<Controller2>()!;
    public LineManager Lm => Ctrl.lm!;

    /// <summary>Loads the scene, fixes the layout (0 draws it), queues scripted draws and runs one frame;
    /// without the start marker the scene never reports itself on screen; unless asked, the first-play
    /// help has been seen before.</summary>
    public static Game2Kit Start(int layout, int seed = 1, double[]? script = null, bool withMarker = true, bool firstPlay = false)
    {
        var host = new HeadlessHost(Registry(), new HostOptions { Seed = seed, Log = TextWriter.Null });
        if (!firstPlay) host.Settings.SetInt("StartUpFirst02", 1);
        host.LoadSceneNow("town");
        host.Scene.FindComponent<Controller2>()!.stageNo = layout;
        if (!withMarker) host.Scene.Destroy(host.Scene.FindComponent<startCube>()!.Object);
        if (script is not null) host.Random.Script(script);
        host.Frame();
        return new Game2Kit(host);
    }

    public Cars FirstCar => Ctrl.cars[0];
    public TownScenery Scenery => Host.Scene.FindComponent<TownScenery>()!;

    /// <summary>Vertices drawn from the merged patches.</summary>
    public int MergedVertices() => Scenery.Object.Children.Sum(c => c.Get<MeshView>()?.Mesh?.Vertices.Length ?? 0);

    /// <summary>Road holders made for the laid lines.</summary>
    public List<SceneObject> Roads() => Host.Scene.Roots.Where(o => o.Name.StartsWith("Load", StringComparison.Ordinal)).ToList();

    /// <summary>Shortest distance from a ground point to the centre line of any laid road.</summary>
    public float DistanceToRoads(Vector3 p)
    {
        var best = float.MaxValue;
        foreach (var line in Lm.Lines)
            for (var i = 1; i < line.TouchXY.Count; i++)
                best = MathF.Min(best, SegmentDistance(Flat(p), line.TouchXY[i - 1], line.TouchXY[i]));
        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    private static SceneRegistry Registry()
    {
        var r = new SceneRegistry();
        r.Register("town", Build);
        return r;
    }

    private static void Build(Scene scene)
    {
        var cam = NewCamera(scene, "Camera", new Vector3(0, 120, 0), Angles.Euler(90, 0, 0));
        cam.Enabled = false;
        var ctrlObj = scene.CreateObject("Controller");
        var ginfo = ctrlObj.Add<gameInfo>();
        ginfo.ObjCar = [Template("Car", o => { o.Tag = "CarBody"; o.Add<Cars>(); })];
        ginfo.ObjHouse = [Template("House", o => { o.Add<Objs>(); Model(o); })];
        ginfo.ObjTree = [Template("Tree", o =>
        {
            o.Add<Objs>().isTree = true;
            Model(o);
        })];
        ctrlObj.Add<ControllerCreateRoad>();
        var ctrl = ctrlObj.Add<Controller2>();
        ctrl.cam = cam;
        ctrl.cam2 = NewCamera(scene, "ChaseCamera", Vector3.Zero, Quaternion.Identity);
        ctrl.cam3 = NewCamera(scene, "CockpitCamera", new Vector3(0, 0, -100), Quaternion.Identity);
        ctrl.cam3.Orthographic = true;
        ctrl.cameraMan = scene.CreateObject("CameraMan");
        ctrl.cameraMan2 = scene.CreateObject("CameraMan2", ctrl.cameraMan);
        ctrl.preRoad = [Template("Road", o => o.Tag = "Road")];
        var scenery = scene.CreateObject("Scenery").Add<TownScenery>();
        scenery.source = () => ctrl.objs;

        var panel = scene.CreateObject("TouchPanel");
        var e = panel.Add<CanvasElement>();
        e.AnchorMin = Vector2.Zero;
        e.AnchorMax = Vector2.One;
        e.Size = Vector2.Zero;
        panel.Add<inputter>().call_PushBtn = ctrlObj;

        // the start marker sits where the first car enters
        var marker = scene.CreateObject("StartMarker");
        marker.Transform.Position = new Vector3(0, 0.5f, -37);
        marker.Add<MeshView>().Mesh = Cube();
        marker.Add<startCube>().ctrl = ctrlObj;
    }

    private static Camera NewCamera(Scene scene, string name, Vector3 at, Quaternion rot)
    {
        var o = scene.CreateObject(name);
        o.Transform.SetPositionAndRotation(at, rot);
        return o.Add<Camera>();
    }

    // one shared stand-in mesh for every model
    private static readonly Mesh s_cube = MakeCube();

    private static readonly Material s_paint = new("paint", Color.White);

    private static Mesh Cube() => s_cube;

    private static void Model(SceneObject o)
    {
        var v = o.Add<MeshView>();
        v.Mesh = Cube();
        v.Material = s_paint;
    }

    private static Mesh MakeCube()
    {
        var m = new Mesh("cube") { Vertices = [new(-0.5f, 0, -0.5f), new(0.5f, 1, 0.5f), new(0.5f, 0, 0.5f)] };
        m.Triangles = [0, 1, 2];
        m.RecalculateNormals();
        return m;
    }

    private static Prefab Template(string name, Action<SceneObject> fill) => new(name, s =>
    {
        var o = s.CreateObject(name);
        fill(o);
        return o;
    });
}
