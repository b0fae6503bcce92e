using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using GameCamera = ToyDrive.Engine.Camera;

namespace ToyDrive.Desktop;

/// <summary>
/// The baseline for frame-time figures: a plain Raylib loop, no game, that draws the meshes our
/// renderer drew in one frame, already uploaded, with the same transforms, through Raylib's own
/// camera and default material. The game's left-handed-looking world is mirrored in z the plain way
/// (camera and model matrices), which gives the same picture.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    private readonly List<(Camera3D Camera, GameCamera Source, List<(Mesh Mesh, Texture2D Texture, Color Color, Matrix4x4 Transform)> Draws)> _passes = new();
    private Material _material = Raylib.LoadMaterialDefault();

    public BareLoop(IReadOnlyList<GameCamera> cameras, IEnumerable<Renderer.RecordedDraw> draws)
    {
        for (var i = 0; i < cameras.Count; i++) _passes.Add((ToRaylib(cameras[i]), cameras[i], new()));
        foreach (var d in draws)
            if (d.Camera < _passes.Count)
                _passes[d.Camera].Draws.Add((d.Piece, d.Texture, d.Color, ViewMath.ForRaylib(d.World * FlipZ)));
    }

    public int DrawCount => _passes.Sum(p => p.Draws.Count);

    public FrameStats Stats { get; } = new();

    public void Run(int frames)
    {
        var watch = new Stopwatch();
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            watch.Restart();
            Raylib.BeginDrawing();
            foreach (var pass in _passes) DrawPass(pass.Camera, pass.Source, pass.Draws);
            Raylib.EndDrawing();
            Stats.Add(watch.Elapsed.TotalMilliseconds);
        }
    }

    private void DrawPass(Camera3D camera, GameCamera source, List<(Mesh Mesh, Texture2D Texture, Color Color, Matrix4x4 Transform)> draws)
    {
        if (source.Clear == ToyDrive.Engine.CameraClear.Color) Raylib.ClearBackground(source.Background.ToRaylib());
        else if (source.Clear == ToyDrive.Engine.CameraClear.DepthOnly)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Raylib.BeginMode3D(camera);
        foreach (var (mesh, texture, color, transform) in draws)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, _material, transform);
        }
        Raylib.EndMode3D();
    }

    private static Camera3D ToRaylib(GameCamera cam)
    {
        var t = cam.Transform;
        Vector3 F(Vector3 v) => new(v.X, v.Y, -v.Z);
        return new Camera3D
        {
            Position = F(t.Position),
            Target = F(t.Position + t.Forward),
            Up = F(t.Up),
            FovY = cam.Orthographic ? cam.OrthographicSize * 2 : cam.FieldOfView,
            Projection = cam.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    public void Dispose()
    {
        // the default material's maps are ours to free; its shader and texture are Raylib's defaults
        Raylib.MemFree(_material.Maps);
    }
}

