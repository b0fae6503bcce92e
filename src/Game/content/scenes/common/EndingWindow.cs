using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The ending window of the free-steering games: a dimmed screen with a card showing how the play
/// ended, a big bouncing retry button ("PushRetry") and a smaller back-to-title button ("PushBackToTitle").
/// </summary>
public static class EndingWindow
{
    public const int SortEnding = 25;

    public static SceneObject Build(Scene scene, SceneObject controller, Texture picture, string name = "cnvEnding")
    {
        var window = MenuWindow.Dimmer(scene, name, SortEnding);
        var card = scene.CreateObject("ending card", window);
        var ce = card.Add<CanvasElement>();
        ce.Size = new Vector2(620, 600);
        ce.Picture = MenuWindow.CardPicture();
        // centred in the room above the banner, and smaller in a short window, so no button sits on the banner
        card.Add<FitAboveBanner>();
        var art = scene.CreateObject("ending picture", card).Add<CanvasElement>();
        art.Size = new Vector2(480, 360);
        art.AnchoredPosition = new Vector2(0, 104);
        art.Picture = picture;
        art.TakesPointer = false;
        var centre = new Vector2(0.5f);
        var retry = PlayButtons.Make(scene, "ending retry", card, centre, centre, new Vector2(-70, -186), new Vector2(190),
            Icons.Get(IconKind.Retry), controller, "", "PushRetry");
        // the big button asks to be pressed
        retry.Add<uguiBoyoyonAuto>();
        PlayButtons.Make(scene, "ending to title", card, centre, centre, new Vector2(170, -186), new Vector2(124),
            Icons.Get(IconKind.BackToTitle), controller, "", "PushBackToTitle");
        return window;
    }
}
