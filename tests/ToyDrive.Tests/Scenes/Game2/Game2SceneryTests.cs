using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game2;

public class Game2SceneryTests
{
    [Fact]
    public void StandingTown_IsDrawnFromThePatches_AndAHitObjectOnItsOwn()
    {
        var kit = Game2Kit.Start(layout: 2);
        kit.Host.RunSeconds(1f);
        var objs = kit.Ctrl.objs.Where(o => o.Get<Objs>()!.Status == Objs.StatusStanding).ToList();
        Assert.NotEmpty(objs);
        Assert.True(objs.Count == kit.Scenery.MergedCount, $"{objs.Count} standing, {kit.Scenery.MergedCount} merged, {kit.Ctrl.objs.Count} total");
        Assert.All(objs, o => Assert.False(o.Get<MeshView>()!.Enabled));
        var perObject = objs[0].Get<MeshView>()!.Mesh!.Vertices.Length;
        Assert.Equal(objs.Count * perObject, kit.MergedVertices());
        // a few patch draws in place of hundreds of objects
        Assert.True(kit.Scenery.Object.Children.Count <= 9);

        // a hop takes the house out of its patch in the frame it starts moving
        var hit = objs[0];
        hit.Get<Objs>()!.Jump(hit.Transform.Position + new Vector3(1, 0, 0));
        kit.Host.Frame();
        Assert.True(hit.Get<MeshView>()!.Enabled);
        Assert.Equal((objs.Count - 1) * perObject, kit.MergedVertices());

        // and puts it back once it has stood still again
        kit.Host.RunSeconds(3f);
        Assert.False(hit.Get<MeshView>()!.Enabled);
        Assert.Equal(objs.Count * perObject, kit.MergedVertices());
        kit.Host.ThrowIfErrors();
    }

    [Fact]
    public void RemovedObject_LeavesItsPatch()
    {
        var kit = Game2Kit.Start(layout: 5);
        kit.Host.RunSeconds(1f);
        var before = kit.MergedVertices();
        var gone = kit.Ctrl.objs[0];
        var n = gone.Get<MeshView>()!.Mesh!.Vertices.Length;
        kit.Host.Scene.Destroy(gone);
        kit.Host.Frame();
        kit.Host.Frame();
        Assert.Equal(before - n, kit.MergedVertices());
        kit.Host.ThrowIfErrors();
    }
}
