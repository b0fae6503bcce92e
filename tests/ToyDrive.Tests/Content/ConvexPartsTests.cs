using System.Numerics;
using ToyDrive.Tests.Kits;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class ConvexPartsTests
{
    // a crown of two overlapping blobs, a berry half sunk into one, a pebble wholly inside the other,
    // a trunk poking up into them, and a small box standing on a bigger one, face on face
    private static readonly Action<MeshBuilder>[] Fixture =
    [
        b => b.Sphere(new Vector3(-0.4f, 1f, 0), new Vector3(0.6f, 0.5f, 0.6f), 8, 5, smooth: false),
        b => b.Sphere(new Vector3(0.4f, 1.1f, 0), new Vector3(0.6f), 7, 5, smooth: false),
        b => b.Sphere(new Vector3(0.5f, 1.2f, 0.55f), new Vector3(0.15f), 6, 4),
        b => b.Sphere(new Vector3(0.4f, 1.1f, 0), new Vector3(0.1f), 4, 3),
        b => b.Cylinder(Vector3.Zero, 0.2f, 0.15f, 0.8f, 6),
        b => b.Box(new Vector3(0.6f, 0.1f, 0), new Vector3(0.5f, 0.2f, 0.5f)),
        b => b.Box(new Vector3(0.6f, 0.3f, 0), new Vector3(0.3f, 0.2f, 0.3f)),
    ];

    [Fact]
    public void ToMesh_OverlappingParts_LeavesOutBuriedFaces_AndLooksTheSameFromEverySide()
    {
        var whole = Fixture.Select((build, i) => Part(build, i % 3)).ToArray();
        var parts = new ConvexParts(3);
        for (var i = 0; i < Fixture.Length; i++)
        {
            parts.Slot = i % 3;
            parts.Add(Fixture[i]);
        }
        var mesh = parts.ToMesh("crown");

        var wholeTris = whole.Sum(m => m.TotalIndexCount);
        Assert.InRange(mesh.TotalIndexCount, 1, wholeTris - 1);
        Assert.True(mesh.Vertices.Length < whole.Sum(m => m.Vertices.Length));
        // the pebble inside the second blob is gone altogether
        var pebble = whole[3].Vertices;
        Assert.DoesNotContain(mesh.Vertices, v => pebble.Contains(v));
        // every vertex kept is used
        var used = Enumerable.Range(0, mesh.SubMeshCount).SelectMany(mesh.GetTriangles).ToHashSet();
        Assert.Equal(mesh.Vertices.Length, used.Count);

        // from every side, every ray meets the same surface in the same colour as with all parts whole
        foreach (var dir in Directions(48))
            foreach (var (origin, ray) in Rays(dir, new Vector3(0, 0.8f, 0), 2f, 13))
            {
                var expected = whole.Select(m => FirstHit(m, origin, ray)).MinBy(h => h.Distance);
                var actual = FirstHit(mesh, origin, ray);
                Assert.Equal(expected.Slot, actual.Slot);
                Assert.Equal(expected.Distance, actual.Distance, 4);
            }
    }

    [Fact]
    public void ToMesh_RoundPart_IsOneVertexACorner_ShadedOutward_WhileAFlatPartKeepsItsFacets()
    {
        var ball = new Vector3(0.9f, 1f, 0);
        var parts = new ConvexParts(3) { Slot = 2 };
        parts.Add(b => b.Sphere(ball, new Vector3(0.15f), 6, 4), round: true);
        parts.Slot = 1;
        parts.Add(b => b.Sphere(new Vector3(0, 1f, 0), new Vector3(0.6f), 6, 4, smooth: false));
        var mesh = parts.ToMesh("crown");

        var fruit = mesh.GetTriangles(2);
        var corners = fruit.Distinct().ToArray();
        // the builder's seam and pole copies are gone: no two corners of the ball in one place
        Assert.All(corners, i => Assert.Single(corners, j => Vector3.Distance(mesh.Vertices[i], mesh.Vertices[j]) < 1e-3f));
        Assert.All(corners, i => Assert.True(Vector3.Dot(mesh.Normals[i], Vector3.Normalize(mesh.Vertices[i] - ball)) > 0.9f));
        Assert.Equal(6 * 4 * 2 - 2 * 6, fruit.Length / 3);

        // the blob's corners still carry the normal of their own facet
        var leaves = mesh.GetTriangles(1);
        for (var t = 0; t < leaves.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[leaves[t]], mesh.Vertices[leaves[t + 1]], mesh.Vertices[leaves[t + 2]]);
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            for (var k = 0; k < 3; k++) Assert.True(Vector3.Dot(mesh.Normals[leaves[t + k]], face) > 0.999f);
        }
    }

    private static Mesh Part(Action<MeshBuilder> build, int slot)
    {
        var b = new MeshBuilder(3) { Slot = slot };
        build(b);
        return b.ToMesh("part");
    }

    private static IEnumerable<Vector3> Directions(int n)
    {
        // spread evenly over the sphere, none exactly along an axis
        for (var i = 0; i < n; i++)
        {
            var y = 1 - 2 * (i + 0.5f) / n;
            var r = MathF.Sqrt(1 - y * y);
            var a = i * 2.3999632f + 0.1f;
            yield return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
        }
    }

    // a square of parallel rays toward the centre, wide enough to cover the fixture
    private static IEnumerable<(Vector3 Origin, Vector3 Dir)> Rays(Vector3 dir, Vector3 centre, float reach, int across)
    {
        var u = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(dir, u);
        for (var i = 0; i < across; i++)
            for (var j = 0; j < across; j++)
            {
                var (x, y) = (reach * (2f * i / (across - 1) - 1), reach * (2f * j / (across - 1) - 1));
                yield return (centre - dir * reach * 2 + u * x + v * y, dir);
            }
    }

    private static (float Distance, int Slot) FirstHit(Mesh m, Vector3 origin, Vector3 dir)
    {
        var best = (Distance: float.PositiveInfinity, Slot: -1);
        for (var s = 0; s < m.SubMeshCount; s++)
        {
            var tris = m.GetTriangles(s);
            for (var t = 0; t < tris.Length; t += 3)
                if (RayTriangle.Distance(origin, dir, m.Vertices[tris[t]], m.Vertices[tris[t + 1]], m.Vertices[tris[t + 2]]) is { } d && d < best.Distance)
                    best = (d, s);
        }
        return best;
    }
}
