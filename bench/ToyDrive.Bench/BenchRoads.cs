using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Bench;

/// <summary>Road-like meshes for the physics scenarios.</summary>
internal static class BenchRoads
{
    /// <summary>A winding two-lane strip 2 wide, wound clockwise seen from above (face normal up).</summary>
    public static Mesh Strip(Vector2 start, float heading, int segments)
    {
        var verts = new Vector3[(segments + 1) * 2];
        var p = start;
        for (var i = 0; i <= segments; i++)
        {
            var dir = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
            var left = new Vector2(-dir.Y, dir.X);
            verts[2 * i] = new Vector3(p.X - left.X, 0, p.Y - left.Y);     // right edge
            verts[2 * i + 1] = new Vector3(p.X + left.X, 0, p.Y + left.Y); // left edge
            p += dir * 0.8f;
            heading += 0.03f * MathF.Sin(i * 0.2f);
        }
        var tris = new int[segments * 6];
        for (var i = 0; i < segments; i++)
        {
            int r0 = 2 * i, l0 = r0 + 1, r1 = r0 + 2, l1 = r0 + 3;
            new[] { r0, l0, l1, r0, l1, r1 }.CopyTo(tris, i * 6);
        }
        var mesh = new Mesh("road") { Vertices = verts, Triangles = tris };
        mesh.RecalculateNormals();
        if (mesh.Normals.Any(n => n.Y < 0.99f)) throw new InvalidOperationException("road strip faces down");
        return mesh;
    }

    /// <summary>Fills a scene with <paramref name="count"/> road holders tagged "Road", scattered over ±80.</summary>
    public static void Scatter(Scene scene, Random random, int count, int segments)
    {
        for (var i = 0; i < count; i++)
        {
            var road = scene.CreateObject($"Road{i:000}");
            road.Tag = "Road";
            var start = new Vector2(random.NextSingle() * 160 - 80, random.NextSingle() * 160 - 80);
            road.Add<MeshCollider>().Mesh = Strip(start, random.NextSingle() * MathF.Tau, segments);
        }
    }
}
