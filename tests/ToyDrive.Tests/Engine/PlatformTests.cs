/*
 * Checks how web addresses leave the game and how a culture becomes a language name. The address
 * tests hand UrlOpener a delegate in place of a browser, so a launch shows up as a list entry or
 * as a thrown exception. Refusal, launch and failure are then read from the returned flag, that
 * list and Opened.
 */
using System.ComponentModel;
using System.Globalization;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class PlatformTests
{
    /// <summary>
    /// The rows must be turned down before the launcher runs: other schemes, relative paths, a
    /// missing host, and https addresses holding spaces, control characters or a shell command.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/apps")]
    [InlineData("ftp://example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com/apps")]
    [InlineData("/home/user/page.html")]
    [InlineData("../page.html")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData("https://exa mple.com/")]
    [InlineData(" https://example.com/")]
    [InlineData("https://example.com/apps\n")]
    [InlineData("https://example.com/a\tb")]
    [InlineData("https://example.com/\u0007")]
    [InlineData("https://example.com/apps?promo=ok;rm -rf ~")]
    public void UrlOpener_RefusesAnythingButAPlainHttpsAddress(string url)
    {
        var launched = new List<string>();
        var opener = new UrlOpener(launched.Add);
        Assert.False(opener.Open(url));
        Assert.Empty(launched);
        Assert.Empty(opener.Opened);
    }

    [Theory]
    [InlineData("https://example.com/")]
    [InlineData("https://example.com/apps?promo=ok")]
    [InlineData("https://example.com/apps?promo=ok&lang=en")]
    public void UrlOpener_LaunchesAPlainHttpsAddressAsItIs(string url)
    {
        var launched = new List<string>();
        var host = new HeadlessHost(new SceneRegistry());
        // Replacing Urls before the call sends Platform.OpenUrl to the list instead of a real
        // browser.
        host.Platform.Urls = new UrlOpener(launched.Add);
        Assert.True(host.Platform.OpenUrl(url));
        Assert.Equal([url], launched);
    }

    [Fact]
    public void UrlOpener_FailingLauncher_ReportsFalseWithoutThrowing()
    {
        // None of these types derives from another, so catching just one of them would let the
        // others through.
        Exception[] failures = [new Win32Exception(2), new InvalidOperationException(), new PlatformNotSupportedException()];
        foreach (var failure in failures)
        {
            var opener = new UrlOpener(_ => throw failure);
            Assert.False(opener.Open("https://example.com/"));
            Assert.Empty(opener.Opened);
        }
    }

    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ja", "Japanese")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-CA", "French")]
    [InlineData("", "English")]
    public void Language_IsTheNeutralCulturesEnglishName(string culture, string expected) =>
        Assert.Equal(expected, Platform.LanguageOf(CultureInfo.GetCultureInfo(culture)));
}
