using System.Numerics;
using ToyDrive.Game;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class TreeLooksTests
{
    public static TheoryData<int> Trees() => new(Enumerable.Range(0, ToyModels.TreeCount));

    [Theory]
    [MemberData(nameof(Trees))]
    public void SimplerLooks_OfEveryTree_AreFarLighter_WhereTheTreeIs_WithTrunkLeavesAndFruitInTheirColours(int i)
    {
        var tree = ToyModels.Tree(i);
        var near = tree.Joined.Near;
        foreach (var look in new[] { PlayTemplates.Field, PlayTemplates.Town })
        {
            var middle = look.Between(tree)!;
            Assert.Same(middle, PlayTemplates.Town.Between(tree));
            Assert.Equal(near.SubMeshCount, middle.SubMeshCount);
            Assert.True(middle.Vertices.Length * 2 <= near.Vertices.Length, $"{tree.Name}: {middle.Vertices.Length} of {near.Vertices.Length} vertices");
            Assert.True(middle.TotalIndexCount * 2 <= near.TotalIndexCount, $"{tree.Name}: {middle.TotalIndexCount} of {near.TotalIndexCount} indices");
            var (min, max) = middle.Bounds;
            var tolerance = tree.Size.Length() * 0.1f;
            Assert.True(Vector3.Distance(min, tree.Min) < tolerance && Vector3.Distance(max, tree.Max) < tolerance, $"{tree.Name}: middle bounds {min}–{max}");
            // the blossom's flowers and the apples stay: every colour of the near look is drawn
            Assert.Equal(Drawn(near), Drawn(middle));
            var far = look.Simpler(tree);
            Assert.True(far.TotalIndexCount <= middle.TotalIndexCount && far.Vertices.Length <= middle.Vertices.Length, $"{tree.Name}: far {far.Vertices.Length} vertices, middle {middle.Vertices.Length}");
        }
        // drawn apart, the middle look keeps the slots too
        var apart = PlayTemplates.Overhead with { MiddleDistance = 25f };
        Assert.Equal(tree.Mesh.SubMeshCount, apart.Between(tree)!.SubMeshCount);
        Assert.Equal(tree.Mesh.SubMeshCount, apart.Simpler(tree).SubMeshCount);
    }

    private static HashSet<ToyDrive.Engine.Color> Drawn(ToyDrive.Engine.Mesh m) =>
        [.. Enumerable.Range(0, m.SubMeshCount).SelectMany(m.GetTriangles).Select(v => m.Colors![v])];
}
