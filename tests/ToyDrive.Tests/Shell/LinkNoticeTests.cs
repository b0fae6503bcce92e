/*
 * Checks what happens when a web page cannot be opened: a short notice appears and goes by itself,
 * the reason is logged once, and play continues. Follow taps one of three links, and the theory
 * runs it twice per link against an opener that throws. The last test uses a real process to check
 * a failure that shows only after the opener has started.
 */
using System.ComponentModel;
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Shell;

public class LinkNoticeTests
{
    /// <summary>
    /// These names must match the cases in Follow. An unknown name would tap nothing, and the check
    /// for the notice would fail.
    /// </summary>
    public static TheoryData<string> Links => new() { "more apps", "house banner", "ad play button" };

    private static Vector2 Center(SceneObject o) => o.Get<CanvasWidget>()!.ScreenRect.Center;

    private static void Follow(HeadlessHost host, string link)
    {
        var c = host.Scene.FindComponent<PlaySceneController>()!;
        switch (link)
        {
            case "more apps":
                // On the second round the menu may still be open from the first, so it is opened
                // only when needed.
                if (!c.cnvMenus!.ActiveInHierarchy) c.PushBtnMenu();
                host.Frame();
                Assert.True(c.cnvMenus.ActiveInHierarchy);
                host.Tap(Center(c.cnvMenus.FindChild("menu more apps")!));
                break;
            case "house banner":
                host.Tap(new Vector2(640, 30));
                break;
            case "ad play button":
                var ad = host.Scene.FindComponent<AdAndroid>()!.Admob_ins!;
                ad.Show();
                host.Frame();
                Assert.True(ad.IsShowing);
                host.Tap(Center(host.Scene.Find("AdInterstitial")!.FindChild("Creative")!.FindChild("Play")!));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void LinkWithNoBrowser_ShowsAShortSign_LogsWhyOnce_AndPlayGoesOn(string link)
    {
        var log = new StringWriter();
        // The ad needs a network, while the house banner takes taps only when there is none.
        var online = link == "ad play button";
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 1, NetworkReachable = online, Log = log, Language = "English" });
        host.Settings.SetInt("StartUpFirst", 1);
        host.LoadSceneNow("game1");
        // long enough for the full-screen ad to load
        host.RunSeconds(2.2f);
        // Replaced once the scene is running, so the taps below meet an opener that throws as if
        // the browser were missing.
        host.Platform.Urls = new UrlOpener(_ => throw new Win32Exception(2, "no such file"));
        var notice = host.Scene.Find("link notice")!.Get<CanvasElement>()!;
        Assert.False(notice.IsShownInHierarchy);
        for (var i = 0; i < 2; i++)
        {
            Follow(host, link);
            Assert.True(notice.IsShownInHierarchy, "no sign that the page could not be opened");
            Assert.Equal("The page could not be opened.", notice.Text);
            // it goes away by itself and nothing waits for it
            host.RunSeconds(3f);
            Assert.False(notice.IsShownInHierarchy);
        }
        // Both attempts count as failures, but the reason is written to the log only for the
        // first.
        Assert.Equal(2, host.Platform.Urls.Failures);
        Assert.Single(log.ToString().Split('\n'), l => l.Contains("no web browser could be opened"));
        host.ThrowIfErrors();
    }

    [Fact]
    public void OpenerThatEndsWithAnError_CountsAsAFailureWhenItEnds()
    {
        // On systems without this program the test ends here and passes without checking anything.
        if (!File.Exists("/bin/false")) return;
        var reasons = new List<string>();
        var opener = UrlOpener.Watching(_ => System.Diagnostics.Process.Start("/bin/false"));
        opener.Log = reasons.Add;
        // Open reports true because the process did start; its bad exit code is known only later.
        Assert.True(opener.Open("https://example.com/"));
        // The exit is noticed in the background, so this polls for up to 200 × 10 ms = 2 seconds
        // and stops as soon as the failure is counted.
        for (var i = 0; i < 200 && opener.Failures == 0; i++) Thread.Sleep(10);
        Assert.Equal(1, opener.Failures);
        Assert.Contains("ended with code 1", Assert.Single(reasons));
    }
}
