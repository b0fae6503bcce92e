using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The older single-road builder: the same edge walk, but on its own object, with one mesh reused
/// for every call, the road sunk to −0.09, finer texture coordinates on bend triangles, and no
/// marking or holder list.
/// </summary>
public class CreateRoad : RoadMeshBuilder
{
    private const float Height = -0.09f;
    private Mesh? _own;

    protected override float RoadHeight => Height;
    protected override int FirstRightOffset(_MovePoint r0) => 0;
    protected override Vector2 TriangleSecondUv => new(0.1f, 0f);
    protected override Vector2 TriangleUv(int square) => square == -1 ? new Vector2(0.1f, 0.1f) : new Vector2(0f, 0.1f);

    public override void getLastPoint(out Vector3 left, out Vector3 right)
    {
        var n = ld!.MaxPoint;
        left = LeftEdge(n - 1, 0);
        right = RightEdge(n - 1, ld.R[n - 1].max - 1);
    }

    /// <summary>Builds the road of <paramref name="_ld"/> into this object.</summary>
    public void MakeRoad(_LineData _ld)
    {
        ld = _ld;
        var view = Object.Get<MeshView>() ?? Object.Add<MeshView>();
        _own ??= new Mesh();
        _own.Clear();
        _own.Name = GetType().Name + Numbered("Road", ld.LineNo);
        mesh = _own;
        BuildSurface();
        ApplyTo(mesh);
        view.Mesh = mesh;
        SetCollisionMesh(Object, mesh);
        DropWork();
    }
}
