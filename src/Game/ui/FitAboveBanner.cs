using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Keeps a canvas element laid out on the whole screen (a root, or a card on a full-screen veil)
/// centred in the room between the banner slot and a band kept free at the top, shrinking it, never
/// growing it, until all of it fits. So a short, wide or tiny window still shows every button whole.
/// </summary>
public sealed class FitAboveBanner : Component
{
    // canvas units kept free at the top (the title's name)
    public float topReserve;
    // canvas units of breathing room on every side
    public float margin = 10;
    private CanvasElement? _element;

    public override void Awake()
    {
        _element = Object.Get<CanvasElement>();
        Fit();
    }

    public override void Update() => Fit();

    private void Fit()
    {
        if (_element is null) return;
        var k = Scene.Canvas.ScaleFactor;
        var bottom = AndroidInfo.getAdSize() + margin * k;
        var top = Screen.Height - (topReserve + margin) * k;
        var roomW = Screen.Width - 2 * margin * k;
        var roomH = MathF.Max(1, top - bottom);
        var need = _element.Size * k;
        var s = MathF.Min(1, MathF.Min(roomW / MathF.Max(1, need.X), roomH / MathF.Max(1, need.Y)));
        _element.AnchorMin = _element.AnchorMax = new Vector2(0.5f, 0.5f);
        _element.Scale = new Vector2(s, s);
        _element.AnchoredPosition = new Vector2(0, ((bottom + top) / 2 - Screen.Height / 2f) / k);
    }
}
