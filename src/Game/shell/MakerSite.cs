namespace ToyDrive.Game;

/// <summary>
/// The maker's web page and this app's number in its catalogue: the one place these addresses live.
/// Every address is https and opened through the platform's safe opener.
/// </summary>
public static class MakerSite
{
    /// <summary>The maker's page.</summary>
    public const string PageUrl = "https://toydrive.example/apps/";

    /// <summary>The page opened by the menu's more-apps button.</summary>
    public const string MoreAppsUrl = PageUrl + "?promo=ok";

    /// <summary>Base address of the house banner; {0} takes the app number.</summary>
    public const string BannerBaseUrl = PageUrl + "?app={0}";

    /// <summary>This app's number in the catalogue.</summary>
    public const string AppNo = "1";

    /// <summary>The house banner's address for an app number; other languages than Japanese get "&amp;lang=en".</summary>
    public static string BannerUrl(string baseUrl, string appNo, bool isJp) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, baseUrl, Uri.EscapeDataString(appNo))
        + (isJp ? "" : "&lang=en");
}
