using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The cockpit overlay of the car view: an orthographic camera far from the field looking at a panel
/// with a steering wheel on the left, brake and accelerator pedals on the right and a speed bar
/// between them. Everything sits on its own layer so no ray of the field ever meets it.
/// </summary>
public static class CockpitPanel
{
    public const int Layer = 8;
    public const float OrthoSize = 5f;
    private static readonly Vector3 Origin = new(1000, 0, 0);

    private const float WheelScale = 1.8f;
    private const float PedalScale = 1.7f;
    private static readonly Lazy<Model> Slot = new(() =>
    {
        var b = new MeshBuilder(1);
        b.Box(Vector3.Zero, new Vector3(0.9f, 4.4f, 0.1f), 0.2f);
        return new Model("speed slot", b.ToMesh("speed slot"), [ToyMaterials.Paint(Palette.Dark)]);
    });

    /// <summary>Builds the overlay camera and panel and hands them to <paramref name="c"/>.</summary>
    public static void Build(Scene scene, PlaySceneController c)
    {
        var camObj = scene.CreateObject("cam3");
        camObj.Transform.Position = Origin + new Vector3(0, 0, -10);
        var cam3 = camObj.Add<Camera>();
        cam3.Orthographic = true;
        cam3.OrthographicSize = OrthoSize;
        cam3.Depth = 10;
        cam3.Clear = CameraClear.DepthOnly;
        cam3.CullingMask = 1 << Layer;
        cam3.Near = 0.3f;
        cam3.Far = 50f;
        c.cam3 = cam3;
        c.cockpitLayerMask = 1 << Layer;

        var root = scene.CreateObject("cockpit");
        root.Transform.Position = Origin;
        root.Layer = Layer;
        var holder = Piece(scene, "cam3BasePoint", root, Vector3.Zero);
        c.cam3BasePoint = holder;
        c.cam3Handle = Anchored(Piece(scene, "handle", holder, new Vector3(0, -2.75f, 0), ToyModels.SteeringWheel(), WheelScale), cam3, -0.66f);
        // the whole wheel takes the finger, also between its spokes
        c.cam3Handle.Add<BoxCollider>().Size = new Vector3(2.1f, 2.1f, 0.4f);
        c.cam3Brake = Anchored(Piece(scene, "brake", holder, new Vector3(0, -4.1f, 0), ToyModels.BrakePedal(), PedalScale), cam3, 0.6f);
        PedalCollider(c.cam3Brake, 1.0f);
        c.cam3Accel = Anchored(Piece(scene, "accel", holder, new Vector3(0, -4.1f, 0), ToyModels.AcceleratorPedal(), PedalScale), cam3, 0.84f);
        PedalCollider(c.cam3Accel, 1.3f);
        var gauge = Anchored(Piece(scene, "speedGauge", holder, new Vector3(0, -4.4f, 0.1f)), cam3, 0.36f);
        Piece(scene, "speedSlot", gauge, new Vector3(0, 2.15f, 0.05f), Slot.Value);
        var bar = Piece(scene, "speedBar", gauge, new Vector3(0, 0.1f, 0));
        bar.Transform.LocalScale = new Vector3(0.7f, 0.01f, 1f);
        // its own material: the texture scale follows this scene's speed
        var view = ToyModels.SpeedBar().AttachTo(bar, ownMaterials: true);
        c.cam3Speed = bar;
        c.matSpeed = view.Materials[0];
    }

    // a pedal stands on its bottom edge, the plate rising `height` above it
    private static void PedalCollider(SceneObject pedal, float height)
    {
        var box = pedal.Add<BoxCollider>();
        box.Size = new Vector3(1.1f, height + 0.2f, 0.5f);
        box.Center = new Vector3(0, height / 2, 0);
    }

    private static SceneObject Anchored(SceneObject o, Camera cam, float fraction)
    {
        var a = o.Add<OverlayAnchorX>();
        a.cam = cam;
        a.fractionX = fraction;
        a.baseScale = o.Transform.LocalScale.X;
        return o;
    }

    private static SceneObject Piece(Scene scene, string name, SceneObject parent, Vector3 local, Model? model = null, float scale = 1f)
    {
        var o = scene.CreateObject(name, parent);
        o.Layer = Layer;
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = new Vector3(scale);
        model?.AttachTo(o);
        return o;
    }
}
