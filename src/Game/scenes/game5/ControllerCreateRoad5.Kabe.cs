using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The wall skirt: 10 deep under both road edges, closed across the road at both ends.
public partial class ControllerCreateRoad5
{
    public Vector3 p1, p2, p3, p4;
    public int li;

    /// <summary>The wall mesh of the current line into <paramref name="go"/>.</summary>
    public void MakeRoadKabe(SceneObject go)
    {
        var view = go.Get<MeshView>() ?? go.Add<MeshView>();
        var wall = new Mesh(Numbered("RoadKabe", ld!.LineNo));
        ver.Clear();
        tri.Clear();
        uv.Clear();
        vi = ti = 0;
        getFirstPoint(out p1, out p2);
        // start cap, facing back along the road
        Cap(p1, p2);
        while (getNextPoint(ref mi, ref lL, ref lR, out nextLV, out nextRV, ref Square))
        {
            if (Square == 0) QuadStep();
            else if (Square == 1) TriangleStep(ref p1, nextLV, [3, 1, 2, 1, 0, 2]);
            else TriangleStep(ref p2, nextRV, [2, 0, 3, 0, 1, 3]);
        }
        // end cap, facing on along the road
        Cap(p2, p1);
        ApplyTo(wall);
        view.Mesh = wall;
        DropWork();
    }

    // a panel from the edge point a across to b, seen from outside the piece
    private void Cap(Vector3 a, Vector3 b)
    {
        Emit([chgY(a), chgY(b), a, b], [0, 2, 1, 2, 3, 1],
            [new(0, 0), new(1, 0), new(0, 1), new(1, 1)]);
    }

    private void QuadStep()
    {
        p3 = nextLV;
        p4 = nextRV;
        Emit([p1, p2, p3, p4, chgY(p1), chgY(p2), chgY(p3), chgY(p4)],
            // left wall, then right wall
            [6, 2, 4, 2, 0, 4, 5, 1, 7, 1, 3, 7],
            [new(1, 1), new(0, 1), new(0, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 0), new(1, 0)]);
        p1 = p3;
        p2 = p4;
    }

    // only one edge moved on (the outside of a bend): one panel under it
    private void TriangleStep(ref Vector3 edge, Vector3 next, int[] order)
    {
        p3 = next;
        Emit([edge, p3, chgY(edge), chgY(p3)], order,
            [new(1, 1), new(0, 1), new(1, 0), new(0, 0)]);
        edge = p3;
    }

    private void Emit(Vector3[] points, int[] order, Vector2[] coords)
    {
        ver.AddRange(points);
        foreach (var k in order) tri.Add(vi + k);
        uv.AddRange(coords);
        vi += points.Length;
        ti += order.Length;
    }
}
