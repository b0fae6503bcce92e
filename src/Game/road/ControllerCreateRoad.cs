using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Builds the road of every finished line into a holder cloned from a road template: the surface
/// mesh, which is also the road's collision mesh, and a dashed or solid centre marking in the
/// holder's child "line". Keeps the holders so that all roads can be erased at once.
/// </summary>
public partial class ControllerCreateRoad : RoadMeshBuilder
{
    public const float _RoadY = 0.0f;
    /// <summary>Distance between dash centres, and of the first dash from a drawn point.</summary>
    public const float _RoadLineSpace = 1.0f;
    /// <summary>Half width of the centre marking.</summary>
    public const float _RoadLineSzW2 = 0.05f;
    /// <summary>Half length of a dash.</summary>
    public const float _RoadLineSzH2 = 0.15f;

    /// <summary>Every holder filled so far, in order.</summary>
    public List<SceneObject> road = new();

    /// <summary>
    /// Draws each straight stretch of steps of one length as one quad (the collision mesh keeps a
    /// quad a step): for roads laid straight along a grid and merged whole, not cut along squares of ground.
    /// </summary>
    public bool drawStraightsWhole;

    protected override float RoadHeight => _RoadY;
    protected override int FirstRightOffset(_MovePoint r0) => r0.max - 1;
    protected override Vector2 TriangleSecondUv => new(1f, 0f);
    protected override Vector2 TriangleUv(int square) => square == -1 ? new Vector2(1f, 0f) : new Vector2(0f, 1f);

    public override void getLastPoint(out Vector3 left, out Vector3 right)
    {
        var n = ld!.MaxPoint;
        left = LeftEdge(n - 1, ld.L[n - 1].max - 1);
        right = RightEdge(n - 1, 0);
    }

    /// <summary>Builds the road of <paramref name="_ld"/> into the holder <paramref name="go"/>.</summary>
    public void MakeRoad(SceneObject go, _LineData _ld)
    {
        ld = _ld;
        var view = go.Get<MeshView>() ?? go.Add<MeshView>();
        mesh = new Mesh(Numbered("Road", ld.LineNo));
        BuildSurface();
        ApplyTo(mesh);
        view.Mesh = drawStraightsWhole ? DrawnSurface(mesh.Name) : mesh;
        SetCollisionMesh(go, mesh);
        DropWork();
        BeforeMarking(go);
        if (go.FindChild("line") is { } marking)
        {
            if (Random.Value >= 0.5f) MakeRoadLine(marking);
            else MakeRoadLine2(marking);
        }
        road.Add(go);
    }

    /// <summary>After the surface of <paramref name="go"/> is built, before its marking.</summary>
    protected virtual void BeforeMarking(SceneObject go) { }

    /// <summary>Removes every road holder from the scene.</summary>
    public virtual void allClear()
    {
        foreach (var go in road) Scene.Destroy(go);
        road.Clear();
    }
}
