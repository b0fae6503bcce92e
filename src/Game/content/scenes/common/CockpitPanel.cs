using System.Numerics;
using ToyDrive.Engine;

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

    private static readonly Lazy<Mesh> WheelMesh = new(BuildWheel);
    private static readonly Lazy<Mesh> AccelMesh = new(() => Pedal(1.3f, 2.0f, 0x35C25A, "accel pedal"));
    private static readonly Lazy<Mesh> BrakeMesh = new(() => Pedal(1.6f, 1.4f, 0xF0453C, "brake pedal"));
    private static readonly Lazy<Mesh> SlotMesh = new(() => Slab(new Vector3(0.9f, 4.4f, 0.1f), 0x2B2F3A, "speed slot"));
    private static readonly Lazy<Mesh> BarMesh = new(BuildBar);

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
        c.cam3Handle = Anchored(Piece(scene, "handle", holder, new Vector3(0, -2.75f, 0), WheelMesh.Value), cam3, -0.66f);
        c.cam3Handle.Add<BoxCollider>().Size = new Vector3(3.6f, 3.6f, 0.6f);
        c.cam3Brake = Anchored(Piece(scene, "brake", holder, new Vector3(0, -4.1f, 0), BrakeMesh.Value), cam3, 0.6f);
        c.cam3Brake.Add<BoxCollider>().Size = new Vector3(1.8f, 3.2f, 0.8f);
        c.cam3Accel = Anchored(Piece(scene, "accel", holder, new Vector3(0, -4.1f, 0), AccelMesh.Value), cam3, 0.84f);
        c.cam3Accel.Add<BoxCollider>().Size = new Vector3(1.5f, 4.4f, 0.8f);
        var gauge = Anchored(Piece(scene, "speedGauge", holder, new Vector3(0, -4.4f, 0.1f)), cam3, 0.36f);
        Piece(scene, "speedSlot", gauge, new Vector3(0, 2.15f, 0.05f), SlotMesh.Value);
        var bar = Piece(scene, "speedBar", gauge, new Vector3(0, 0.1f, 0), BarMesh.Value);
        var mat = new Material("speed", Color.White, SpeedTexture()) { Unlit = true };
        bar.Get<MeshView>()!.Material = mat;
        c.cam3Speed = bar;
        c.matSpeed = mat;
    }

    private static SceneObject Anchored(SceneObject o, Camera cam, float fraction)
    {
        var a = o.Add<OverlayAnchorX>();
        a.cam = cam;
        a.fractionX = fraction;
        return o;
    }

    private static SceneObject Piece(Scene scene, string name, SceneObject parent, Vector3 local, Mesh? mesh = null)
    {
        var o = scene.CreateObject(name, parent);
        o.Layer = Layer;
        o.Transform.LocalPosition = local;
        if (mesh is not null)
        {
            var v = o.Add<MeshView>();
            v.Mesh = mesh;
            v.Material = ToyMaterials.Toy;
        }
        return o;
    }

    // a chunky wheel facing the camera (-z): rim, three spokes, a hub with a horn
    private static Mesh BuildWheel()
    {
        var b = new ToyMeshBuilder();
        var rim = Color.Hex(0x2F86E8);
        const int n = 20;
        for (var i = 0; i < n; i++)
        {
            var a0 = i * MathF.Tau / n;
            var a1 = (i + 1) * MathF.Tau / n;
            var mid = (a0 + a1) / 2;
            var c = new Vector3(MathF.Cos(mid) * 1.5f, MathF.Sin(mid) * 1.5f, 0);
            var len = 2 * 1.5f * MathF.Sin(MathF.PI / n) + 0.05f;
            AddRotatedBox(b, c, mid, len, 0.42f, 0.35f, i % 5 == 0 ? Color.Hex(0xFFC21F) : rim);
        }
        foreach (var deg in (ReadOnlySpan<float>)[0f, 180f, 270f])
        {
            var a = deg * Angles.Deg2Rad;
            AddRotatedBox(b, new Vector3(MathF.Cos(a) * 0.8f, MathF.Sin(a) * 0.8f, 0.05f), a + MathF.PI / 2, 0.28f, 1.2f, 0.2f, Color.Hex(0xD8DDE8));
        }
        b.Box(new Vector3(0, 0, -0.05f), new Vector3(0.9f, 0.9f, 0.35f), Color.Hex(0xFF6FAE));
        b.Box(new Vector3(0, 0, -0.25f), new Vector3(0.5f, 0.5f, 0.1f), Color.Hex(0xFFE27A));
        return b.Build("steering wheel");
    }

    // a box turned by `angle` about the view axis, long side along the turned x
    private static void AddRotatedBox(ToyMeshBuilder b, Vector3 c, float angle, float lenX, float lenY, float depth, Color color)
    {
        var u = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0) * (lenX / 2);
        var v = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * (lenY / 2);
        var f = new Vector3(0, 0, -depth / 2);
        Vector3 P(float su, float sv, float sf) => c + u * su + v * sv + f * sf;
        b.Quad(P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, 1), color, -Vector3.UnitZ);
        b.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color, Vector3.UnitZ);
        b.Quad(P(-1, 1, 1), P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), color, v);
        b.Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color, -v);
        b.Quad(P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), P(1, -1, -1), color, u);
        b.Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color, -u);
    }

    // the pedal turns about its bottom edge, so the plate stands on its origin
    private static Mesh Pedal(float w, float h, uint color, string name)
    {
        var b = new ToyMeshBuilder();
        b.Box(new Vector3(0, h / 2 + 0.1f, 0), new Vector3(w, h, 0.25f), Color.Hex(color));
        for (var y = 0.4f; y < h; y += 0.45f)
            b.Box(new Vector3(0, y, -0.14f), new Vector3(w * 0.75f, 0.12f, 0.04f), Color.Hex(color) * 0.75f);
        b.Box(new Vector3(0, 0.05f, 0.1f), new Vector3(w * 0.5f, 0.2f, 0.3f), Color.Hex(0x55555F));
        return b.Build(name);
    }

    private static Mesh Slab(Vector3 size, uint color, string name)
    {
        var b = new ToyMeshBuilder();
        b.Box(Vector3.Zero, size, Color.Hex(color));
        return b.Build(name);
    }

    // one quad from y -0.5 to 0.5 facing the camera, texture v running bottom to top
    private static Mesh BuildBar()
    {
        var mesh = new Mesh("speed bar")
        {
            Vertices = [new(-0.35f, -0.5f, 0), new(-0.35f, 0.5f, 0), new(0.35f, 0.5f, 0), new(0.35f, -0.5f, 0)],
            UV = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    // green at a crawl, yellow, then red at top speed; the texture scale shows the part reached
    private static Texture SpeedTexture()
    {
        var t = new Texture("speed", 4, 64);
        for (var y = 0; y < 64; y++)
        {
            var f = y / 63f;
            var c = f < 0.5f ? Color.Lerp(Color.Hex(0x35C25A), Color.Hex(0xFFC21F), f * 2) : Color.Lerp(Color.Hex(0xFFC21F), Color.Hex(0xF0453C), f * 2 - 1);
            for (var x = 0; x < 4; x++) t[x, y] = c;
        }
        t.Apply();
        return t;
    }
}
