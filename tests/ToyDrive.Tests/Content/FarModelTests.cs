using System.Numerics;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class FarModelTests
{
    // the trees bring simpler looks of their own, cut from fewer facets (TreeLooksTests)
    private static IEnumerable<string> Roadside =>
        ModelCatalog.All.Keys.Where(k => k.StartsWith("car ") || k.StartsWith("house "));

    public static TheoryData<string, bool> RoadsideLooks()
    {
        var d = new TheoryData<string, bool>();
        foreach (var name in Roadside) d.Add(name, false);
        // the cars bring a middle look of their own, built as the lean one is (ModelTests)
        foreach (var name in Roadside.Where(k => k.StartsWith("house "))) d.Add(name, true);
        return d;
    }

    [Theory]
    [MemberData(nameof(RoadsideLooks))]
    public void FarOrMiddle_CarOrHouse_IsMuchLighterButFillsTheSameBoxInEveryColour(string name, bool middle)
    {
        var model = ModelCatalog.All[name]();
        var far = middle ? model.Middle : model.Far;
        Assert.Equal(model.Mesh.SubMeshCount, far.SubMeshCount);
        // the triangles are what costs: both looks share the corners of faces that lie flat together
        var (farTris, nearTris) = (far.TotalIndexCount / 3, model.TriangleCount);
        Assert.True(farTris * (middle ? 10 : 5) <= nearTris * (middle ? 8 : 3), $"{name}: {farTris} of {nearTris} triangles");
        Assert.True(far.Vertices.Length + farTris < model.Mesh.Vertices.Length + nearTris, $"{name}: {far.Vertices.Length} of {model.Mesh.Vertices.Length} vertices");
        // seen from above it must still cover where the model is, in the model's colours
        var (min, max) = far.Bounds;
        var tolerance = model.Size.Length() * 0.15f;
        Assert.True(Vector3.Distance(min, model.Min) < tolerance && Vector3.Distance(max, model.Max) < tolerance, $"{name}: far bounds {min}–{max}");
        Assert.True(Enumerable.Range(0, far.SubMeshCount).Count(s => far.GetTriangles(s).Length > 0) >= Math.Min(2, far.SubMeshCount));
        Assert.All(far.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        for (var s = 0; s < far.SubMeshCount; s++)
        {
            var tris = far.GetTriangles(s);
            Assert.All(tris, i => Assert.InRange(i, 0, far.Vertices.Length - 1));
            // flat faces: a shared corner keeps the normal of every face it belongs to
            for (var t = 0; t < tris.Length; t += 3)
            {
                var (a, b, c) = (far.Vertices[tris[t]], far.Vertices[tris[t + 1]], far.Vertices[tris[t + 2]]);
                var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                for (var k = 0; k < 3; k++)
                    Assert.True(Vector3.Dot(face, far.Normals[tris[t + k]]) > 0.999f, $"{name}: triangle {t / 3} of slot {s} shades round a corner");
            }
        }
    }
}
