using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Kits;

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
    public Cars FirstCar => Ctrl.cars[0];
    public MergedScenery Scenery => Host.Scene.FindComponent<MergedScenery>()!;

    /// <summary>Loads the scene with a fixed layout (0 draws it), queues scripted draws and runs one frame.
    /// Without the start marker the scene never reports itself on screen; unless asked, the first-play
    /// help has been seen before. <paramref name="scenery"/> may retune the merged scenery before the town is made.</summary>
    public static Game2Kit Start(int layout, int seed = 1, double[]? script = null, bool withMarker = true, bool firstPlay = false,
        Action<MergedScenery>? scenery = null)
    {
        var options = new Dictionary<string, string> { [Game2Scene.LayoutOption] = layout.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = seed, Log = TextWriter.Null, SceneOptions = options, NetworkReachable = false });
        if (!firstPlay) host.Settings.SetInt("StartUpFirst02", 1);
        host.LoadSceneNow(Game2Scene.Name);
        if (!withMarker) host.Scene.Destroy(host.Scene.FindComponent<startCube>()!.Object);
        if (script is not null) host.Random.Script(script);
        scenery?.Invoke(host.Scene.FindComponent<MergedScenery>()!);
        host.Frame();
        return new Game2Kit(host);
    }

    /// <summary>Road holders made for the laid lines.</summary>
    public List<SceneObject> Roads() => Host.Scene.Roots.Where(o => o.Name.StartsWith("Load", StringComparison.Ordinal)).ToList();

    /// <summary>Triangle indices drawn from the merged patches.</summary>
    public int MergedIndices() => Scenery.Object.Children.Sum(c => DrawnTriangles.Indices(c.Get<MeshView>()?.Mesh));

    /// <summary>Draws of the enabled meshes: one per non-empty sub-mesh.</summary>
    public int Draws() => Host.Scene.FindComponents<MeshView>().Where(v => v.IsActiveAndEnabled && v.Mesh is not null)
        .Sum(v => Enumerable.Range(0, v.Mesh!.SubMeshCount).Count(s => v.Mesh.GetTriangles(s).Length > 0));

    /// <summary>Shortest distance from a ground point to the centre line of any laid road.</summary>
    public float DistanceToRoads(Vector3 p)
    {
        var best = float.MaxValue;
        foreach (var line in Lm.Lines)
            for (var i = 1; i < line.TouchXY.Count; i++)
                best = MathF.Min(best, SegmentDistance(new Vector3(p.X, 0, p.Z), line.TouchXY[i - 1], line.TouchXY[i]));
        return best;
    }

    private static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
