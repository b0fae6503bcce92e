using System.Collections;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The scene's ad controller: a banner ad along the bottom, or the house banner of the maker's own
/// apps when offline or when no banner could be loaded; on leaving a play scene, sometimes a
/// full-screen ad before the scene changes (never on the first leave after installation).
/// </summary>
public sealed class AdAndroid : Component
{
    public string _Banner_Base_URL;
    public string AppNo = MakerSite.AppNo;
    public string Admob_Banner = "house-banner";
    public string Admob_InterS = "house-interstitial";
    public CanvasElement? bannerImg;
    public BannerInputter? bannerBtn;
    // pairs: 2k the Japanese picture, 2k + 1 the one for other languages
    public Texture[] backGroundBanners = [];
    public BannerView? Admob_bnr;
    public InterstitialAd? Admob_ins;
    public bool isJp;
    public bool isBackKey;
    public string backScene;

    public AdAndroid()
    {
        _Banner_Base_URL = MakerSite.BannerBaseUrl;
        backScene = "Main";
    }

    public override void Awake()
    {
        BannerBase(false);
        isJp = uguiChangeImageForLang.getLangJ(Platform);
        if (!Platform.IsNetworkReachable)
        {
            // offline: the house banner only, no ads in this scene
            BannerBase(true);
            return;
        }
        isBackKey = false;
        InitAdmobInterstitial();
        DispAdmob(true);
    }

    // the house banner always covers exactly the banner slot
    public override void Update()
    {
        if (bannerImg is not null) AdSlot.FitBannerSlot(bannerImg, Scene.Canvas);
    }

    public void DispAdmob(bool isDisp)
    {
        if (isDisp)
        {
            if (Admob_bnr is not null)
            {
                Admob_bnr.Show();
                return;
            }
            Admob_bnr = new BannerView(Scene, Admob_Banner);
            Admob_bnr.OnAdFailedToLoad += admobEvFailedToLoad;
            Admob_bnr.LoadAd();
            return;
        }
        if (Admob_bnr is null) return;
        Admob_bnr.Hide();
        Admob_bnr.Destroy();
        Admob_bnr = null;
    }

    public void AdStart() => DispAdmob(true);
    public void AdEnd() => DispAdmob(false);
    public void ad_End() => DispAdmob(false);

    public void AdError()
    {
        DispAdmob(false);
        BannerBase(true);
    }

    public void admobEvFailedToLoad(object? o, AdFailedToLoadEventArgs a)
    {
        DispAdmob(false);
        BannerBase(true);
    }

    public void BannerBase(bool isDisp)
    {
        if (isDisp)
        {
            if (bannerImg is not null)
            {
                bannerImg.Color = Color.White;
                var k = Random.Range(0, backGroundBanners.Length / 2);
                var i = 2 * k + (isJp ? 0 : 1);
                bannerImg.Picture = i < backGroundBanners.Length ? backGroundBanners[i] : null;
            }
            if (bannerBtn is not null) bannerBtn.interactable = true;
            return;
        }
        if (bannerImg is not null)
        {
            bannerImg.Color = Color.Black;
            bannerImg.Picture = null;
        }
        if (bannerBtn is not null) bannerBtn.interactable = false;
    }

    public void InitAdmobInterstitial()
    {
        Admob_ins?.Destroy();
        Admob_ins = new InterstitialAd(Scene, Admob_InterS) { PlayUrl = MakerSite.BannerUrl(_Banner_Base_URL, AppNo, isJp) };
        Admob_ins.LoadAd();
        Admob_ins.OnAdClosed += HandleAdClosed;
    }

    public void HandleAdClosed(object? sender, EventArgs e)
    {
        Admob_ins?.Destroy();
        Admob_ins = null;
        BackKeyEnd();
    }

    /// <summary>Opens the maker's page for this app in the browser.</summary>
    public void ClickZanpoBanner() => Platform.OpenUrl(MakerSite.BannerUrl(_Banner_Base_URL, AppNo, isJp));

    /// <summary>Leaves for <paramref name="scene"/>: possibly a full-screen ad first, then a 0.5 s fade.</summary>
    public void Backkey(string scene)
    {
        backScene = scene;
        if (!isBackKey)
        {
            isBackKey = true;
            if (Admob_ins is not null && Admob_ins.IsLoaded())
            {
                var counter = Settings.GetInt("ZanpoAdEndCounter", 0);
                if (counter + 1 <= 1)
                {
                    Settings.SetInt("ZanpoAdEndCounter", counter + 1);
                    Settings.Flush();
                }
                else if (Random.Range(0, 3) == 0)
                {
                    // the scene changes when the ad is closed
                    Admob_ins.Show();
                    return;
                }
            }
        }
        BackKeyEnd();
    }

    public void BackKeyEnd()
    {
        DispAdmob(false);
        // the scene has stopped acting by now, so a request the fader dropped would leave the child stuck in it
        StartRoutine(FadeManager.LoadWhenFree(Host, backScene, 0.5f));
    }
}
