/*
 * Checks that roads and standing houses are drawn from the joined meshes of MergedScenery and that
 * their own views are switched off meanwhile. Triangle index counts serve as the measure: a patch
 * must hold as many as the views it replaces, so a lost or doubled object shows up as a wrong sum.
 * Houses join only after standing still for a while, so the tests run frames until MergedCount
 * reaches 1 before they look at a patch.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1SceneryTests
{
    [Fact]
    public void DrawnRoadsAndPlacedHouses_AreDrawnMerged_AndAnErasedRoadLeavesItsPatch()
    {
        var k = new Game1Kit().ToOverhead();
        k.Line(new Vector3(-12, 0, 0), new Vector3(12, 0, 0));
        k.Line(new Vector3(0, 0, -10), new Vector3(0, 0, 10));
        k.Host.Frame();
        var scenery = k.Host.Scene.FindComponent<MergedScenery>()!;
        Assert.Equal(2, scenery.MergedRoadCount);
        var roadViews = k.Roads().SelectMany(r => r.GetAllInChildren<MeshView>()).Where(v => v.Mesh is not null).ToList();
        Assert.All(roadViews, v => Assert.False(v.Enabled));
        // The disabled views keep their meshes, so their counts can still be summed and compared
        // with the patch.
        Assert.Equal(roadViews.Sum(v => v.Mesh!.TotalIndexCount), PatchIndices(scenery, "Roads"));

        // a house placed off the road joins a patch once it has stood still
        k.Press(k.C.btnTouch!);
        // The spot is 6 units from both road centre lines, so the house stands clear of them and
        // is not knocked about.
        k.TapAt(new Vector3(6, 0, 6));
        var house = Assert.Single(k.C.objs);
        Assert.True(k.Host.RunUntil(() => scenery.MergedCount == 1, 5f), "the standing house was never merged");
        Assert.False(house.GetInChildren<MeshView>()!.Enabled);
        Assert.Equal(house.GetInChildren<MeshView>()!.Mesh!.TotalIndexCount, PatchIndices(scenery, "Patch"));

        // erasing the roads takes them out of the drawing at once; the house stays merged
        k.Press(k.C.btnMenu!);
        k.C.PushMenuBtnEraseRoad(0);
        k.C.PushMenuBtnBack(0);
        k.Host.Frame();
        k.Host.Frame();
        Assert.Equal(0, scenery.MergedRoadCount);
        Assert.Equal(0, PatchIndices(scenery, "Roads"));
        Assert.Equal(1, scenery.MergedCount);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void MergedPatches_CarrySimplerLooks_ForACameraHighAbove()
    {
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnTouch!);
        k.TapAt(new Vector3(6, 0, 6));
        var scenery = k.Host.Scene.FindComponent<MergedScenery>()!;
        Assert.True(k.Host.RunUntil(() => scenery.MergedCount == 1, 5f));
        // No road is drawn here and one house is merged, so exactly one child has a mesh; Single
        // fails if there are more.
        var patch = scenery.Object.Children.Select(c => c.Get<MeshView>()!).Single(v => v.Mesh is not null);
        Assert.NotNull(patch.FarMesh);
        Assert.True(patch.FarMesh!.Vertices.Length < patch.Mesh!.Vertices.Length);
        // Each sub-mesh of the far mesh needs its own material, so the two counts must agree.
        Assert.Equal(patch.FarMaterials!.Length, patch.FarMesh.SubMeshCount);
        Assert.True(patch.FarDistance > PlayTemplates.FarDistance);
    }

    /// <summary>
    /// Children without a view or a mesh count as 0, so an emptied patch may stay in the scene and
    /// the sum still drops to 0.
    /// </summary>
    private static int PatchIndices(MergedScenery scenery, string prefix) =>
        scenery.Object.Children.Where(c => c.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Sum(c => c.Get<MeshView>()?.Mesh?.TotalIndexCount ?? 0);
}
