using System.Globalization;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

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
        c.cnvBtnMenuHelps = HelpOverlay.Build(scene, ctrlObj, HelpPages.For(2));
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
        FieldPieces.Ground(scene);
        info.matWakuLR = ToyMaterials.NewBorder("border lr");
        info.matWakuTB = ToyMaterials.NewBorder("border tb");
        info.outLTRB = FieldPieces.Borders(scene, info.matWakuLR, info.matWakuTB);
        info.ObjCar = PlayTemplates.Cars();
        info.ObjHouse = PlayTemplates.Houses();
        info.ObjTree = PlayTemplates.Trees();
        info.snd = snd;
        info.bgm = bgm;
    }

    private static void Buttons(Scene scene, Controller2 c, SceneObject target)
    {
        c.btnMenu = PlayButtons.Column(scene, "btnMenu", -1, 0, Icons.Get(IconKind.Menu), target, "PushBtnMenu");
        c.btnCarView = PlayButtons.Column(scene, "btnCarView", -1, 1, Icons.Get(IconKind.CarView), target, "PushBtnCarView");
        c.btnZoomIn = PlayButtons.Column(scene, "btnZoomIn", 1, 0, Icons.Get(IconKind.ZoomIn), target, "PushBtnZoomIn", "PushBtnZoomInEnd");
        c.btnZoomOut = PlayButtons.Column(scene, "btnZoomOut", 1, 1, Icons.Get(IconKind.ZoomOut), target, "PushBtnZoomOut", "PushBtnZoomOutEnd");
    }

    // the traffic side stays; there is nothing to erase in a ready-made town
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
        new("menu help", "PushMenuBtnHelp", Icons.Get(IconKind.Help)),
        new("menu more apps", "PushMenuBtnMoreApps", Icons.Get(IconKind.MoreApps)),
        new("menu to title", "PushMenuBtnBackTitle", Icons.Get(IconKind.BackToTitle)),
        new("menu close", "PushMenuBtnBack", Icons.Get(IconKind.Close)),
        ];
    }
}
