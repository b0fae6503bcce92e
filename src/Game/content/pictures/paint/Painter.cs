using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Paints smooth-edged flat shapes into a texture. Coordinates are picture units: y up from the
/// bottom row, 1 = the texture height, x from 0 to width / height.
/// </summary>
internal sealed class Painter
{
    private readonly Texture _t;
    private readonly float _px;

    public Painter(Texture texture)
    {
        _t = texture;
        _px = texture.Height;
    }

    public Painter(string name, int width, int height) : this(new Texture(name, width, height)) { }

    public Texture Texture => _t;

    /// <summary>Width of the picture in picture units.</summary>
    public float Aspect => _t.Width / (float)_t.Height;

    public void Clear(Color c) => _t.Fill(c);

    private const int Block = 8;

    /// <summary>Paints a shape with a colour, its edge blended over one pixel.</summary>
    public void Fill(Shape s, Color c)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(s.Min.X * _px) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(s.Min.Y * _px) - 1);
        var x1 = Math.Min(_t.Width - 1, (int)MathF.Ceiling(s.Max.X * _px) + 1);
        var y1 = Math.Min(_t.Height - 1, (int)MathF.Ceiling(s.Max.Y * _px) + 1);
        // the distance bounds how far the edge can be, so whole blocks well inside or well outside
        // are decided from their centre alone
        var reach = Block * 0.7072f + 1f;
        for (var by = y0; by <= y1; by += Block)
            for (var bx = x0; bx <= x1; bx += Block)
            {
                var ex = Math.Min(x1, bx + Block - 1);
                var ey = Math.Min(y1, by + Block - 1);
                var centre = new Vector2((bx + ex + 1) * 0.5f / _px, (by + ey + 1) * 0.5f / _px);
                var d = s.Distance(centre) * _px;
                if (d > reach) continue;
                for (var y = by; y <= ey; y++)
                    for (var x = bx; x <= ex; x++)
                    {
                        var cover = d < -reach ? 1f : Math.Clamp(0.5f - s.Distance(new Vector2((x + 0.5f) / _px, (y + 0.5f) / _px)) * _px, 0f, 1f);
                        if (cover > 0f) Blend(x, y, c, cover * c.A);
                    }
            }
    }

    /// <summary>A shape with a darker outline round it, the friendly cartoon look.</summary>
    public void Outlined(Shape s, Color fill, Color outline, float width)
    {
        Fill(s.Grow(width), outline);
        Fill(s, fill);
    }

    /// <summary>A soft shadow: the shape moved down and blended in faintly.</summary>
    public void Shadow(Shape s, float drop, float alpha = 0.22f) =>
        Fill(s.Move(new Vector2(0, -drop)), Color.Black.WithAlpha(alpha));

    /// <summary>Colours every pixel by a function of its position in picture units.</summary>
    public void Each(Func<Vector2, Color> colour)
    {
        for (var y = 0; y < _t.Height; y++)
            for (var x = 0; x < _t.Width; x++)
                _t[x, y] = colour(new Vector2((x + 0.5f) / _px, (y + 0.5f) / _px));
    }

    private void Blend(int x, int y, Color c, float a)
    {
        var d = _t[x, y];
        var outA = a + d.A * (1 - a);
        if (outA <= 1e-6f) return;
        var k = d.A * (1 - a);
        _t[x, y] = new Color((c.R * a + d.R * k) / outA, (c.G * a + d.G * k) / outA, (c.B * a + d.B * k) / outA, outA);
    }

    public Texture Done()
    {
        _t.Apply();
        return _t;
    }
}
