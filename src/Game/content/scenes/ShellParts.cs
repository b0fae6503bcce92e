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

    /// <summary>
    /// The two-channel effect player: <paramref name="sounds"/> as its general effects (the 11 of
    /// <see cref="SoundBank.Effects"/> in the play scenes), <paramref name="soundsG3"/> as its game's 16
    /// effects, and the drawing and trail notes.
    /// </summary>
    public static Sounder AddSounder(Scene scene, AudioClip[] sounds, AudioClip[]? soundsG3 = null)
    {
        var obj = scene.CreateObject("Sounder");
        var snd = obj.Add<Sounder>();
        snd.a1 = obj.Add<AudioSource>();
        snd.a2 = scene.CreateObject("Channel2", obj).Add<AudioSource>();
        snd.sounds = sounds;
        snd.soundsG3 = soundsG3 ?? SoundBank.ToyRoomEffects;
        snd.soundsDoremi1 = SoundBank.DrawNotes;
        snd.soundsDoremi2 = SoundBank.TrailNotes;
        return snd;
    }

    /// <summary>The music player with the start jingle and the looping tune.</summary>
    public static SounderBgm AddBgm(Scene scene)
    {
        var obj = scene.CreateObject("Bgm");
        obj.Add<AudioSource>();
        var bgm = obj.Add<SounderBgm>();
        bgm.bgmStart = SoundBank.Jingle;
        bgm.bgm = SoundBank.Tune;
        return bgm;
    }

    /// <summary>The ad controller and the house banner that sits in the banner slot at the bottom.</summary>
    public static AdAndroid AddAdController(Scene scene)
    {
        var client = AdClient.For(scene.Host);
        client.BannerCreative ??= ShellPictures.AdBanner;
        client.InterstitialCreative ??= ShellPictures.AdInterstitial;
        client.CloseCreative ??= ShellPictures.AdClose;
        client.InterstitialPlayArea ??= PromoArt.InterstitialPlayArea;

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
        AddLinkNotice(scene);
        return ad;
    }

    /// <summary>The sign, just above the banner, that says when a web page could not be opened.</summary>
    public static LinkNotice AddLinkNotice(Scene scene)
    {
        var obj = scene.CreateObject("link notice");
        var e = obj.Add<CanvasElement>();
        e.AnchorMin = e.AnchorMax = new Vector2(0.5f, 0);
        e.Pivot = new Vector2(0.5f, 0);
        e.AnchoredPosition = new Vector2(0, AndroidInfo.getAdSize() + 24);
        e.Size = new Vector2(680, 96);
        e.Picture = MenuWindow.CardPicture();
        e.FontSize = 36;
        e.TextColor = Palette.Dark;
        e.TakesPointer = false;
        e.Shown = false;
        // above the full-screen ad, whose play button may be what failed
        e.SortOrder = 1100;
        var star = scene.CreateObject("link notice star", obj).Add<CanvasElement>();
        star.AnchorMin = star.AnchorMax = new Vector2(0, 0.5f);
        star.AnchoredPosition = new Vector2(56, 0);
        star.Size = new Vector2(76, 76);
        star.Picture = Icons.Get(IconKind.MoreApps);
        star.TakesPointer = false;
        var notice = obj.Add<LinkNotice>();
        notice.view = e;
        notice.english = ShownTexts.LinkFailedEnglish;
        notice.japanese = ShownTexts.LinkFailedJapanese;
        return notice;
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
