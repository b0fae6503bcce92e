using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A short sign that a web page could not be opened (no browser, or the opener gave up): the star,
/// the house banner and the full-screen ad's play button would otherwise do nothing visible. It
/// watches the platform's opener, so every link of the scene is covered, and it never blocks play.
/// </summary>
public sealed class LinkNotice : Component
{
    public CanvasElement? view;
    public string english = "";
    public string japanese = "";
    /// <summary>Seconds the sign stays up; the last fifth it fades.</summary>
    public float showSeconds = 2.5f;

    private UrlOpener? _opener;
    private int _seen;
    private float _left;

    public override void Awake()
    {
        Watch();
        if (view is not null) view.Shown = false;
    }

    public override void Update()
    {
        if (_opener != Platform.Urls) Watch();
        if (_opener!.Failures > _seen)
        {
            _seen = _opener.Failures;
            Show();
        }
        if (_left <= 0 || view is null) return;
        _left -= Time.Dt;
        var fade = Math.Clamp(_left / (0.2f * showSeconds), 0f, 1f);
        foreach (var e in view.Object.GetAllInChildren<CanvasElement>())
        {
            e.Color = e.Color with { A = fade };
            e.TextColor = e.TextColor with { A = fade };
        }
        if (_left <= 0) view.Shown = false;
    }

    private void Watch()
    {
        _opener = Platform.Urls;
        _seen = _opener.Failures;
    }

    private void Show()
    {
        if (view is null) return;
        var ja = uguiChangeImageForLang.getLangJ(Platform) && Platform.CanShowText(japanese);
        view.Text = ja ? japanese : english;
        view.Shown = true;
        _left = showSeconds;
    }
}
