using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The maze's templates and fixed pieces: road pieces (tag "Road", a wall child "kabe" and a marking
/// child "line"), traffic cones (a trigger for the cars, a solid box for when they fly), the goal
/// with its "PlaneGoal" pad.
/// </summary>
public static class MazeTemplates
{
    /// <summary>Height of the ground under the course: deeper than the walls, within the ground probe's 30.</summary>
    public const float GroundY = -20f;
    public const float ConeScale = 1.25f;

    private static readonly Material MarkingWhite = new("maze marking white", Palette.White) { Unlit = true };
    private static readonly Lazy<Model> GoalModel = new(GoalFlagBuilder.Build);

    public static Prefab[] RoadPieces() => [Piece("maze road yellow", ToyMaterials.RoadLine), Piece("maze road white", MarkingWhite)];

    private static Prefab Piece(string name, Material marking) => new(name, scene =>
    {
        var o = scene.CreateObject(name);
        o.Tag = "Road";
        o.Add<MeshView>().Material = ToyMaterials.Road;
        scene.CreateObject("kabe", o).Add<MeshView>().Material = ToyMaterials.WallSkirt;
        var line = scene.CreateObject("line", o);
        // a hair above the surface so the marking never flickers into it
        line.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        line.Add<MeshView>().Material = marking;
        return o;
    });

    public static Prefab[] Cones() => [Cone("cone", 1f), Cone("cone big", 1.2f)];

    private static Prefab Cone(string name, float size) => new(name, scene =>
    {
        var o = scene.CreateObject(name);
        var scale = ConeScale * size;
        var visual = scene.CreateObject("body", o);
        visual.Transform.LocalScale = new Vector3(scale);
        // seen across the maze in the flight over it, a cone covers a few pixels
        var view = ToyModels.Cone().AttachTo(visual);
        view.FarMesh = ToyModels.Cone().Far;
        view.FarDistance = PlayTemplates.FarDistance;
        // the cars feel the cone through a trigger a little wider than it
        var touch = o.Add<BoxCollider>();
        touch.IsTrigger = true;
        touch.Size = new Vector3(0.9f, 1f, 0.9f) * scale;
        touch.Center = new Vector3(0, 0.5f * scale, 0);
        // once knocked, the cone tumbles and lands on this
        var solid = scene.CreateObject("cone solid", o).Add<BoxCollider>();
        solid.Size = new Vector3(0.6f, 0.95f, 0.6f) * scale;
        solid.Center = new Vector3(0, 0.48f * scale, 0);
        var cone = o.Add<Objs5>();
        cone.mass = 0.6f * size;
        cone.bounciness = 0.3f;
        return o;
    });

    /// <summary>The goal: its pad is the collider "PlaneGoal", its top level with the goal's own height.</summary>
    public static SceneObject Goal(Scene scene)
    {
        var o = scene.CreateObject("Goal");
        GoalModel.Value.AttachTo(o);
        var pad = scene.CreateObject("PlaneGoal", o).Add<BoxCollider>();
        pad.Size = new Vector3(2 * GoalFlagBuilder.PadHalf, 0.1f, 2 * GoalFlagBuilder.PadHalf);
        pad.Center = new Vector3(0, -0.05f, 0);
        return o;
    }
}
