using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The surprise box: a car's touch kicks it like the other toys, and when it is closed also opens
/// its four-flap lid and lets out the next surprise in turn: fireworks, confetti, a water fountain,
/// then the clown; the lid closes again when the surprise is over.
/// </summary>
public partial class Objs6_bkr : Objs6
{
    public const int StatusOpening = 20;
    public const int StatusClownOut = 31;
    public const int StatusClownGrows = 32;
    public const int StatusClownShows = 33;
    public const int StatusClownShrinks = 34;
    public const int StatusWaterOn = 41;
    public const int StatusWaterRuns = 42;
    public const int StatusWaterFades = 43;
    public const int StatusFireworksOn = 51;
    public const int StatusFireworksRun = 52;
    public const int StatusFireworksFade = 53;
    public const int StatusConfettiOn = 61;
    public const int StatusConfettiRuns = 62;
    public const int StatusClosing = 99;

    // the lid opens to 190° at 380° per second and shuts at 760°
    private const float OpenDeg = 190f;
    private const float OpenRate = 380f;
    private const float CloseRate = 760f;
    // the clown grows and shrinks by this much scale per second
    private const float ClownGrowth = 0.95f;
    private const float ClownSmall = 0.05f;

    public SceneObject? ObjN, ObjE, ObjW, ObjS;
    public SceneObject? openN, openE, openW, openS;
    public float deg;
    public float tm;
    public Prefab? pierot;
    public Prefab? Water, FireWork, Kamifubuki;
    public int TypePos;
    public Vector3 vTar;
    public SceneObject? goCar;
    public SceneObject? ugo;
    public Vector3 uV;

    public override void Init(gameInfo context)
    {
        base.Init(context);
        TypePos = 0;
    }

    // a surprise still out (a fountain that never stops by itself) goes with the box
    public override void OnDestroy() => Scene.Destroy(ugo);

    protected override void Kicked(Cars6 car)
    {
        ginfo?.snd?.PlaySoundG3(Sounds6.BoxTouch);
        // an open box only jumps: the running surprise goes on
        if (Status != StatusReady) return;
        goCar = car.Object;
        var d = car.Transform.Position - Transform.Position;
        vTar = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
        Status = StatusOpening;
        deg = 0;
    }

    public override void Update()
    {
        var dt = Time.Dt;
        switch (Status)
        {
            case StatusOpening: Open(dt); break;
            case StatusClownOut or StatusClownGrows or StatusClownShows or StatusClownShrinks: ClownStep(dt); break;
            case StatusWaterOn:
                StartEffect(Water, Sounds6.Water, StatusWaterRuns);
                break;
            case StatusWaterRuns:
                RunEffect(dt, 8f, stop: true, StatusWaterFades);
                break;
            case StatusWaterFades:
                RunEffect(dt, 2f, stop: false, StatusClosing, remove: true);
                break;
            case StatusFireworksOn:
                StartEffect(FireWork, Sounds6.Fireworks, StatusFireworksRun);
                break;
            case StatusFireworksRun:
                RunEffect(dt, 5f, stop: true, StatusFireworksFade);
                break;
            case StatusFireworksFade:
                RunEffect(dt, 3f, stop: false, StatusClosing, remove: true);
                break;
            case StatusConfettiOn:
                StartEffect(Kamifubuki, Sounds6.Confetti, StatusConfettiRuns);
                break;
            case StatusConfettiRuns:
                // confetti is removed while it still flies
                RunEffect(dt, 6f, stop: false, StatusClosing, remove: true);
                break;
            case StatusClosing: Close(dt); break;
        }
    }

    private void Open(float dt)
    {
        deg += dt * OpenRate;
        PoseLid();
        if (deg < OpenDeg) return;
        TypePos++;
        if (TypePos >= 4) TypePos = 0;
        Status = TypePos switch
        {
            0 => StatusClownOut,
            1 => StatusFireworksOn,
            2 => StatusConfettiOn,
            _ => StatusWaterOn,
        };
    }

    private void Close(float dt)
    {
        deg += dt * -CloseRate;
        PoseLid();
        if (deg > 0) return;
        deg = 0;
        foreach (var (flap, _, _) in Flaps()) ResetFlap(flap);
        Status = StatusReady;
    }

    private void StartEffect(Prefab? effect, int sound, int next)
    {
        ugo = effect is null ? null : Instantiate(effect, Transform.Position, Quaternion.Identity);
        tm = 0;
        ginfo?.snd?.PlaySoundG3(sound);
        Status = next;
    }

    /// <summary>Keeps the effect on the box; after <paramref name="seconds"/> stops its emission or removes it.</summary>
    private void RunEffect(float dt, float seconds, bool stop, int next, bool remove = false)
    {
        if (ugo is { IsDestroyed: false } fx) fx.Transform.Position = Transform.Position;
        tm += dt;
        if (tm < seconds) return;
        tm = 0;
        if (stop && ugo is not null)
            foreach (var p in ugo.GetAllInChildren<ParticleEffect>()) p.StopEmitting();
        if (remove)
        {
            Scene.Destroy(ugo);
            ugo = null;
        }
        Status = next;
    }
}
