using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Kits;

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
        Assert.Equal(roadViews.Sum(v => DrawnTriangles.Indices(v.Mesh)), PatchIndices(scenery, "Roads"));

        // a house placed off the road joins a patch once it has stood still
        k.Press(k.C.btnTouch!);
        k.TapAt(new Vector3(6, 0, 6));
        var house = Assert.Single(k.C.objs);
        Assert.True(k.Host.RunUntil(() => scenery.MergedCount == 1, 5f), "the standing house was never merged");
        Assert.False(house.GetInChildren<MeshView>()!.Enabled);
        Assert.Equal(DrawnTriangles.Indices(house.GetInChildren<MeshView>()!.Mesh), PatchIndices(scenery, "Patch"));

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
    public void RoadAcrossTheField_IsCutAlongTheSquares_ANewRoadBakesOnlyItsOwn_AndErasingTakesEveryPiece()
    {
        var k = new Game1Kit().ToOverhead();
        var scenery = k.Host.Scene.FindComponent<MergedScenery>()!;
        // the field keeps its roads in one patch; cut, a square is a third of the town
        const float side = 86f / 3f;
        scenery.roadPatchSize = side;
        k.Line(new Vector3(-0.7f * side, 0, 2), new Vector3(0.7f * side, 0, 2));
        k.Host.Frame();
        var pieces = RoadPatches(scenery);
        Assert.Equal(3, pieces.Count);
        Assert.Equal(1, scenery.MergedRoadCount);
        var road = Assert.Single(k.Roads()).GetAllInChildren<MeshView>().Where(v => v.Mesh is not null).ToList();
        Assert.Equal(road.Sum(v => DrawnTriangles.Indices(v.Mesh)), PatchIndices(scenery, "Roads"));
        // each piece stays within its square but for the width of the road, so it is culled with it
        Assert.All(pieces, p => Assert.InRange(p.Mesh!.Bounds.Max.X - p.Mesh.Bounds.Min.X, 1f, side + 2f));

        // a short road in the middle square bakes that square's patch again, not the others
        var versions = pieces.ToDictionary(p => p, p => p.Mesh!.Version);
        k.Line(new Vector3(0, 0, -8), new Vector3(0, 0, 8));
        k.Host.Frame();
        Assert.Equal(2, scenery.MergedRoadCount);
        Assert.Single(pieces, p => p.Mesh!.Version != versions[p]);
        Assert.Equal(3, RoadPatches(scenery).Count);

        k.Press(k.C.btnMenu!);
        k.C.PushMenuBtnEraseRoad(0);
        k.C.PushMenuBtnBack(0);
        k.Host.Frame();
        k.Host.Frame();
        Assert.Equal(0, PatchIndices(scenery, "Roads"));
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void MergedPatches_CarrySimplerLooks_ForTheCarAStreetAway_AndACameraHighAbove()
    {
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnTouch!);
        k.TapAt(new Vector3(-9, 0, 6));
        k.TapAt(new Vector3(9, 0, -6));
        var scenery = k.Host.Scene.FindComponent<MergedScenery>()!;
        Assert.True(k.Host.RunUntil(() => scenery.MergedCount == 2, 5f));
        var patch = scenery.Object.Children.Select(c => c.Get<MeshView>()!).Single(v => v.Mesh is not null);
        // no house takes its middle look nearer than its own would: the camera is farther from each
        // than from the patch's centre less the gap; and the farthest house sets it, not a corner
        var (min, max) = patch.Mesh!.Bounds;
        var farthest = k.C.objs.SelectMany(o => o.GetAllInChildren<MeshView>()).Where(v => v.Mesh is not null).Max(v =>
        {
            var (hMin, hMax) = v.Mesh!.Bounds;
            return Vector3.Distance((min + max) / 2, Vector3.Transform((hMin + hMax) / 2, v.Transform.LocalToWorld));
        });
        Assert.Equal(PlayTemplates.Field.MiddleDistance + farthest, patch.MiddleDistance, 1e-3f);
        Assert.Equal(PlayTemplates.Field.LeanDistance + farthest, patch.LeanDistance, 1e-3f);
        Assert.Equal(PlayTemplates.FarDistance + farthest, patch.FarDistance, 1e-3f);
        Assert.NotNull(patch.FarMesh);
        Assert.NotNull(patch.MiddleMesh);
        Assert.True(patch.FarMesh!.Vertices.Length < patch.MiddleMesh!.Vertices.Length);
        Assert.NotNull(patch.LeanMesh);
        Assert.InRange(patch.LeanMesh!.Vertices.Length, patch.MiddleMesh.Vertices.Length + 1, patch.Mesh!.Vertices.Length / 2);
        Assert.Equal(patch.FarMaterials!.Length, patch.FarMesh.SubMeshCount);
        Assert.Equal(patch.MiddleMaterials!.Length, patch.MiddleMesh.SubMeshCount);
        // the whole patch is at least as far as each house's own look asks
        Assert.True(patch.MiddleDistance > PlayTemplates.Field.MiddleDistance);
        Assert.True(patch.FarDistance > PlayTemplates.FarDistance);
        Assert.True(patch.MiddleDistance < patch.FarDistance);
    }

    [Fact]
    public void FieldObjects_SeenFromTheCarOrFromAbove_TakeTheirLooksOfOneDrawEach_AllHeldWithTheScene()
    {
        // the cars have looks of their own (TrafficCarLooksTests)
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnTouch!);
        k.TapAt(new Vector3(6, 0, 6));
        k.Press(k.C.btnTouch!);
        k.TapAt(new Vector3(-6, 0, 6));
        k.Host.Frame();
        var held = new HashSet<Mesh>();
        k.Host.Scene.CollectHeld(held, new HashSet<Texture>());
        Assert.Equal(2, k.C.objs.Count);
        foreach (var v in k.C.objs.Select(o => o.GetInChildren<MeshView>()!))
        {
            Assert.Single(v.Materials);
            Assert.Equal(PlayTemplates.Field.MiddleDistance, v.MiddleDistance);
            Assert.Equal(PlayTemplates.FarDistance, v.FarDistance);
            Assert.True(v.MiddleMesh!.TotalIndexCount < v.Mesh!.TotalIndexCount, v.Object.Parent!.Name);
            Assert.True(v.FarMesh!.TotalIndexCount <= v.MiddleMesh.TotalIndexCount, v.Object.Parent!.Name);
            Assert.Contains(v.Mesh, held);
            Assert.Contains(v.MiddleMesh, held);
            Assert.Contains(v.FarMesh, held);
            // houses and trees have a lean look of their own before the middle one
            Assert.Equal(PlayTemplates.Field.LeanDistance, v.LeanDistance);
            Assert.InRange(v.LeanMesh!.TotalIndexCount, v.MiddleMesh.TotalIndexCount + 1, v.Mesh.TotalIndexCount - 1);
            Assert.Contains(v.LeanMesh, held);
        }
        // every model's looks go up with the scene, so the first car called or house placed never waits
        var model = ToyDrive.Game.Content.ToyModels.House(1);
        Assert.Contains(model.Joined.Middle, k.Host.Scene.Preloads.Meshes);
        Assert.Contains(model.Joined.Far, k.Host.Scene.Preloads.Meshes);
        Assert.Contains(model.JoinedLean(), k.Host.Scene.Preloads.Meshes);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void KnockedHouse_LeavesAndComesBack_InItsOwnPartOfThePatch_WithoutABakeOfTheWhole()
    {
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnTouch!);
        foreach (var at in new[] { new Vector3(4, 0, 4), new Vector3(9, 0, 4), new Vector3(4, 0, 9) }) k.TapAt(at);
        var scenery = k.Host.Scene.FindComponent<MergedScenery>()!;
        Assert.True(k.Host.RunUntil(() => scenery.MergedCount == 3, 5f), "the standing houses were never merged");
        var patch = scenery.Object.Children.Select(c => c.Get<MeshView>()!).Single(v => v.Mesh is not null);
        var standing = Looks.Of(patch);
        var baked = patch.Mesh!.Version;

        // knocked: drawn on its own at once, gone from the patch, and nothing else in the patch changed
        var hit = k.C.objs[0];
        var hitView = hit.GetInChildren<MeshView>()!;
        var hitLooks = Looks.Of(hitView);
        hit.Get<Objs>()!.Jump(hit.Transform.Position + new Vector3(1, 0, 0));
        k.Host.Frame();
        Assert.True(hitView.Enabled);
        Assert.Equal(standing - hitLooks, Looks.Of(patch));
        Assert.Equal(baked, patch.Mesh!.Version);

        // a house placed while it is out bakes the patch whole; the knocked one stays out of it
        k.TapAt(new Vector3(9, 0, 9));
        var placed = k.C.objs[^1];
        Assert.True(k.Host.RunUntil(() => scenery.MergedCount == 3 && !placed.GetInChildren<MeshView>()!.Enabled, 5f));
        var withPlaced = standing + Looks.Of(placed.GetInChildren<MeshView>()!);
        Assert.Equal(withPlaced - hitLooks, Looks.Of(patch));
        Assert.True(hitView.Enabled);

        // standing again, it comes back into its own part: drawn once, by the patch, with no bake
        baked = patch.Mesh!.Version;
        Assert.True(k.Host.RunUntil(() => scenery.MergedCount == 4, 10f), "the knocked house never came back");
        Assert.False(hitView.Enabled);
        Assert.Equal(withPlaced, Looks.Of(patch));
        Assert.Equal(baked, patch.Mesh!.Version);
        k.Host.ThrowIfErrors();
    }

    // near, lean, middle and far, as the camera may see them
    private sealed record Looks(DrawnTriangles Near, DrawnTriangles Lean, DrawnTriangles Middle, DrawnTriangles Far)
    {
        public static Looks Of(MeshView v) =>
            new(DrawnTriangles.Of(v), DrawnTriangles.Of(v, ViewLook.Lean), DrawnTriangles.Of(v, ViewLook.Middle), DrawnTriangles.Of(v, ViewLook.Far));
        public static Looks operator +(Looks a, Looks b) => new(a.Near + b.Near, a.Lean + b.Lean, a.Middle + b.Middle, a.Far + b.Far);
        public static Looks operator -(Looks a, Looks b) => new(a.Near - b.Near, a.Lean - b.Lean, a.Middle - b.Middle, a.Far - b.Far);
    }

    private static List<MeshView> RoadPatches(MergedScenery scenery) =>
        scenery.Object.Children.Where(c => c.Name.StartsWith("Roads", StringComparison.Ordinal))
            .Select(c => c.Get<MeshView>()!).Where(v => DrawnTriangles.Indices(v.Mesh) > 0).ToList();

    private static int PatchIndices(MergedScenery scenery, string prefix) =>
        scenery.Object.Children.Where(c => c.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Sum(c => DrawnTriangles.Indices(c.Get<MeshView>()?.Mesh));
}
