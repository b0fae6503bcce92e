/*
 * Paints five 640 by 360 help pictures for drawing a road, calling a car, placing things, driving
 * and erasing. Each page method starts from Page, which lays down the card, the progress dots and
 * the next arrow, then paints its own scene on top and finishes with Done. Later shapes cover
 * earlier ones, so the order of calls within a page matters. The pages are painted on the first
 * call to All and kept.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The help pages of the road-drawing scene: pictures only, so they read the same in every language.</summary>
public static class Game1HelpPages
{
    private const int W = 640, H = 360;
    private static readonly Color Road = Color.Hex(0x5A6070);
    private static readonly Color Hand = Color.Hex(0xFFD2A8);

    /// <summary>
    /// The order here must match the number each method passes to Page, or the highlighted dot
    /// would not show the page's place in the list.
    /// </summary>
    private static readonly Lazy<List<Texture>> Pages = new(() => [Draw(), Call(), Place(), Drive(), Erase()]);

    /// <summary>
    /// Callers share this one list, so a change to it or its textures shows up for all of them.
    /// </summary>
    public static List<Texture> All() => Pages.Value;

    private static IconPainter Page(string name, int number)
    {
        var p = new IconPainter(name, W, H).Fill(Color.Clear)
            .RoundBox(4, 0, W - 4, H - 6, 36, Color.Black.WithAlpha(0.25f))
            .RoundBox(4, 8, W - 4, H - 2, 36, Color.Hex(0xBFEA9E))
            .RoundBox(14, 18, W - 14, H - 12, 28, Color.Hex(0xD9F5C4));
        // Five dots 30 apart from x = 260 to 380, centred on the page; the count is fixed here and
        // must follow the number of pages.
        for (var i = 0; i < 5; i++) p.Disc(W / 2 - 60 + i * 30, 34, i == number ? 10 : 7, i == number ? Color.Hex(0xFF9A1F) : Color.White);
        // a big arrow: tap for the next page
        p.Triangle(new(W - 40, H / 2), new(W - 66, H / 2 + 26), new(W - 66, H / 2 - 26), Color.Hex(0xFF9A1F));
        return p;
    }

    private static void Finger(IconPainter p, float x, float y)
    {
        // The point (x, y) is the fingertip, with the finger reaching 70 down from it, so callers
        // pass the spot being touched.
        p.Disc(x, y, 16, Hand).RoundBox(x - 14, y - 70, x + 14, y, 12, Hand);
        p.Ring(x, y, 26, 5, Color.White.WithAlpha(0.8f));
    }

    private static Texture Draw()
    {
        var p = Page("help draw", 0);
        var pts = new Vector2[] { new(90, 110), new(170, 150), new(250, 230), new(350, 260), new(440, 220), new(500, 150) };
        p.Path(44, Road, pts);
        // The same points drawn again, thinner and after the road, put the white line along its
        // middle.
        p.Path(6, Color.White, pts);
        Finger(p, 500, 150);
        PlayIcons.CarSign(p, 200, 190, 0.9f, Color.Hex(0xE8413C));
        return p.Done();
    }

    private static Texture Call()
    {
        var p = Page("help call", 1);
        p.Path(44, Road, new(60, 120), new(580, 120));
        p.Path(6, Color.White, new(60, 120), new(580, 120));
        Finger(p, 380, 260);
        p.Ring(380, 260, 40, 4, Color.White);
        p.Path(10, Color.Hex(0xFF6FAE), new(150, 260), new(300, 260));
        p.Triangle(new(330, 260), new(300, 280), new(300, 240), Color.Hex(0xFF6FAE));
        PlayIcons.CarSign(p, 110, 250, 1.1f, Color.Hex(0x2F86E8));
        return p.Done();
    }

    private static Texture Place()
    {
        var p = Page("help place", 2);
        p.Path(44, Road, new(60, 110), new(580, 110));
        PlayIcons.HouseSign(p, 200, 170, 1.6f);
        PlayIcons.TreeSign(p, 330, 160, 1.5f);
        PlayIcons.CarSign(p, 470, 120, 1f, Color.Hex(0xE8413C));
        p.Path(8, Color.Hex(0xFF9A1F), new(420, 160), new(400, 200)).Path(8, Color.Hex(0xFF9A1F), new(440, 170), new(440, 214));
        return p.Done();
    }

    private static Texture Drive()
    {
        var p = Page("help drive", 3);
        p.Ring(170, 180, 80, 24, Color.Hex(0x2F86E8)).Disc(170, 180, 28, Color.Hex(0xFF6FAE));
        p.RoundBox(400, 90, 460, 200, 12, Color.Hex(0xF0453C)).RoundBox(490, 90, 550, 250, 12, Color.Hex(0x35C25A));
        // Painted after the pedals so that it lies over the green one, which spans x 490 to 550
        // and y 90 to 250.
        Finger(p, 520, 200);
        p.Path(8, Color.White, new(90, 290), new(170, 300), new(250, 290));
        return p.Done();
    }

    private static Texture Erase()
    {
        var p = Page("help menu", 4);
        var menu = PlayIcons.Menu();
        // Blit writes straight into the painter's texture, so it has to come after Page has
        // painted the background and before Done.
        Blit(p, menu, 120, 110, 140);
        var trash = MenuIcons.EraseAll();
        Blit(p, trash, 380, 110, 140);
        p.Triangle(new(330, 180), new(300, 205), new(300, 155), Color.Hex(0xFF9A1F));
        return p.Done();
    }

    // copies an icon into the page, scaled to `size` pixels, lower-left corner at (x, y)
    private static void Blit(IconPainter p, Texture icon, int x, int y, int size)
    {
        var t = p.Texture;
        for (var j = 0; j < size; j++)
            for (var i = 0; i < size; i++)
            {
                // Nearest-pixel sampling: multiplying before the integer division keeps the index
                // below the icon's size. With a 280-pixel icon and size 140, i = 139 reads column
                // 278.
                var src = icon[i * icon.Width / size, j * icon.Height / size];
                if (src.A <= 0) continue;
                var dst = t[x + i, y + j];
                // The icon's alpha serves only as the blend weight: at 0.25 the result is a
                // quarter icon and three quarters page. Setting A to 1 in the target keeps soft
                // icon edges from making the solid page see-through.
                t[x + i, y + j] = Color.Lerp(dst, src with { A = 1 }, src.A);
            }
    }
}
