using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// A play scene still to come: its game's colour and picture, a back-to-title button, sound and
/// music switches, and the banner. Every title button leads somewhere and back.
/// </summary>
public static class PlaceholderScene
{
    public static Action<Scene> For(int game) => scene => Build(scene, game);

    private static void Build(Scene scene, int game)
    {
        ShellParts.AddFader(scene);
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = new Vector3(0, 20, 0);
        cam.Transform.Rotation = Angles.Euler(90, 0, 0);
        var camera = cam.Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 7.2f;
        camera.Background = ShellPictures.GameColor(game) * 0.85f;

        var ctrlObj = scene.CreateObject("Controller");
        var ctrl = ctrlObj.Add<PlaceholderController>();
        ctrl.snd = ShellParts.AddSounder(scene);
        ctrl.bgm = ShellParts.AddBgm(scene);
        ctrl.csAd = ShellParts.AddAdController(scene);

        var picture = scene.CreateObject("GamePicture").Add<CanvasElement>();
        picture.AnchoredPosition = new Vector2(0, 40);
        picture.Size = new Vector2(480, 360);
        picture.Picture = ShellPictures.GameButton(game);
        picture.Text = game.ToString(System.Globalization.CultureInfo.InvariantCulture);
        picture.FontSize = 200;
        picture.TextColor = Color.White;
        picture.TakesPointer = false;
        picture.Object.Add<uguiBoyoyonAuto>();

        var topLeft = new Vector2(0, 1);
        var back = ShellParts.AddButton(scene, "BtnBackTitle", ctrlObj, "PushMenuBtnBackTitle", ShellPictures.RoundButton,
            topLeft, new Vector2(90, -90), new Vector2(130, 130));
        back.forceTglValueRetCall = true;
        Label(back, "<", 90);
        AddToggles(scene, ctrlObj);
    }

    private static void AddToggles(Scene scene, SceneObject ctrlObj)
    {
        var topRight = new Vector2(1, 1);
        var sound = ShellParts.AddButton(scene, "BtnSound", ctrlObj, "PushMenuBtnSound", ShellPictures.RoundButton,
            topRight, new Vector2(-90, -90), new Vector2(110, 110));
        sound.tgls = [ShellPictures.RoundButton, ShellPictures.RoundButton, ShellPictures.RoundButton, ShellPictures.RoundButton];
        Label(sound, "S", 60);
        var music = ShellParts.AddButton(scene, "BtnBgm", ctrlObj, "PushMenuBtnBgm", ShellPictures.RoundButton,
            topRight, new Vector2(-220, -90), new Vector2(110, 110));
        music.tgls = [ShellPictures.RoundButton, ShellPictures.RoundButton];
        Label(music, "M", 60);
    }

    private static void Label(cnvButtons button, string text, float size)
    {
        var e = button.Object.Get<CanvasElement>()!;
        e.Text = text;
        e.FontSize = size;
        e.TextColor = Color.Hex(0x37474F);
    }
}
