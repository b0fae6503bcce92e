using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Screen buttons of the play scenes: big round canvas buttons in a column down each side, a touch
/// panel under them that relays presses to the controller, all laid out in canvas units.
/// </summary>
public static class PlayButtons
{
    public const float Size = 104;
    public const float Margin = 18;
    public const float Step = 118;
    public const int SortTouchPanel = -10;
    public const int SortButtons = 10;

    /// <summary>The full-screen transparent panel at the back of the canvas that feeds the controller.</summary>
    public static SceneObject TouchPanel(Scene scene, SceneObject controller)
    {
        var o = scene.CreateObject("touch panel");
        var e = o.Add<CanvasElement>();
        e.AnchorMin = Vector2.Zero;
        e.AnchorMax = Vector2.One;
        e.Size = Vector2.Zero;
        e.Color = Color.Clear;
        e.SortOrder = SortTouchPanel;
        o.Add<inputter>().call_PushBtn = controller;
        return o;
    }

    /// <summary>A button in the left (side −1) or right (side 1) column, <paramref name="slot"/> steps down from the top.</summary>
    public static SceneObject Column(Scene scene, string name, int side, int slot, Texture picture, SceneObject target,
        string method, string methodEnd = "", List<Texture>? toggles = null, bool passZero = false)
    {
        var x = side < 0 ? Margin : -Margin;
        var anchor = new Vector2(side < 0 ? 0 : 1, 1);
        return Make(scene, name, null, anchor, anchor, new Vector2(x, -Margin - slot * Step), new Vector2(Size), picture, target, method, methodEnd, toggles, passZero);
    }

    /// <summary>A button anywhere: anchored at <paramref name="anchor"/> with the same pivot, offset in canvas units.</summary>
    public static SceneObject Make(Scene scene, string name, SceneObject? parent, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size,
        Texture picture, SceneObject target, string method, string methodEnd = "", List<Texture>? toggles = null, bool passZero = false)
    {
        var o = scene.CreateObject(name, parent);
        var e = o.Add<CanvasElement>();
        e.AnchorMin = e.AnchorMax = anchor;
        e.Pivot = pivot;
        e.AnchoredPosition = offset;
        e.Size = size;
        e.Picture = picture;
        e.SortOrder = SortButtons;
        var b = o.Add<cnvButtons>();
        b.Call_PushBtn = target;
        b.MethodName = method;
        b.MethodNameEnd = methodEnd;
        b.forceTglValueRetCall = passZero;
        if (toggles is not null) b.tgls = toggles;
        return o;
    }
}
