using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Builds the maze scene: the free-steering field with the grass sunk far below the course, the
/// road builder beside the controller, the road piece and cone templates, the goal flag, the two
/// ending windows, and the chase camera looking down the entry road until the flight begins.
/// </summary>
public static class Game5Scene
{
    public const string Name = "game5";

    /// <summary>Scene option that lets <see cref="Game5Autopilot"/> drive: "goal" along the course, "fall" straight on.</summary>
    public const string AutopilotOption = "autopilot";

    public static void Build(Scene scene)
    {
        // a car that leaves the road falls onto the pieces' mesh colliders
        PhysicsWorld.WarmUpMeshContacts();
        var s = FreeDriveScene.Begin<Controller5>(scene, SoundBank.MazeEffects);
        Merge(scene, s.Ctrl.Add<ControllerCreateRoad5>());
        FreeDriveScene.Field(scene, s);
        var c = s.C;
        Sink(scene, s.Info);
        c.preRoad = MazeTemplates.RoadPieces();
        c.Corns = MazeTemplates.Cones();
        c.Goal = MazeTemplates.Goal(scene);
        c.cnvEndingOk = EndingWindow.Build(scene, s.Ctrl, EndingPictures.Goal, "cnvEndingOk");
        c.cnvEndingNg = EndingWindow.Build(scene, s.Ctrl, EndingPictures.Fall, "cnvEndingNg");
        FreeDriveScene.Finish(scene, c, s.Ctrl, 5);
        // until the flight begins the chase camera looks down the entry road, at the start marker under the car
        c.cam2!.Transform.Position = Controller5.StartPosition + new Vector3(0, 14, -30);
        c.cam2.Transform.LookAt(Controller5.StartPosition);
        if (scene.Find("startCube") is { } marker) marker.Transform.Position = Controller5.StartPosition - new Vector3(0, 1.1f, 0);
        if (scene.Host.Options.SceneOptions.TryGetValue(AutopilotOption, out var drive))
        {
            var pilot = scene.CreateObject("autopilot").Add<Game5Autopilot>();
            pilot.followCourse = drive != "fall";
            // quicker to the goal, still slow enough for every corner
            if (pilot.followCourse) pilot.speed = 6f;
        }
    }

    // the standing course is a few merged meshes: seen whole from the flight around it, its pieces
    // and cones one by one were a hundred draws and more; a knocked cone leaves its patch at once
    private static void Merge(Scene scene, ControllerCreateRoad5 course)
    {
        var scenery = scene.CreateObject("merged scenery").Add<MergedScenery>();
        scenery.roads = () => course.pieces;
        scenery.source = () => course.cones;
        scenery.standing = cone => cone.Get<Objs5>() is { Status: Objs5.StatusStanding };
        // a sixth of the field a side
        scenery.patchSize = 51f;
        // cones stand still from the moment they are placed: merged with the course as it is laid,
        // behind the fader or in the retry's frame, not half a second into the flight
        scenery.settleSeconds = 0f;
    }

    // the grass goes far below the hanging road; of the border only a fence across the start stays
    private static void Sink(Scene scene, gameInfo info)
    {
        scene.Find("PlaneEarth")!.Transform.Position = new Vector3(0, MazeTemplates.GroundY, 0);
        var fence = scene.CreateObject("border4");
        // the border texture repeats once per unit along the 5-long piece
        var stripes = ToyMaterials.NewBorder("border fence");
        stripes.MainTextureScale = new Vector2(5, 1);
        ToyModels.BorderPiece().AttachTo(fence).Materials = [stripes];
        info.outLTRB = [.. info.outLTRB, fence];
    }
}
