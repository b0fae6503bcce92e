/*
 * Loads a game scene on a headless host at a given window size, switches on its ending window by
 * hand and checks both buttons' screen rectangles after each of 240 frames. Each case builds its
 * own host, so no state passes between window sizes.
 */
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes;

/// <summary>The ending card of games 3 to 5 keeps its buttons whole and off the banner in any window.</summary>
public class EndingWindowTests
{
    [Theory]
    [InlineData("game3", "cnvEnding", 1280, 720)]
    [InlineData("game3", "cnvEnding", 400, 300)]
    [InlineData("game3", "cnvEnding", 1280, 300)]
    [InlineData("game3", "cnvEnding", 300, 800)]
    [InlineData("game3", "cnvEnding", 160, 120)]
    [InlineData("game4", "cnvEnding", 400, 300)]
    [InlineData("game5", "cnvEndingOk", 400, 300)]
    [InlineData("game5", "cnvEndingNg", 400, 300)]
    public void Buttons_StayOnScreenAboveTheBanner_AlsoAtTheBounce(string game, string window, int width, int height)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = 1, Language = "English", NetworkReachable = false, Log = TextWriter.Null, ScreenWidth = width, ScreenHeight = height,
        });
        host.LoadSceneNow(game);
        host.Frame();
        // The lookup must include inactive objects, because the window is shown here without
        // playing the game to its end.
        var shown = host.Scene.FindIncludingInactive(window)!;
        shown.SetActive(true);
        var card = shown.Children.Single(c => c.Name == "ending card");
        var buttons = card.Children.Where(c => c.Name is "ending retry" or "ending to title").Select(c => c.Get<CanvasElement>()!).ToList();
        // With an empty list the loop below would check nothing and still pass.
        Assert.Equal(2, buttons.Count);
        var banner = AndroidInfo.getAdSize();
        // long enough for the retry button's first bounce, which comes within three seconds
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            host.Frame();
            foreach (var b in buttons)
            {
                var r = b.ScreenRect;
                // Y grows upwards, so r.Y is the button's lower edge: in a 300 px high window it
                // must be at least the banner's height, and YMax at most 300.
                Assert.True(r.Y >= banner && r.X >= 0 && r.XMax <= width && r.YMax <= height,
                    $"{b.Object.Name} at {r} in a {width} × {height} window with a {banner} px banner");
            }
        }
        host.ThrowIfErrors();
    }
}
