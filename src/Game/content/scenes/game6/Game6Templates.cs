using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Templates of the toy room, one builder per kind, with the values the scene data sets. Each
/// returns the list the controller picks from:
/// <see cref="Cars"/> (every car model, with a <see cref="Cars6"/>), <see cref="Cones"/>,
/// <see cref="Balls"/> (three), <see cref="LaughBalls"/>, <see cref="Blocks"/>, <see cref="Tops"/>,
/// <see cref="SurpriseBoxes"/>, <see cref="JumpBoards"/>, <see cref="Balloons"/>,
/// <see cref="WaterPistols"/> and <see cref="Cannons"/>.
/// Clone one with <c>scene.Instantiate(template, position, Quaternion.Identity)</c> at a point of the
/// floor (y = 0, the floor's top) and call its component's Init at once. Every toy stands on the
/// floor from there; the toys that fly have a dynamic rigid body and a solid collider, and the car
/// carries the trigger that tells them it touched them.
/// </summary>
public static partial class Game6Templates
{
    /// <summary>The trigger round a car reaches this far beyond its solid body, so a toy hears of a touch as it is pushed.</summary>
    public const float CarTouchMargin = 0.25f;

    public static Prefab[] Cars() =>
        Enumerable.Range(0, ToyModels.CarCount).Select(i => new Prefab("toy car " + i, scene => Car(scene, ToyModels.Car(i)))).ToArray();

    // the room's cars never swap a slot (no police lamp flashes here), so each is one draw
    private static readonly PlayTemplates.Look CarLook = PlayTemplates.Overhead with { JoinPaint = true };

    private static SceneObject Car(Scene scene, Model model)
    {
        var o = PlayTemplates.CarBody(scene, model, CarLook);
        var body = o.Get<BoxCollider>()!;
        var touch = o.Add<BoxCollider>();
        touch.IsTrigger = true;
        touch.Size = body.Size + new Vector3(2 * CarTouchMargin);
        touch.Center = body.Center;
        o.Add<Cars6>().Car_R = PlayTemplates.CarRadius(model);
        return o;
    }

    /// <summary>
    /// Beyond this distance from the camera the small toys that come by the dozen (cones, blocks) take
    /// their simpler looks: there a cone covers about as many pixels as a car does at the cars' own distance.
    /// </summary>
    public const float SmallToyFarDistance = 35f;

    /// <summary>
    /// A child "body" drawing the model at <paramref name="scale"/>, raised by <paramref name="lift"/>: the picture never stretches the colliders.
    /// Without <paramref name="ownMaterials"/> its plain paints are joined into one draw, since nothing in the room repaints a shared slot;
    /// with <paramref name="small"/> it takes its simpler look from <see cref="SmallToyFarDistance"/> on.
    /// </summary>
    private static MeshView Visual(Scene scene, SceneObject root, Model model, float scale, float lift = 0f, bool ownMaterials = false, bool small = false)
    {
        var v = scene.CreateObject("body", root);
        v.Transform.LocalPosition = new Vector3(0, lift, 0);
        v.Transform.LocalScale = new Vector3(scale);
        if (ownMaterials) return model.AttachTo(v, ownMaterials: true);
        var view = v.Add<MeshView>();
        Look(model, small).ShowOn(view);
        if (small) view.FarDistance = SmallToyFarDistance;
        return view;
    }

    private static ToyLook Look(Model model, bool small) => new(model.Joined.Near, model.Joined.Materials.ToArray(), small ? model.Joined.Far : null);

    /// <summary>
    /// The fastest a toy flies, units per second: a car's solid body shoving a toy hard (at full
    /// speed, or fired from the cannon) would otherwise fling it through the walls.
    /// </summary>
    public const float ToyMaxSpeed = 30f;

    /// <summary>A toy that flies when kicked: a dynamic body of <paramref name="mass"/>, never faster than <see cref="ToyMaxSpeed"/>.</summary>
    private static Rigidbody Body(SceneObject o, float mass, float bounce = 0.2f, float friction = 0.5f)
    {
        var rb = o.Add<Rigidbody>();
        rb.MaxSpeed = ToyMaxSpeed;
        rb.Mass = mass;
        rb.Bounciness = bounce;
        rb.Friction = friction;
        return rb;
    }

    private static BoxCollider Box(SceneObject o, Vector3 size, Vector3 center)
    {
        var box = o.Add<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }
}
