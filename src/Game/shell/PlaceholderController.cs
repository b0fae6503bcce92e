using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Controller of a play scene that is not built yet: it only leaves for the title, through the ad
/// controller when there is one, on its back button or the back key; and it keeps the sound and
/// music switches of the real menu.
/// </summary>
public sealed class PlaceholderController : Component
{
    public AdAndroid? csAd;
    public Sounder? snd;
    public SounderBgm? bgm;
    public bool isEndScene;
    public bool isEndWaitAd;

    public override void Start() => bgm?.ChgBgm();

    public override void Update()
    {
        if (isEndWaitAd) return;
        if (!isEndScene && !Input.BackKeyDown) return;
        if (csAd is not null)
        {
            isEndWaitAd = true;
            csAd.ad_End();
            csAd.Backkey("Main");
            return;
        }
        // asked again every frame until the scene changes; the fader ignores repeats
        FadeManager.Instance(Host)?.LoadLevel("Main", 0.1f);
    }

    public void PushMenuBtnBackTitle(int t) => isEndScene = true;

    /// <summary>Toggle state 0 → level 3, 1 → 2, 2 → 1, 3 → 0.</summary>
    public void PushMenuBtnSound(int t)
    {
        if (t is >= 0 and <= 3) snd?.setVolume(3 - t);
        snd?.PlaySound2_Button();
    }

    public void PushMenuBtnBgm(int t)
    {
        if (t != 0) bgm?.StopBgm();
        else bgm?.PlayBgm();
        snd?.PlaySound2_Button();
    }
}
