using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;

namespace ToyDrive.Bench;

/// <summary>
/// Finishing a 200-point stroke against 100 lines of 100 points: the line record with its lanes,
/// the crossings, the road mesh and its collider, and the frame that takes the new road in.
/// </summary>
[MemoryDiagnoser]
public class RoadStrokeBench
{
    private RoadBenchField _field = null!;
    private Vector3[] _stroke = [];
    private int _baseCrossings;

    [GlobalSetup]
    public void Setup()
    {
        _field = new RoadBenchField(100, 100);
        _stroke = _field.Wander(200);
        _baseCrossings = _field.Lm.Line_Intersect.Count;
    }

    [Benchmark]
    public int FinishStroke200()
    {
        _field.Draw(_stroke);
        var go = _field.Host.Scene.Instantiate(_field.Holder, Vector3.Zero, Quaternion.Identity);
        _field.Builder.MakeRoad(go, _field.Lm.ld!);
        _field.Host.Frame();
        var found = _field.Lm.Line_Intersect.Count - _baseCrossings;
        Undo(go);
        return found;
    }

    [Benchmark]
    public int LineAndCrossingsOnly()
    {
        _field.Draw(_stroke);
        var found = _field.Lm.Line_Intersect.Count - _baseCrossings;
        Undo(null);
        return found;
    }

    // back to the 100 lines, so every call finishes the same stroke against the same roads
    private void Undo(SceneObject? go)
    {
        var lm = _field.Lm;
        lm.Lines.RemoveAt(lm.Lines.Count - 1);
        lm.MaxLine--;
        lm.Line_Intersect.RemoveRange(_baseCrossings, lm.Line_Intersect.Count - _baseCrossings);
        if (go is null) return;
        _field.Builder.road.RemoveAt(_field.Builder.road.Count - 1);
        _field.Host.Scene.Destroy(go);
    }
}
