/*
 * Checks that the standing course is drawn from a few merged meshes instead of one view for each
 * object, and that those meshes follow the course when a cone is knocked or a retry replaces it.
 * The tests let the scene run for a second so the merging can happen, then compare the counts and
 * meshes of MergedScenery with the pieces and cones held by the road creator.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game5;

public class Game5SceneryTests
{
    [Fact]
    public void StandingCourse_IsDrawnFromAFewPatches_AndAKnockedConeOnItsOwnForGood()
    {
        var k = new Game5Kit(7);
        k.Host.RunSeconds(1f);
        var (scenery, course) = Parts(k);
        Assert.Equal(course.pieces.Count, scenery.MergedRoadCount);
        Assert.Equal(course.cones.Count, scenery.MergedCount);
        Assert.All(CourseViews(course), v => Assert.False(v.Enabled));
        // Equal index totals catch a part left out of the patches as well as one merged twice.
        Assert.Equal(CourseTriangles(course), PatchTriangles(scenery));
        var patches = Patches(scenery).Count;
        // With two cones to a piece, 40 pieces make 120 objects and allow at most 11 patches.
        Assert.True(patches * 10 < course.pieces.Count + course.cones.Count, $"{patches} patches for the course");

        // the first cone on the right of the entry road, hit by the car: off its patch in the frame after
        var cone = course.cones.Select(c => c.Get<Objs5>()!).First(c => c.Transform.Position.X > 0);
        k.ToDriving();
        // Three units short of the cone and heading along z, the car rolls straight into it.
        k.Place(cone.Transform.Position - new Vector3(0, 0, 3), Vector3.UnitZ);
        Assert.True(k.Host.RunUntil(() => cone.Status == Objs5.StatusKnocked, 3f), "the car never touched the cone");
        k.Host.Frame();
        Assert.True(cone.Object.GetInChildren<MeshView>()!.Enabled);
        // Compared with the cones still standing now, not with one fewer than before, since the
        // car may knock others too.
        Assert.Equal(Standing(course), scenery.MergedCount);
        // a knocked cone never stands again, so it never goes back
        k.Host.RunSeconds(5f);
        Assert.True(cone.Object.GetInChildren<MeshView>()!.Enabled);
        Assert.Equal(Standing(course), scenery.MergedCount);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Retry_TheOldCourseLeavesThePatches_AndTheNewOneIsMergedInItsPlace()
    {
        var k = new Game5Kit(3);
        k.Host.RunSeconds(1f);
        var (scenery, course) = Parts(k);
        // Stands in for playing to the end, so that PushRetry can be called directly.
        k.C.isBtnEnding = true;
        k.C.PushRetry();
        k.Host.RunSeconds(1f);
        // The course variable is the live road creator, so its lists now hold the new pieces and
        // cones.
        Assert.Equal(course.pieces.Count, scenery.MergedRoadCount);
        Assert.Equal(course.cones.Count, scenery.MergedCount);
        Assert.All(course.pieces.Concat(course.cones), o => Assert.False(o.IsDestroyed));
        // nothing of the old course is left in the drawing
        Assert.Equal(CourseTriangles(course), PatchTriangles(scenery));
        k.Host.ThrowIfErrors();
    }

    private static (MergedScenery, ControllerCreateRoad5) Parts(Game5Kit k) =>
        (k.Host.Scene.FindComponent<MergedScenery>()!, k.C.creRoad!);

    private static int Standing(ControllerCreateRoad5 course) =>
        course.cones.Count(c => c.Get<Objs5>()!.Status == Objs5.StatusStanding);

    /// <summary>
    /// Children without a mesh draw nothing and are not counted as patches.
    /// </summary>
    private static List<MeshView> Patches(MergedScenery s) =>
        s.Object.Children.Select(c => c.Get<MeshView>()!).Where(v => v.Mesh is not null).ToList();

    /// <summary>
    /// Views that are switched off are included on purpose, because merging disables them.
    /// </summary>
    private static IEnumerable<MeshView> CourseViews(ControllerCreateRoad5 course) =>
        course.pieces.Concat(course.cones).SelectMany(o => o.GetAllInChildren<MeshView>()).Where(v => v.Mesh is not null);

    private static int CourseTriangles(ControllerCreateRoad5 course) => CourseViews(course).Sum(v => v.Mesh!.TotalIndexCount);

    private static int PatchTriangles(MergedScenery s) => Patches(s).Sum(v => v.Mesh!.TotalIndexCount);
}
