/*
 * Builds camera-facing quads as plain corner lists, and owns the dot texture that particles use.
 * PlanStrip and PlanParticles first set the texture and target list in fields, which Vertex then
 * reads for each corner, so one instance must not plan two things at once. Both append to the list
 * they are given; clearing it is up to the caller. Creating and disposing the drawer needs a live
 * GL context.
 */
using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Line strips as ribbons facing the camera (colour and width running from the first point to the
/// last) and particles as round camera-facing dots, worked out as textured quads for one camera;
/// <see cref="QuadReplay"/> hands them to Raylib's vertex batch while that camera is active.
/// </summary>
internal sealed unsafe class StripAndParticleDrawer : IDisposable
{
    private const int DotSize = 32;
    private Texture2D _dot;

    public StripAndParticleDrawer()
    {
        var px = new byte[DotSize * DotSize * 4];
        for (var y = 0; y < DotSize; y++)
            for (var x = 0; x < DotSize; x++)
            {
                // Pixel centres mapped to -1..1: x = 0 gives -0.96875. Alpha stays full up to 5/6
                // of the radius and falls to zero at the rim.
                var dx = (x + 0.5f) / DotSize * 2 - 1;
                var dy = (y + 0.5f) / DotSize * 2 - 1;
                // a soft-edged disc
                var a = Math.Clamp((1 - MathF.Sqrt(dx * dx + dy * dy)) * 6f, 0f, 1f);
                var i = (y * DotSize + x) * 4;
                // White even where transparent, so filtering does not darken the rim and the
                // vertex colour alone tints the dot.
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255);
            }
        fixed (byte* p = px)
            _dot = Raylib.LoadTextureFromImage(new Image { Data = p, Width = DotSize, Height = DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        // Trilinear filtering blends between mip levels, so they must exist first.
        Raylib.GenTextureMipmaps(ref _dot);
        Raylib.SetTextureFilter(_dot, TextureFilter.Trilinear);
    }

    private uint _texture;
    private List<QuadVertex> _into = null!;

    public void PlanStrip(LineStrip strip, Camera camera, List<QuadVertex> into)
    {
        var pts = strip.Points;
        var n = pts.Count;
        if (n < 2) return;
        // A loop has one more segment, back to the start: four points give four segments instead
        // of three.
        var segments = strip.Loop ? n : n - 1;
        _texture = Rlgl.GetTextureIdDefault();
        _into = into;
        var prevSide = Side(pts, 0, strip.Loop, camera) * strip.WidthAt(0) * 0.5f;
        var prevColor = strip.ColorAt(0);
        for (var s = 0; s < segments; s++)
        {
            var j = (s + 1) % n;
            // With four points, t runs 1/3, 2/3, 1 when open and 0.25 to 1 in a loop, whose
            // closing corner is point 0 with the end's width and colour.
            var t = strip.Loop ? (float)(s + 1) / n : (float)j / (n - 1);
            var side = Side(pts, j, strip.Loop, camera) * strip.WidthAt(t) * 0.5f;
            var color = strip.ColorAt(t);
            Vertex(pts[s] - prevSide, prevColor, 0, 0);
            Vertex(pts[s] + prevSide, prevColor, 0, 1);
            Vertex(pts[j] + side, color, 1, 1);
            Vertex(pts[j] - side, color, 1, 0);
            // The next quad starts on this edge, so the ribbon has no gaps at its bends.
            prevSide = side;
            prevColor = color;
        }
    }

    /// <summary>Unit vector across the strip at point i, square to the strip and to the view.</summary>
    private static Vector3 Side(List<Vector3> pts, int i, bool loop, Camera camera)
    {
        var n = pts.Count;
        // Inner points use both neighbours, which averages the bend; the ends of an open strip use
        // their single neighbour.
        var prev = loop ? pts[(i - 1 + n) % n] : pts[Math.Max(0, i - 1)];
        var next = loop ? pts[(i + 1) % n] : pts[Math.Min(n - 1, i + 1)];
        var along = next - prev;
        var toCamera = camera.Orthographic ? -camera.Transform.Forward : camera.Transform.Position - pts[i];
        var side = Vector3.Cross(along, toCamera);
        // A strip running straight at the camera has no sideways direction, so world up stands in,
        // then the X axis if that fails too.
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(along, Vector3.UnitY);
        return side.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(side);
    }

    public void PlanParticles(ParticleEffect effect, Camera camera, List<QuadVertex> into)
    {
        var list = effect.Particles;
        if (list.Count == 0) return;
        // All particles share the camera's axes, so the dots lie parallel to the image plane.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        _texture = _dot.Id;
        _into = into;
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i];
            var half = effect.SizeAt(p) * 0.5f;
            if (half <= 0) continue;
            var color = effect.ColorAt(p, i);
            var r = right * half;
            var u = up * half;
            Vertex(p.Position - r - u, color, 0, 0);
            Vertex(p.Position + r - u, color, 1, 0);
            Vertex(p.Position + r + u, color, 1, 1);
            Vertex(p.Position - r + u, color, 0, 1);
        }
    }

    private void Vertex(Vector3 p, ToyDrive.Engine.Color c, float u, float v) =>
        _into.Add(new QuadVertex(_texture, p, c.ToRaylib(), new Vector2(u, v)));

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
