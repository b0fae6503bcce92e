using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Kits;

namespace ToyDrive.Tests.Scenes.Game3;

/// <summary>Moves the listed free-steering cars once per frame against the player car, as the controllers do.</summary>
public sealed class FreeCarDriver : Component
{
    public List<Cars3> Cars { get; } = new();
    public Cars3? Player;

    public override void Update()
    {
        foreach (var c in Cars)
        {
            var p = Player is null ? Vector3.Zero : Player.Transform.Position;
            c.Move(p, Player?.DirectionVec ?? Vector3.UnitZ);
        }
    }
}

/// <summary>
/// The open 86 × 86 field of games 3 and 4 for single cars: the game context, the free-steering car
/// templates, two lamp materials, and effect channels whose one-shots show which sound played.
/// </summary>
internal sealed class Cars3Kit
{
    public HeadlessHost Host { get; }
    public gameInfo Info { get; private set; } = null!;
    public FreeCarDriver Driver { get; private set; } = null!;
    public Sounder Snd { get; private set; } = null!;
    public Material Lamp1 { get; } = new("lamp steady", Color.Red);
    public Material Lamp2 { get; } = new("lamp blink", Color.Blue);

    public Cars3Kit(int seed = 1, float frameTime = 1f / 60f)
    {
        Host = BareField.Host("field", Build, seed, frameTime);
        Info.Init2(Host.Scene.FindComponent<Camera>()!, 120);
        Host.Frame();
    }

    private void Build(Scene scene)
    {
        var field = BareField.Build(scene, cameraHeight: 120);
        (Info, Snd) = (field.Info, field.Snd);
        Driver = field.Controller.Add<FreeCarDriver>();
        Info.ObjCar = PlayTemplates.FreeCars();
        FieldPieces.Ground(scene);
    }

    /// <summary>Effects played on channel 1 (car hit, wall bump, destroy) so far.</summary>
    public int Channel1Shots => Snd.a1!.OneShotCount;

    /// <summary>A clone of template <paramref name="template"/>, not yet initialised, moved every frame.</summary>
    public Cars3 Car(int template = 0)
    {
        var car = Host.Scene.Instantiate(Info.ObjCar[template], Vector3.Zero, Quaternion.Identity).Get<Cars3>()!;
        Driver.Cars.Add(car);
        return car;
    }

    public Cars3 Player(bool started = true)
    {
        var car = Car();
        car.InitPlayer(Info);
        Driver.Player = car;
        if (started) car.StartRun();
        return car;
    }

    /// <summary>A police chaser at <paramref name="at"/> with the kit's lamps.</summary>
    public Cars3 Chaser(Vector3 at, int no = 1)
    {
        var car = Car(ToyDrive.Game.Content.ToyModels.PoliceCarIndex);
        car.InitChaser(Info, no, 18, at, Lamp1, Lamp2);
        car.StartRun();
        return car;
    }

    public static Material Lamp(Cars3 car) => car.Object.GetInChildren<MeshView>()!.Materials[Cars3.LampSlot];
}
