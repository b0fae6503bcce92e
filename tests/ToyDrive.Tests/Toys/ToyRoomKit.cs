using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Kits;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Toys;

/// <summary>Moves the listed toy cars once per frame, as the room's controller does.</summary>
public sealed class ToyCarDriver : Component
{
    public List<Cars6> Cars { get; } = new();

    public override void Update()
    {
        foreach (var c in Cars) c.Move();
    }
}

/// <summary>
/// A bare toy room: the game context of a 66 × 66 room, a floor whose top is y = 0, the room's
/// real templates, and a sound player on two channels. <see cref="OnlyToySound"/> keeps a single
/// toy-room clip, so a one-shot on channel 2 shows that exactly that clip played.
/// </summary>
internal sealed class ToyRoomKit
{
    public HeadlessHost Host { get; }
    public gameInfo Info { get; private set; } = null!;
    public ToyCarDriver Driver { get; private set; } = null!;
    public Sounder Snd { get; private set; } = null!;

    public ToyRoomKit(int seed = 1)
    {
        Host = BareField.Host("toys", Build, seed);
        Info.Init6(Host.Scene.FindComponent<Camera>()!, 120);
        Host.Frame();
    }

    private void Build(Scene scene)
    {
        var field = BareField.Build(scene, cameraHeight: 40);
        (Info, Snd) = (field.Info, field.Snd);
        Driver = field.Controller.Add<ToyCarDriver>();
        Snd.soundsG3 = SoundBank.ToyRoomEffects;
        FieldPieces.Ground(scene);
    }

    public float Dt => Host.FrameTime;

    /// <summary>A toy car of template <paramref name="template"/>, set up and moved every frame; started unless told otherwise.</summary>
    public Cars6 Car(bool player, Vector3 at, int template = 0, bool start = true)
    {
        var car = Host.Scene.Instantiate(Game6Templates.Cars()[template], Vector3.Zero, Quaternion.Identity).Get<Cars6>()!;
        car.InitG6(Info, player, at);
        if (start) car.StartRun();
        Driver.Cars.Add(car);
        return car;
    }

    /// <summary>Channel 2 and the toy-room list keep only clip <paramref name="n"/>; channel 1 is cleared.</summary>
    public void OnlyToySound(int n)
    {
        Snd.soundsG3 = SoundBank.ToyRoomEffects.Select((c, i) => i == n ? c : null!).ToArray();
        Snd.a1!.Stop();
        Snd.a2!.Stop();
    }

    /// <summary>A clone of <paramref name="template"/> on the floor at <paramref name="at"/>, live but not yet initialised.</summary>
    public SceneObject Place(Prefab template, Vector3 at) => Host.Scene.Instantiate(template, at, Quaternion.Identity);

    /// <summary>A computer car facing +x, parked far off in a corner, moved only by <see cref="Touch"/>.</summary>
    public Cars6 ParkedCar(int template = 0)
    {
        var car = Car(player: false, new Vector3(-30, 0, -30), template, start: false);
        car.DirectionVec = Vector3.UnitX;
        car.setBoundVec();
        return car;
    }

    /// <summary>Puts the car at <paramref name="at"/> and runs two frames: the physics step after the move reports the touch.</summary>
    public void Touch(Cars6 car, Vector3 at)
    {
        car.Transform.Position = at;
        Host.Frame();
        Host.Frame();
    }

    /// <summary>Takes the car away to its corner again, so its next <see cref="Touch"/> is a new contact.</summary>
    public void Leave(Cars6 car)
    {
        car.Transform.Position = new Vector3(-30, 0, -30);
        Host.Frame();
        Host.Frame();
    }

    public int Channel1Shots => Snd.a1!.OneShotCount;
    public int Channel2Shots => Snd.a2!.OneShotCount;
}
