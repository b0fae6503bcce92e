using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

// The toys that run a sequence: the surprise box with its four-flap lid, the cannon and the water
// pistol with its drops.
public static partial class Game6Templates
{
    public const float BoxScale = 1.5f;
    public const float CannonScale = 2.2f;
    public const float PistolScale = 1.8f;

    /// <summary>Height of the pistol's nozzle above the floor; its drops fly at this height above their origin.</summary>
    public const float NozzleHeight = WaterPistolBuilder.StandHeight * PistolScale;

    /// <summary>The surprise box: a kicked body with the four flaps of its lid and their hinges along the top edges.</summary>
    public static Prefab[] SurpriseBoxes() =>
    [
        new("surprise box", scene =>
        {
            var o = scene.CreateObject("surprise box");
            Visual(scene, o, ToyModels.SurpriseBoxBase(), BoxScale);
            var size = new Vector3(SurpriseBoxBuilder.Size, SurpriseBoxBuilder.Height, SurpriseBoxBuilder.Size) * BoxScale;
            Box(o, size, new Vector3(0, size.Y / 2, 0));
            Body(o, 2f, friction: 0.6f);
            var bkr = o.Add<Objs6_bkr>();
            (bkr.ObjN, bkr.openN) = Flap(scene, o, "N", 0f, Vector3.UnitZ);
            (bkr.ObjE, bkr.openE) = Flap(scene, o, "E", 90f, Vector3.UnitX);
            (bkr.ObjS, bkr.openS) = Flap(scene, o, "S", 180f, -Vector3.UnitZ);
            (bkr.ObjW, bkr.openW) = Flap(scene, o, "W", 270f, -Vector3.UnitX);
            bkr.pierot = Clown;
            bkr.FireWork = Fireworks;
            bkr.Kamifubuki = Confetti;
            bkr.Water = Fountain;
            return o;
        }),
    ];

    /// <summary>
    /// One flap at its closed pose (local zero, no turn: the picture sits on a child at the top
    /// edge on side <paramref name="outward"/>, its tip toward the middle) and its hinge on that edge.
    /// </summary>
    private static (SceneObject Flap, SceneObject Hinge) Flap(Scene scene, SceneObject box, string side, float yaw, Vector3 outward)
    {
        var edge = new Vector3(0, SurpriseBoxBuilder.Height, 0) * BoxScale + outward * SurpriseBoxBuilder.Size / 2f * BoxScale;
        var flap = scene.CreateObject("flap" + side, box);
        var picture = scene.CreateObject("lid", flap);
        picture.Transform.LocalPosition = edge;
        picture.Transform.LocalRotation = Angles.Yaw(yaw);
        picture.Transform.LocalScale = new Vector3(BoxScale);
        ToyModels.SurpriseBoxFlap().AttachTo(picture);
        var hinge = scene.CreateObject("open" + side, box);
        hinge.Transform.LocalPosition = edge;
        return (flap, hinge);
    }

    /// <summary>The cannon: a big toy cannon the car sits in, turning on the spot; the shot leaves 2.5 ahead at height 1.5.</summary>
    public static Prefab[] Cannons() =>
    [
        new("cannon", scene =>
        {
            var o = scene.CreateObject("cannon");
            Visual(scene, o, ToyModels.Cannon(), CannonScale);
            Box(o, new Vector3(1.1f, 1.2f, 1.6f) * CannonScale, new Vector3(0, 0.6f * CannonScale, -0.1f * CannonScale));
            var houdai = o.Add<Objs6_houdai>();
            houdai.houdaiBomb = CannonPuff;
            houdai.flightTrail = StarTrail;
            return o;
        }),
    ];

    /// <summary>The water pistol on its stand, nozzle <see cref="NozzleHeight"/> above the floor.</summary>
    public static Prefab[] WaterPistols() =>
    [
        new("water pistol", scene =>
        {
            var o = scene.CreateObject("water pistol");
            Visual(scene, o, ToyModels.WaterPistol(), PistolScale, NozzleHeight);
            Box(o, new Vector3(1.1f, NozzleHeight + 0.5f, 1.1f) * new Vector3(PistolScale, 1, PistolScale),
                new Vector3(0, (NozzleHeight + 0.5f) / 2, 0));
            o.Add<Objs6_water>().bullet = WaterDrop;
            return o;
        }),
    ];

    /// <summary>A water drop: a trigger moved by its own flight; it is drawn at nozzle height above its origin.</summary>
    public static readonly Prefab WaterDrop = new("water drop", scene =>
    {
        var o = scene.CreateObject("water drop");
        Visual(scene, o, ToyModels.WaterDrop(), 1.5f, NozzleHeight);
        ParticlePresets.Drips(Emitter(scene, o, "drips", NozzleHeight));
        var ball = o.Add<SphereCollider>();
        ball.IsTrigger = true;
        ball.Radius = 0.5f;
        ball.Center = new Vector3(0, NozzleHeight, 0);
        var rb = o.Add<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        o.Add<Objs6_water_bullet>().WaterSplash = Splash;
        return o;
    });
}
