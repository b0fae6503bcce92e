using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The in-game menu window: a dimmed screen with a card of big picture buttons in even rows.
/// Which buttons a scene has is its own choice; each calls the controller's method with an int.
/// </summary>
public static class MenuWindow
{
    public const int SortMenu = 20;
    private const float Cell = 150;
    private const float ButtonSize = 124;

    /// <summary>One menu button: its picture or toggle pictures, the method, and the stored setting a toggle starts from.</summary>
    public sealed record Item(string Name, string Method, Texture Picture, List<Texture>? Toggles = null,
        string? SettingKey = null, int SettingFallback = 0, int SettingOffset = 0);

    public static SceneObject Build(Scene scene, SceneObject controller, IReadOnlyList<Item> items)
    {
        var window = Dimmer(scene, "cnvMenus", SortMenu);
        var columns = Columns(items.Count);
        var rows = (items.Count + columns - 1) / columns;
        var card = scene.CreateObject("menu card", window);
        var ce = card.Add<CanvasElement>();
        ce.Size = new Vector2(columns * Cell + 40, rows * Cell + 40);
        ce.Picture = CardPicture();
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var row = i / columns;
            var col = i % columns;
            // a shorter last row sits in the middle of the card
            var inRow = Math.Min(columns, items.Count - row * columns);
            var offset = new Vector2((col - (inRow - 1) / 2f) * Cell, ((rows - 1) / 2f - row) * Cell);
            var b = PlayButtons.Make(scene, it.Name, card, new Vector2(0.5f), new Vector2(0.5f), offset, new Vector2(ButtonSize),
                it.Toggles?[0] ?? it.Picture, controller, it.Method, toggles: it.Toggles, passZero: true);
            if (it.SettingKey is null) continue;
            var sync = b.Add<ToggleFromSetting>();
            sync.key = it.SettingKey;
            sync.fallback = it.SettingFallback;
            sync.offset = it.SettingOffset;
        }
        return window;
    }

    /// <summary>Buttons to a row: at most four, and the rows as even as the count allows (7 is 4 and 3, 8 is 4 and 4).</summary>
    public static int Columns(int count)
    {
        if (count <= 4) return Math.Max(1, count);
        var rows = (count + 3) / 4;
        return (count + rows - 1) / rows;
    }

    /// <summary>A full-screen dark veil that takes every press, so nothing behind it reacts.</summary>
    public static SceneObject Dimmer(Scene scene, string name, int sort)
    {
        var o = scene.CreateObject(name);
        var e = o.Add<CanvasElement>();
        e.AnchorMin = Vector2.Zero;
        e.AnchorMax = Vector2.One;
        e.Size = Vector2.Zero;
        e.Color = new Color(0.05f, 0.08f, 0.2f, 0.55f);
        e.SortOrder = sort;
        return o;
    }

    private static readonly Lazy<Texture> Card = new(() =>
    {
        var p = new Painter("menu card", 512, 512);
        p.Clear(Color.Clear);
        var card = Shapes2D.RoundRect(new Vector2(0.02f, 0.05f), new Vector2(0.98f, 0.98f), 0.16f);
        p.Shadow(card, 0.03f);
        p.Outlined(card, Palette.Cream, Palette.Orange, 0.02f);
        return p.Done();
    });

    public static Texture CardPicture() => Card.Value;
}
