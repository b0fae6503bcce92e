using System.Globalization;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Builds the ready-made town: the chase camera and its rig, the cockpit overlay, the controller
/// with its game context and road builder (the same road, car, house and tree templates as the
/// road-drawing scene), the merged scenery, the screen buttons, the menu and help windows, the ad
/// controller and the start marker. An overhead camera exists only to measure the field.
/// </summary>
public static class Game2Scene
{
    public const string Name = "game2";
    public const float FieldOfView = 60f;

    /// <summary>Scene option that fixes the layout (1 to 5); absent or anything else draws one.</summary>
    public const string LayoutOption = "layout";

    public static void Build(Scene scene)
    {
        PlayScenePieces.Fader(scene);
        var (snd, bgm) = PlayScenePieces.Sound(scene);
        var ctrlObj = scene.CreateObject("Controller");
        // the touch panel first, so its relay runs before the controller's frame
        PlayButtons.TouchPanel(scene, ctrlObj);
        var info = ctrlObj.Add<gameInfo>();
        ctrlObj.Add<ControllerCreateRoad>();
        var c = ctrlObj.Add<Controller2>();
        c.stageNo = FixedLayout(scene);
        c.cam = PlayScenePieces.OverheadCamera(scene, Controller2._CameraMaxY, FieldOfView);
        c.cam.Enabled = false;
        c.groundLayerMask = ~(1 << CockpitPanel.Layer);
        PlayScenePieces.ChaseRig(scene, c, FieldOfView);
        CockpitPanel.Build(scene, c);
        Context(scene, info, snd, bgm);
        c.preRoad = PlayTemplates.Roads();
        var scenery = scene.CreateObject("town scenery").Add<TownScenery>();
        scenery.source = () => c.objs;
        var roads = ctrlObj.Get<ControllerCreateRoad>()!;
        scenery.roads = () => roads.road;
        Buttons(scene, c, ctrlObj);
        c.cnvMenus = MenuWindow.Build(scene, ctrlObj, MenuItems());
        c.cnvBtnMenuHelps = HelpOverlay.Build(scene, ctrlObj, Game2HelpPages.All(), Game2HelpPages.All());
        c.csAd = PlayScenePieces.Ads(scene);
        PlayScenePieces.StartMarker(scene, ctrlObj);
    }

    private static int FixedLayout(Scene scene) =>
        scene.Host.Options.SceneOptions.TryGetValue(LayoutOption, out var s)
        && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= Controller2.LayoutCount
            ? n
            : 0;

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
        info.snd = snd;
        info.bgm = bgm;
    }

    private static void Buttons(Scene scene, Controller2 c, SceneObject target)
    {
        c.btnMenu = PlayButtons.Column(scene, "btnMenu", -1, 0, PlayIcons.Menu(), target, "PushBtnMenu");
        c.btnCarView = PlayButtons.Column(scene, "btnCarView", -1, 1, PlayIcons.CarView(), target, "PushBtnCarView");
        c.btnZoomIn = PlayButtons.Column(scene, "btnZoomIn", 1, 0, PlayIcons.ZoomIn(), target, "PushBtnZoomIn", "PushBtnZoomInEnd");
        c.btnZoomOut = PlayButtons.Column(scene, "btnZoomOut", 1, 1, PlayIcons.ZoomOut(), target, "PushBtnZoomOut", "PushBtnZoomOutEnd");
    }

    // the traffic side stays; there is nothing to erase in a ready-made town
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
        new("menu help", "PushMenuBtnHelp", MenuIcons.Help()),
        new("menu more apps", "PushMenuBtnMoreApps", MenuIcons.MoreApps()),
        new("menu to title", "PushMenuBtnBackTitle", MenuIcons.BackTitle()),
        new("menu close", "PushMenuBtnBack", MenuIcons.Close()),
        ];
    }
}
