/*
 * Checks the FadeManager, which darkens the screen, loads a scene and clears again, and which
 * lives on across scene loads. The tests start it with LoadLevel and follow isFading, fadeAlpha
 * and the scene name frame by frame. They also cover that a single fader remains after returns to
 * the title, that calls during a fade are ignored, and that the ad client is started along with
 * it.
 */
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Shell;

public class FadeManagerTests
{
    /// <summary>
    /// Stands in for the screen: it keeps the area and colour of a draw so that the test can count
    /// and compare them.
    /// </summary>
    private sealed class OverlayLog : IOverlay
    {
        public List<(Rect Pixels, Color Color)> Draws { get; } = new();
        public void Draw(Rect pixels, Color color, Texture? picture = null) => Draws.Add((pixels, color));
    }

    [Theory]
    [InlineData("boot")]
    [InlineData("main")]
    [InlineData("Main")]
    public void EveryWayIn_ReachesTheTitleWithOneSurvivingFader(string first)
    {
        var host = ShellKit.Start(first);
        host.RunSeconds(0.5f);
        Assert.NotNull(host.Scene.FindComponent<ControllerMenu>());
        var fader = ShellKit.Fader(host);
        // Without persistence the fader would go away with the old scene and could not run the
        // second half of its fade.
        Assert.True(fader.Object.IsPersistent);
        host.ThrowIfErrors();
    }

    [Fact]
    public void ReturningToTheTitle_KeepsExactlyOneFader()
    {
        var host = ShellKit.Start();
        ShellKit.RunUntilScene(host, "Main");
        var first = ShellKit.Fader(host);
        for (var i = 0; i < 3; i++)
        {
            first.LoadLevel("game3", 0.1f);
            ShellKit.RunUntilScene(host, "game3");
            first.LoadLevel("Main", 0.1f);
            ShellKit.RunUntilScene(host, "Main");
        }
        // The title brings a fader of its own, so a return could leave two. After this frame the
        // first one must be the survivor.
        host.Frame();
        var faders = host.Scene.FindComponents<FadeManager>();
        Assert.Same(first, Assert.Single(faders));
        Assert.Same(first, FadeManager.Instance(host));
    }

    [Fact]
    public void SecondLoadLevelDuringFade_HasNoEffect()
    {
        var host = ShellKit.Start("Main");
        host.Frame();
        var fader = ShellKit.Fader(host);
        fader.LoadLevel("game2", 0.1f);
        host.RunSeconds(0.05f);
        // Halfway through the 0.1 seconds of darkening. The load comes after the next run, at
        // about 0.15 seconds, and must still be game2.
        fader.LoadLevel("game5", 0.1f);
        host.RunSeconds(0.1f);
        // and again during the fade-in after the load
        Assert.Equal("game2", host.Scene.Name);
        fader.LoadLevel("game5", 0.1f);
        host.RunSeconds(1f);
        Assert.Equal("game2", host.Scene.Name);
        Assert.False(fader.isFading);
    }

    [Fact]
    public void Fade_DarkensLoadsAndClearsOverAboutATenthOfASecondEach()
    {
        var host = ShellKit.Start("Main");
        host.Frame();
        var fader = ShellKit.Fader(host);
        var alphas = new List<(float Alpha, string Scene)>();
        var overlay = new OverlayLog();
        fader.LoadLevel("game1", 0.1f);
        // The limit of 100 samples ends the loop if the fade gets stuck.
        while (fader.isFading && alphas.Count < 100)
        {
            // Drawing before the frame advances pairs a draw with the alpha noted beside it.
            host.DrawOverlay(overlay);
            alphas.Add((fader.fadeAlpha, host.Scene.Name));
            host.Frame();
        }
        // drawn over the whole screen, black at the fade's opacity, and not once it is over
        host.DrawOverlay(overlay);
        // The extra draw after the loop must add nothing, so the counts are equal.
        Assert.Equal(alphas.Count, overlay.Draws.Count);
        Assert.All(overlay.Draws, d => Assert.Equal(new Rect(0, 0, 1280, 720), d.Pixels));
        Assert.Equal(0f, overlay.Draws[0].Color.A);
        Assert.Equal(0f, alphas[0].Alpha);
        var loadAt = alphas.FindIndex(a => a.Scene == "game1");
        // 1/60 s frames: about six frames darkening, then black at the load, then about six clearing
        Assert.InRange(loadAt, 6, 8);
        // Compares neighbours up to the last sample before the load: with loadAt 7 these are the
        // six pairs from (0, 1) to (5, 6).
        Assert.True(alphas.Take(loadAt).Zip(alphas.Skip(1).Take(loadAt - 1)).All(p => p.Second.Alpha >= p.First.Alpha));
        Assert.InRange(alphas[loadAt].Alpha, 0.9f, 1f);
        Assert.InRange(alphas.Count - loadAt, 6, 8);
        // The last sample is taken while the fade still runs, so it is not yet 0. One frame
        // changes the alpha by about 1/6, or 0.17, hence the limit of 0.2.
        Assert.True(alphas[^1].Alpha < 0.2f);
    }

    [Fact]
    public void NoFaderInTheScene_LogsTypeNameIsNothing()
    {
        var log = new StringWriter();
        var registry = new SceneRegistry();
        registry.Register("empty", _ => { });
        var host = new HeadlessHost(registry, new HostOptions { Seed = 1, Log = log });
        host.LoadSceneNow("empty");
        // A missing fader gives null and a log line, not an exception.
        Assert.Null(FadeManager.Instance(host));
        Assert.Contains("FadeManageris nothing", log.ToString());
    }

    [Fact]
    public void FaderStartsTheAdClientOnce()
    {
        var host = ShellKit.Start();
        ShellKit.RunUntilScene(host, "Main");
        Assert.True(AdClient.For(host).IsInitialized);
        var other = ShellKit.Start("Main");
        // Clients belong to a host. A shared one would carry counts and settings from one test
        // into another.
        Assert.NotSame(AdClient.For(host), AdClient.For(other));
    }
}
