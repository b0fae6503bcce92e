using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The scene side of one ad view: it answers the view's request after the client's delay (so the
/// events arrive on the frame thread, in a later frame) and keeps a banner exactly as tall as the
/// banner slot in pixels, whatever the window size.
/// </summary>
internal sealed class AdSlot : Component
{
    private Action? _answer;
    private double _answerAt;

    public CanvasElement? View { get; set; }
    public bool FitsBannerSlot { get; set; }

    /// <summary>Called once per frame while a full-screen ad is up; true closes it.</summary>
    public Func<bool>? CloseRequested { get; set; }

    public void AnswerAfter(float seconds, Action answer)
    {
        _answer = answer;
        _answerAt = Time.Time + seconds;
    }

    public override void Awake() => Fit();

    public override void Update()
    {
        Fit();
        if (_answer is { } answer && Time.Time + 1e-6 >= _answerAt)
        {
            _answer = null;
            answer();
        }
        if (CloseRequested?.Invoke() == true) CloseRequested = null;
    }

    private void Fit()
    {
        if (!FitsBannerSlot || View is null) return;
        FitBannerSlot(View, Scene.Canvas);
    }

    /// <summary>Lays an element over the banner slot: full width along the bottom, the banner's height in pixels.</summary>
    public static void FitBannerSlot(CanvasElement e, Canvas canvas)
    {
        e.AnchorMin = Vector2.Zero;
        e.AnchorMax = new Vector2(1, 0);
        e.Pivot = new Vector2(0.5f, 0);
        e.AnchoredPosition = Vector2.Zero;
        e.Size = new Vector2(0, AndroidInfo.getAdSize() / canvas.ScaleFactor);
    }
}
