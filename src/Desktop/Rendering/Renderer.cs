using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;
using GameCamera = ToyDrive.Engine.Camera;
using Material = ToyDrive.Engine.Material;

namespace ToyDrive.Desktop;

/// <summary>
/// Draws a frame of the game: every enabled camera in depth order (clearing as it asks, drawing the
/// layers in its mask: opaque meshes, then line strips and particles, then transparent meshes back to
/// front), then the canvas, then the overlay pass. Call between BeginDrawing and EndDrawing.
/// What each camera sees and the 2-D draws are worked out first (<see cref="Plan"/>): the frame loop
/// does that right after the game step, while software GL is still filling the last frame's pixels,
/// so <see cref="Draw"/> is little more than the GL calls.
/// </summary>
internal sealed unsafe partial class Renderer : IDisposable
{
    private readonly GpuTextures _textures = new();
    private readonly GpuMeshes _meshes = new();
    private readonly SurfacePrograms _programs = new();
    private readonly StripAndParticleDrawer _strips = new();
    private readonly MeshPass _pass3D;
    private readonly TextFonts _fonts;
    private readonly FlatDrawer _flatDrawer;
    private readonly Material _fallbackMaterial = new("default", ToyDrive.Engine.Color.White);

    private readonly List<Drawable> _drawables = new();
    private readonly List<LineStrip> _lineStrips = new();
    private readonly List<ParticleEffect> _effects = new();
    private readonly List<GameCamera> _cameras = new();
    private readonly List<CameraPlan> _plans = new();
    private readonly List<(float Distance, int Drawable, int Slot, ViewLook Look)> _transparent = new();

    /// <summary>A mesh view gathered for this frame, with its world matrix and bounding sphere.</summary>
    private readonly record struct Drawable(MeshView View, Matrix4x4 World, Vector3 Center, float Radius, bool Mirrored);

    // Several vertex buffers for Raylib's batch, so each flush of lines, particles or canvas in a
    // frame fills a buffer that no queued draw still reads (software GL would have to wait for those).
    // A flush holds about a hundred quads (110 the most in a tour of every scene); a fuller one goes on
    // in the next buffer. Each quad of room costs about 340 bytes, half of it on the GL side.
    private const int BatchBuffers = 8;
    private const int BatchQuads = 1024;
    private readonly RenderBatch* _batch;

    public Renderer(TextWriter log)
    {
        _batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchQuads);
        Rlgl.SetRenderBatchActive(_batch);
        SoftwareGl = GlCalls.IsSoftware();
        _pass3D = new MeshPass(new FlushSlices(SoftwareGl));
        if (!_programs.IsValid) log.WriteLine("mesh shaders did not compile: meshes may look wrong");
        _fonts = new TextFonts(log, ToyDrive.Game.Content.ShownTexts.ByLanguage());
        _flatDrawer = new FlatDrawer(_textures, _fonts);
    }

    /// <summary>When set, every frame drawn appends what its cameras drew, for the plain-Raylib baseline.</summary>
    public List<RecordedFrame>? Recording { get; set; }

    /// <summary>When set, each part of drawing a frame is booked to its phase.</summary>
    public PhaseTimes? Phases { get; set; }

    /// <summary>True when GL draws on the processor: mesh draws are then handed over in slices.</summary>
    public bool SoftwareGl { get; }

    /// <summary>Mesh draw calls in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>What the last frame drew.</summary>
    public FrameCounts LastCounts { get; private set; }

    private long _vertices, _triangles;
    private int _farDraws;

    public GpuMeshes Meshes => _meshes;
    public GpuTextures Textures => _textures;

    /// <summary>Whether the canvas fonts can draw every character of <paramref name="text"/>.</summary>
    public bool CanShowText(string text) => _fonts.CanShow(text);

    /// <summary>The font a text is drawn with now, for the plain replay.</summary>
    public Font FontFor(string text) => _fonts.FontFor(text);

    // the plan waiting to be drawn: for this scene, and what it recorded for the baseline
    private Scene? _plannedScene;
    private RecordedFrame? _plannedRecord;
    private long _uploadedBefore;

    /// <summary>
    /// Works out the next frame from the scene as it stands: what each camera sees, in what order,
    /// with which uniforms, and the canvas and overlay draws. <see cref="Draw"/> plans by itself
    /// when nothing was planned for the current scene.
    /// </summary>
    public void Plan(GameHost host)
    {
        var scene = host.Scene;
        LastDrawCalls = _farDraws = 0;
        _vertices = _triangles = 0;
        _uploadedBefore = _meshes.UploadedVertices;
        KeepResident(scene);
        Gather(scene);
        Phases?.Mark("gather");
        _plannedRecord = Recording is null ? null : new RecordedFrame();
        for (var i = _plans.Count; i < _cameras.Count; i++) _plans.Add(new CameraPlan());
        for (var i = 0; i < _cameras.Count; i++)
        {
            var plan = _plans[i];
            plan.Record = _plannedRecord is null ? null : Record(_cameras[i]);
            if (plan.Record is not null) _plannedRecord!.Passes.Add(plan.Record);
            PlanCamera(_cameras[i], plan);
        }
        Phases?.Mark("cull, sort");
        _flatDrawer.Plan(scene.Canvas, host.Screen.Height);
        host.DrawOverlay(_flatDrawer);
        _plannedRecord?.Flat.AddRange(_flatDrawer.Planned);
        Phases?.Mark("canvas, overlay");
        _plannedScene = scene;
    }

    /// <summary>Draws the planned frame; plans it first when nothing was planned for the current scene.</summary>
    public void Draw(GameHost host)
    {
        // a plan made before recording began is made again, so that no recorded frame goes missing
        if (_plannedScene != host.Scene || (Recording is not null && _plannedRecord is null)) Plan(host);
        _plannedScene = null;
        var renderW = Math.Max(1, Raylib.GetRenderWidth());
        var renderH = Math.Max(1, Raylib.GetRenderHeight());
        var screen = host.Screen;
        var toRender = new Vector2(renderW / (float)screen.Width, renderH / (float)screen.Height);
        // parts of the window no camera clears would show whatever the last frame left there
        if (_cameras.Count == 0 || !CoversTheScreen(_cameras[0])) Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (var i = 0; i < _cameras.Count; i++) DrawCamera(_plans[i], toRender);
        if (_plannedRecord is not null) Recording?.Add(_plannedRecord);
        _plannedRecord = null;
        Rlgl.Viewport(0, 0, renderW, renderH);
        _flatDrawer.Submit();
        Phases?.Mark("canvas, overlay draws");
        Rlgl.DrawRenderBatchActive();
        Phases?.Mark("flush 2-D");
        UploadNew();
        GiveBackAfterUploads(_meshes.UploadedVertices - _uploadedBefore);
        Phases?.Mark("new uploads");
        var first = _cameras.Count > 0 ? _cameras[0].Transform : null;
        LastCounts = new FrameCounts(LastDrawCalls, _vertices, _triangles, _farDraws, _meshes.UploadedVertices - _uploadedBefore,
            first?.Position ?? default, first?.Forward ?? default);
        _textures.EndFrame();
    }

    private static bool CoversTheScreen(GameCamera cam)
    {
        var v = cam.Viewport;
        return cam.Clear == CameraClear.Color && v.X <= 0 && v.Y <= 0 && v.XMax >= 1 && v.YMax >= 1;
    }

    private void Gather(Scene scene)
    {
        _drawables.Clear();
        _toUpload.Clear();
        _lineStrips.Clear();
        _effects.Clear();
        _cameras.Clear();
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            switch (c)
            {
                case MeshView { Mesh: { } mesh } v:
                    NoteMesh(mesh);
                    if (v.FarMesh is { } farMesh) NoteMesh(farMesh);
                    if (v.MiddleMesh is { } middleMesh) NoteMesh(middleMesh);
                    if (v.LeanMesh is { } leanMesh) NoteMesh(leanMesh);
                    if (v.IsActiveAndEnabled) _drawables.Add(Prepare(v));
                    break;
                case LineStrip s when s.IsActiveAndEnabled && s.Points.Count >= 2: _lineStrips.Add(s); break;
                case ParticleEffect p when p.IsActiveAndEnabled && p.Particles.Count > 0: _effects.Add(p); break;
                case GameCamera cam when cam.IsActiveAndEnabled: _cameras.Add(cam); break;
            }
        }
        // insertion sort: stable, so equal depths keep creation order
        for (var i = 1; i < _cameras.Count; i++)
        {
            var cam = _cameras[i];
            var j = i - 1;
            for (; j >= 0 && _cameras[j].Depth > cam.Depth; j--) _cameras[j + 1] = _cameras[j];
            _cameras[j + 1] = cam;
        }
    }

    private static RecordedPass Record(GameCamera c) =>
        new(c.Transform.Position, c.Transform.Rotation, c.Orthographic, c.FieldOfView, c.OrthographicSize, c.Clear, c.Background);

    private static Drawable Prepare(MeshView v)
    {
        var world = v.Transform.LocalToWorld;
        var (min, max) = v.Mesh!.Bounds;
        var center = Vector3.Transform((min + max) * 0.5f, world);
        var s = v.Transform.LossyScale;
        var radius = ((max - min) * 0.5f * new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z))).Length();
        var det = world.M11 * (world.M22 * world.M33 - world.M23 * world.M32)
                - world.M12 * (world.M21 * world.M33 - world.M23 * world.M31)
                + world.M13 * (world.M21 * world.M32 - world.M22 * world.M31);
        return new Drawable(v, world, center, radius, det < 0);
    }

    public void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        System.Runtime.InteropServices.NativeMemory.Free(_batch);
        _meshes.Dispose();
        _textures.Dispose();
        _programs.Dispose();
        _strips.Dispose();
        _fonts.Dispose();
    }
}
