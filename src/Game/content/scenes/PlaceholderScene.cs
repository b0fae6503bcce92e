/*
 * Builds a simple play scene for one game number. For only captures the number; Build fills the
 * scene when the returned delegate runs. Fader, sound, music and ad parts come from ShellParts and
 * are handed to the controller's fields, while the background, picture and effect set are chosen
 * by the number. The controller object has to exist before the buttons, because each button stores
 * it as its target together with a method name in a string, which the compiler can't check when a
 * method is renamed.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// A play scene still to come: its game's colour and picture, a back-to-title button, sound and
/// music switches, and the banner. Every title button leads somewhere and back.
/// </summary>
public static class PlaceholderScene
{
    /// <summary>
    /// The number must be 1 to 6. Another value passes here and throws only when the scene is
    /// built, at the Backgrounds lookup.
    /// </summary>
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
        camera.Background = Backgrounds[game - 1];

        var ctrlObj = scene.CreateObject("Controller");
        var ctrl = ctrlObj.Add<PlaceholderController>();
        // Games 1, 2 and 6 take the default arm, the same set AddSounder falls back to when none
        // is passed.
        ctrl.snd = ShellParts.AddSounder(scene, SoundBank.Effects, game switch
        {
            3 or 4 => SoundBank.DrivingGameEffects,
            5 => SoundBank.MazeEffects,
            _ => SoundBank.ToyRoomEffects,
        });
        ctrl.bgm = ShellParts.AddBgm(scene);
        ctrl.csAd = ShellParts.AddAdController(scene);

        var picture = scene.CreateObject("GamePicture").Add<CanvasElement>();
        picture.AnchoredPosition = new Vector2(0, 40);
        picture.Size = new Vector2(480, 360);
        picture.Picture = Pictures.TitleButton(game);
        picture.TakesPointer = false;
        picture.Object.Add<uguiBoyoyonAuto>();

        var topLeft = new Vector2(0, 1);
        var back = ShellParts.AddButton(scene, "BtnBackTitle", ctrlObj, "PushMenuBtnBackTitle", Icons.Get(IconKind.BackToTitle),
            topLeft, new Vector2(90, -90), new Vector2(130, 130));
        back.forceTglValueRetCall = true;
        AddToggles(scene, ctrlObj);
    }

    private static void AddToggles(Scene scene, SceneObject ctrlObj)
    {
        var topRight = new Vector2(1, 1);
        // toggle state t plays at level 3 - t
        var sound = ShellParts.AddButton(scene, "BtnSound", ctrlObj, "PushMenuBtnSound", Icons.Sound(3),
            topRight, new Vector2(-90, -90), new Vector2(110, 110));
        // The first entry repeats the picture given to AddButton, so change both together.
        sound.tgls = [Icons.Sound(3), Icons.Sound(2), Icons.Sound(1), Icons.Sound(0)];
        var music = ShellParts.AddButton(scene, "BtnBgm", ctrlObj, "PushMenuBtnBgm", Icons.Get(IconKind.MusicOn),
            topRight, new Vector2(-220, -90), new Vector2(110, 110));
        music.tgls = [Icons.Get(IconKind.MusicOn), Icons.Get(IconKind.MusicOff)];
    }

    /// <summary>
    /// In order of game number: game 1 reads index 0, Grass, and game 6 index 5, Wood.
    /// </summary>
    private static readonly Color[] Backgrounds =
        [Palette.Grass, Palette.Sky, Palette.Teal, Palette.Purple, Palette.Lime, Palette.Wood];
}
