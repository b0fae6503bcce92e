/*
 * Checks AdAndroid and the ads it runs in the scenes: the full-screen ad on leaving a game, the
 * online banner, and the house banner that takes its place when offline or when loading fails. A
 * leave starts with the back key; if an ad is loaded and drawn, the scene change waits until the
 * ad is closed. The stored ZanpoAdEndCounter tells the first leave from later ones, and the ad
 * client of the host counts what was shown. Timing matters throughout, because ads become
 * available only after some simulated seconds.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Shell;

public class AdAndroidTests
{
    /// <summary>
    /// Searches the scene loaded at the time of the call, so ask again after a scene change and do
    /// not keep the result.
    /// </summary>
    private static AdAndroid Ad(HeadlessHost host) => host.Scene.FindComponent<AdAndroid>()!;

    // long enough in a play scene for its full-screen ad to have loaded
    private const float AdsLoaded = 2.1f;

    /// <summary>From the title into a game, long enough for its ads to load, then the back key.</summary>
    private static void PlayAndLeave(HeadlessHost host, int game = 3)
    {
        // LoadLevel does nothing while a fade is running, so an earlier fade must be over before
        // this is called.
        ShellKit.Fader(host).LoadLevel("game" + game, 0.1f);
        ShellKit.RunUntilScene(host, "game" + game);
        host.RunSeconds(AdsLoaded);
        host.Back();
    }

    [Fact]
    public void FirstLeaveAfterInstall_ShowsNoAd_LaterLeavesAboutOneInThree()
    {
        var host = ShellKit.Start("Main", seed: 7);
        host.Frame();
        var client = AdClient.For(host);
        PlayAndLeave(host);
        Assert.Equal(0, client.InterstitialsShown);
        // The first leave shows nothing but stores 1, which opens the way for ads on later leaves.
        Assert.Equal(1, host.Settings.GetInt("ZanpoAdEndCounter"));
        ShellKit.RunUntilScene(host, "Main");

        const int leaves = 60;
        for (var i = 0; i < leaves; i++)
        {
            PlayAndLeave(host);
            if (host.Scene.FindComponent<AdAndroid>()!.Admob_ins is { IsShowing: true })
            {
                // the scene waits for the ad to be closed
                host.RunSeconds(1f);
                Assert.NotEqual("Main", host.Scene.Name);
                ShellKit.TapObject(host, "Close");
            }
            ShellKit.RunUntilScene(host, "Main");
        }
        // With a chance of one in three, 60 leaves give about 20 ads; the wide range tolerates an
        // uneven run of draws.
        Assert.InRange(client.InterstitialsShown, 10, 30);
        // Still 1 after 61 leaves: the value marks that the first leave is over and does not count
        // leaves.
        Assert.Equal(1, host.Settings.GetInt("ZanpoAdEndCounter"));
        host.ThrowIfErrors();
    }

    [Theory]
    [InlineData("game1")]
    [InlineData("game3")]
    public void BackKeyWhileTheGameStillFadesIn_StillLeavesForTheTitle(string game)
    {
        var host = ShellKit.Start("Main");
        host.Frame();
        ShellKit.Fader(host).LoadLevel(game, 0.1f);
        Assert.True(host.RunUntil(() => host.Scene.Name == game, 1f));
        // The scene changes in the middle of the fade, so the key arrives while LoadLevel still
        // ignores calls. The wish to leave must survive until the fade ends.
        Assert.True(ShellKit.Fader(host).isFading);
        host.Back();
        ShellKit.RunUntilScene(host, "Main");
        host.ThrowIfErrors();
    }

    [Fact]
    public void ShownAd_ClosesOnTheBackKey_ThenTheSceneChanges()
    {
        var host = ShellKit.Start("game4");
        // Puts the host past the ad-free first leave, so that the draw decides.
        host.Settings.SetInt("ZanpoAdEndCounter", 1);
        host.RunSeconds(AdsLoaded);
        // the next draw is 0 of 0..2: the ad shows
        host.Random.Script(0.0);
        host.Back();
        var ad = Ad(host).Admob_ins!;
        Assert.True(ad.IsShowing);
        host.RunSeconds(0.5f);
        Assert.True(ad.IsShowing);
        // The first back key opened the ad and this one closes it; only then may the title load.
        host.Back();
        ShellKit.RunUntilScene(host, "Main");
    }

    [Fact]
    public void AdNotLoadedYet_LeavesAtOnceAndLeavesTheCounterAlone()
    {
        var host = ShellKit.Start("game1");
        host.RunSeconds(1f);
        host.Back();
        ShellKit.RunUntilScene(host, "Main");
        // The counter stays at 0, so a leave without a loaded ad does not use up the ad-free one.
        Assert.Equal(0, host.Settings.GetInt("ZanpoAdEndCounter"));
        Assert.Equal(0, AdClient.For(host).InterstitialsShown);
    }

    [Fact]
    public void Offline_ShowsTheHouseBanner_MakesNoAds_AndLeavesAtOnce()
    {
        var host = ShellKit.Start("game2", online: false);
        host.RunSeconds(1f);
        var ad = Ad(host);
        Assert.Null(ad.Admob_bnr);
        Assert.Null(ad.Admob_ins);
        Assert.Equal(0, AdClient.For(host).BannersMade);
        Assert.NotNull(ad.bannerImg!.Picture);
        Assert.Equal(Color.White, ad.bannerImg.Color);
        Assert.True(ad.bannerBtn!.interactable);
        // Y is measured from the bottom, so this is a strip 67 pixels high along the lower edge.
        Assert.Equal(new Rect(0, 0, 1280, 67), ad.bannerImg.ScreenRect);
        host.Back();
        ShellKit.RunUntilScene(host, "Main");
    }

    [Fact]
    public void BannerThatFailsToLoad_GivesWayToTheHouseBanner()
    {
        var host = ShellKit.Start("Main");
        // Has to be set before the scene loads, because the scene asks for its banner while
        // starting.
        AdClient.For(host).FailBanners = true;
        host.LoadSceneNow("game1");
        var ad = Ad(host);
        Assert.NotNull(ad.Admob_bnr);
        Assert.False(ad.bannerBtn!.interactable);
        // The banner object exists until its failure is reported, which happens within these 0.6
        // seconds.
        host.RunSeconds(0.6f);
        Assert.Null(ad.Admob_bnr);
        Assert.True(ad.bannerBtn.interactable);
        Assert.Null(host.Scene.Find("AdBanner"));
    }

    [Fact]
    public void OnlineBanner_IsShownAlongTheBottom_AndRemovedBeforeAGameLoads()
    {
        var host = ShellKit.Start("Main");
        host.RunSeconds(0.6f);
        var banner = host.Scene.Find("AdBanner")!.Get<CanvasElement>()!;
        Assert.True(banner.Shown);
        Assert.Equal(new Rect(0, 0, 1280, 67), banner.ScreenRect);
        Assert.False(Ad(host).bannerBtn!.interactable);
        ShellKit.TapObject(host, "BtnGame6");
        host.RunSeconds(0.35f);
        Assert.Null(Ad(host).Admob_bnr);
    }

    [Theory]
    [InlineData("English", "https://toydrive.example/apps/?app=1&lang=en")]
    [InlineData("Japanese", "https://toydrive.example/apps/?app=1")]
    public void TapOnTheHouseBanner_OpensTheMakersPage(string language, string expected)
    {
        var host = ShellKit.Start("game1", online: false, language: language);
        host.Frame();
        var opened = new List<string>();
        // This opener only records the address, so no browser starts during the test.
        host.Platform.Urls = new UrlOpener(opened.Add);
        host.Tap(new Vector2(640, 30));
        Assert.Equal(expected, Assert.Single(opened));
    }

    [Theory]
    [InlineData(new[] { 4f }, true)]
    [InlineData(new[] { 3f, 6f }, true)]
    [InlineData(new[] { 11f }, false)]
    [InlineData(new[] { 4f, 7f }, false)]
    public void DragAcrossTheHouseBanner_OverTenPixelsInAll_OpensNothing(float[] steps, bool opens)
    {
        var host = ShellKit.Start("game1", online: false);
        host.Frame();
        var opened = new List<string>();
        host.Platform.Urls = new UrlOpener(opened.Add);
        // Steps are offsets from the press at X 600, not from the point before. The rows fit a
        // limit on the sum of these offsets: 3 + 6 = 9 still opens the page, while 4 + 7 = 11 does
        // not, although the finger ends only 7 pixels away.
        var path = new[] { new Vector2(600, 30) }.Concat(steps.Select(s => new Vector2(600 + s, 30))).ToArray();
        host.Drag(path);
        Assert.Equal(opens ? 1 : 0, opened.Count);
    }

    /// <summary>
    /// The height is 67 or 120 times the density, chosen by the screen size divided by the density.
    /// 1080 by 1440 at 1.5 is 720 by 960 and gives 120 × 1.5 = 180; 1440 by 1900 at 2 is 720 by 950
    /// and gives 67 × 2 = 134.
    /// </summary>
    [Theory]
    [InlineData(1f, 480, 800, 67f)]
    [InlineData(1f, 720, 1280, 120f)]
    [InlineData(2f, 1080, 1920, 134f)]
    [InlineData(2f, 1600, 2560, 240f)]
    [InlineData(1.5f, 1080, 1440, 180f)]
    [InlineData(2f, 1440, 1900, 134f)]
    public void BannerHeight_PhoneOrLargeScreen(float density, int w, int h, float expected) =>
        Assert.Equal(expected, AndroidInfo.getAdSize(density, w, h), 3);

    [Fact]
    public void BannerHeight_OnTheDesktop_Is67Pixels() => Assert.Equal(67, AndroidInfo.getAdSize());
}
