using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;
using Color = Raylib_cs.Color;
using Mesh = Raylib_cs.Mesh;
using Material = Raylib_cs.Material;

namespace ToyDrive.Desktop;

/// <summary>
/// The baseline for frame-time figures: a plain Raylib loop, no game, replaying frame by frame the
/// whole picture our renderer drew: the meshes (already uploaded, same transforms, same cameras)
/// through Raylib's own camera and default material, then the canvas and overlay pictures, panels
/// and text with the same textures and font. The game's left-handed-looking world is mirrored in z the plain way
/// (camera and model matrices), which gives the same picture. It hands its draws to software GL in
/// the same slices as the renderer, so the figures compare the work around the draws, not the driver.
/// </summary>
internal sealed unsafe class BareLoop(FlushSlices slices, Func<string, Font> font) : IDisposable
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    private Material _material = Raylib.LoadMaterialDefault();

    public FrameStats Stats { get; } = new();

    /// <summary>When set, each frame is also timed phase by phase.</summary>
    public PhaseTimes? Phases { get; init; }

    /// <summary>Draws each recorded frame once, timing every frame.</summary>
    public void Run(IReadOnlyList<RecordedFrame> frames)
    {
        var watch = new Stopwatch();
        foreach (var frame in frames)
        {
            if (Raylib.WindowShouldClose()) return;
            watch.Restart();
            Phases?.Begin();
            Raylib.BeginDrawing();
            foreach (var pass in frame.Passes) DrawPass(pass);
            Phases?.Mark("mesh passes");
            FlatReplay.Draw(frame.Flat, font);
            Phases?.Mark("canvas, overlay");
            Raylib.EndDrawing();
            Phases?.Mark("end drawing");
            Stats.Add(watch.Elapsed.TotalMilliseconds);
            Phases?.EndFrame();
        }
    }

    private void DrawPass(RecordedPass pass)
    {
        if (pass.Clear == CameraClear.Color) Raylib.ClearBackground(pass.Background.ToRaylib());
        else if (pass.Clear == CameraClear.DepthOnly)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Raylib.BeginMode3D(ToRaylib(pass));
        foreach (var (mesh, texture, color, world) in pass.Draws)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, _material, ViewMath.ForRaylib(world * FlipZ));
            slices.Drawn(mesh.VertexCount);
        }
        DrawQuads(pass.Quads);
        Raylib.EndMode3D();
    }

    // strips and particles, see-through, mirrored in z like the meshes
    private static void DrawQuads(List<QuadVertex> quads)
    {
        if (quads.Count == 0) return;
        Rlgl.DisableDepthMask();
        QuadReplay.Draw(quads, mirrorZ: true);
        Rlgl.EnableDepthMask();
    }

    private static Camera3D ToRaylib(RecordedPass p)
    {
        Vector3 F(Vector3 v) => new(v.X, v.Y, -v.Z);
        var forward = Vector3.Transform(Vector3.UnitZ, p.Rotation);
        return new Camera3D
        {
            Position = F(p.Position),
            Target = F(p.Position + forward),
            Up = F(Vector3.Transform(Vector3.UnitY, p.Rotation)),
            FovY = p.Orthographic ? p.OrthographicSize * 2 : p.FieldOfView,
            Projection = p.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    public void Dispose()
    {
        // the default material's maps are ours to free; its shader and texture are Raylib's defaults
        Raylib.MemFree(_material.Maps);
    }
}
