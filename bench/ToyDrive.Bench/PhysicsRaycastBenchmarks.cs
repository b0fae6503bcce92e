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
        for (var i = 0; i < Roads; i++)
        {
            var road = _host.Scene.CreateObject($"Road{i:000}");
            road.Tag = "Road";
            var start = new Vector2(random.NextSingle() * 160 - 80, random.NextSingle() * 160 - 80);
            road.Add<MeshCollider>().Mesh = RoadStrip(start, random.NextSingle() * MathF.Tau);
        }
        _rays = new Ray[Rays];
        for (var i = 0; i < Rays; i++)
            _rays[i] = new Ray(new Vector3(random.NextSingle() * 200 - 100, 10, random.NextSingle() * 200 - 100), -Vector3.UnitY);
        _host.Frame();
    }

    /// <summary>A winding two-lane strip 2 wide, wound clockwise seen from above (face normal up).</summary>
    private static Mesh RoadStrip(Vector2 start, float heading)
    {
        var verts = new Vector3[(SegmentsPerRoad + 1) * 2];
        var p = start;
        for (var i = 0; i <= SegmentsPerRoad; i++)
        {
            var dir = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
            var left = new Vector2(-dir.Y, dir.X);
            verts[2 * i] = new Vector3(p.X - left.X, 0, p.Y - left.Y);     // right edge
            verts[2 * i + 1] = new Vector3(p.X + left.X, 0, p.Y + left.Y); // left edge
            p += dir * 0.8f;
            heading += 0.03f * MathF.Sin(i * 0.2f);
        }
        var tris = new int[SegmentsPerRoad * 6];
        for (var i = 0; i < SegmentsPerRoad; i++)
        {
            int r0 = 2 * i, l0 = r0 + 1, r1 = r0 + 2, l1 = r0 + 3;
            new[] { r0, l0, l1, r0, l1, r1 }.CopyTo(tris, i * 6);
        }
        var mesh = new Mesh("road") { Vertices = verts, Triangles = tris };
        mesh.RecalculateNormals();
        if (mesh.Normals.Any(n => n.Y < 0.99f)) throw new InvalidOperationException("road strip faces down");
        return mesh;
    }

    [Benchmark]
    public int Physics_Raycast_1000DownOnto100Roads()
    {
        var hits = 0;
        var physics = _host.Scene.Physics;
        foreach (var ray in _rays)
            if (physics.Raycast(ray, 30, out _)) hits++;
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
