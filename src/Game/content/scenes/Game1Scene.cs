using System.Numerics;
using ToyDrive.Engine;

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
        c.cnvBtnMenuHelps = HelpOverlay.Build(scene, ctrlObj, Game1HelpPages.All(), Game1HelpPages.All());
        c.csAd = PlayScenePieces.Ads(scene);
        PlayScenePieces.StartMarker(scene, ctrlObj);
    }

    private static void Context(Scene scene, gameInfo info, Sounder snd, SounderBgm bgm)
    {
        var grass = new Material("grass", Color.White, PlayTextures.Grass());
        FieldPieces.Ground(scene, grass);
        var border = PlayTextures.Border();
        info.matWakuLR = new Material("border lr", Color.White, border);
        info.matWakuTB = new Material("border tb", Color.White, border);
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
        c.btnMenu = PlayButtons.Column(scene, "btnMenu", -1, 0, PlayIcons.Menu(), target, "PushBtnMenu");
        var modes = PlayIcons.TapModes();
        c.btnTouch = PlayButtons.Column(scene, "btnTouch", -1, 1, modes[0], target, "PushBtnTouch", toggles: modes);
        c.btnBack = PlayButtons.Column(scene, "btnBack", -1, 1, PlayIcons.Back(), target, "PushBtnBack");
        c.btnCarView = PlayButtons.Column(scene, "btnCarView", -1, 2, PlayIcons.CarView(), target, "PushBtnCarView");
        c.btnZoomIn = PlayButtons.Column(scene, "btnZoomIn", 1, 0, PlayIcons.ZoomIn(), target, "PushBtnZoomIn", "PushBtnZoomInEnd");
        c.btnZoomOut = PlayButtons.Column(scene, "btnZoomOut", 1, 1, PlayIcons.ZoomOut(), target, "PushBtnZoomOut", "PushBtnZoomOutEnd");
        c.btnMapMove = PlayButtons.Column(scene, "btnMapMove", 1, 2, PlayIcons.MapMove(), target, "PushBtnMove");
    }

    private static List<MenuWindow.Item> MenuItems()
    {
        var sound = MenuIcons.Sound();
        var music = MenuIcons.Music();
        var side = MenuIcons.Side();
        return
        [
        new("menu sound", "PushMenuBtnSound", sound[0], sound, "IsSound", 3, 3),
        new("menu music", "PushMenuBtnBgm", music[0], music, "IsBgm", 1, 1),
        new("menu side", "PushMenuBtnChangeLR", side[0], side, "IsRoadLeft", 1, 1),
        new("menu erase roads", "PushMenuBtnEraseRoad", MenuIcons.EraseRoad()),
        new("menu erase all", "PushMenuBtnEraseAll", MenuIcons.EraseAll()),
        new("menu help", "PushMenuBtnHelp", MenuIcons.Help()),
        new("menu more apps", "PushMenuBtnMoreApps", MenuIcons.MoreApps()),
        new("menu to title", "PushMenuBtnBackTitle", MenuIcons.BackTitle()),
        new("menu close", "PushMenuBtnBack", MenuIcons.Close()),
        ];
    }
}
