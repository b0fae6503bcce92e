using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The road surface: u runs across the road (0 left edge, 1 right edge), v along it, repeating every step.</summary>
internal static class RoadTextures
{
    public static Texture Asphalt()
    {
        var t = new Texture("asphalt", 128, 64);
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var u = (x + 0.5f) / t.Width;
                var v = (y + 0.5f) / t.Height;
                // grain tiles along the road; across it the edges are painted anyway
                var n = TileNoise.Fractal(u, v, 8, 3, 11) - 0.5f;
                var speck = TileNoise.Hash(x, y, 5) > 0.97f ? 0.06f : 0f;
                var c = Palette.Shade(Palette.Asphalt, n * 0.18f + speck);
                t[x, y] = EdgeBand(u) ?? c;
            }
        t.Apply();
        return t;
    }

    /// <summary>A kerb at each side and a soft white edge line inside it.</summary>
    private static Color? EdgeBand(float u)
    {
        var d = MathF.Min(u, 1 - u);
        if (d < 0.035f) return Palette.Shade(Palette.Grey, 0.25f);
        if (d > 0.06f && d < 0.09f) return Palette.White;
        return null;
    }
}
