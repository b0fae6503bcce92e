/*
 * Fills an empty scene with fixed test content once Register has put Build into the registry under
 * Name. Build calls one helper per group of objects, and the helpers depend on each other only
 * through the textures it passes them. Meshes come from a ShapeBuilder and go through Show, which
 * places the object and attaches mesh and materials. Movement is left to RenderTestMotion
 * components on the gauge and the overlay cube. OverlayLayer ties three places together: both
 * camera masks and the cube's layer.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// The renderer's own scene ("rendertest"): lit toy cars with several material slots, spheres (one
/// see-through, one with vertex colours), a grid of small textured blocks for load, a ground with a
/// repeated texture, a scrolling gauge texture, a rainbow line strip, confetti, an overlay camera
/// with its own layer, and canvas text in English and Japanese.
/// </summary>
internal static class RenderTestScene
{
    public const string Name = "rendertest";
    private const int OverlayLayer = 5;

    /// <summary>
    /// Cars and Blocks wrap their index with the array's length, but Spheres reads entries 0 to 5
    /// directly, so at least six colours must stay here.
    /// </summary>
    private static readonly Color[] Paint =
    [
        Color.Hex(0xE53935), Color.Hex(0x1E88E5), Color.Hex(0xFDD835), Color.Hex(0x43A047),
        Color.Hex(0xFB8C00), Color.Hex(0x8E24AA), Color.Hex(0x00ACC1), Color.Hex(0xF06292),
    ];

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        AddCameras(scene);
        var checker = Checker("checker", Color.Hex(0x7CB342), Color.Hex(0x8BC34A), 8);
        Ground(scene, checker);
        Cars(scene);
        Spheres(scene);
        Blocks(scene, Checker("blocks", Color.Hex(0xFFFFFF), Color.Hex(0xE0E0E0), 2));
        Gauge(scene);
        Rainbow(scene);
        Confetti(scene);
        OverlayCube(scene);
        Labels(scene);
    }

    private static void AddCameras(Scene scene)
    {
        var main = scene.CreateObject("Main Camera");
        main.Transform.Position = new Vector3(0, 14, -22);
        main.Transform.LookAt(new Vector3(0, 0, 2));
        var cam = main.Add<Camera>();
        cam.FieldOfView = 50;
        // Every layer bit except bit 5 stays set, so this camera skips what the overlay camera
        // shows. The overlay mask below is the exact complement, 1 << 5 = 32.
        cam.CullingMask = ~(1 << OverlayLayer);

        var over = scene.CreateObject("Overlay Camera");
        // Stands 100 units to the side of the main scene; OverlayCube places its cube relative to
        // this point, so the two positions must move together.
        over.Transform.Position = new Vector3(100, 0, -10);
        var oc = over.Add<Camera>();
        oc.Orthographic = true;
        oc.OrthographicSize = 5;
        oc.Depth = 1;
        oc.Clear = CameraClear.DepthOnly;
        oc.CullingMask = 1 << OverlayLayer;
    }

    /// <summary>
    /// Materials are given in sub-mesh order: the first one paints sub-mesh 0, the next sub-mesh 1.
    /// Only the position is set here, so callers turn the object through the returned view.
    /// </summary>
    private static MeshView Show(Scene scene, string name, Mesh mesh, Vector3 at, params Material[] materials)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = at;
        var view = obj.Add<MeshView>();
        view.Mesh = mesh;
        view.Materials = materials;
        return view;
    }

    private static void Ground(Scene scene, Texture checker)
    {
        var b = new ShapeBuilder();
        // The quad is 60 units wide and its texture repeats 12 times, so one repeat covers 5 units
        // and each of the 8 checker cells 0.625.
        b.Quad(0, new(-30, 0, -30), new(30, 0, -30), new(30, 0, 30), new(-30, 0, 30), Vector3.UnitY);
        Show(scene, "ground", b.Build("ground"), Vector3.Zero,
            new Material("grass", Color.White, checker) { MainTextureScale = new Vector2(12, 12) });
    }

    private static void Cars(Scene scene)
    {
        var b = new ShapeBuilder();
        // Sub-mesh numbers 0 to 3 are body, windows, tyres and lamps, and must match the material
        // order passed to Show below. The body spans heights 0.25 to 0.85, and the cabin starts at
        // 0.825 so that the two overlap without a gap.
        b.Box(0, new(0, 0.55f, 0), new(1.6f, 0.6f, 3f));
        b.Box(1, new(0, 1.1f, -0.2f), new(1.3f, 0.55f, 1.5f));
        // Wheel centres sit at 0.35, the same as the radius, so the tyres just touch the ground at
        // height 0.
        foreach (var x in new[] { -0.8f, 0.8f })
            foreach (var z in new[] { -1f, 1f })
                b.Wheel(2, new(x, 0.35f, z), 0.35f, 0.3f);
        // The lamp bar reaches from z 1.495 to 1.545 while the body ends at 1.5, so its front
        // stands clear of the body instead of lying in the same plane.
        b.Box(3, new(0, 0.55f, 1.52f), new(1.0f, 0.18f, 0.05f));
        var car = b.Build("car");
        var glass = new Material("window", Color.Hex(0xBBDEFB));
        var tyre = new Material("tyre", Color.Hex(0x37474F));
        var lamp = new Material("lamp", Color.Hex(0xFFF59D)) { Unlit = true };
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close a full circle of radius 8. All cars share one mesh
            // and the glass, tyre and lamp materials; only the paint is new for each, and cars 8
            // to 11 repeat the first four colours.
            var angle = i * 30f;
            var at = Vector3.Transform(new Vector3(0, 0, 8), Angles.Yaw(angle));
            var view = Show(scene, "car" + i, car, at, new Material("paint", Paint[i % Paint.Length]), glass, tyre, lamp);
            // The car's front is +z, which the yaw alone would point out of the circle; 90 degrees
            // more makes it drive along the circle.
            view.Transform.Rotation = Angles.Yaw(angle + 90);
        }
    }

    private static void Spheres(Scene scene)
    {
        var b = new ShapeBuilder();
        b.Sphere(0, Vector3.Zero, 1.5f, 16, 24);
        var ball = b.Build("ball");
        Show(scene, "ball", ball, new(-3, 1.5f, 0), new Material("red", Color.Hex(0xFF7043)));
        Show(scene, "bubble", ball, new(3, 1.5f, 0), new Material("bubble", Color.Hex(0x4FC3F7, 0.45f)));
        var rainbow = new ShapeBuilder();
        for (var i = 0; i < 6; i++)
        {
            // Must be set before the sphere is added, because the builder stores the current
            // colour with each new vertex. The centres are 0.9 apart, twice the radius, so
            // neighbouring balls touch.
            rainbow.VertexColor = Paint[i];
            rainbow.Sphere(0, new Vector3(0, 0.8f + i * 0.9f, 0), 0.45f, 8, 12);
        }
        Show(scene, "tower", rainbow.Build("tower"), new(0, 0, 0), new Material("white", Color.White));
    }

    private static void Blocks(Scene scene, Texture texture)
    {
        var b = new ShapeBuilder();
        b.Box(0, new(0, 0.3f, 0), new(0.6f, 0.6f, 0.6f));
        var block = b.Build("block");
        for (var x = 0; x < 24; x++)
            for (var z = 0; z < 20; z++)
            {
                // Columns run from x = -23 to 23 and rows from z = 12 to 42.4, giving 24 * 20 =
                // 480 objects. They share one mesh and texture, but each has a material of its
                // own.
                var at = new Vector3(-23 + x * 2f, 0, 12 + z * 1.6f);
                Show(scene, "block", block, at, new Material("block", Paint[(x + z) % Paint.Length], texture));
            }
    }

    private static void Gauge(Scene scene)
    {
        var stripes = new Texture("stripes", 16, 4);
        // One texture repeat is a single pair of stripes, 8 pixels each, so the number of visible
        // pairs equals the horizontal repeat.
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 16; x++) stripes[x, y] = x < 8 ? Color.Hex(0xFFEB3B) : Color.Hex(0x3949AB);
        stripes.Apply();
        var b = new ShapeBuilder();
        b.Quad(0, new(-3, 0, 0), new(3, 0, 0), new(3, 1, 0), new(-3, 1, 0), -Vector3.UnitZ);
        var gauge = new Material("gauge", Color.White, stripes) { Unlit = true };
        var view = Show(scene, "gauge", b.Build("gauge"), new(0, 4.5f, 3), gauge);
        // The motion gets the same material instance the view draws with; a separate one would
        // scroll unseen.
        view.Object.Add<RenderTestMotion>().Gauge = gauge;
        // Cancels the default 45 degrees per second, so that only the texture moves and the quad
        // keeps facing the main camera.
        view.Object.Get<RenderTestMotion>()!.DegreesPerSecond = 0;
    }

    private static void Rainbow(Scene scene)
    {
        var strip = scene.CreateObject("rainbow").Add<LineStrip>();
        strip.SetPoints(Enumerable.Range(0, 40).Select(i =>
        {
            // Dividing by 39 rather than 40 lets the last of the 40 points reach the full half
            // turn: the arch runs from x = 11 over a height of about 6 to x = -11.
            var a = MathF.PI * i / 39;
            return new Vector3(MathF.Cos(a) * 11, MathF.Sin(a) * 6, 6);
        }));
        strip.StartColor = Color.Hex(0xFF1744);
        strip.EndColor = Color.Hex(0x2979FF);
        strip.StartWidth = 0.2f;
        strip.EndWidth = 0.8f;
    }

    private static void Confetti(Scene scene)
    {
        var obj = scene.CreateObject("confetti");
        obj.Transform.Position = new Vector3(6, 0.5f, -4);
        var fx = obj.Add<ParticleEffect>();
        fx.Burst = 40;
        fx.RatePerSecond = 60;
        fx.Duration = 0;
        fx.Speed = 6;
        fx.ConeAngle = 25;
        fx.Lifetime = 1.6f;
        fx.StartSize = 0.5f;
        fx.EndSize = 0.2f;
        fx.Palette = Paint;
    }

    private static void OverlayCube(Scene scene)
    {
        var b = new ShapeBuilder();
        b.Box(0, Vector3.Zero, new(1.6f, 1.6f, 1.6f));
        // Seen from the overlay camera at (100, 0, -10), the cube is 6.5 to the right, 3 up and 10
        // ahead.
        var view = Show(scene, "overlay cube", b.Build("cube"), new(100 + 6.5f, 3, 0), new Material("gold", Color.Hex(0xFFC107)));
        // Without this layer the overlay camera's mask would leave the cube out.
        view.Object.Layer = OverlayLayer;
        view.Transform.Rotation = Angles.Euler(25, 30, 0);
        view.Object.Add<RenderTestMotion>().DegreesPerSecond = 60;
    }

    private static void Labels(Scene scene)
    {
        var panel = scene.CreateObject("title").Add<CanvasElement>();
        // Anchor and pivot are both the upper left corner, so the offset (24, -24) puts the
        // panel's own corner 24 right of and 24 below the canvas corner.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 1);
        panel.Pivot = new Vector2(0, 1);
        panel.AnchoredPosition = new Vector2(24, -24);
        panel.Size = new Vector2(520, 90);
        panel.Color = Color.Hex(0xFFFFFF, 0.85f);
        panel.Text = "ToyDrive render test  くるま";
        panel.FontSize = 40;
        panel.TextColor = Color.Hex(0x263238);

        var tilted = scene.CreateObject("tilted").Add<CanvasElement>();
        tilted.AnchorMin = tilted.AnchorMax = new Vector2(0, 0);
        tilted.AnchoredPosition = new Vector2(170, 110);
        tilted.Size = new Vector2(260, 70);
        tilted.Rotation = 12;
        tilted.Picture = Checker("badge", Color.Hex(0xFF8A65), Color.Hex(0xFFAB91), 4);
        tilted.Text = "はしる!";
        tilted.FontSize = 44;
        tilted.TextColor = Color.White;
    }

    private static Texture Checker(string name, Color a, Color b, int cells)
    {
        const int size = 64;
        var t = new Texture(name, size, size);
        // Integer division gives the cell number: with 8 cells, x = 7 is in cell 0 and x = 8 in
        // cell 1. An even sum of column and row takes the first colour, so neighbouring cells
        // differ.
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                t[x, y] = ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b;
        // a darker bottom row marks which way is up in pictures
        for (var x = 0; x < size; x++) t[x, 0] = t[x, 1] = Color.Hex(0x5D4037);
        t.Apply();
        return t;
    }
}
