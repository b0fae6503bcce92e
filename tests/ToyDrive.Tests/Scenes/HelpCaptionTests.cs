/*
 * Checks the help window of the play scenes: the caption's language and the size of the painted
 * picture. The caption tests set up a host by language, font or locale and pass it to
 * OpenHelpCaption, which opens the help through the menu and returns the text shown. The picture
 * test switches the help on directly and compares the picture with its place on the screen.
 */
using System.Globalization;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes;

public class HelpCaptionTests
{
    [Theory]
    [InlineData("English", true, "Draw a road with your finger!")]
    [InlineData("Japanese", true, "ゆびで みちを かこう！")]
    [InlineData("Japanese", false, "Draw a road with your finger!")]
    public void HelpCaption_InTheDeviceLanguage_OrInEnglishWhenNoFontCanDrawIt(string language, bool japaneseFont, string expected)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 1, Log = TextWriter.Null, NetworkReachable = false, Language = language });
        // Stands for the font check: without a Japanese font only text made wholly of ASCII
        // characters can be shown, so the Japanese caption is refused and the English one
        // accepted.
        host.Platform.CanShowText = text => japaneseFont || text.All(c => c < 128);
        Assert.Equal(expected, OpenHelpCaption(host));
    }

    // the desktop program runs without culture data: a Japanese locale still gets the Japanese help
    [Fact]
    public void HelpCaption_WithoutCultureData_FollowsTheLocale()
    {
        // Both settings outlive the test, so they are kept here and put back in the finally block
        // even when an assertion fails.
        var culture = CultureInfo.CurrentUICulture;
        var locale = Environment.GetEnvironmentVariable("LC_ALL");
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
            Environment.SetEnvironmentVariable("LC_ALL", "ja_JP.UTF-8");
            // Language is left unset so that the host has to work it out, and the culture and
            // locale must be in place before it is built.
            var host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 1, Log = TextWriter.Null, NetworkReachable = false });
            Assert.Equal("ゆびで みちを かこう！", OpenHelpCaption(host));
        }
        finally
        {
            CultureInfo.CurrentUICulture = culture;
            Environment.SetEnvironmentVariable("LC_ALL", locale);
        }
    }

    private static string? OpenHelpCaption(HeadlessHost host)
    {
        // Set before the scene loads, so that the first-play help counts as seen and the menu can
        // be opened at once.
        host.Settings.SetInt("StartUpFirst", 1);
        host.LoadSceneNow("game1");
        host.Frame();
        var c = host.Scene.FindComponent<PlaySceneController>()!;
        c.PushBtnMenu();
        c.PushMenuBtnHelp(0);
        host.RunSeconds(0.1f);
        Assert.True(c.cnvBtnMenuHelps!.ActiveInHierarchy, "the help did not open");
        host.ThrowIfErrors();
        return c.cnvBtnMenuHelps!.FindChild("help caption")!.Get<CanvasElement>()!.Text;
    }

    [Theory]
    [InlineData("game1", "StartUpFirst")]
    [InlineData("game2", "StartUpFirst02")]
    public void HelpPicture_IsPaintedAtTheSizeItIsShown(string sceneName, string helpKey)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 1, Log = TextWriter.Null, NetworkReachable = false });
        host.Settings.SetInt(helpKey, 1);
        host.LoadSceneNow(sceneName);
        host.Frame();
        var c = host.Scene.FindComponent<PlaySceneController>()!;
        c.cnvBtnMenuHelps!.SetActive(true);
        // A frame is run after the window is switched on, so that its layout is up to date before
        // the sizes are read.
        host.Frame();
        var page = c.cnvBtnMenuHelps.FindChild("help page")!.Get<CanvasElement>()!;
        // on the 1280 × 720 screen the canvas is drawn one unit to a pixel
        Assert.Equal(page.ScreenRect.Width, page.Picture!.Width, 0.5);
        Assert.Equal(page.ScreenRect.Height, page.Picture.Height, 0.5);
    }
}
