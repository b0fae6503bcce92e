using System.Collections;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The title scene's controller: six game buttons, each bouncing, chiming and, after a short
/// pause, fading to its game. The back key quits until a game has been chosen.
/// </summary>
public sealed class ControllerMenu : Component
{
    public Sounder? snd;
    public uguiBoyoyon? csBoyon;
    // the six game buttons, in game order
    public SceneObject[] gButtons = [];
    public AdAndroid? csAd;
    // a game was chosen: the back key no longer quits
    public bool isAppEnd;

    public void PushBtn01() => Choose(0);
    public void PushBtn02() => Choose(1);
    public void PushBtn03() => Choose(2);
    public void PushBtn04() => Choose(3);
    public void PushBtn05() => Choose(4);
    public void PushBtn06() => Choose(5);

    private void Choose(int i)
    {
        if (csBoyon is not null && i < gButtons.Length && gButtons[i].Get<CanvasElement>() is { } element)
            csBoyon.Move(element);
        StartRoutine("PlayScene", "game" + (i + 1));
    }

    public IEnumerator PlayScene(string scene)
    {
        snd?.PlaySound(0);
        isAppEnd = true;
        yield return Wait(0.3f);
        csAd?.ad_End();
        // a tap while the title still fades in waits for the fader; with none the title stays in charge
        yield return FadeManager.LoadWhenFree(Host, scene, 0.1f, () => isAppEnd = false);
    }

    public override void Update()
    {
        if (!isAppEnd && Input.BackKeyDown) Platform.Quit();
    }
}
