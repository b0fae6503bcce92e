/*
 * Draws soft-edged shapes into one texture by evaluating a signed distance at pixel centres. Disc,
 * Ring, RoundBox, Line and Triangle each hand Shape a bounding box and a distance function that is
 * negative inside, and Shape passes the resulting coverage to Blend. The drawing methods return
 * the painter so calls chain, and later shapes lie over earlier ones. Done ends the chain.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Paints pictures in code with soft edges: discs, rings, rounded boxes, thick lines and triangles,
/// blended over what is there. Coordinates are pixels with y up, like the texture rows.
/// </summary>
public sealed class IconPainter
{
    public IconPainter(string name, int width, int height)
    {
        Texture = new Texture(name, width, height);
    }

    public Texture Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>
    /// Overwrites every pixel, alpha included, without blending, so it belongs before the first
    /// shape.
    /// </summary>
    public IconPainter Fill(Color c)
    {
        Array.Fill(Texture.Pixels, c);
        return this;
    }

    public IconPainter Disc(float cx, float cy, float r, Color c) =>
        Shape(cx - r, cy - r, cx + r, cy + r, c, p => Vector2.Distance(p, new Vector2(cx, cy)) - r);

    /// <summary>
    /// The radius runs to the middle of the band: r 50 and thick 4 paint radii 48 to 52.
    /// </summary>
    public IconPainter Ring(float cx, float cy, float r, float thick, Color c) =>
        Shape(cx - r - thick, cy - r - thick, cx + r + thick, cy + r + thick, c,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - thick * 0.5f);

    public IconPainter RoundBox(float x0, float y0, float x1, float y1, float radius, Color c)
    {
        var center = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var half = new Vector2((x1 - x0) / 2, (y1 - y0) / 2);
        return Shape(x0, y0, x1, y1, c, p =>
        {
            // For half sizes 8 by 12 and radius 3, the box centre gives q (-5, -9) and the result
            // -5 - 3 = -8, the distance to the nearest side.
            var q = Vector2.Abs(p - center) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        });
    }

    public IconPainter Line(float x0, float y0, float x1, float y1, float thick, Color c)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        var r = thick * 0.5f;
        return Shape(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, c, p =>
        {
            var ab = b - a;
            // The clamp rounds the ends; equal end points take t = 0, which avoids a division by
            // zero and draws a disc.
            var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
            return Vector2.Distance(p, a + ab * t) - r;
        });
    }

    /// <summary>A polyline of thick segments through the points.</summary>
    public IconPainter Path(float thick, Color c, params Vector2[] points)
    {
        for (var i = 1; i < points.Length; i++) Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, thick, c);
        return this;
    }

    public IconPainter Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // signed distance to the three edges, the inside negative whatever the winding
        var s = MathF.Sign((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
        float Edge(Vector2 p, Vector2 e0, Vector2 e1)
        {
            var d = e1 - e0;
            // (d.Y, -d.X) points out of a counter-clockwise triangle and s flips it for the other
            // winding, so the corners must not lie on one line.
            var n = Vector2.Normalize(new Vector2(d.Y, -d.X)) * s;
            return Vector2.Dot(p - e0, n);
        }
        return Shape(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)),
            MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)), color,
            p => MathF.Max(Edge(p, a, b), MathF.Max(Edge(p, b, c), Edge(p, c, a))));
    }

    // covers each pixel by how far its centre is inside the shape (one pixel of soft edge)
    private IconPainter Shape(float x0, float y0, float x1, float y1, Color c, Func<Vector2, float> distance)
    {
        // The extra pixel leaves room for the soft edge, and the clipping keeps Blend inside the
        // texture.
        var ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var ix1 = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        var iy1 = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var y = iy0; y <= iy1; y++)
            for (var x = ix0; x <= ix1; x++)
            {
                // A distance of -0.5 or less gives full cover, 0 gives half, 0.5 or more none.
                var cover = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (cover > 0) Blend(x, y, c, cover * c.A);
            }
        return this;
    }

    private void Blend(int x, int y, Color c, float a)
    {
        var dst = Texture[x, y];
        // Colours are stored unmultiplied, hence the division by outA: white at a = 0.5 over a
        // clear pixel stays white with alpha 0.5.
        var outA = a + dst.A * (1 - a);
        if (outA <= 0) return;
        Texture[x, y] = new Color(
            (c.R * a + dst.R * dst.A * (1 - a)) / outA,
            (c.G * a + dst.G * dst.A * (1 - a)) / outA,
            (c.B * a + dst.B * dst.A * (1 - a)) / outA,
            outA);
    }

    public Texture Done()
    {
        Texture.Apply();
        return Texture;
    }
}
