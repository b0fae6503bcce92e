using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game5;

/// <summary>The maze generator of the game 5 controller on a bare scene: templates like the scene's, the controller itself switched off.</summary>
internal sealed class MazeCourseWorld
{
    public readonly HeadlessHost Host;
    public readonly Controller5 C;

    public static readonly Prefab Piece = new("piece", scene =>
    {
        var o = scene.CreateObject("piece");
        o.Tag = "Road";
        o.Add<MeshView>();
        scene.CreateObject("kabe", o).Add<MeshView>();
        scene.CreateObject("line", o).Add<MeshView>();
        return o;
    });

    public MazeCourseWorld(int seed)
    {
        Host = new HeadlessHost(new SceneRegistry(), new HostOptions { Seed = seed });
        var o = Host.Scene.CreateObject("controller");
        var info = o.Add<gameInfo>();
        var creRoad = o.Add<ControllerCreateRoad5>();
        C = o.Add<Controller5>();
        C.Enabled = false;
        C.ginfo = info;
        C.creRoad = creRoad;
        C.lm = new LineManager5();
        C.lm.Init(info);
        C.preRoad = [Piece];
        C.Corns = [MazeRoadWorld.Cone];
        C.Goal = Host.Scene.CreateObject("goal");
    }

    /// <summary>Clears the course as a retry does and makes a new one; returns the lines of the new course.</summary>
    public List<_LineData> NewCourse()
    {
        var first = C.lm!.Lines.Count;
        C.creRoad!.allClear();
        C.makeStage();
        return C.lm.Lines.Skip(first).ToList();
    }

    /// <summary>The cells of the walk, from the entry road's end cell (25, 2) to the last.</summary>
    public static List<(int X, int Y)> Cells(List<_LineData> course)
    {
        // a piece ends on its cell's centre, or half a width past it: either way the nearest centre
        var cells = new List<(int, int)> { (25, 2) };
        foreach (var line in course.Skip(1))
        {
            var end = line.TouchXY[^1];
            cells.Add(((int)MathF.Round(end.X / 6f) + 25, (int)MathF.Round(end.Z / 6f) + 25));
        }
        return cells;
    }

    public static bool AlongX(_LineData line) => MathF.Abs(line.NextVec[0].X) > 0.5f;

    public static float Length(_LineData line) => Vector3.Distance(line.TouchXY[0], line.TouchXY[^1]);
}
