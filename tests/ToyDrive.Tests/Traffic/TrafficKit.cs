using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Kits;

namespace ToyDrive.Tests.Traffic;

/// <summary>Moves the listed cars once per frame, as a scene controller does.</summary>
public sealed class TrafficDriver : Component
{
    public List<Cars> Cars { get; } = new();
    public override void Update()
    {
        foreach (var c in Cars) c.Move();
    }
}

/// <summary>
/// A bare field for cars and roadside objects: the game context measured from an overhead camera at
/// height 120, the road model and builder, the scene's real templates, and effect channels whose
/// one-shots show which sound played.
/// </summary>
internal sealed class TrafficKit
{
    public HeadlessHost Host { get; }
    public gameInfo Info { get; private set; } = null!;
    public LineManager Lm { get; } = new();
    public ControllerCreateRoad Builder { get; private set; } = null!;
    public TrafficDriver Driver { get; private set; } = null!;
    public Sounder Snd { get; private set; } = null!;

    public TrafficKit(int seed = 1)
    {
        Host = BareField.Host("traffic", Build, seed);
        Info.Init(Host.Scene.FindComponent<Camera>()!, 120);
        Lm.Init(Info);
        Host.Frame();
    }

    private void Build(Scene scene)
    {
        var field = BareField.Build(scene, cameraHeight: 40);
        (Info, Snd) = (field.Info, field.Snd);
        Builder = field.Controller.Add<ControllerCreateRoad>();
        Driver = field.Controller.Add<TrafficDriver>();
        Info.ObjCar = PlayTemplates.Cars();
        Info.ObjHouse = PlayTemplates.Houses();
        Info.ObjTree = PlayTemplates.Trees();
        FieldPieces.Ground(scene);
    }

    public int Channel1Shots => Snd.a1!.OneShotCount;

    /// <summary>A road line through the points (at least 1.5 apart), built into a real road holder.</summary>
    public SceneObject Road(params Vector3[] points)
    {
        Lm.NewPoint(points[0]);
        foreach (var p in points.Skip(1)) Assert.True(Lm.AddPoint(p), $"point {p} refused");
        Assert.True(Lm.TouchEnd());
        var holder = Host.Scene.Instantiate(PlayTemplates.Roads()[0], Vector3.Zero, Quaternion.Identity);
        Builder.MakeRoad(holder, Lm.ld!);
        return holder;
    }

    public static Vector3[] Straight(Vector3 a, Vector3 b, int points) =>
        Enumerable.Range(0, points).Select(i => Vector3.Lerp(a, b, i / (float)(points - 1))).ToArray();

    /// <summary>A car of template 0, not yet initialised, moved every frame.</summary>
    public Cars Car(int template = 0)
    {
        var car = Host.Scene.Instantiate(Info.ObjCar[template], Vector3.Zero, Quaternion.Identity).Get<Cars>()!;
        Driver.Cars.Add(car);
        return car;
    }

    public static float Heading(Vector3 d) => Angles.Heading(d);
}
