using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Builds the toy room: the room itself, the chase camera and its rig, the cockpit overlay, the
/// controller with its game context, the car and toy templates, the menu, zoom and car view buttons,
/// the menu and help windows, the ad controller and the start marker. An overhead camera exists
/// only to measure the room.
/// </summary>
public static class Game6Scene
{
    public const string Name = "game6";
    public const float FieldOfView = 60f;

    /// <summary>Scene option that drives the player car to one of <see cref="Game6Show.Sights"/> at once (for a look at it).</summary>
    public const string ShowOption = "show";

    public static void Build(Scene scene)
    {
        PlayScenePieces.Fader(scene);
        var (snd, bgm) = PlayScenePieces.Sound(scene);
        snd.soundsG3 = SoundBank.ToyRoomEffects;
        var ctrlObj = scene.CreateObject("Controller");
        // the touch panel first, so its relay runs before the controller's frame
        PlayButtons.TouchPanel(scene, ctrlObj);
        var info = ctrlObj.Add<gameInfo>();
        info.snd = snd;
        info.bgm = bgm;
        ctrlObj.Add<ControllerCreateRoad5>();
        var c = ctrlObj.Add<Controller6>();

        c.cam = PlayScenePieces.OverheadCamera(scene, Controller6.TopCameraHeight, FieldOfView);
        c.cam.Enabled = false;
        PlayScenePieces.ChaseRig(scene, c, FieldOfView);
        c.cam2!.Background = ToyRoom.Background;
        CockpitPanel.Build(scene, c);
        ToyRoom.Build(scene);
        Templates(c);

        RoadScene.MenuButton(scene, c, ctrlObj);
        RoadScene.CarViewButton(scene, c, ctrlObj, 1);
        RoadScene.ZoomButtons(scene, c, ctrlObj);
        // no traffic side in a room without roads
        var menu = PlayMenu.Items().Where(i => i.Name != "menu side").ToList();
        RoadScene.Finish(scene, c, ctrlObj, menu, 6);
        if (scene.Host.Options.SceneOptions.TryGetValue(ShowOption, out var sight) && Game6Show.Sights.Contains(sight))
            ctrlObj.Add<Game6Show>().sight = sight;
    }

    private static void Templates(Controller6 c)
    {
        c.ObjCar = Game6Templates.Cars();
        c.ToysCorn = Game6Templates.Cones();
        c.ToysBall = Game6Templates.Balls();
        c.ToysLaughBall = Game6Templates.LaughBalls();
        c.ToysTmk = Game6Templates.Blocks();
        c.ToysKoma = Game6Templates.Tops();
        c.ToysBkr = Game6Templates.SurpriseBoxes();
        c.ToysJump = Game6Templates.JumpBoards();
        c.ToysBaln = Game6Templates.Balloons();
        c.ToysWPis = Game6Templates.WaterPistols();
        c.ToysCanon = Game6Templates.Cannons();
    }
}
