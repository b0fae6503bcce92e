using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Tiling ground textures: meadow grass, the toy room's wooden floor, the maze's hanging wall.</summary>
internal static class GroundTextures
{
    public static Texture Grass()
    {
        var t = new Texture("grass", 128, 128);
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var u = (x + 0.5f) / t.Width;
                var v = (y + 0.5f) / t.Height;
                // soft patches, kept faint so the repeat of the tile does not show as a grid
                var patch = TileNoise.Fractal(u, v, 3, 4, 21) - 0.5f;
                var blade = TileNoise.Hash(x, y, 22) - 0.5f;
                t[x, y] = Palette.Shade(Palette.Grass, patch * 0.16f + blade * 0.07f);
            }
        Flowers(t);
        t.Apply();
        return t;
    }

    /// <summary>A few tiny flowers at fixed spots, drawn wrapping round the edges so the tile stays seamless.</summary>
    private static void Flowers(Texture t)
    {
        Color[] petals = [Palette.White, Palette.Yellow, Palette.Pink];
        for (var i = 0; i < 10; i++)
        {
            var cx = (int)(TileNoise.Hash(i, 1, 31) * t.Width);
            var cy = (int)(TileNoise.Hash(i, 2, 31) * t.Height);
            var petal = petals[i % petals.Length];
            foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
                Put(t, cx + dx, cy + dy, petal);
            Put(t, cx, cy, Palette.Orange);
        }
    }

    private static void Put(Texture t, int x, int y, Color c) =>
        t[((x % t.Width) + t.Width) % t.Width, ((y % t.Height) + t.Height) % t.Height] = c;

    /// <summary>Honey-coloured planks, four across the tile, with a little grain; tiles both ways.</summary>
    public static Texture Floor()
    {
        var t = new Texture("floor", 128, 128);
        const int planks = 4;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var u = (x + 0.5f) / t.Width;
                var v = (y + 0.5f) / t.Height;
                var plank = (int)(u * planks);
                // each plank is shifted along v so the seams between plank ends do not line up
                var vv = (v + TileNoise.Hash(plank, 0, 41)) % 1f;
                var grain = TileNoise.Value(u * 0.25f, vv, 16, 40 + plank) - 0.5f;
                var tone = (TileNoise.Hash(plank, 1, 41) - 0.5f) * 0.12f;
                var c = Palette.Shade(Palette.Wood, grain * 0.16f + tone);
                var across = u * planks - plank;
                if (across < 0.03f || across > 0.97f || vv < 0.01f) c = Palette.Shade(Palette.Wood, -0.3f);
                t[x, y] = c;
            }
        t.Apply();
        return t;
    }

    /// <summary>
    /// The skirt that hangs below the maze road: v 0 at its foot, 1 at the road edge. A bright rim at
    /// the top, then layers like a cake that darken toward the foot.
    /// </summary>
    public static Texture WallSkirt()
    {
        var t = new Texture("wall skirt", 16, 128);
        Color[] layers = [Palette.Shade(Palette.Brown, 0.2f), Palette.Shade(Palette.Orange, 0.1f), Palette.Shade(Palette.Brown, 0.05f), Palette.Wood];
        for (var y = 0; y < t.Height; y++)
        {
            var v = (y + 0.5f) / t.Height;
            Color c;
            if (v > 0.96f) c = Palette.White;
            else if (v > 0.92f) c = Palette.Red;
            else
            {
                var layer = (int)((0.92f - v) * 14f) % layers.Length;
                c = Palette.Shade(layers[layer], -(0.92f - v) * 0.45f);
            }
            for (var x = 0; x < t.Width; x++) t[x, y] = c;
        }
        t.Apply();
        return t;
    }

    /// <summary>A soft pastel floor for the showroom: cream with faint rings.</summary>
    public static Texture ShowroomFloor()
    {
        var t = new Texture("showroom floor", 64, 64);
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var check = ((x / 32) + (y / 32)) % 2 == 0;
                t[x, y] = check ? Color.Hex(0xFFF1D6) : Color.Hex(0xFFE2EC);
            }
        t.Apply();
        return t;
    }
}
