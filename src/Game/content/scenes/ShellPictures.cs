using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Pictures of the shell scenes (title buttons, banners, ad creatives), made once.</summary>
internal static class ShellPictures
{
    private static readonly Color[] GameColors =
        [Color.Hex(0xFF7043), Color.Hex(0x42A5F5), Color.Hex(0x66BB6A), Color.Hex(0xAB47BC), Color.Hex(0xFFCA28), Color.Hex(0x26C6DA)];

    private static readonly Lazy<Texture[]> gameButtons = new(() =>
        GameColors.Select((c, i) => ShellStandIns.Panel("game" + (i + 1), 160, 120, c, Color.White, 28)).ToArray());

    private static readonly Lazy<Texture[]> houseBanners = new(() =>
        [ShellStandIns.Panel("house_j", 256, 24, Color.Hex(0xFFB74D), Color.Hex(0xFFF3E0), 8),
         ShellStandIns.Panel("house_e", 256, 24, Color.Hex(0xFFB74D), Color.Hex(0xFFF3E0), 8)]);

    private static readonly Lazy<Texture> adBanner = new(() => ShellStandIns.Panel("ad_banner", 256, 24, Color.Hex(0x81D4FA), Color.White, 8));
    private static readonly Lazy<Texture> adInterstitial = new(() => ShellStandIns.Panel("ad_full", 160, 90, Color.Hex(0x4DB6AC), Color.White, 16));
    private static readonly Lazy<Texture> adClose = new(() => ShellStandIns.Panel("ad_close", 64, 64, Color.Hex(0xEF5350), Color.White, 32));
    private static readonly Lazy<Texture> roundButton = new(() => ShellStandIns.Panel("round", 64, 64, Color.Hex(0xFFFFFF), Color.Hex(0x90A4AE), 32));

    public static Texture GameButton(int game) => gameButtons.Value[game - 1];
    public static Color GameColor(int game) => GameColors[game - 1];
    public static Texture[] HouseBanners => houseBanners.Value;
    public static Texture AdBanner => adBanner.Value;
    public static Texture AdInterstitial => adInterstitial.Value;
    public static Texture AdClose => adClose.Value;
    public static Texture RoundButton => roundButton.Value;
}
