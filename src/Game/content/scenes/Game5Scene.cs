using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Builds the maze scene: the course hangs over the grass far below, seen through the chase camera
/// that the opening flight brings round the car; the cockpit, the menu, zoom buttons, the two ending
/// windows, the help, the ad controller and the start marker. The controller makes the course.
/// </summary>
public static class Game5Scene
{
    public const string Name = "game5";
    public const float FieldOfView = 60f;

    public static void Build(Scene scene)
    {
        PlayScenePieces.Fader(scene);
        var (snd, bgm) = PlayScenePieces.Sound(scene);
        snd.soundsG3 = SoundBank.MazeEffects;
        var ctrlObj = scene.CreateObject("Controller");
        // the touch panel first, so its relay runs before the controller's frame
        PlayButtons.TouchPanel(scene, ctrlObj);
        var info = ctrlObj.Add<gameInfo>();
        ctrlObj.Add<ControllerCreateRoad5>();
        var c = ctrlObj.Add<Controller5>();

        // the overhead camera only measures the field; the chase camera shows the game
        c.cam = PlayScenePieces.OverheadCamera(scene, Game1Scene.StartHeight, FieldOfView);
        c.cam.Enabled = false;
        c.groundLayerMask = ~(1 << CockpitPanel.Layer);
        PlayScenePieces.ChaseRig(scene, c, FieldOfView);
        // before the flight the chase camera looks down the entry road, where the start marker lies
        c.cam2!.Transform.Position = Controller5.StartPosition + new Vector3(0, 14, -30);
        c.cam2.Transform.LookAt(Controller5.StartPosition);
        CockpitPanel.Build(scene, c);
        Field(scene, info);
        info.ObjCar = PlayTemplates.FreeCars();
        info.snd = snd;
        info.bgm = bgm;
        c.ObjCar = info.ObjCar;
        c.preRoad = MazeTemplates.RoadPieces();
        c.Corns = MazeTemplates.Cones();
        c.Goal = MazeTemplates.Goal(scene);

        RoadScene.MenuButton(scene, c, ctrlObj);
        RoadScene.ZoomButtons(scene, c, ctrlObj);
        c.cnvEndingOk = EndingWindow.Build(scene, ctrlObj, "cnvEndingOk", EndingPictures.Goal, Palette.Gold);
        c.cnvEndingNg = EndingWindow.Build(scene, ctrlObj, "cnvEndingNg", EndingPictures.Fall, Palette.Sky);
        // no traffic side in a game without lanes
        var menu = PlayMenu.Items().Where(i => i.Method != "PushMenuBtnChangeLR").ToList();
        RoadScene.Finish(scene, c, ctrlObj, menu, 5);
        if (scene.Find("startCube") is { } marker) marker.Transform.Position = Controller5.StartPosition - new Vector3(0, 1.1f, 0);
    }

    // the grass far below, and one fence piece: the game context puts it across the start of the entry road
    private static void Field(Scene scene, gameInfo info)
    {
        MazeTemplates.Ground(scene);
        var fence = scene.CreateObject("border4");
        // the border texture repeats once per unit along the 5-long piece
        var stripes = ToyMaterials.NewBorder("border fence");
        stripes.MainTextureScale = new Vector2(5, 1);
        ToyModels.BorderPiece().AttachTo(fence).Materials = [stripes];
        info.outLTRB = [null, null, null, null, fence];
    }
}
