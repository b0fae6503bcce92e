using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The steps every free-steering scene's builder takes in the same way: the controller object with
/// its touch panel, game context and sound (with the driving games' effects), then the open field
/// with the chase rig, the cockpit, the ground, the border and the free-steering car templates, and
/// at the end the side buttons, the menu, the help, the ad controller and the start marker.
/// </summary>
public static class FreeDriveScene
{
    public const float FieldOfView = 60f;

    /// <summary>Fader and sound, then the controller object: touch panel, game context and the controller.</summary>
    public static RoadSceneStart<T> Begin<T>(Scene scene, AudioClip[] gameEffects) where T : FreeSteeringController, new()
    {
        PlayScenePieces.Fader(scene);
        var (snd, bgm) = PlayScenePieces.Sound(scene);
        snd.soundsG3 = gameEffects;
        var ctrlObj = scene.CreateObject("Controller");
        // the touch panel first, so its relay runs before the controller's frame
        PlayButtons.TouchPanel(scene, ctrlObj);
        var info = ctrlObj.Add<gameInfo>();
        return new RoadSceneStart<T>(ctrlObj, info, ctrlObj.Add<T>(), snd, bgm);
    }

    /// <summary>The switched-off overhead camera that measures the field, the chase rig, the cockpit, the grass, the border and the car templates.</summary>
    public static void Field<T>(Scene scene, RoadSceneStart<T> s) where T : FreeSteeringController
    {
        var c = s.C;
        c.groundLayerMask = ~(1 << CockpitPanel.Layer);
        c.cam = PlayScenePieces.OverheadCamera(scene, PlaySceneController._CameraMaxY, FieldOfView);
        c.cam.Enabled = false;
        PlayScenePieces.ChaseRig(scene, c, FieldOfView);
        // until the fly-around begins the chase camera looks at the middle of the field from high behind,
        // so the start marker under the origin is seen in the first frame
        c.cam2!.Transform.Position = new Vector3(0, 14, -38);
        c.cam2.Transform.LookAt(new Vector3(0, 1, 0));
        CockpitPanel.Build(scene, c);
        FieldPieces.Ground(scene);
        var info = s.Info;
        FieldPieces.Border(scene, info);
        c.ObjCar = PlayTemplates.FreeCars();
        info.ObjCar = c.ObjCar;
        info.snd = s.Snd;
        info.bgm = s.Bgm;
    }

    /// <summary>
    /// How the games with a crowd of cars on the field draw them: one draw a car (the police car's
    /// lamp its own, as the chasers swap it), since on software GL a draw of a few hundred vertices
    /// costs more than its vertices do; and past 15 units, where a car is under a hundred pixels
    /// long, the lean look, every part still there from about two fifths of the vertices.
    /// </summary>
    public static readonly PlayTemplates.Look CrowdLook = new(15f, Middle: false, JoinPaint: true, Lean: true);

    /// <summary>The car templates in <see cref="CrowdLook"/>, uploaded with the scene; <paramref name="touch"/> as in <see cref="PlayTemplates.FreeCars"/>.</summary>
    public static void CrowdCars<T>(Scene scene, RoadSceneStart<T> s, float touch = PlayTemplates.FreeCarTouch) where T : FreeSteeringController
    {
        s.C.ObjCar = s.Info.ObjCar = PlayTemplates.FreeCars(touch, CrowdLook);
        PlayTemplates.PreloadFreeCars(scene.Preloads, CrowdLook);
    }

    /// <summary>Menu and zoom buttons, the menu without road switches, the help pages of game <paramref name="game"/>, the ad controller and the start marker.</summary>
    public static void Finish(Scene scene, FreeSteeringController c, SceneObject ctrlObj, int game)
    {
        RoadScene.MenuButton(scene, c, ctrlObj);
        RoadScene.ZoomButtons(scene, c, ctrlObj);
        RoadScene.Finish(scene, c, ctrlObj, PlayMenu.ItemsWithoutRoads(), game);
    }
}
