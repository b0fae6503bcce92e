using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using ToyDrive.Engine;

namespace ToyDrive.Bench;

/// <summary>
/// Finishing a 200-point stroke against 100 lines of 100 points: the line record with its lanes,
/// the crossings, the road mesh and its collider, and the frame that takes the new road in.
/// Each call is measured on its own; taking the road away again happens outside the measurement,
/// as in play roads are only ever erased all at once.
/// </summary>
[MemoryDiagnoser]
[GcForce(false)]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 10, iterationCount: 60, invocationCount: 1)]
public class RoadStrokeBench
{
    private RoadBenchField _field = null!;
    private Vector3[] _stroke = [];
    private int _baseCrossings;
    private SceneObject? _built;

    [GlobalSetup]
    public void Setup()
    {
        _field = new RoadBenchField(100, 100);
        _stroke = _field.Wander(200);
        _baseCrossings = _field.Lm.Line_Intersect.Count;
        // single calls are measured: bring the road code to its optimised form first, as a
        // few minutes of play would
        for (var i = 0; i < 300; i++)
        {
            if (i % 10 == 0) FinishStroke200();
            else if (i % 10 == 5) LineCrossingsAndMesh();
            else LineAndCrossingsOnly();
            Undo();
        }
        Thread.Sleep(500);
        // let the new static roads settle as they would while the child draws the next one
        _field.Host.RunSeconds(3f);
    }

    [Benchmark]
    public int FinishStroke200()
    {
        _field.Draw(_stroke);
        _built = _field.Host.Scene.Instantiate(_field.Holder, Vector3.Zero, Quaternion.Identity);
        _field.Builder.MakeRoad(_built, _field.Lm.ld!);
        _field.Host.Frame();
        return _field.Lm.Line_Intersect.Count - _baseCrossings;
    }

    // the same without the frame: what the road code itself costs, before the physics takes the collider in
    [Benchmark]
    public int LineCrossingsAndMesh()
    {
        _field.Draw(_stroke);
        _built = _field.Host.Scene.Instantiate(_field.Holder, Vector3.Zero, Quaternion.Identity);
        _field.Builder.MakeRoad(_built, _field.Lm.ld!);
        return _field.Lm.Line_Intersect.Count - _baseCrossings;
    }

    [Benchmark]
    public int LineAndCrossingsOnly()
    {
        _field.Draw(_stroke);
        return _field.Lm.Line_Intersect.Count - _baseCrossings;
    }

    // back to the 100 lines, so every call finishes the same stroke against the same roads
    [IterationCleanup]
    public void Undo()
    {
        var lm = _field.Lm;
        lm.Lines.RemoveAt(lm.Lines.Count - 1);
        lm.MaxLine--;
        lm.Line_Intersect.RemoveRange(_baseCrossings, lm.Line_Intersect.Count - _baseCrossings);
        if (_built is null) return;
        _field.Builder.road.RemoveAt(_field.Builder.road.Count - 1);
        _field.Host.Scene.Destroy(_built);
        _built = null;
        _field.Host.RunSeconds(1.5f);
    }
}
