/*
 * Times two kinds of query over the same rays: Raycast, counted once per ray that hits, and
 * RaycastAll, counted by the hits it returns. Setup fixes roads and rays from one seed, so both
 * benchmarks ask the same questions.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;

namespace ToyDrive.Bench;

/// <summary>1,000 downward probes against a field of 100 drawn roads of 200 triangles each.</summary>
[MemoryDiagnoser]
public class PhysicsRaycastBenchmarks
{
    private const int Roads = 100;
    private const int SegmentsPerRoad = 100; // two triangles each
    private const int Rays = 1000;

    private HeadlessHost _host = null!;
    private Ray[] _rays = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneRegistry());
        var random = new Random(7);
        BenchRoads.Scatter(_host.Scene, random, Roads, SegmentsPerRoad);
        _rays = new Ray[Rays];
        // Rays start at height 10 and reach down to -20, past the roads at height 0. They spread
        // over ±100 while roads start within ±80, so some may miss.
        for (var i = 0; i < Rays; i++)
            _rays[i] = new Ray(new Vector3(random.NextSingle() * 200 - 100, 10, random.NextSingle() * 200 - 100), -Vector3.UnitY);
        _host.Frame();
    }

    [Benchmark]
    public int Physics_Raycast_1000DownOnto100Roads()
    {
        var hits = 0;
        var physics = _host.Scene.Physics;
        foreach (var ray in _rays)
            if (physics.Raycast(ray, 30, out _)) hits++;
        // Returning the count keeps the queries' results in use, so the JIT cannot discard the
        // work.
        return hits;
    }

    [Benchmark]
    public int Physics_RaycastAll_1000DownOnto100Roads()
    {
        var hits = 0;
        var physics = _host.Scene.Physics;
        foreach (var ray in _rays) hits += physics.RaycastAll(ray, 30).Count;
        return hits;
    }
}
