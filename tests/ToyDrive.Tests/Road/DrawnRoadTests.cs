using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using static ToyDrive.Tests.Road.RoadWorld;

namespace ToyDrive.Tests.Road;

/// <summary>The road drawn with whole straights: fewer vertices, the same picture, the collision mesh untouched.</summary>
public class DrawnRoadTests
{
    public static TheoryData<string, float[], int> Lines() => new()
    {
        // name, points as x, z pairs, quads expected in the drawn road (the steps next to a bend are not rectangles)
        { "straight, equal steps", [0, 0, 0, 2, 0, 4, 0, 6, 0, 8, 0, 10, 0, 12], 1 },
        { "straight, slanted, equal steps", [0, 0, 1.5f, 2, 3, 4, 4.5f, 6], 1 },
        { "straight, steps of 2 then 3", [0, 0, 0, 2, 0, 4, 0, 7, 0, 10], 2 },
        { "right-angle bend between straights", [0, 0, 0, 2, 0, 4, 0, 6, 0, 8, 2, 8, 4, 8, 6, 8, 8, 8], 4 },
        { "gentle bends", [0, 0, 0.5f, 2, 0.5f, 4, 0, 6], 3 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void DrawnSurface_ShowsTheSurfaceOfTheWalk_FromOneQuadAStraightOfEqualSteps(string name, float[] xz, int quads)
    {
        var w = new RoadWorld();
        w.Builder.drawStraightsWhole = true;
        var go = w.Holder();
        var points = Enumerable.Range(0, xz.Length / 2).Select(i => P(xz[2 * i], xz[2 * i + 1])).ToArray();
        w.Builder.MakeRoad(go, w.Line(points));
        var walked = go.Get<MeshCollider>()!.Mesh!;
        var drawn = go.Get<MeshView>()!.Mesh!;
        Assert.NotSame(walked, drawn);
        Assert.Equal(walked.Name, drawn.Name);
        Assert.Equal(walked.Bounds, drawn.Bounds);
        Assert.True(quads == QuadTriangles(drawn) / 2, $"{name}: {QuadTriangles(drawn) / 2} quads drawn for {QuadTriangles(walked) / 2} walked");
        Assert.Equal(walked.Triangles.Length / 3 - QuadTriangles(walked), drawn.Triangles.Length / 3 - QuadTriangles(drawn));
        Assert.All(drawn.Normals, n => Near(Vector3.UnitY, n, 1e-4f));
        // seen from above, every ground point shows the same part of the texture
        var (min, max) = walked.Bounds;
        for (var x = min.X - 0.5f; x <= max.X + 0.5f; x += 0.173f)
            for (var z = min.Z - 0.5f; z <= max.Z + 0.5f; z += 0.191f)
            {
                var p = new Vector2(x, z);
                var (a, b) = (Seen(walked, p), Seen(drawn, p));
                Assert.True(a.HasValue == b.HasValue, $"{name}: ({x}, {z}) is road in only one of them");
                if (a is not { } uvA || b is not { } uvB) continue;
                Assert.True(MathF.Abs(uvA.X - uvB.X) < 1e-3f && Wrapped(uvA.Y - uvB.Y) < 1e-3f, $"{name}: ({x}, {z}) shows {uvB} for {uvA}");
            }
    }

    [Fact]
    public void MakeRoad_ByDefault_DrawsTheWalkedSurfaceItself()
    {
        var w = new RoadWorld();
        var go = w.Holder();
        w.Builder.MakeRoad(go, w.Line(P(0, 0), P(0, 2), P(0, 4)));
        Assert.Same(go.Get<MeshCollider>()!.Mesh, go.Get<MeshView>()!.Mesh);
    }

    private static float Wrapped(float dv) => MathF.Abs(dv - MathF.Round(dv));

    // triangles laid as the two halves of a quad: (a, a+2, a+1), (a+2, a+3, a+1)
    private static int QuadTriangles(Mesh m)
    {
        var t = m.Triangles;
        var n = 0;
        for (var i = 0; i + 6 <= t.Length;)
        {
            var a = t[i];
            if (t[i + 1] == a + 2 && t[i + 2] == a + 1 && t[i + 3] == a + 2 && t[i + 4] == a + 3 && t[i + 5] == a + 1) { n += 2; i += 6; }
            else i += 3;
        }
        return n;
    }

    // texture coordinate of the topmost triangle over a ground point (the corner patches lie a hair above), or null
    private static Vector2? Seen(Mesh m, Vector2 p)
    {
        var (v, t, uv) = (m.Vertices, m.Triangles, m.UV);
        (float Y, Vector2 Uv)? best = null;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var d = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
            if (MathF.Abs(d) < 1e-9f) continue;
            var l1 = ((p.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (p.Y - a.Z)) / d;
            var l2 = ((b.X - a.X) * (p.Y - a.Z) - (p.X - a.X) * (b.Z - a.Z)) / d;
            var l0 = 1 - l1 - l2;
            if (l0 < -1e-5f || l1 < -1e-5f || l2 < -1e-5f) continue;
            var y = l0 * a.Y + l1 * b.Y + l2 * c.Y;
            if (best is { } bb && bb.Y >= y - 1e-6f) continue;
            best = (y, l0 * uv[t[i]] + l1 * uv[t[i + 1]] + l2 * uv[t[i + 2]]);
        }
        return best?.Uv;
    }
}
