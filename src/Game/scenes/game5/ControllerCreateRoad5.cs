using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The maze road builder: the road surface and marking of the drawn roads, plus a wall skirt
/// hanging from both edges (the child "kabe", visual only) and a traffic cone on each road edge at
/// the end of every mesh step. Keeps the road pieces and the cones, so a retry clears them together.
/// </summary>
public partial class ControllerCreateRoad5 : ControllerCreateRoad
{
    // cones stand this much above the road
    private const float ConeLift = 0.05f;

    public gameInfo? ginfo;
    public Prefab[] corns = [];
    /// <summary>The newest cone.</summary>
    public SceneObject? mgo;

    /// <summary>The road pieces of the course, without its cones.</summary>
    public List<SceneObject> pieces = new();

    /// <summary>The cones of the course.</summary>
    public List<SceneObject> cones = new();

    // maze pieces have no loops; a bend triangle's third corner is its far corner
    protected override Vector2 TriangleUv(int square) => square == -1 ? new Vector2(1f, 1f) : new Vector2(0f, 1f);

    /// <summary>Builds the piece <paramref name="_ld"/> into <paramref name="go"/>, with its cones, wall and marking.</summary>
    public void MakeRoad(SceneObject go, _LineData _ld, gameInfo? _ginfo, Prefab[] _corns)
    {
        ginfo = _ginfo;
        corns = _corns;
        pieces.Add(go);
        // a line with no point has no edge to walk
        if (_ld.MaxPoint == 0)
        {
            road.Add(go);
            return;
        }
        MakeRoad(go, _ld);
    }

    /// <summary>Removes the whole course: its pieces and its cones.</summary>
    public override void allClear()
    {
        base.allClear();
        pieces.Clear();
        cones.Clear();
    }

    protected override void OnWalkStep()
    {
        if (Square == 0)
        {
            makeCorn(nextLV);
            makeCorn(nextRV);
        }
        else makeCorn(Square == 1 ? nextLV : nextRV);
    }

    protected override void BeforeMarking(SceneObject go)
    {
        if (go.FindChild("kabe") is { } wall) MakeRoadKabe(wall);
    }

    /// <summary>One cone at <paramref name="v"/>, standing on the road.</summary>
    public void makeCorn(Vector3 v)
    {
        if (corns.Length == 0) return;
        var template = corns[Random.Range(0, corns.Length)];
        mgo = Scene.Instantiate(template, chgY2(v), Quaternion.Identity);
        mgo.Get<Objs5>()?.Init(ginfo);
        road.Add(mgo);
        cones.Add(mgo);
    }

    /// <summary>The foot of the wall under an edge point.</summary>
    public static Vector3 chgY(Vector3 p) => new(p.X, -10f, p.Z);

    public static Vector3 chgY2(Vector3 p) => new(p.X, p.Y + ConeLift, p.Z);
}
