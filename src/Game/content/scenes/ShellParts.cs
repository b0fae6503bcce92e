using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The pieces every scene of the game holds: the fader (so any scene can be the first one), the
/// sound player and music with their clips, and the ad controller with its house banner.
/// </summary>
public static class ShellParts
{
    /// <summary>The fader; in a later scene this copy removes itself and the surviving one carries on.</summary>
    public static FadeManager AddFader(Scene scene) => scene.CreateObject("FadeManager").Add<FadeManager>();

    /// <summary>The two-channel effect player with every clip the game uses.</summary>
    public static Sounder AddSounder(Scene scene)
    {
        var obj = scene.CreateObject("Sounder");
        var snd = obj.Add<Sounder>();
        snd.a1 = obj.Add<AudioSource>();
        snd.a2 = scene.CreateObject("Channel2", obj).Add<AudioSource>();
        var bank = ShellSounds.Bank;
        snd.sounds = bank.Sounds;
        snd.soundsG3 = bank.SoundsG3;
        snd.soundsDoremi1 = bank.Doremi1;
        snd.soundsDoremi2 = bank.Doremi2;
        return snd;
    }

    /// <summary>The music player with the start jingle and the looping tune.</summary>
    public static SounderBgm AddBgm(Scene scene)
    {
        var obj = scene.CreateObject("Bgm");
        obj.Add<AudioSource>();
        var bgm = obj.Add<SounderBgm>();
        bgm.bgmStart = ShellSounds.Bank.BgmStart;
        bgm.bgm = ShellSounds.Bank.Bgm;
        return bgm;
    }

    /// <summary>The ad controller and the house banner that sits in the banner slot at the bottom.</summary>
    public static AdAndroid AddAdController(Scene scene)
    {
        var client = AdClient.For(scene.Host);
        client.BannerCreative ??= ShellPictures.AdBanner;
        client.InterstitialCreative ??= ShellPictures.AdInterstitial;
        client.CloseCreative ??= ShellPictures.AdClose;

        var adObj = scene.CreateObject("AdAndroid");
        var bannerObj = scene.CreateObject("HouseBanner");
        var banner = bannerObj.Add<CanvasElement>();
        // above the scene's own widgets, below the served banner and the full-screen ad
        banner.SortOrder = 800;
        AdSlot.FitBannerSlot(banner, scene.Canvas);
        var relay = bannerObj.Add<BannerInputter>();
        relay.callObject = adObj;
        relay.methodName = "ClickZanpoBanner";

        var ad = adObj.Add<AdAndroid>();
        ad.bannerImg = banner;
        ad.bannerBtn = relay;
        ad.backGroundBanners = ShellPictures.HouseBanners;
        return ad;
    }

    /// <summary>A canvas button that calls <paramref name="method"/> on <paramref name="target"/> when released.</summary>
    public static cnvButtons AddButton(Scene scene, string name, SceneObject target, string method, Texture? picture,
        Vector2 anchor, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        var e = obj.Add<CanvasElement>();
        e.AnchorMin = e.AnchorMax = anchor;
        e.AnchoredPosition = position;
        e.Size = size;
        e.Picture = picture;
        var button = obj.Add<cnvButtons>();
        button.Call_PushBtn = target;
        button.MethodNameEnd = method;
        return button;
    }
}
