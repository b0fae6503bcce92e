using System.Collections;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The menu window over the frozen scene, the help overlay, and the way back to the title.
public abstract partial class PlaySceneController
{
    public void PushBtnMenu()
    {
        SetCamera(cam3, false);
        isBtnMenu = true;
        Show(cnvMenus, true);
        Snd?.PlaySound2_Button();
    }

    public void PushMenuBtnBack(int t)
    {
        CloseWindow(cnvMenus);
        Snd?.PlaySound2_Button();
    }

    /// <summary>The four-state volume toggle: state 0 is full volume, 3 is silent.</summary>
    public void PushMenuBtnSound(int t)
    {
        if (t is >= 0 and <= 3) Snd?.setVolume(3 - t);
        Snd?.PlaySound2_Button();
    }

    public void PushMenuBtnBgm(int t)
    {
        if (t != 0) Bgm?.StopBgm();
        else Bgm?.PlayBgm();
        Snd?.PlaySound2_Button();
    }

    public void PushMenuBtnChangeLR(int t)
    {
        ginfo?.ReverseRoad();
        Snd?.PlaySound2_Button();
    }

    public void PushMenuBtnMoreApps(int t)
    {
        Platform.OpenUrl(MakerSite.MoreAppsUrl);
        Snd?.PlaySound2_Button();
    }

    public void PushMenuBtnHelp(int t)
    {
        Show(cnvMenus, false);
        OpenHelp();
        Snd?.PlaySound2_Button();
    }

    public void PushMenuBtnBackTitle(int t) => isEndScene = true;

    /// <summary>Closing the help always returns to play, also when it was opened from the menu.</summary>
    public void PushMenuHelpBtnBack(int t)
    {
        CloseWindow(cnvBtnMenuHelps);
        Snd?.PlaySound2_Button();
    }

    private void CloseWindow(SceneObject? window)
    {
        Show(window, false);
        SetCamera(cam3, true);
        isBtnMenu = false;
    }

    /// <summary>Opens the help by itself on the very first play of this scene.</summary>
    public void FirstHelp()
    {
        var key = FirstHelpKey;
        if (Settings.GetInt(key, 0) != 0) return;
        Settings.SetInt(key, 1);
        Settings.Flush();
        SetCamera(cam3, false);
        isBtnMenu = true;
        OpenHelp();
    }

    // the help always opens on its first page
    private void OpenHelp()
    {
        Show(cnvBtnMenuHelps, true);
        if (cnvBtnMenuHelps?.GetInChildren<cnvToggleHelp>() is not { } pager || pager.myImg is null) return;
        var pages = uguiChangeImageForLang.getLangJ(Platform) ? pager.tglsJ : pager.tglsE;
        pager.tglPos = 0;
        if (pages.Count > 0) pager.myImg.Picture = pages[0];
    }

    /// <summary>At once the first-play help; after <paramref name="tm"/> seconds the looping tune replaces the jingle.</summary>
    public IEnumerator ChgBgm(float tm)
    {
        FirstHelp();
        yield return Wait(tm);
        Bgm?.ChgBgm();
    }

    /// <summary>
    /// Leaves for the title when asked by the menu or the back key; true when the frame should end here.
    /// Otherwise the menu key takes its turn, since every play scene comes here at the top of its frame.
    /// </summary>
    protected bool LeaveSceneIfAsked()
    {
        if (!isEndScene && !Input.BackKeyDown)
        {
            MenuKeyStep();
            return false;
        }
        if (csAd is not null)
        {
            isEndWaitAd = true;
            csAd.DispAdmob(false);
            csAd.Backkey("Main");
            return true;
        }
        // asked again every frame until the scene changes; the fader ignores repeats
        FadeManager.Instance(Host)?.LoadLevel("Main", 0.1f);
        return true;
    }

    /// <summary>
    /// The menu key (a gamepad's Start) does what the menu button does while it is shown, and a second
    /// press closes the menu or the help again, as their back buttons would.
    /// </summary>
    private void MenuKeyStep()
    {
        if (!Input.MenuKeyDown) return;
        if (cnvMenus is { ActiveSelf: true }) PushMenuBtnBack(0);
        else if (cnvBtnMenuHelps is { ActiveSelf: true }) PushMenuHelpBtnBack(0);
        else if (!isBtnMenu && btnMenu is { ActiveInHierarchy: true }) PushBtnMenu();
    }
}
