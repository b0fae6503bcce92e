using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>House banner pictures of the maker's apps, in pairs (Japanese, other languages); pictures only, so both match.</summary>
public static class HouseBanners
{
    private static readonly Lazy<Texture[]> Pictures = new(() =>
    {
        var p = new IconPainter("house banner", 640, 67).Fill(Color.Hex(0x2F86E8));
        for (var x = 0; x < 640; x += 80) p.Disc(x + 40, 34, 24, Color.Hex(0x5AA8F5));
        PlayIcons.CarSign(p, 90, 26, 0.8f, Color.Hex(0xFFC21F));
        PlayIcons.CarSign(p, 550, 26, 0.8f, Color.Hex(0xFF6FAE));
        p.RoundBox(250, 14, 390, 54, 18, Color.White).Triangle(new(310, 20), new(310, 48), new(336, 34), Color.Hex(0x35C25A));
        var t = p.Done();
        return [t, t];
    });

    public static Texture[] All() => Pictures.Value;
}
