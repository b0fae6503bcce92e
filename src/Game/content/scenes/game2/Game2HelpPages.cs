using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The help pages of the ready-made town: pictures only, so they read the same in every language.</summary>
public static class Game2HelpPages
{
    private const int W = 640, H = 360, Count = 3;
    private static readonly Color Road = Color.Hex(0x5A6070);
    private static readonly Color Hand = Color.Hex(0xFFD2A8);
    private static readonly Color Accent = Color.Hex(0xFF9A1F);

    private static readonly Lazy<List<Texture>> Pages = new(() => [Drive(), NextCar(), Bump()]);

    public static List<Texture> All() => Pages.Value;

    private static IconPainter Page(string name, int number)
    {
        var p = new IconPainter(name, W, H).Fill(Color.Clear)
            .RoundBox(4, 0, W - 4, H - 6, 36, Color.Black.WithAlpha(0.25f))
            .RoundBox(4, 8, W - 4, H - 2, 36, Color.Hex(0xBFEA9E))
            .RoundBox(14, 18, W - 14, H - 12, 28, Color.Hex(0xD9F5C4));
        for (var i = 0; i < Count; i++) p.Disc(W / 2 - 30 + i * 30, 34, i == number ? 10 : 7, i == number ? Accent : Color.White);
        // a big arrow: tap for the next page
        p.Triangle(new(W - 40, H / 2), new(W - 66, H / 2 + 26), new(W - 66, H / 2 - 26), Accent);
        return p;
    }

    private static void Finger(IconPainter p, float x, float y)
    {
        p.Disc(x, y, 16, Hand).RoundBox(x - 14, y - 70, x + 14, y, 12, Hand);
        p.Ring(x, y, 26, 5, Color.White.WithAlpha(0.8f));
    }

    // wheel to steer, green pedal to go, red pedal to stop
    private static Texture Drive()
    {
        var p = Page("town help drive", 0);
        p.Ring(170, 180, 80, 24, Color.Hex(0x2F86E8)).Disc(170, 180, 28, Color.Hex(0xFF6FAE));
        p.Path(8, Color.White, new(90, 290), new(170, 300), new(250, 290));
        p.RoundBox(400, 90, 460, 200, 12, Color.Hex(0xF0453C)).RoundBox(490, 90, 550, 250, 12, Color.Hex(0x35C25A));
        Finger(p, 520, 200);
        return p.Done();
    }

    // the car view button hands the ride to the next car
    private static Texture NextCar()
    {
        var p = Page("town help next car", 1);
        p.Path(44, Road, new(60, 120), new(580, 120));
        p.Path(6, Color.White, new(60, 120), new(580, 120));
        PlayIcons.CarSign(p, 150, 130, 1.2f, Color.Hex(0xE8413C));
        PlayIcons.CarSign(p, 470, 130, 1.2f, Color.Hex(0x2F86E8));
        p.Path(10, Accent, new(220, 200), new(320, 240), new(400, 200));
        p.Triangle(new(420, 185), new(386, 190), new(404, 218), Accent);
        Blit(p, PlayIcons.CarView(), 250, 230, 110);
        Finger(p, 305, 265);
        return p.Done();
    }

    // houses hop and trees tip over when a driven car bumps them
    private static Texture Bump()
    {
        var p = Page("town help bump", 2);
        p.Path(44, Road, new(60, 100), new(580, 100));
        PlayIcons.CarSign(p, 190, 110, 1.2f, Color.Hex(0xFFC21F));
        PlayIcons.HouseSign(p, 360, 190, 1.4f);
        PlayIcons.TreeSign(p, 490, 150, 1.4f);
        p.Path(8, Accent, new(300, 200), new(280, 240)).Path(8, Accent, new(330, 290), new(320, 330));
        p.Path(8, Accent, new(420, 270), new(440, 310)).Path(8, Accent, new(530, 260), new(560, 290));
        return p.Done();
    }

    // copies an icon into the page, scaled to `size` pixels, lower-left corner at (x, y)
    private static void Blit(IconPainter p, Texture icon, int x, int y, int size)
    {
        var t = p.Texture;
        for (var j = 0; j < size; j++)
            for (var i = 0; i < size; i++)
            {
                var src = icon[i * icon.Width / size, j * icon.Height / size];
                if (src.A <= 0) continue;
                var dst = t[x + i, y + j];
                t[x + i, y + j] = Color.Lerp(dst, src with { A = 1 }, src.A);
            }
    }
}
