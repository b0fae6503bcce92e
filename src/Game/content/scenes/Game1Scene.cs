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
        var s = RoadScene.Begin<Controller>(scene);
        var c = s.C;
        c._debp = s.Ctrl.Add<_DebugPointer>();
        c.cam = PlayScenePieces.OverheadCamera(scene, StartHeight, FieldOfView);
        RoadScene.Field(scene, s, FieldOfView, PlayTemplates.Field, PlayTemplates.Traffic);
        s.Info.pre_touchLineRenderer = PlayTemplates.Trail();
        c.preRoad = PlayTemplates.Roads();
        c.ll = PlayScenePieces.Preview(scene);
        // a patch takes the middle look as a whole once all of it is a street away; the roads stay one
        // patch: the busy field is seen whole from above, and from the car most of it is in view
        var scenery = RoadScene.MergedScenery(scene, s.Ctrl, () => c.objs);
        scenery.middleDistance = PlayTemplates.Field.MiddleDistance;
        scenery.leanDistance = PlayTemplates.Field.LeanDistance;
        Buttons(scene, c, s.Ctrl);
        RoadScene.Finish(scene, c, s.Ctrl, PlayMenu.Items(
            new("menu erase roads", "PushMenuBtnEraseRoad", Icons.Get(IconKind.EraseRoads)),
            new("menu erase all", "PushMenuBtnEraseAll", Icons.Get(IconKind.EraseAll))), 1);
    }

    private static void Buttons(Scene scene, Controller c, SceneObject target)
    {
        RoadScene.MenuButton(scene, c, target);
        // the tap-mode toggle shows what a tap makes: a car, a house or a tree
        List<Texture> modes = [Icons.Get(IconKind.Car), Icons.Get(IconKind.House), Icons.Get(IconKind.Tree)];
        c.btnTouch = PlayButtons.Column(scene, "btnTouch", -1, 1, modes[0], target, "PushBtnTouch", toggles: modes);
        c.btnBack = PlayButtons.Column(scene, "btnBack", -1, 1, Icons.Get(IconKind.Back), target, "PushBtnBack");
        RoadScene.CarViewButton(scene, c, target, 2);
        RoadScene.ZoomButtons(scene, c, target);
        c.btnMapMove = PlayButtons.Column(scene, "btnMapMove", 1, 2, Icons.Get(IconKind.MapMove), target, "PushBtnMove");
        var lit = c.btnMapMove.Add<cnvButtonLit>();
        lit.isOn = () => c.isBtnMapMove;
        lit.offPicture = Icons.Get(IconKind.MapMove);
        lit.onPicture = Icons.Get(IconKind.MapMoveOn);
    }
}
