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

    /// <summary>
    /// A sixth of the town: the camera rides among the houses, so patches a street away go simple.
    /// Bigger ones save draws but keep more houses in their near look in the views over the town.
    /// </summary>
    public const float PatchSize = 86f / 6f;

    /// <summary>
    /// Vertices of patches baked a frame while the town settles: a bake costs some 0.2 µs a vertex,
    /// so this keeps each settling frame within a few milliseconds.
    /// </summary>
    public const int JoinVerticesPerFrame = 12_000;

    /// <summary>Scene option that fixes the layout (1 to 5); absent or anything else draws one.</summary>
    public const string LayoutOption = "layout";

    public static void Build(Scene scene)
    {
        var s = RoadScene.Begin<Controller2>(scene);
        var c = s.C;
        c.stageNo = FixedLayout(scene);
        c.cam = PlayScenePieces.OverheadCamera(scene, Controller2._CameraMaxY, FieldOfView);
        c.cam.Enabled = false;
        RoadScene.Field(scene, s, FieldOfView, PlayTemplates.Town, PlayTemplates.Traffic);
        // the whole town drops in at once: trees from the houses' height land with them, so the houses
        // and trees of a square ride down in one patch, a single draw
        s.Info.ObjTree = PlayTemplates.Trees(PlayTemplates.Town, PlayTemplates.HouseDrop);
        c.preRoad = PlayTemplates.Roads();
        // the layouts' streets are straight lines of equal steps: each drawn as one quad
        s.Ctrl.Get<ControllerCreateRoad>()!.drawStraightsWhole = true;
        var scenery = RoadScene.MergedScenery(scene, s.Ctrl, () => c.objs);
        // a patch takes the middle look as a whole once all of it is that far away, the coarse one past the next streets
        scenery.farDistance = PlayTemplates.Town.Distance;
        scenery.middleDistance = PlayTemplates.Town.MiddleDistance;
        scenery.patchSize = PatchSize;
        // the roads stay one patch: the chase camera looks along the streets, so squares of roads
        // cull little of them for two draws a square
        scenery.joinVerticesPerFrame = JoinVerticesPerFrame;
        // the whole town is made at once and drops into place together: it joins as it is made
        scenery.joinSettling = true;
        RoadScene.MenuButton(scene, c, s.Ctrl);
        RoadScene.CarViewButton(scene, c, s.Ctrl, 1);
        RoadScene.ZoomButtons(scene, c, s.Ctrl);
        // the traffic side stays; there is nothing to erase in a ready-made town
        RoadScene.Finish(scene, c, s.Ctrl, PlayMenu.Items(), 2);
    }

    private static int FixedLayout(Scene scene) =>
        scene.Host.Options.SceneOptions.TryGetValue(LayoutOption, out var s)
        && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= Controller2.LayoutCount
            ? n
            : 0;
}
