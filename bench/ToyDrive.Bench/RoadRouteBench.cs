/*
 * Times two LineManager queries on a prepared road field: the search for a nearby lane and the
 * step to the next route points. Setup draws the roads and fixes 30 car places, and both
 * benchmarks reuse one info object and one queue instead of allocating them per query.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>
/// The road queries of one frame of heavy traffic on 100 roads of 100 points: 30 off-road cars
/// looking for a lane to join, and 30 route steps of cars on the roads.
/// </summary>
[MemoryDiagnoser]
public class RoadRouteBench
{
    private RoadBenchField _field = null!;
    private Vector3[] _carPlaces = [];
    private readonly _Line_IntersectNextInfo _info = new();
    private readonly List<Vector3> _queue = new();

    [GlobalSetup]
    public void Setup()
    {
        _field = new RoadBenchField(100, 100);
        // ToArray draws the random places once; a lazy sequence would draw new ones on each pass.
        _carPlaces = Enumerable.Range(0, 30)
            .Select(_ => new Vector3((_field.Rnd.NextSingle() * 2 - 1) * RoadBenchField.HalfX, 0, (_field.Rnd.NextSingle() * 2 - 1) * RoadBenchField.HalfZ))
            .ToArray();
    }

    [Benchmark]
    public int ThirtyFreeCarsLookForALane()
    {
        var joined = 0;
        foreach (var at in _carPlaces)
        {
            // These are passed by reference, so they start afresh for each car and no answer leaks
            // into the next search.
            int lineNo = -1, pos = 0;
            bool left = true, low = false;
            var next = Vector3.Zero;
            if (_field.Lm.chkFreeCarNearPoint(at, 0.5f, ref lineNo, ref pos, ref left, ref next, _info, _queue, ref low)) joined++;
        }
        return joined;
    }

    [Benchmark]
    public int ThirtyRouteSteps()
    {
        var targets = 0;
        for (var car = 0; car < 30; car++)
        {
            // Cars start on every third line, 0 to 87, at point 50 of 100, with even cars on the
            // left.
            int lineNo = car * 3, pos = 50;
            bool left = car % 2 == 0, low = false;
            var noJoin = 0f;
            var lowCnt = 0;
            _info.IsIntersect = false;
            // Without this, the count added below would include points queued for earlier cars.
            _queue.Clear();
            _field.Lm.getNextPoint(ref lineNo, ref pos, ref left, _info, _queue, ref low, ref noJoin, ref lowCnt);
            targets += _queue.Count;
        }
        return targets;
    }
}
