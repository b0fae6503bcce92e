using System.Collections;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The title scene's controller: six game buttons, each bouncing, chiming and, after a short
/// pause, fading to its game. The back key quits until a game has been chosen, but only on a
/// fresh press once the title is fully shown: a child banging it in a game is sent back here, and
/// the presses that keep coming must not end the program.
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

    /// <summary>
    /// Seconds the back key must be left alone, with the title fully shown, before it quits after a
    /// play. A child's banging comes several times a second, and a grown-up who means to quit
    /// looks at the title first, so a second tells the two apart.
    /// </summary>
    public const float BackKeySettle = 1f;

    // what the quiet must reach: the settle after a play, nothing at start-up
    private float backSettle;
    // seconds the back key has been left alone with the title fully shown; below 0 right after it was pressed or held
    private float backQuiet;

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

    public override void Start()
    {
        var from = FadeManager.Instance(Host)?.leftScene;
        backSettle = from is null || from == GameScenes.Boot ? 0f : BackKeySettle;
    }

    public override void Update()
    {
        var shown = FadeManager.Instance(Host) is not { isFading: true };
        var back = Input.BackKeyDown;
        if (back && shown && !isAppEnd && backQuiet >= backSettle) Platform.Quit();
        // a key held down (or repeating) keeps it from counting until it is let go
        if (back || Input.IsKeyHeld(Key.Back)) backQuiet = -1f;
        else backQuiet = shown ? MathF.Max(backQuiet, 0f) + Time.Dt : 0f;
    }
}
