/*
 * Checks the middle and far looks of every tree, both with separate slots and joined into one. The
 * first test holds them to limits on vertices, indices, bounds and colours measured against the
 * near look; the second checks that the play templates hand out these very meshes.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class TreeLooksTests
{
    /// <summary>
    /// Pairs each tree with both forms, so a failure names the tree and whether it was joined.
    /// </summary>
    public static TheoryData<int, bool> Trees()
    {
        var d = new TheoryData<int, bool>();
        for (var i = 0; i < ToyModels.TreeCount; i++)
        {
            d.Add(i, false);
            d.Add(i, true);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Trees))]
    public void SimplerLooks_OfEveryTree_AtMostTwoFifths_FarClearlyLighterThanMiddle_WhereTheTreeIs_InItsColours(int i, bool joined)
    {
        var tree = ToyModels.Tree(i);
        var (near, middle, far) = joined ? (tree.Joined.Near, tree.Joined.Middle, tree.Joined.Far) : (tree.Mesh, tree.Middle, tree.Far);
        foreach (var (look, simpler) in new[] { ("middle", middle), ("far", far) })
        {
            // Slot counts must agree because the looks share one material list, and Paints
            // compares colours slot by slot.
            Assert.Equal(near.SubMeshCount, simpler.SubMeshCount);
            // Multiplied out to stay in whole numbers: a near look of 1000 vertices allows 400,
            // since 400 × 5 = 1000 × 2.
            Assert.True(simpler.Vertices.Length * 5 <= near.Vertices.Length * 2, $"{tree.Name} {look}: {simpler.Vertices.Length} of {near.Vertices.Length} vertices");
            Assert.True(simpler.TotalIndexCount * 5 <= near.TotalIndexCount * 2, $"{tree.Name} {look}: {simpler.TotalIndexCount} of {near.TotalIndexCount} indices");
            var (min, max) = simpler.Bounds;
            // Each corner of the bounds may move by a tenth of the tree's diagonal, which leaves
            // room for coarser foliage but not for a shifted tree.
            var tolerance = tree.Size.Length() * 0.1f;
            Assert.True(Vector3.Distance(min, tree.Min) < tolerance && Vector3.Distance(max, tree.Max) < tolerance, $"{tree.Name} {look}: bounds {min}–{max}");
            // the blossom's flowers and the apples stay: trunk, leaves and fruit all drawn in their colours
            Assert.Equal(Paints(near), Paints(simpler));
        }
        // the far look is drawn where a tree is a few dozen pixels: a fifth lighter at least
        Assert.True(far.Vertices.Length * 5 <= middle.Vertices.Length * 4 && far.TotalIndexCount * 5 <= middle.TotalIndexCount * 4,
            $"{tree.Name}: far {far.Vertices.Length} vertices / {far.TotalIndexCount} indices, middle {middle.Vertices.Length} / {middle.TotalIndexCount}");
    }

    [Theory]
    [MemberData(nameof(Trees))]
    public void PlayLooks_DrawTheTreesOwnSimplerLooks(int i, bool joined)
    {
        var tree = ToyModels.Tree(i);
        // Field and Town are checked against the joined meshes, Overhead against the unjoined
        // ones. Overhead is given a middle distance here for its Between look to be tested.
        foreach (var look in joined ? new[] { PlayTemplates.Field, PlayTemplates.Town } : [PlayTemplates.Overhead with { MiddleDistance = 25f }])
        {
            // Same, not Equal: a template must return the tree's own shared mesh, not a copy of
            // it.
            Assert.Same(joined ? tree.Joined.Middle : tree.Middle, look.Between(tree));
            Assert.Same(joined ? tree.Joined.Far : tree.Far, look.Simpler(tree));
        }
    }

    // the colours a look shows: the slots it draws, and in a joined look the vertex colours too
    private static HashSet<(int, Color)> Paints(Mesh m) =>
        [.. Enumerable.Range(0, m.SubMeshCount).SelectMany(s => m.GetTriangles(s).Select(v => (s, m.Colors?[v] ?? Color.White)))];
}
