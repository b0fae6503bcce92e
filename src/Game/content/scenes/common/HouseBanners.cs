using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>House banner pictures of the maker's apps, in pairs (Japanese, other languages); pictures only, so both match.</summary>
public static class HouseBanners
{
    private static readonly Lazy<Texture[]> Pictures = new(() =>
    {
        // painter units: the height is 1, the width 640 / 67 of it
        var p = new Painter("house banner", 640, 67);
        var w = p.Aspect;
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(w, 1)), Palette.Sky);
        for (var x = 0.5f; x < w; x += 1.2f) p.Fill(Shapes2D.Circle(new Vector2(x, 0.5f), 0.36f), Palette.Blue with { A = 0.25f });
        ClipArt.Car(p, new Vector2(1.3f, 0.45f), 0.8f, Palette.Yellow);
        ClipArt.Car(p, new Vector2(w - 1.3f, 0.45f), 0.8f, Palette.Pink, flip: true);
        p.Fill(Shapes2D.RoundRect(new Vector2(w / 2 - 1.1f, 0.2f), new Vector2(w / 2 + 1.1f, 0.8f), 0.3f), Palette.White);
        p.Fill(Shapes2D.Polygon(new(w / 2 - 0.2f, 0.3f), new(w / 2 + 0.28f, 0.5f), new(w / 2 - 0.2f, 0.7f)), Palette.Green);
        var t = p.Done();
        return [t, t];
    });

    public static Texture[] All() => Pictures.Value;
}
