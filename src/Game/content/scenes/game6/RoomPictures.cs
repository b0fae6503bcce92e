using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>Pictures of the toy room, each made once.</summary>
public static class RoomPictures
{
    private static readonly Lazy<Texture> WallpaperT = new(MakeWallpaper);

    /// <summary>Warm cream wallpaper with soft stripes and bright dots; tiles both ways.</summary>
    public static Texture Wallpaper => WallpaperT.Value;

    private static readonly Lazy<Texture> RugT = new(MakeRug);

    /// <summary>A round play rug: rainbow rings round a yellow star, to be laid on a disc (texture 0..1 across).</summary>
    public static Texture Rug => RugT.Value;

    private static Texture MakeRug()
    {
        const int size = 256;
        var t = new Texture("rug", size, size);
        Color[] rings = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Sky, Palette.Purple];
        var star = new Painter("rug star", size, size);
        star.Clear(Color.Clear);
        star.Fill(Shapes2D.Star(new Vector2(0.5f, 0.5f), 0.16f, 0.07f), Palette.Yellow);
        var starT = star.Done();
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = new Vector2((x + 0.5f) / size - 0.5f, (y + 0.5f) / size - 0.5f).Length() * 2;
                // six rings from the rim inward, a cream middle; a thin pale seam between rings
                var ring = (int)((1 - d) * 12);
                var c = ring < rings.Length ? Palette.Shade(rings[Math.Max(ring, 0)], 0.2f) : Palette.Cream;
                var seam = (1 - d) * 12 - ring;
                if (ring < rings.Length && (seam < 0.06f || seam > 0.94f)) c = Palette.Shade(c, 0.5f);
                var s = starT[x, y];
                t[x, y] = Color.Lerp(c, s with { A = 1 }, s.A);
            }
        t.Apply();
        return t;
    }

    private static Texture MakeWallpaper()
    {
        const int size = 64;
        var t = new Texture("wallpaper", size, size);
        var paper = Color.Hex(0xFFE9B8);
        var stripe = Palette.Shade(paper, 0.45f);
        // one dot in each quarter of the tile, staggered, so rows of dots read diagonally
        (Vector2 At, Color C)[] dots =
        [
            (new(0.25f, 0.25f), Palette.Shade(Palette.Pink, 0.25f)),
            (new(0.75f, 0.5f), Palette.Shade(Palette.Sky, 0.2f)),
            (new(0.25f, 0.75f), Palette.Shade(Palette.Lime, 0.2f)),
            (new(0.75f, 1f), Palette.Shade(Palette.Orange, 0.25f)),
        ];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size;
                var v = (y + 0.5f) / size;
                var c = MathF.Abs(u - 0.5f) < 0.06f || u < 0.06f || u > 0.94f ? stripe : paper;
                foreach (var (at, colour) in dots)
                {
                    // distance on the wrapping tile
                    var dx = MathF.Abs(u - at.X);
                    var dy = MathF.Abs(v - at.Y);
                    var d = new Vector2(MathF.Min(dx, 1 - dx), MathF.Min(dy, 1 - dy)).Length();
                    // an eighth of the tile across, with a soft pixel at the edge
                    var cover = Math.Clamp((0.065f - d) * size + 0.5f, 0f, 1f);
                    if (cover > 0) c = Color.Lerp(c, colour, cover);
                }
                t[x, y] = c;
            }
        t.Apply();
        return t;
    }
}
