using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A full-screen ad served by <see cref="AdClient"/>: loaded in the background, shown on request
/// above everything, and closed by its big close button or the back key, which raises
/// <see cref="OnAdClosed"/> on the frame thread. The creative's play button opens <see cref="PlayUrl"/>;
/// other taps on the picture do nothing.
/// </summary>
public sealed class InterstitialAd
{
    private readonly AdClient _client;
    private readonly Scene _scene;
    private readonly SceneObject _obj;
    private readonly AdSlot _slot;
    private readonly CanvasElement _view;
    private bool _loaded;
    private long _shownFrame;

    public InterstitialAd(Scene scene, string adUnitId)
    {
        _scene = scene;
        _client = AdClient.For(scene.Host);
        AdUnitId = adUnitId;
        _obj = scene.CreateObject("AdInterstitial");
        _view = _obj.Add<CanvasElement>();
        _view.AnchorMin = Vector2.Zero;
        _view.AnchorMax = Vector2.One;
        _view.Size = Vector2.Zero;
        _view.Color = new Color(0.05f, 0.05f, 0.12f, 0.92f);
        _view.SortOrder = 1000;
        _view.Shown = false;
        AddCreative();
        AddCloseButton();
        _slot = _obj.Add<AdSlot>();
    }

    public string AdUnitId { get; }

    /// <summary>The page the creative's play button opens; none, and the button does nothing.</summary>
    public string? PlayUrl { get; set; }
    public bool IsDestroyed { get; private set; }
    public bool IsShowing => !IsDestroyed && _view.Shown;

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdClosed;

    public bool IsLoaded() => _loaded && !IsDestroyed;

    public void LoadAd()
    {
        if (IsDestroyed) return;
        _slot.AnswerAfter(_client.InterstitialDelay, Answer);
    }

    private void Answer()
    {
        if (IsDestroyed) return;
        if (!_client.CanServeInterstitial)
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("no ad to serve"));
            return;
        }
        _loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Puts the loaded ad on the screen; does nothing before it has loaded.</summary>
    public void Show()
    {
        if (!IsLoaded() || IsShowing) return;
        _view.Shown = true;
        _shownFrame = _scene.Host.Clock.FrameCount;
        _client.InterstitialsShown++;
        // the back key of the frame that asked for the ad must not close it again
        _slot.CloseRequested = () =>
        {
            if (!IsShowing || !_scene.Host.Input.BackKeyDown || _scene.Host.Clock.FrameCount <= _shownFrame) return false;
            Close();
            return true;
        };
    }

    internal void Close()
    {
        if (!IsShowing) return;
        _view.Shown = false;
        // an ad is shown once
        _loaded = false;
        _slot.CloseRequested = null;
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _view.Shown = false;
        _scene.Destroy(_obj);
    }

    private void AddCreative()
    {
        var creative = _scene.CreateObject("Creative", _obj);
        var picture = creative.Add<CanvasElement>();
        picture.AnchorMin = new Vector2(0.08f, 0.08f);
        picture.AnchorMax = new Vector2(0.92f, 0.92f);
        picture.Size = Vector2.Zero;
        picture.Picture = _client.InterstitialCreative;
        picture.Color = _client.InterstitialCreative is null ? Color.Hex(0x4FC3F7) : Color.White;
        AddPlayButton(creative);
    }

    private void AddPlayButton(SceneObject creative)
    {
        if (_client.InterstitialPlayArea is not { } area) return;
        var obj = _scene.CreateObject("Play", creative);
        var button = obj.Add<CanvasElement>();
        button.AnchorMin = new Vector2(area.X, area.Y);
        button.AnchorMax = new Vector2(area.X + area.Width, area.Y + area.Height);
        button.Size = Vector2.Zero;
        button.Color = Color.Clear;
        obj.Add<AdPlayButton>().Ad = this;
    }

    internal void Play()
    {
        if (IsShowing && PlayUrl is { } url) _scene.Host.Platform.OpenUrl(url);
    }

    private void AddCloseButton()
    {
        var obj = _scene.CreateObject("Close", _obj);
        var button = obj.Add<CanvasElement>();
        button.AnchorMin = button.AnchorMax = Vector2.One;
        button.Pivot = Vector2.One;
        button.AnchoredPosition = new Vector2(-20, -20);
        button.Size = new Vector2(120, 120);
        button.Picture = _client.CloseCreative;
        button.Color = _client.CloseCreative is null ? Color.Hex(0xFF5252) : Color.White;
        if (_client.CloseCreative is null)
        {
            button.Text = "X";
            button.FontSize = 80;
            button.TextColor = Color.White;
        }
        obj.Add<AdCloseButton>().Ad = this;
    }
}
