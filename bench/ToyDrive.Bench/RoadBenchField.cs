using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Bench;

/// <summary>A game 1 sized field with a road model, a road builder and meandering strokes for the road benchmarks.</summary>
internal sealed class RoadBenchField
{
    // the game 1 field on a 1280 × 720 screen is about 295 × 166
    public const float HalfX = 140f, HalfZ = 75f;

    public readonly HeadlessHost Host = new(new SceneRegistry(), new HostOptions { Seed = 1 });
    public readonly LineManager Lm = new();
    public readonly ControllerCreateRoad Builder;
    public readonly Prefab Holder = new("road", s =>
    {
        var go = s.CreateObject("Load");
        go.Tag = "Road";
        go.Add<MeshView>();
        s.CreateObject("line", go).Add<MeshView>();
        return go;
    });
    public readonly Random Rnd = new(3);

    public RoadBenchField(int roads, int pointsPerRoad)
    {
        var controller = Host.Scene.CreateObject("controller");
        var info = controller.Add<gameInfo>();
        Builder = controller.Add<ControllerCreateRoad>();
        Lm.Init(info);
        for (var i = 0; i < roads; i++)
        {
            Draw(Wander(pointsPerRoad));
            Builder.MakeRoad(Host.Scene.Instantiate(Holder, Vector3.Zero, Quaternion.Identity), Lm.ld!);
        }
        Host.Frame();
    }

    public void Draw(Vector3[] points)
    {
        Lm.NewPoint(points[0]);
        for (var i = 1; i < points.Length; i++) Lm.AddPoint(points[i]);
        Lm.TouchEnd();
    }

    // a stroke that meanders through the field and that AddPoint takes point by point
    public Vector3[] Wander(int count)
    {
        var pts = new List<Vector3> { new(Rnd.NextSingle() * HalfX - HalfX / 2, 0, Rnd.NextSingle() * HalfZ - HalfZ / 2) };
        var heading = Rnd.NextSingle() * MathF.Tau;
        while (pts.Count < count)
        {
            heading += (Rnd.NextSingle() - 0.5f) * 0.8f;
            var next = pts[^1] + (1.6f + Rnd.NextSingle()) * new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading));
            if (MathF.Abs(next.X) > HalfX || MathF.Abs(next.Z) > HalfZ) { heading += 0.5f; continue; }
            pts.Add(next);
        }
        return pts.ToArray();
    }
}
