using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Surface pictures of the road scenes: grass, asphalt with white edges, the striped field border.</summary>
public static class PlayTextures
{
    public static Texture Grass()
    {
        var t = new Texture("grass", 64, 64);
        var rng = new Random(7);
        var a = Color.Hex(0x7ED957);
        var b = Color.Hex(0x6CCB4A);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                // soft checks, so the ground shows that it moves when the camera pans
                var check = ((x / 32) + (y / 32)) % 2 == 0;
                var c = check ? a : b;
                t[x, y] = c * (0.96f + 0.06f * (float)rng.NextDouble());
            }
        t.Apply();
        return t;
    }

    /// <summary>Across the road u runs 0 (left edge) to 1 (right edge); white lines run along both edges.</summary>
    public static Texture Asphalt()
    {
        var t = new Texture("asphalt", 32, 32);
        var rng = new Random(3);
        var road = Color.Hex(0x5A6070);
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
            {
                var edge = x < 2 || x > 29;
                t[x, y] = edge ? Color.Hex(0xF4F4F4) : road * (0.94f + 0.1f * (float)rng.NextDouble());
            }
        t.Apply();
        return t;
    }

    /// <summary>Red and white blocks, one pair per unit once the texture scale follows the piece's length.</summary>
    public static Texture Border()
    {
        var t = new Texture("border", 16, 4) { Smooth = false };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 16; x++)
                t[x, y] = x < 8 ? Color.Hex(0xF0453C) : Color.White;
        t.Apply();
        return t;
    }
}
