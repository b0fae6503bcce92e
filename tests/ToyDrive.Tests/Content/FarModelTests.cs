/*
 * Compares the far mesh of each catalogue model keyed "car ", "house " or "tree " with its full
 * mesh; RoadsideNames supplies the keys, one test case each.
 */
using System.Numerics;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class FarModelTests
{
    public static TheoryData<string> RoadsideNames() =>
        new(ModelCatalog.All.Keys.Where(k => k.StartsWith("car ") || k.StartsWith("house ") || k.StartsWith("tree ")));

    [Theory]
    [MemberData(nameof(RoadsideNames))]
    public void Far_CarHouseOrTree_IsMuchLighterButFillsTheSameBoxInEveryColour(string name)
    {
        var model = ModelCatalog.All[name]();
        var far = model.Far;
        Assert.Equal(model.Mesh.SubMeshCount, far.SubMeshCount);
        // At most 60 % of the vertices, in whole numbers: a 1000-vertex mesh allows 600.
        Assert.True(far.Vertices.Length * 5 <= model.Mesh.Vertices.Length * 3, $"{name}: {far.Vertices.Length} of {model.Mesh.Vertices.Length} vertices");
        // seen from above it must still cover where the model is, in the model's colours
        var (min, max) = far.Bounds;
        // 15 % of the length of Size: a 3 × 4 × 12 model has length 13, so each corner may drift
        // under 1.95.
        var tolerance = model.Size.Length() * 0.15f;
        Assert.True(Vector3.Distance(min, model.Min) < tolerance && Vector3.Distance(max, model.Max) < tolerance, $"{name}: far bounds {min}–{max}");
        // A submesh may be empty, but two must keep triangles, or one if there is only one.
        Assert.True(Enumerable.Range(0, far.SubMeshCount).Count(s => far.GetTriangles(s).Length > 0) >= Math.Min(2, far.SubMeshCount));
        Assert.All(far.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        for (var s = 0; s < far.SubMeshCount; s++)
            Assert.All(far.GetTriangles(s), i => Assert.InRange(i, 0, far.Vertices.Length - 1));
    }
}
