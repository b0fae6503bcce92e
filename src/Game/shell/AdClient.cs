using System.Runtime.CompilerServices;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Our in-process advertising client. It serves the maker's own house creatives: a banner along
/// the bottom of the screen and a full-screen interstitial with a close button. Requests are
/// answered a little later in game time (<see cref="BannerDelay"/>, <see cref="InterstitialDelay"/>)
/// and every event is raised on the frame thread. With the network down every request fails, as a
/// real client's would.
/// </summary>
public sealed class AdClient
{
    private static readonly ConditionalWeakTable<GameHost, AdClient> clients = new();
    private readonly GameHost _host;

    private AdClient(GameHost host) => _host = host;

    /// <summary>The client of a running game.</summary>
    public static AdClient For(GameHost host) => clients.GetValue(host, h => new AdClient(h));

    public bool IsInitialized { get; private set; }

    /// <summary>Seconds of game time until a banner request is answered.</summary>
    public float BannerDelay { get; set; } = 0.4f;

    /// <summary>Seconds until a full-screen ad has loaded: its picture is the larger download.</summary>
    public float InterstitialDelay { get; set; } = 2f;

    /// <summary>When set, banner requests fail even online (nothing to serve).</summary>
    public bool FailBanners { get; set; }

    /// <summary>When set, interstitial requests fail even online.</summary>
    public bool FailInterstitials { get; set; }

    /// <summary>Pictures served; content sets them, plain colours stand in while they are null.</summary>
    public Texture? BannerCreative { get; set; }
    public Texture? InterstitialCreative { get; set; }
    public Texture? CloseCreative { get; set; }

    /// <summary>The play button on the full-screen creative, as fractions of the creative; null when it has none.</summary>
    public Rect? InterstitialPlayArea { get; set; }

    /// <summary>Banner views made so far (tests and the log).</summary>
    public int BannersMade { get; internal set; }

    /// <summary>Interstitials shown so far.</summary>
    public int InterstitialsShown { get; internal set; }

    /// <summary>Initialises the client once; later calls do nothing. The callback runs at once, on the caller's thread.</summary>
    public void Initialize(Action<AdClient> onComplete)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        onComplete(this);
    }

    internal bool CanServeBanner => _host.Platform.IsNetworkReachable && !FailBanners;
    internal bool CanServeInterstitial => _host.Platform.IsNetworkReachable && !FailInterstitials;
}
