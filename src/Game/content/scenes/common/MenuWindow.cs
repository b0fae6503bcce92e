using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The in-game menu window: a dimmed screen with a card of big picture buttons, three to a row.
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
        var rows = (items.Count + 2) / 3;
        var card = scene.CreateObject("menu card", window);
        var ce = card.Add<CanvasElement>();
        ce.Size = new Vector2(3 * Cell + 40, rows * Cell + 40);
        ce.Picture = CardPicture();
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var col = i % 3;
            var row = i / 3;
            var offset = new Vector2((col - 1) * Cell, ((rows - 1) / 2f - row) * Cell);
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
