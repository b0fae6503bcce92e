using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The steps every road scene's builder takes in the same way and order: the controller object, the
/// chase rig and cockpit over the field with its templates, the side buttons they share, and at the
/// end the menu, the help, the ad controller and the start marker.
/// </summary>
public static class RoadScene
{
    /// <summary>Fader and sound, then the controller object: touch panel, game context, road builder and the controller.</summary>
    public static RoadSceneStart<T> Begin<T>(Scene scene) where T : PlaySceneController, new()
    {
        PlayScenePieces.Fader(scene);
        var (snd, bgm) = PlayScenePieces.Sound(scene);
        var ctrlObj = scene.CreateObject("Controller");
        // the touch panel first, so its relay runs before the controller's frame
        PlayButtons.TouchPanel(scene, ctrlObj);
        var info = ctrlObj.Add<gameInfo>();
        ctrlObj.Add<ControllerCreateRoad>();
        return new RoadSceneStart<T>(ctrlObj, info, ctrlObj.Add<T>(), snd, bgm);
    }

    /// <summary>
    /// After the overhead camera: the chase rig, the cockpit, the ground and borders, and the car,
    /// house and tree templates with their simpler <paramref name="look"/> (the overhead one by default),
    /// the cars in <paramref name="carLook"/> when given.
    /// </summary>
    public static void Field<T>(Scene scene, RoadSceneStart<T> s, float fov, PlayTemplates.Look? look = null, PlayTemplates.Look? carLook = null)
        where T : PlaySceneController
    {
        look ??= PlayTemplates.Overhead;
        s.C.groundLayerMask = ~(1 << CockpitPanel.Layer);
        PlayScenePieces.ChaseRig(scene, s.C, fov);
        CockpitPanel.Build(scene, s.C);
        FieldPieces.Ground(scene);
        var info = s.Info;
        FieldPieces.Border(scene, info);
        info.ObjCar = PlayTemplates.Cars(carLook ?? look);
        info.ObjHouse = PlayTemplates.Houses(look);
        info.ObjTree = PlayTemplates.Trees(look);
        PlayTemplates.Preload(scene.Preloads, look, carLook);
        info.snd = s.Snd;
        info.bgm = s.Bgm;
    }

    /// <summary>The standing houses and trees of <paramref name="objs"/> and the finished roads, drawn from a few merged meshes.</summary>
    public static MergedScenery MergedScenery(Scene scene, SceneObject ctrlObj, Func<IReadOnlyList<SceneObject>> objs)
    {
        var scenery = scene.CreateObject("merged scenery").Add<MergedScenery>();
        scenery.source = objs;
        var roads = ctrlObj.Get<ControllerCreateRoad>()!;
        scenery.roads = () => roads.road;
        return scenery;
    }

    /// <summary>The menu button at the top of the left column.</summary>
    public static void MenuButton(Scene scene, PlaySceneController c, SceneObject target) =>
        c.btnMenu = PlayButtons.Column(scene, "btnMenu", -1, 0, Icons.Get(IconKind.Menu), target, "PushBtnMenu");

    /// <summary>The car view button, <paramref name="slot"/> steps down the left column.</summary>
    public static void CarViewButton(Scene scene, PlaySceneController c, SceneObject target, int slot) =>
        c.btnCarView = PlayButtons.Column(scene, "btnCarView", -1, slot, Icons.Get(IconKind.CarView), target, "PushBtnCarView");

    /// <summary>Zoom in and zoom out at the top of the right column; both act while held.</summary>
    public static void ZoomButtons(Scene scene, PlaySceneController c, SceneObject target)
    {
        c.btnZoomIn = PlayButtons.Column(scene, "btnZoomIn", 1, 0, Icons.Get(IconKind.ZoomIn), target, "PushBtnZoomIn", "PushBtnZoomInEnd");
        c.btnZoomOut = PlayButtons.Column(scene, "btnZoomOut", 1, 1, Icons.Get(IconKind.ZoomOut), target, "PushBtnZoomOut", "PushBtnZoomOutEnd");
    }

    /// <summary>The menu window with <paramref name="menu"/>, the help pages of game <paramref name="game"/>, the ad controller and the start marker.</summary>
    public static void Finish(Scene scene, PlaySceneController c, SceneObject ctrlObj, IReadOnlyList<MenuWindow.Item> menu, int game)
    {
        c.cnvMenus = MenuWindow.Build(scene, ctrlObj, menu);
        c.cnvBtnMenuHelps = HelpOverlay.Build(scene, ctrlObj, HelpPages.For(game));
        c.csAd = PlayScenePieces.Ads(scene);
        PlayScenePieces.StartMarker(scene, ctrlObj);
    }
}
