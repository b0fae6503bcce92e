using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A full-width banner ad along the bottom of the screen, served by <see cref="AdClient"/>. It
/// stays invisible until its request has been answered with an ad. Its scene object goes with the scene.
/// </summary>
public sealed class BannerView
{
    private readonly AdClient _client;
    private readonly Scene _scene;
    private readonly SceneObject _obj;
    private readonly AdSlot _slot;
    private readonly CanvasElement _view;
    private bool _hidden;

    public BannerView(Scene scene, string adUnitId)
    {
        _scene = scene;
        _client = AdClient.For(scene.Host);
        _client.BannersMade++;
        AdUnitId = adUnitId;
        _obj = scene.CreateObject("AdBanner");
        _view = _obj.Add<CanvasElement>();
        _view.Picture = _client.BannerCreative;
        _view.Color = _client.BannerCreative is null ? Color.Hex(0xFFD23F) : Color.White;
        // above the game's own elements, below a full-screen ad
        _view.SortOrder = 900;
        _view.Shown = false;
        _slot = _obj.Add<AdSlot>();
        _slot.View = _view;
        _slot.FitsBannerSlot = true;
        AdSlot.FitBannerSlot(_view, scene.Canvas);
    }

    public string AdUnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>An ad is on the screen.</summary>
    public bool IsShown => !IsDestroyed && _view.Shown;

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Asks for an ad; the answer comes a few frames later on the frame thread.</summary>
    public void LoadAd()
    {
        if (IsDestroyed) return;
        _slot.AnswerAfter(_client.BannerDelay, Answer);
    }

    private void Answer()
    {
        if (IsDestroyed) return;
        if (!_client.CanServeBanner)
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("no ad to serve"));
            return;
        }
        IsLoaded = true;
        _view.Shown = !_hidden;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public void Show()
    {
        _hidden = false;
        if (!IsDestroyed) _view.Shown = IsLoaded;
    }

    public void Hide()
    {
        _hidden = true;
        if (!IsDestroyed) _view.Shown = false;
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _view.Shown = false;
        _scene.Destroy(_obj);
    }
}
