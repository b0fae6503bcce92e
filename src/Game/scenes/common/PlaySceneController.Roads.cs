using System.Globalization;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Roads of the road scenes: the road model, and a road holder named after its line for each finished one.
public abstract partial class PlaySceneController
{
    /// <summary>A road model for this scene's field.</summary>
    protected LineManager NewLineManager()
    {
        var lm = new LineManager();
        if (ginfo is not null) lm.Init(ginfo);
        return lm;
    }

    private readonly RoadLevels _roadLevels = new();

    /// <summary>
    /// A random one of <paramref name="templates"/> cloned at the origin, named "Load" + the newest line number
    /// (two digits at least), lifted clear of the roads it crosses and filled with the road of
    /// <paramref name="ld"/>; null without templates.
    /// </summary>
    protected SceneObject? MakeRoadHolder(Prefab[] templates, LineManager lm, _LineData ld, ControllerCreateRoad? builder)
    {
        if (templates.Length == 0) return null;
        var road = Scene.Instantiate(templates[Random.Range(0, templates.Length)], Vector3.Zero, Quaternion.Identity);
        road.Name = "Load" + lm.MaxLine.ToString("00", CultureInfo.InvariantCulture);
        road.Transform.Position = new Vector3(0, _roadLevels.Pick(lm, ld.LineNo), 0);
        builder?.MakeRoad(road, ld);
        return road;
    }
}
