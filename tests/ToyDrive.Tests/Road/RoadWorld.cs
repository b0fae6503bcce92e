using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Road;

/// <summary>A headless scene with a controller object carrying the game context and the road builder.</summary>
internal sealed class RoadWorld
{
    public readonly HeadlessHost Host;
    public readonly SceneObject Controller;
    public readonly gameInfo Info;
    public readonly ControllerCreateRoad Builder;
    public readonly LineManager Lm = new();

    public RoadWorld(int seed = 1, bool town = false)
    {
        Host = new HeadlessHost(new SceneRegistry(), new HostOptions { Seed = seed });
        Controller = Host.Scene.CreateObject("controller");
        Info = Controller.Add<gameInfo>();
        Builder = Controller.Add<ControllerCreateRoad>();
        Lm.Init(Info);
        if (town) Lm.Init2();
    }

    public GameRandom Random => Host.Random;

    public static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>Draws a stroke through the points (each must be taken) and finishes it into a line.</summary>
    public _LineData Line(params Vector3[] points)
    {
        Lm.NewPoint(points[0]);
        for (var i = 1; i < points.Length; i++)
            Assert.True(Lm.AddPoint(points[i]), $"point {i} {points[i]} was refused");
        Assert.True(Lm.TouchEnd(), "the stroke did not become a line");
        return Lm.ld!;
    }

    /// <summary>A road holder like the scene's templates: tagged "Road", with a "line" child when asked.</summary>
    public SceneObject Holder(bool withMarking = true)
    {
        var go = Host.Scene.CreateObject("Load");
        go.Tag = "Road";
        go.Add<MeshView>();
        if (withMarking) Host.Scene.CreateObject("line", go).Add<MeshView>();
        return go;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tol = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
}
