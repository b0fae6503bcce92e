using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Kits;

namespace ToyDrive.Tests.Scenes.Game2;

public class Game2SceneryTests
{
    [Fact]
    public void StandingTown_IsDrawnFromThePatches_AndAHitObjectOnItsOwn()
    {
        // a town without roads and a first car that waits: after the tree it starts in has stood up again, nothing moves
        var kit = Game2Kit.Start(layout: 5, script: Enumerable.Repeat(1.0, 5000).ToArray(), withMarker: false);
        kit.Host.RunSeconds(3.5f);
        var objs = kit.Ctrl.objs;
        Assert.All(objs, o => Assert.Equal(Objs.StatusStanding, o.Get<Objs>()!.Status));
        Assert.Equal(objs.Count, kit.Scenery.MergedCount);
        Assert.All(objs, o => Assert.False(View(o).Enabled));
        var all = objs.Sum(Indices);
        Assert.Equal(all, kit.MergedIndices());
        // a few dozen patch draws in place of hundreds of objects: painted colours share one draw per patch
        var patches = kit.Scenery.Object.Children.Select(c => c.Get<MeshView>()!).Where(v => v.Mesh is not null).ToList();
        var across = (int)MathF.Ceiling(86f / Game2Scene.PatchSize) + 1;
        Assert.InRange(patches.Count, 1, across * across);
        Assert.True(patches.Count * 5 < objs.Count, $"{patches.Count} patches for {objs.Count} objects");
        Assert.All(patches, p => Assert.Single(p.Materials));

        // a hop takes the house out of its patch in the frame it starts moving
        var hit = objs[0];
        hit.Get<Objs>()!.Jump(hit.Transform.Position + new Vector3(1, 0, 0));
        kit.Host.Frame();
        Assert.True(View(hit).Enabled);
        Assert.Equal(all - Indices(hit), kit.MergedIndices());

        // and puts it back once it has stood still again for a while: not as soon as it lands
        for (var f = 0; f < 600 && hit.Get<Objs>()!.Status != Objs.StatusStanding; f++) kit.Host.Frame();
        kit.Host.RunSeconds(1f);
        Assert.True(View(hit).Enabled);
        kit.Host.RunSeconds(2.5f);
        Assert.False(View(hit).Enabled);
        Assert.Equal(all, kit.MergedIndices());
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void DroppingTown_IsDrawnFromThePatchesFromItsFirstFrame_AndThePatchesRideDownWithIt()
    {
        var kit = Game2Kit.Start(layout: 2);
        var objs = kit.Ctrl.objs;
        var all = objs.Sum(Indices);
        var patches = kit.Scenery.Object.Children.Where(c => c.Name.StartsWith("Patch", StringComparison.Ordinal)).ToList();
        // houses and trees drop in step, so one patch a square, not one each
        var across = (int)MathF.Ceiling(86f / Game2Scene.PatchSize) + 1;
        Assert.InRange(patches.Count, 1, across * across);
        var lifts = new List<float>();
        for (var f = 0; f < 150; f++)
        {
            // cars drive from the start and knock a few: those alone are drawn on their own
            var falling = objs.Where(o => o.Get<Objs>()!.Status == Objs.StatusSettling).ToList();
            Assert.All(falling, o => Assert.False(View(o).Enabled));
            var drawn = patches.ToDictionary(p => p, p => DrawnTriangles.Indices(p.Get<MeshView>()!.Mesh));
            Assert.Equal(all, drawn.Values.Sum() + objs.Where(o => View(o).Enabled).Sum(Indices));
            // the patches are where the falling objects are, at most a frame behind; one whose
            // members were all knocked out draws nothing and has landed
            var lift = falling.Select(o => o.Transform.Position.Y - o.Get<Objs>()!.baseV.Y).DefaultIfEmpty(0f).Max();
            Assert.All(patches.Where(p => drawn[p] > 0), p => Assert.InRange(p.Transform.Position.Y, lift, lift + 0.05f));
            lifts.Add(lift);
            kit.Host.Frame();
        }
        Assert.True(lifts[0] > 1f, $"starts {lifts[0]} above the ground");
        Assert.Equal(0f, lifts[^1]);
        kit.Host.Frame();
        Assert.All(patches, p => Assert.Equal(0f, p.Transform.Position.Y));
        // baked as they stand: the ground is under the patches, not a drop's height below them
        Assert.All(patches.Select(p => p.Get<MeshView>()!.Mesh!), m => Assert.InRange(m.Bounds.Min.Y, -0.1f, 0f));
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void ObjectHitWhileDropping_LeavesThePatchThatRidesOn_AndComesBackOnceItStands()
    {
        var kit = Game2Kit.Start(layout: 5, script: Enumerable.Repeat(1.0, 5000).ToArray(), withMarker: false);
        kit.Host.RunSeconds(0.3f);
        var objs = kit.Ctrl.objs;
        var all = objs.Sum(Indices);
        // the first car already stands in a tree: a hit of its own
        var before = kit.MergedIndices();
        var hit = objs[0];
        hit.Get<Objs>()!.Jump(hit.Transform.Position + new Vector3(1, 0, 0));
        kit.Host.Frame();
        Assert.True(View(hit).Enabled);
        Assert.Equal(before - Indices(hit), kit.MergedIndices());
        var patch = kit.Scenery.Object.Children.First(c => c.Name.StartsWith("Patch", StringComparison.Ordinal)).Transform;
        Assert.True(patch.Position.Y > 0.5f, "the others still ride down");

        // it stands again after its tip and rise, and comes back like an object that never fell
        kit.Host.RunSeconds(3.5f);
        Assert.False(View(hit).Enabled);
        Assert.Equal(all, kit.MergedIndices());
        Assert.Equal(0f, patch.Position.Y);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void TownJoiningOnceItStands_IsBakedOverSeveralFrames_AndEveryObjectIsDrawnOnceMeanwhile()
    {
        // the least budget: one patch a frame
        var kit = Game2Kit.Start(layout: 5, script: Enumerable.Repeat(1.0, 5000).ToArray(), withMarker: false,
            scenery: s => (s.joinSettling, s.joinVerticesPerFrame) = (false, 1));
        var objs = kit.Ctrl.objs;
        var all = objs.Sum(Indices);
        var patches = kit.Scenery.Object.Children.Select(c => c.Get<MeshView>()!);
        var mostInAFrame = 0;
        for (var f = 0; f < 240; f++)
        {
            var before = patches.Select(p => p.Mesh?.Version ?? -1).ToArray();
            kit.Host.Frame();
            var baked = patches.Zip(before).Count(p => p.First.Mesh is not null && (p.First.Mesh.Version != p.Second));
            mostInAFrame = Math.Max(mostInAFrame, baked);
            // drawn from a patch or on its own, never both and never neither
            Assert.Equal(all, kit.MergedIndices() + objs.Where(o => View(o).Enabled).Sum(Indices));
        }
        Assert.Equal(objs.Count, kit.Scenery.MergedCount);
        Assert.Equal(1, mostInAFrame);
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void ObjectsKnockedInOneSweep_GoBackOneAFrame_DrawnOnceEveryFrame_AndThePatchesLookAsBefore()
    {
        // joined once standing, so the patches hold exactly what a member written back gives (a patch
        // baked riding down differs from it in the last bits of its heights)
        var kit = Game2Kit.Start(layout: 5, script: Enumerable.Repeat(1.0, 5000).ToArray(), withMarker: false,
            scenery: s => s.joinSettling = false);
        kit.Host.RunSeconds(3.5f);
        var objs = kit.Ctrl.objs;
        var all = objs.Sum(Indices);
        var patches = kit.Scenery.Object.Children.Select(c => c.Get<MeshView>()!).Where(v => v.Mesh is not null).ToList();
        var looks = PatchLooks(patches);
        var versions = patches.Select(p => p.Mesh!.Version).ToList();

        var hit = objs.Take(4).ToList();
        foreach (var o in hit) o.Get<Objs>()!.Jump(o.Transform.Position + new Vector3(1, 0, 0));
        kit.Host.Frame();
        Assert.All(hit, o => Assert.True(View(o).Enabled));
        var merged = 0;
        var mostBackInAFrame = 0;
        for (var f = 0; f < 600 && merged < hit.Count; f++)
        {
            kit.Host.Frame();
            // drawn from a patch or on its own, never both and never neither
            Assert.Equal(all, kit.MergedIndices() + objs.Where(o => View(o).Enabled).Sum(Indices));
            var now = hit.Count(o => !View(o).Enabled);
            mostBackInAFrame = Math.Max(mostBackInAFrame, now - merged);
            merged = now;
        }
        Assert.Equal(hit.Count, merged);
        Assert.Equal(1, mostBackInAFrame);
        // each back in its own part of every look, with no bake of a whole patch
        Assert.Equal(versions, patches.Select(p => p.Mesh!.Version).ToList());
        Assert.Equal(looks, PatchLooks(patches));
        kit.Host.ThrowIfErrors();
    }

    private static List<DrawnTriangles> PatchLooks(List<MeshView> patches) =>
        patches.SelectMany(p => PatchPart.Looks.Select(look => DrawnTriangles.Of(p, look))).ToList();

    [Fact]
    public void RemovedObject_LeavesItsPatch()
    {
        var kit = Game2Kit.Start(layout: 5);
        kit.Host.RunSeconds(2.5f);
        var before = kit.MergedIndices();
        var gone = kit.Ctrl.objs[0];
        var n = Indices(gone);
        kit.Host.Scene.Destroy(gone);
        kit.Host.Frame();
        kit.Host.Frame();
        Assert.Equal(before - n, kit.MergedIndices());
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void Roads_AreDrawnMerged_AndKeepTheirColliders()
    {
        var kit = Game2Kit.Start(layout: 4);
        kit.Host.Frame();
        var roads = kit.Roads();
        Assert.True(roads.Count > 50);
        var views = roads.SelectMany(r => r.GetAllInChildren<MeshView>()).Where(v => v.Mesh is not null).ToList();
        Assert.All(views, v => Assert.False(v.Enabled));
        var patches = kit.Scenery.Object.Children.Where(c => c.Name.StartsWith("Roads", StringComparison.Ordinal)).ToList();
        Assert.Equal(views.Sum(v => DrawnTriangles.Indices(v.Mesh)), patches.Sum(p => DrawnTriangles.Indices(p.Get<MeshView>()!.Mesh)));
        // the surface and both markings baked in one colour: two draws a patch, not two per road
        Assert.All(patches, p => Assert.InRange(p.Get<MeshView>()!.Materials.Length, 1, 2));
        // the houses' downward ray still finds the road surface
        var m = roads[0].Get<MeshView>()!.Mesh!;
        var mid = (m.Vertices[m.Triangles[0]] + m.Vertices[m.Triangles[1]] + m.Vertices[m.Triangles[2]]) / 3;
        var hits = kit.Host.Scene.Physics.RaycastAll(new Ray(mid + new Vector3(0, 2, 0), -Vector3.UnitY), 5f);
        Assert.Contains(hits, h => h.Object.Tag == "Road");
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void HeldForTheGpu_AreTheTemplatesModels_AndTheMergedObjectsOwnMeshes()
    {
        // what the backend uploads with the scene and keeps: nothing a car or a knocked house may show later is missing
        var kit = Game2Kit.Start(layout: 5);
        kit.Host.RunSeconds(2.5f);
        var meshes = new HashSet<Mesh>();
        var textures = new HashSet<Texture>();
        kit.Host.Scene.CollectHeld(meshes, textures);
        for (var i = 0; i < ToyDrive.Game.Content.ToyModels.CarCount; i++)
        {
            var car = ToyDrive.Game.Content.ToyModels.Car(i);
            Assert.Contains(PlayTemplates.Traffic.Near(car).Mesh, meshes);
            Assert.Contains(PlayTemplates.Traffic.Between(car)!, meshes);
            Assert.Contains(PlayTemplates.Traffic.Simpler(car), meshes);
        }
        var merged = kit.Ctrl.objs.First(o => !View(o).Enabled);
        Assert.Contains(View(merged).Mesh!, meshes);
        Assert.Contains(ToyDrive.Game.Content.Textures.Grass, textures);
        Assert.All(kit.Scenery.Object.Children.Select(c => c.Get<MeshView>()!.Mesh).OfType<Mesh>(), m => Assert.Contains(m, meshes));
    }

    [Fact]
    public void TownSeenFromTheCar_AStreetAwayTakesTheMiddleLook_ThenTheCoarseOne_AndEachModelIsOneDraw()
    {
        var kit = Game2Kit.Start(layout: 2);
        kit.Host.RunSeconds(2.5f);
        var house = View(kit.Ctrl.objs.First(o => !o.Get<Objs>()!.isTree));
        Assert.Single(house.Materials);
        Assert.Equal(PlayTemplates.Town.MiddleDistance, house.MiddleDistance);
        Assert.Equal(PlayTemplates.Town.Distance, house.FarDistance);
        Assert.Equal(PlayTemplates.Town.LeanDistance, house.LeanDistance);
        Assert.True(house.FarMesh!.TotalIndexCount < house.MiddleMesh!.TotalIndexCount);
        Assert.True(house.MiddleMesh.TotalIndexCount < house.LeanMesh!.TotalIndexCount);
        Assert.True(house.LeanMesh.TotalIndexCount < house.Mesh!.TotalIndexCount);
        // so have the trees, from the same distance
        var tree = View(kit.Ctrl.objs.First(o => o.Get<Objs>()!.isTree));
        Assert.Equal(PlayTemplates.Town.LeanDistance, tree.LeanDistance);
        Assert.InRange(tree.LeanMesh!.TotalIndexCount, tree.MiddleMesh!.TotalIndexCount + 1, tree.Mesh!.TotalIndexCount - 1);
        // a patch goes to the members' middle look once all of it is a street away, to their coarse look past the next block
        var patches = kit.Scenery.Object.Children.Select(c => c.Get<MeshView>()!).Where(p => p.Mesh is not null && p.Object.Name.StartsWith("Patch")).ToList();
        Assert.True(patches.Count > 9, $"{patches.Count} patches");
        Assert.All(patches, p =>
        {
            Assert.InRange(p.MiddleDistance, PlayTemplates.Town.MiddleDistance, PlayTemplates.Town.MiddleDistance + Game2Scene.PatchSize);
            if (p.LeanMesh is not null)
            {
                Assert.Equal(p.MiddleDistance - PlayTemplates.Town.MiddleDistance, p.LeanDistance - PlayTemplates.Town.LeanDistance, 1e-3f);
                Assert.InRange(p.LeanMesh.TotalIndexCount, p.MiddleMesh!.TotalIndexCount, p.Mesh!.TotalIndexCount - 1);
            }
            Assert.InRange(p.FarDistance, PlayTemplates.Town.Distance, PlayTemplates.Town.Distance + Game2Scene.PatchSize);
            Assert.True(p.MiddleMesh!.TotalIndexCount < p.Mesh!.TotalIndexCount, $"{p.Object.Name}: {p.MiddleMesh.TotalIndexCount} of {p.Mesh.TotalIndexCount} indices in the middle look");
            Assert.True(p.FarMesh!.TotalIndexCount <= p.MiddleMesh.TotalIndexCount, $"{p.Object.Name}: {p.FarMesh.TotalIndexCount} of {p.MiddleMesh.TotalIndexCount} indices far");
        });
        Assert.True(patches.Sum(p => p.MiddleMesh!.TotalIndexCount) * 2 < patches.Sum(p => p.Mesh!.TotalIndexCount));
        Assert.True(patches.Sum(p => p.FarMesh!.TotalIndexCount) < patches.Sum(p => p.MiddleMesh!.TotalIndexCount));
        kit.Host.ThrowIfErrors();
    }

    // the model sits on a child of the object
    private static MeshView View(SceneObject o) => o.GetInChildren<MeshView>()!;

    private static int Indices(SceneObject o) => DrawnTriangles.Indices(View(o).Mesh);
}
