/*
 * Turns an icon kind into a finished button texture. Icons.Get calls Draw through a lazy cache, so
 * a kind is painted on first request and the same texture is handed out afterwards. Draw gets a
 * painter from IconTile.Start with the coloured tile already on it, paints one symbol over that,
 * and closes the painter with Done. Positions are fractions of the tile with y growing upwards,
 * and symbols should keep to the 0.15 to 0.85 area that IconTile asks for.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Draws each button picture on its tile: white symbols on bright tiles, toys in their own colours.</summary>
internal static partial class IconArt
{
    private static readonly Color Sym = Color.White;
    /// <summary>
    /// Centre of the tile's face, not of the picture: the face spans y 0.08 to 0.96, and (0.08 +
    /// 0.96) / 2 = 0.52.
    /// </summary>
    private static readonly Vector2 Mid = new(0.5f, 0.52f);

    public static Texture Draw(IconKind kind)
    {
        var p = IconTile.Start($"icon {kind}", TileColour(kind));
        // There is no default case, so a kind added to IconKind without a case here yields a bare
        // tile and no error.
        switch (kind)
        {
            case IconKind.Car: ClipArt.Car(p, Mid + new Vector2(0, -0.02f), 0.66f, Palette.Red); break;
            case IconKind.House: ClipArt.House(p, Mid, 0.62f, Palette.Cream, Palette.Red); break;
            case IconKind.Tree: ClipArt.Tree(p, Mid, 0.66f, Palette.Leaf); break;
            case IconKind.ZoomIn: Magnifier(p, true); break;
            case IconKind.ZoomOut: Magnifier(p, false); break;
            case IconKind.MapMove: MapMove(p); break;
            // The switched-on state is a kind of its own because the cache holds one texture per
            // kind; a flag could not change a picture already drawn.
            case IconKind.MapMoveOn: MapMoveOn(p); break;
            case IconKind.CarView: CarView(p); break;
            case IconKind.Menu: Menu(p); break;
            case IconKind.Back: BackArrow(p); break;
            case IconKind.EraseRoads: EraseRoads(p); break;
            case IconKind.EraseAll: EraseAll(p); break;
            case IconKind.TrafficLeft: Traffic(p, true); break;
            case IconKind.TrafficRight: Traffic(p, false); break;
            case IconKind.Sound0: Mute(p); break;
            // Levels 1 to 3 differ only in the number passed to Speaker; level 0 has its own
            // drawing. Icons.Sound clamps a level and picks among these four kinds.
            case IconKind.Sound1: ClipArt.Speaker(p, Mid + new Vector2(0.08f, 0), 0.7f, 1, Sym); break;
            case IconKind.Sound2: ClipArt.Speaker(p, Mid + new Vector2(0.08f, 0), 0.7f, 2, Sym); break;
            case IconKind.Sound3: ClipArt.Speaker(p, Mid + new Vector2(0.08f, 0), 0.7f, 3, Sym); break;
            case IconKind.MusicOn: Music(p, true); break;
            case IconKind.MusicOff: Music(p, false); break;
            case IconKind.Help: ClipArt.Question(p, Mid, 0.78f, Sym); break;
            case IconKind.MoreApps: p.Fill(Shapes2D.Star(Mid, 0.34f, 0.15f).Grow(0.02f), Sym); break;
            case IconKind.BackToTitle: Home(p); break;
            case IconKind.Close: Cross(p, Sym); break;
            case IconKind.Retry: Retry(p); break;
            // The corners' heights average to Mid's: (0.24 + 0.8) / 2 = 0.52. Previous mirrors
            // this about x = 0.5, so 0.36 becomes 0.64 and 0.74 becomes 0.26; change both
            // together.
            case IconKind.Next: p.Fill(Shapes2D.Polygon(new(0.36f, 0.24f), new(0.36f, 0.8f), new(0.74f, 0.52f)).Grow(0.04f), Sym); break;
            case IconKind.Previous: p.Fill(Shapes2D.Polygon(new(0.64f, 0.24f), new(0.64f, 0.8f), new(0.26f, 0.52f)).Grow(0.04f), Sym); break;
            case IconKind.Accelerator: Accelerator(p); break;
            case IconKind.Brake: Brake(p); break;
            case IconKind.Plus: PlusSign(p, Mid, 0.5f, Sym); break;
            // The line runs from x 0.25 to 0.75, a length of 0.5, matching the size given to
            // PlusSign so the pair look alike.
            case IconKind.Minus: p.Fill(Shapes2D.Line(Mid - new Vector2(0.25f, 0), Mid + new Vector2(0.25f, 0), 0.13f), Sym); break;
        }
        return p.Done();
    }

    /// <summary>
    /// Kinds that belong together share a colour, while the map-move button goes from purple to
    /// gold when on. A kind not listed falls through to grey.
    /// </summary>
    private static Color TileColour(IconKind kind) => kind switch
    {
        IconKind.Car or IconKind.House or IconKind.Tree => Palette.Cream,
        IconKind.ZoomIn or IconKind.ZoomOut or IconKind.Plus or IconKind.Minus => Palette.Teal,
        IconKind.MapMove => Palette.Purple,
        IconKind.MapMoveOn => Palette.Gold,
        IconKind.CarView => Palette.Sky,
        IconKind.Menu => Palette.Orange,
        IconKind.Back or IconKind.Previous or IconKind.Next => Palette.Blue,
        IconKind.EraseRoads or IconKind.EraseAll => Palette.Pink,
        IconKind.TrafficLeft or IconKind.TrafficRight => Palette.Green,
        IconKind.Sound0 or IconKind.Sound1 or IconKind.Sound2 or IconKind.Sound3 => Palette.Blue,
        IconKind.MusicOn or IconKind.MusicOff => Palette.Magenta,
        IconKind.Help => Palette.Yellow,
        IconKind.MoreApps => Palette.Gold,
        IconKind.BackToTitle => Palette.Red,
        IconKind.Close => Palette.Red,
        IconKind.Retry => Palette.Green,
        IconKind.Accelerator => Palette.Green,
        IconKind.Brake => Palette.Red,
        _ => Palette.Grey,
    };
}
