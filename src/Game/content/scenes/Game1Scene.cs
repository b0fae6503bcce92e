using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Builds the free road-drawing scene: the overhead camera straight down over the grass, the chase
/// camera and its rig, the cockpit overlay, the controller with its game context and road builder,
/// the screen buttons, the menu and help windows, the ad controller and the start marker.
/// </summary>
public static class Game1Scene
{
    public const string Name = "game1";
    // the overhead camera's height at scene start and its field of view
    public const float StartHeight = 38f;
    public const float FieldOfView = 60f;

    public static void Build(Scene scene)
    {
        PlayScenePieces.Fader(scene);
        var (snd, bgm) = PlayScenePieces.Sound(scene);
        var ctrlObj = scene.CreateObject("Controller");
        // the touch panel first, so its relay runs before the controller's frame
        PlayButtons.TouchPanel(scene, ctrlObj);
        var info = ctrlObj.Add<gameInfo>();
        ctrlObj.Add<ControllerCreateRoad>();
        var c = ctrlObj.Add<Controller>();
        c._debp = ctrlObj.Add<_DebugPointer>();
        c.cam = PlayScenePieces.OverheadCamera(scene, StartHeight, FieldOfView);
        c.groundLayerMask = ~(1 << CockpitPanel.Layer);
        PlayScenePieces.ChaseRig(scene, c, FieldOfView);
        CockpitPanel.Build(scene, c);
        Context(scene, info, snd, bgm);
        c.preRoad = PlayTemplates.Roads();
        c.ll = PlayScenePieces.Preview(scene);
        Buttons(scene, c, ctrlObj);
        c.cnvMenus = MenuWindow.Build(scene, ctrlObj, MenuItems());
        c.cnvBtnMenuHelps = HelpOverlay.Build(scene, ctrlObj, HelpPages.For(1));
        c.csAd = PlayScenePieces.Ads(scene);
        PlayScenePieces.StartMarker(scene, ctrlObj);
    }

    private static void Context(Scene scene, gameInfo info, Sounder snd, SounderBgm bgm)
    {
        FieldPieces.Ground(scene);
        info.matWakuLR = ToyMaterials.NewBorder("border lr");
        info.matWakuTB = ToyMaterials.NewBorder("border tb");
        info.outLTRB = FieldPieces.Borders(scene, info.matWakuLR, info.matWakuTB);
        info.ObjCar = PlayTemplates.Cars();
        info.ObjHouse = PlayTemplates.Houses();
        info.ObjTree = PlayTemplates.Trees();
        info.pre_touchLineRenderer = PlayTemplates.Trail();
        info.snd = snd;
        info.bgm = bgm;
    }

    private static void Buttons(Scene scene, Controller c, SceneObject target)
    {
        c.btnMenu = PlayButtons.Column(scene, "btnMenu", -1, 0, Icons.Get(IconKind.Menu), target, "PushBtnMenu");
        // the tap-mode toggle shows what a tap makes: a car, a house or a tree
        List<Texture> modes = [Icons.Get(IconKind.Car), Icons.Get(IconKind.House), Icons.Get(IconKind.Tree)];
        c.btnTouch = PlayButtons.Column(scene, "btnTouch", -1, 1, modes[0], target, "PushBtnTouch", toggles: modes);
        c.btnBack = PlayButtons.Column(scene, "btnBack", -1, 1, Icons.Get(IconKind.Back), target, "PushBtnBack");
        c.btnCarView = PlayButtons.Column(scene, "btnCarView", -1, 2, Icons.Get(IconKind.CarView), target, "PushBtnCarView");
        c.btnZoomIn = PlayButtons.Column(scene, "btnZoomIn", 1, 0, Icons.Get(IconKind.ZoomIn), target, "PushBtnZoomIn", "PushBtnZoomInEnd");
        c.btnZoomOut = PlayButtons.Column(scene, "btnZoomOut", 1, 1, Icons.Get(IconKind.ZoomOut), target, "PushBtnZoomOut", "PushBtnZoomOutEnd");
        c.btnMapMove = PlayButtons.Column(scene, "btnMapMove", 1, 2, Icons.Get(IconKind.MapMove), target, "PushBtnMove");
    }

    private static List<MenuWindow.Item> MenuItems()
    {
        // toggle state 0 is full volume, music on, keep left
        List<Texture> sound = [Icons.Sound(3), Icons.Sound(2), Icons.Sound(1), Icons.Sound(0)];
        List<Texture> music = [Icons.Get(IconKind.MusicOn), Icons.Get(IconKind.MusicOff)];
        List<Texture> side = [Icons.Get(IconKind.TrafficLeft), Icons.Get(IconKind.TrafficRight)];
        return
        [
        new("menu sound", "PushMenuBtnSound", sound[0], sound, "IsSound", 3, 3),
        new("menu music", "PushMenuBtnBgm", music[0], music, "IsBgm", 1, 1),
        new("menu side", "PushMenuBtnChangeLR", side[0], side, "IsRoadLeft", 1, 1),
        new("menu erase roads", "PushMenuBtnEraseRoad", Icons.Get(IconKind.EraseRoads)),
        new("menu erase all", "PushMenuBtnEraseAll", Icons.Get(IconKind.EraseAll)),
        new("menu help", "PushMenuBtnHelp", Icons.Get(IconKind.Help)),
        new("menu more apps", "PushMenuBtnMoreApps", Icons.Get(IconKind.MoreApps)),
        new("menu to title", "PushMenuBtnBackTitle", Icons.Get(IconKind.BackToTitle)),
        new("menu close", "PushMenuBtnBack", Icons.Get(IconKind.Close)),
        ];
    }
}
