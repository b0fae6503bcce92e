using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Centre markings: dashes 0.3 long every unit from each drawn point, or one solid strip per segment.
public partial class ControllerCreateRoad
{
    /// <summary>Dashed centre marking of the current line into <paramref name="go"/>.</summary>
    public void MakeRoadLine(SceneObject go) => BuildMarking(go, dashed: true);

    /// <summary>Solid centre marking of the current line into <paramref name="go"/>.</summary>
    public void MakeRoadLine2(SceneObject go) => BuildMarking(go, dashed: false);

    private void BuildMarking(SceneObject go, bool dashed)
    {
        var line = ld!;
        var view = go.Get<MeshView>() ?? go.Add<MeshView>();
        var marking = new Mesh(Numbered("RoadLine", line.LineNo));
        ver.Clear();
        tri.Clear();
        uv.Clear();
        vi = ti = 0;
        var n = line.MaxPoint;
        for (var i = 0; i < n - 1; i++) MarkSegment(line, i, i + 1, dashed);
        if (line.isLoop) MarkSegment(line, n - 1, 0, dashed);
        ApplyTo(marking);
        view.Mesh = marking;
        DropWork();
    }

    private void MarkSegment(_LineData line, int from, int to, bool dashed)
    {
        var p = line.TouchXY[from];
        var end = line.TouchXY[to];
        // both ends of the strip follow the start point's direction
        var d = Geo.Norm(line.NextVec[from]);
        if (!dashed)
        {
            AddStrip(p, end, d);
            return;
        }
        var len = Vector3.Distance(p, end);
        for (var k = 1; k < len; k++)
        {
            var centre = k * _RoadLineSpace;
            AddStrip(p + d * (centre - _RoadLineSzH2), p + d * (centre + _RoadLineSzH2), d);
        }
    }

    // a strip 0.1 wide from a to b, wound to face up
    private void AddStrip(Vector3 a, Vector3 b, Vector3 d)
    {
        var l = _RoadLineSzW2 * Geo.Left(d);
        var r = _RoadLineSzW2 * Geo.Right(d);
        ver.Add(AtRoadHeight(a + l));
        ver.Add(AtRoadHeight(a + r));
        ver.Add(AtRoadHeight(b + l));
        ver.Add(AtRoadHeight(b + r));
        tri.Add(vi); tri.Add(vi + 2); tri.Add(vi + 1);
        tri.Add(vi + 2); tri.Add(vi + 3); tri.Add(vi + 1);
        uv.Add(new Vector2(0f, 0f));
        uv.Add(new Vector2(1f, 0f));
        uv.Add(new Vector2(0f, 1f));
        uv.Add(new Vector2(1f, 1f));
        vi += 4;
        ti += 6;
    }

    private static Vector3 AtRoadHeight(Vector3 v) => new(v.X, _RoadY, v.Z);
}
