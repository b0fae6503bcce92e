/*
 * Turns what Gather collected into one camera's picture, in two steps that can run at different
 * times. PlanCamera culls, sorts and builds the draws into a CameraPlan, and DrawCamera later
 * replays that plan as GL calls. Planning is not free of GPU work, since _meshes.Get uploads a
 * mesh that is not current. The order and scratch lists are shared between cameras, so plans must
 * be made one after another. The draw and vertex counters add up over the cameras until Plan
 * resets them.
 */
using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;
using GameCamera = ToyDrive.Engine.Camera;
using Material = ToyDrive.Engine.Material;

namespace ToyDrive.Desktop;

// One camera's pass: planned (culling, order, uniforms), then drawn: viewport, clear, 3-D matrices,
// then the three groups of things it sees.
internal sealed partial class Renderer
{
    /// <summary>What one camera draws next frame, worked out ahead.</summary>
    private sealed class CameraPlan
    {
        /// <summary>
        /// Plans are pooled and reused, so this is null until the first PlanCamera and may be stale
        /// in plans beyond the current camera count.
        /// </summary>
        public GameCamera Camera = null!;
        public Matrix4x4 Projection, View;
        public readonly List<SlotDraw> Opaque = new();
        public readonly List<SlotDraw> Transparent = new();
        /// <summary>Corners of the line-strip and particle quads, four per quad.</summary>
        public readonly List<QuadVertex> Quads = new();
        /// <summary>
        /// Must be set before PlanCamera runs, which appends to it while planning; null when
        /// nothing is being recorded.
        /// </summary>
        public RecordedPass? Record;
    }

    /// <summary>
    /// toRender is render pixels per game pixel: a 2560-wide target for a 1280-wide screen gives 2,
    /// so a rect at X 640 starts at 1280.
    /// </summary>
    private void DrawCamera(CameraPlan plan, Vector2 toRender)
    {
        var cam = plan.Camera;
        var px = cam.PixelRect;
        int x = (int)MathF.Round(px.X * toRender.X), y = (int)MathF.Round(px.Y * toRender.Y);
        // At least one pixel each way, so a tiny rect never rounds to an empty viewport.
        int w = Math.Max(1, (int)MathF.Round(px.Width * toRender.X)), h = Math.Max(1, (int)MathF.Round(px.Height * toRender.Y));
        // GL viewports and scissors count from the lower-left corner, as the game does
        Rlgl.Viewport(x, y, w, h);
        Clear(cam, x, y, w, h);
        Begin3D(plan.Projection, plan.View);
        Phases?.Mark("clear, camera");
        DrawList(plan.Opaque);
        Phases?.Mark("opaque meshes");
        // mesh draws go straight to GL: the batch is empty here
        Rlgl.DisableDepthMask();
        QuadReplay.Draw(plan.Quads, mirrorZ: false);
        Phases?.Mark("strips, particles");
        DrawList(plan.Transparent);
        // GL clears obey the depth mask, so it must be back on before the next camera clears its
        // depth.
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Phases?.Mark("transparent meshes");
    }

    private void DrawList(List<SlotDraw> draws)
    {
        if (draws.Count == 0) return;
        _pass3D.Begin();
        for (var i = 0; i < draws.Count; i++) _pass3D.Draw(draws[i]);
        _pass3D.End();
    }

    private static void Clear(GameCamera cam, int x, int y, int w, int h)
    {
        // Keeps the colour and depth left by the cameras drawn before.
        if (cam.Clear == CameraClear.Nothing) return;
        // A GL clear ignores the viewport but obeys the scissor, so a camera covering only part of
        // the target needs one to spare the rest.
        var full = x <= 0 && y <= 0 && x + w >= Raylib.GetRenderWidth() && y + h >= Raylib.GetRenderHeight();
        if (!full)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        if (cam.Clear == CameraClear.Color)
        {
            var c = cam.Background;
            Rlgl.ClearColor(GpuTextures.ToByte(c.R), GpuTextures.ToByte(c.G), GpuTextures.ToByte(c.B), 255);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            // no depth-only clear in rlgl: clear both with colour writes masked off
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        // Left on, the scissor would clip the draws that follow.
        if (!full) Rlgl.DisableScissorTest();
    }

    private static void Begin3D(Matrix4x4 projection, Matrix4x4 view)
    {
        // the same steps as Raylib's BeginMode3D, with our own matrices; EndMode3D undoes them
        Rlgl.MatrixMode(MatrixMode.Projection);
        // EndMode3D pops this projection; the model-view matrix is simply overwritten.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewMath.ForRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewMath.ForRaylib(view));
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Holds every visible drawable, also those with transparent slots; the split by material comes
    /// after the sort.
    /// </summary>
    private readonly List<DrawOrder> _opaqueOrder = new();
    /// <summary>
    /// One flag per entry of plan.Opaque, at the same index.
    /// </summary>
    private readonly List<bool> _opaqueAround = new();
    private readonly List<SlotDraw> _slotScratch = new();
    private readonly List<(Raylib_cs.Mesh Piece, Texture2D Texture, Raylib_cs.Color Color, Matrix4x4 World)> _recordScratch = new();

    private void PlanCamera(GameCamera cam, CameraPlan plan)
    {
        plan.Camera = cam;
        plan.Projection = ViewMath.Projection(cam);
        plan.View = ViewMath.View(cam);
        plan.Opaque.Clear();
        plan.Transparent.Clear();
        // Row vectors: a point goes through world, then view, then projection, so products are
        // written in that order.
        var viewProjection = plan.View * plan.Projection;
        var camPos = cam.Transform.Position;
        var camFwd = cam.Transform.Forward;
        var volume = cam.ViewVolume;
        PlanStripsAndParticles(cam, plan);
        _opaqueOrder.Clear();
        _transparent.Clear();
        for (var i = 0; i < _drawables.Count; i++)
        {
            var d = _drawables[i];
            if (cam.DrawsLayer(d.View.Object.Layer) && volume.SeesSphere(d.Center, d.Radius))
                _opaqueOrder.Add(DrawOrder.Of(d.Center, d.Radius, camPos, camFwd, cam.Orthographic, i));
        }
        _opaqueOrder.Sort();
        _opaqueAround.Clear();
        var vertices = 0;
        foreach (var order in _opaqueOrder)
        {
            var d = _drawables[order.Drawable];
            var look = LookOf(d, cam, camPos);
            // Counted per camera: an object seen from afar by two cameras counts twice.
            if (look != ViewLook.Near) _farDraws++;
            var subs = _meshes.Get(d.View.MeshOf(look)!);
            var mvp = d.World * viewProjection;
            for (var s = 0; s < subs.Length; s++)
            {
                var mat = SlotMaterial(d.View, s, look);
                if (mat is null) continue;
                if (mat.Transparent)
                {
                    // Depth along the view for orthographic cameras, straight distance otherwise:
                    // an offset of (3, 0, 4) with forward (0, 0, 1) gives 4 or 5.
                    var dist = cam.Orthographic ? Vector3.Dot(d.Center - camPos, camFwd) : Vector3.Distance(d.Center, camPos);
                    // Only indices and the look are kept; the draw itself is built after sorting.
                    _transparent.Add((dist, order.Drawable, s, look));
                }
                else
                {
                    // A slot may add several pieces or none, so flags are topped up to the list's
                    // length: growing from 5 to 8 draws adds three.
                    vertices += PlanSlot(plan.Opaque, plan.Record, d, mvp, subs[s], mat);
                    while (_opaqueAround.Count < plan.Opaque.Count) _opaqueAround.Add(order.Around);
                }
            }
        }
        // This has to come before the transparent draws are planned: they go into the same record
        // list, which matches the flags one to one only until then.
        if (DrawOrder.AroundGoesFirst(vertices, camFwd))
        {
            DrawOrder.AroundFirst(plan.Opaque, _opaqueAround, _slotScratch);
            // the record holds the opaque draws first, in the same order
            if (plan.Record is { } record) DrawOrder.AroundFirst(record.Draws, _opaqueAround, _recordScratch);
        }
        if (_transparent.Count == 0) return;
        // far to near
        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, i, s, look) in _transparent)
        {
            var d = _drawables[i];
            // The material cannot be null here, because empty slots were skipped before being
            // listed.
            PlanSlot(plan.Transparent, plan.Record, d, d.World * viewProjection, _meshes.Get(d.View.MeshOf(look)!)[s], SlotMaterial(d.View, s, look)!);
        }
    }

    // an orthographic camera always takes the near look
    private static ViewLook LookOf(in Drawable d, GameCamera cam, Vector3 camPos) =>
        cam.Orthographic ? ViewLook.Near : d.View.LookFrom(Vector3.DistanceSquared(d.Center, camPos));

    private void PlanStripsAndParticles(GameCamera cam, CameraPlan plan)
    {
        // Strips and particles are filtered by layer only, not by the view volume. Strips come
        // first in the list.
        plan.Quads.Clear();
        foreach (var s in _lineStrips)
            if (cam.DrawsLayer(s.Object.Layer)) _strips.PlanStrip(s, cam, plan.Quads);
        foreach (var e in _effects)
            if (cam.DrawsLayer(e.Object.Layer)) _strips.PlanParticles(e, cam, plan.Quads);
        // Copied, because the plan's own list is cleared for the next frame while the record is
        // kept.
        plan.Record?.Quads.AddRange(plan.Quads);
    }

    /// <summary>The material of a sub-mesh: its own slot; white when the view has none at all.</summary>
    private Material? SlotMaterial(MeshView view, int slot, ViewLook look)
    {
        var mats = view.MaterialsOf(look);
        if (mats.Length == 0) return _fallbackMaterial;
        // Sub-meshes beyond the last material are not drawn: with two materials and three
        // sub-meshes, the third is skipped.
        return slot < mats.Length ? mats[slot] : null;
    }

    /// <summary>Plans one material slot's draws; returns the vertices they hand over.</summary>
    private int PlanSlot(List<SlotDraw> into, RecordedPass? record, in Drawable d, in Matrix4x4 mvp, Raylib_cs.Mesh[] pieces, Material mat)
    {
        if (pieces.Length == 0) return 0;
        var vertices = 0;
        var light = mat.Unlit ? Lighting.Unlit : Lighting.ForObject(d.World);
        var scale = mat.MainTextureScale;
        var offset = mat.MainTextureOffset;
        var uv = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        var texture = _textures.Get(mat.Texture);
        // A texture that resolves to the shared white one selects the program without a texture
        // sample.
        var shader = _programs.For(mat.Unlit, texture.Id != _textures.White.Id);
        var c = mat.Color;
        var color = new Vector4(Math.Clamp(c.R, 0, 1), Math.Clamp(c.G, 0, 1), Math.Clamp(c.B, 0, 1), Math.Clamp(c.A, 0, 1));
        foreach (var piece in pieces)
        {
            // a mirrored object turns its triangles over
            into.Add(new SlotDraw(shader, piece, texture.Id, color, uv, mvp, light, d.Mirrored));
            record?.Draws.Add((piece, texture, c.ToRaylib(), d.World));
            LastDrawCalls++;
            _vertices += piece.VertexCount;
            _triangles += piece.TriangleCount;
            vertices += piece.VertexCount;
        }
        // Only this slot's vertices, unlike _vertices, which runs over the whole frame.
        return vertices;
    }
}
