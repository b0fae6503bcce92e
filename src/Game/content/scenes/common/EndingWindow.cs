using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// An ending window: a dimmed screen with a card showing how the play ended, and two big buttons
/// under the picture, play again ("PushRetry") and back to the title ("PushBackToTitle").
/// </summary>
public static class EndingWindow
{
    public const int SortEnding = 25;
    private const float ButtonSize = 150;

    public static SceneObject Build(Scene scene, SceneObject controller, string name, Texture picture, Color rim)
    {
        var window = MenuWindow.Dimmer(scene, name, SortEnding);
        var card = scene.CreateObject(name + " card", window);
        var ce = card.Add<CanvasElement>();
        ce.Size = new Vector2(600, 640);
        ce.AnchoredPosition = new Vector2(0, 20);
        ce.Picture = MenuWindow.CardPicture();
        ce.Color = rim;
        var pic = scene.CreateObject(name + " picture", card);
        var pe = pic.Add<CanvasElement>();
        pe.Size = new Vector2(480, 360);
        pe.AnchoredPosition = new Vector2(0, 90);
        pe.Picture = picture;
        pe.TakesPointer = false;
        pic.Add<uguiBoyoyonAuto>();
        PlayButtons.Make(scene, name + " retry", card, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-100, 40), new Vector2(ButtonSize),
            Icons.Get(IconKind.Retry), controller, "PushRetry", passZero: true);
        PlayButtons.Make(scene, name + " title", card, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(100, 40), new Vector2(ButtonSize),
            Icons.Get(IconKind.BackToTitle), controller, "PushBackToTitle", passZero: true);
        return window;
    }
}
