/*
 * Checks the platform layer's two jobs: opening web addresses and naming the player's language.
 * UrlOpener is given a delegate that records or throws, so no browser starts, and LanguageOf is
 * given a culture and a lookup function, so the machine's own locale variables play no part.
 */
using System.ComponentModel;
using System.Globalization;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class PlatformTests
{
    /// <summary>
    /// Covers other schemes, relative paths, a missing host, and blanks or control characters in
    /// any place. The leading space and the trailing newline matter because .NET's Uri parsing
    /// trims them, so a check of the parsed result alone would let them by.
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
        // Goes through the host's Platform, and the address must reach the launcher unchanged, "&"
        // included.
        host.Platform.Urls = new UrlOpener(launched.Add);
        Assert.True(host.Platform.OpenUrl(url));
        Assert.Equal([url], launched);
    }

    [Fact]
    public void UrlOpener_FailingLauncher_ReportsFalseWithoutThrowing()
    {
        // Exception types that Process.Start can throw when nothing can be launched; a failed
        // launch must not be listed in Opened either.
        Exception[] failures = [new Win32Exception(2), new InvalidOperationException(), new PlatformNotSupportedException()];
        foreach (var failure in failures)
        {
            var opener = new UrlOpener(_ => throw failure);
            Assert.False(opener.Open("https://example.com/"));
            Assert.Empty(opener.Opened);
        }
    }

    /// <summary>
    /// The region is dropped, so "fr-CA" gives French. The empty name is the invariant culture,
    /// which falls back to English when the lookup finds no variables.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ja", "Japanese")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-CA", "French")]
    [InlineData("", "English")]
    public void Language_IsTheNeutralCulturesEnglishName(string culture, string expected) =>
        Assert.Equal(expected, Platform.LanguageOf(CultureInfo.GetCultureInfo(culture), _ => null));

    // without culture data every culture is the invariant one: the locale variables say the language
    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", null, "Japanese")]
    [InlineData(null, "ja_JP.UTF-8", "en_US.UTF-8", null, "Japanese")]
    [InlineData("en_GB.UTF-8", "ja_JP.UTF-8", "ja_JP.UTF-8", null, "English")]
    [InlineData(null, null, "en_US.UTF-8", "ja:en", "Japanese")]
    [InlineData(null, null, "C.UTF-8", "ja", "English")]
    [InlineData(null, null, "fr_CA", null, "French")]
    [InlineData(null, null, "ja", null, "Japanese")]
    [InlineData(null, null, "xx_YY.UTF-8", null, "English")]
    [InlineData(null, null, null, null, "English")]
    public void Language_WithoutCultureData_ComesFromTheLocaleVariables(string? all, string? messages, string? lang, string? language, string expected)
    {
        // The rows fix the precedence: LC_ALL over LC_MESSAGES over LANG. The first entry of
        // LANGUAGE beats an "en_US" locale, but is ignored when the locale is "C". An unknown
        // language such as "xx" ends as English.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang, ["LANGUAGE"] = language };
        Assert.Equal(expected, Platform.LanguageOf(CultureInfo.InvariantCulture, name => variables.GetValueOrDefault(name)));
    }
}
