using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// Finishing a 200-point stroke against 100 lines of 100 points: the line record with its lanes,
/// the crossings, the road mesh and its collider, and the frame that takes the new road in.
/// </summary>
[MemoryDiagnoser]
public class RoadStrokeBench
{
    private HeadlessHost _host = null!;
    private LineManager _lm = null!;
    private ControllerCreateRoad _builder = null!;
    private Prefab _holder = null!;
    private Vector3[] _stroke = [];
    private int _baseCrossings;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneRegistry(), new HostOptions { Seed = 1 });
        var scene = _host.Scene;
        var controller = scene.CreateObject("controller");
        var info = controller.Add<gameInfo>();
        _builder = controller.Add<ControllerCreateRoad>();
        _lm = new LineManager();
        _lm.Init(info);
        _holder = new Prefab("road", s =>
        {
            var go = s.CreateObject("Load");
            go.Tag = "Road";
            go.Add<MeshView>();
            s.CreateObject("line", go).Add<MeshView>();
            return go;
        });
        var rnd = new Random(3);
        // the game 1 field on a 1280 × 720 screen is about 295 × 166
        for (var i = 0; i < 100; i++)
        {
            Draw(Wander(rnd, 100, 140f, 75f));
            _builder.MakeRoad(scene.Instantiate(_holder, Vector3.Zero, Quaternion.Identity), _lm.ld!);
        }
        _stroke = Wander(rnd, 200, 140f, 75f);
        _baseCrossings = _lm.Line_Intersect.Count;
        _host.Frame();
    }

    private void Draw(Vector3[] points)
    {
        _lm.NewPoint(points[0]);
        for (var i = 1; i < points.Length; i++) _lm.AddPoint(points[i]);
        _lm.TouchEnd();
    }

    // a stroke that meanders through the field and that AddPoint takes point by point
    private static Vector3[] Wander(Random rnd, int count, float halfX, float halfZ)
    {
        var pts = new List<Vector3> { new(rnd.NextSingle() * halfX - halfX / 2, 0, rnd.NextSingle() * halfZ - halfZ / 2) };
        var heading = rnd.NextSingle() * MathF.Tau;
        while (pts.Count < count)
        {
            heading += (rnd.NextSingle() - 0.5f) * 0.8f;
            var next = pts[^1] + (1.6f + rnd.NextSingle()) * new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading));
            if (MathF.Abs(next.X) > halfX || MathF.Abs(next.Z) > halfZ) { heading += 0.5f; continue; }
            pts.Add(next);
        }
        return pts.ToArray();
    }

    [Benchmark]
    public int FinishStroke200()
    {
        Draw(_stroke);
        var go = _host.Scene.Instantiate(_holder, Vector3.Zero, Quaternion.Identity);
        _builder.MakeRoad(go, _lm.ld!);
        _host.Frame();
        var found = _lm.Line_Intersect.Count - _baseCrossings;
        Undo(go);
        return found;
    }

    [Benchmark]
    public int LineAndCrossingsOnly()
    {
        Draw(_stroke);
        var found = _lm.Line_Intersect.Count - _baseCrossings;
        Undo(null);
        return found;
    }

    // back to the 100 lines, so every call finishes the same stroke against the same roads
    private void Undo(SceneObject? go)
    {
        _lm.Lines.RemoveAt(_lm.Lines.Count - 1);
        _lm.MaxLine--;
        _lm.Line_Intersect.RemoveRange(_baseCrossings, _lm.Line_Intersect.Count - _baseCrossings);
        if (go is null) return;
        _builder.road.RemoveAt(_builder.road.Count - 1);
        _host.Scene.Destroy(go);
    }
}
