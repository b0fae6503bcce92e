using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A building block of the tower. Touching any block drops the whole tower under physics and
/// kicks the touched block; later the tower's owner makes every block glide home
/// (<see cref="PleaseFirstMove"/>) and hands it back to physics (<see cref="EndOfFirstMove"/>).
/// </summary>
public class Objs6_tmk : Component
{
    public const int StatusMade = -1;
    public const int StatusReady = 10;
    public const int StatusGliding = 20;

    // share of the way home covered per second of the glide
    private const float GlideRate = 3f;

    public float VectorMulti = 1f;
    public ITumikiTower? perCtrl6;
    public gameInfo? ginfo;
    public int Status = StatusMade;
    public Vector3 Vec;
    /// <summary>Colours the block picks one from at <see cref="Init"/>.</summary>
    public List<Material> mats = new();
    /// <summary>The block's picture: slot 0 is its colour.</summary>
    public MeshView? view;
    /// <summary>When given, the block's whole picture in each colour of <see cref="mats"/>, in the same order, shown in place of repainting slot 0.</summary>
    public List<ToyLook> looks = new();
    /// <summary>The colour picked at <see cref="Init"/>.</summary>
    public Material? colour;
    public Vector3 fstV;
    public Quaternion fstQ = Quaternion.Identity;

    public void Init(ITumikiTower controller, gameInfo context)
    {
        perCtrl6 = controller;
        ginfo = context;
        fstV = Transform.Position;
        fstQ = Transform.Rotation;
        if (mats.Count > 0 && view is { Materials.Length: > 0 })
        {
            var i = Random.Range(0, mats.Count);
            colour = mats[i];
            if (i < looks.Count) looks[i].ShowOn(view);
            else view.Materials[0] = colour;
        }
        Status = StatusReady;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status == StatusMade || ToyTouch.Car(other) is not { } car) return;
        // the whole tower falls first, so this block is under physics when it is kicked
        perCtrl6?.sendTumikiCRush();
        Vec = ToyTouch.Kick(car.Transform.Position, Transform.Position, VectorMulti, Random);
        Body?.AddImpulse(Vec);
        ginfo?.snd?.PlaySoundG3(Sounds6.Blocks);
    }

    /// <summary>Starts the glide home: moved only by the block itself from now on.</summary>
    public void PleaseFirstMove()
    {
        if (Body is { } rb) rb.IsKinematic = true;
        Status = StatusGliding;
    }

    /// <summary>Back under physics, standing or falling.</summary>
    public void EndOfFirstMove()
    {
        if (Body is { } rb) rb.IsKinematic = false;
        Status = StatusReady;
    }

    public override void Update()
    {
        if (Status < StatusGliding) return;
        var f = Math.Clamp(Time.Dt * GlideRate, 0f, 1f);
        Transform.Position += (fstV - Transform.Position) * f;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, fstQ, f);
    }

    private Rigidbody? Body => Object.Get<Rigidbody>();
}
