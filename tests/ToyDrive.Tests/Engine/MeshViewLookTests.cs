/*
 * Checks how MeshView picks one of its looks by distance and which mesh and materials go with that
 * look. View builds a view with a near look and any mix of lean, middle and far ones, starting
 * beyond 12, 25 and 55 units. LookFrom takes the farthest-starting look that is present and whose
 * distance has been passed; MeshOf and MaterialsOf then resolve it.
 */
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class MeshViewLookTests
{
    /// <summary>
    /// Each paint carries the lower-case name of its look, as the meshes do, so a test can tell
    /// from the name which one it was given.
    /// </summary>
    private static readonly Material NearPaint = new("near", Color.White), FarPaint = new("far", Color.White), MiddlePaint = new("middle", Color.White),
        LeanPaint = new("lean", Color.White);

    /// <summary>
    /// A look that is switched off gets no mesh, materials or distance, so the selection has to
    /// skip it.
    /// </summary>
    private static MeshView View(bool middle, bool far, bool lean = false)
    {
        var view = new HeadlessHost(new SceneRegistry()).Scene.CreateObject("view").Add<MeshView>();
        view.Mesh = new Mesh("near");
        view.Materials = [NearPaint];
        if (lean)
        {
            view.LeanMesh = new Mesh("lean");
            view.LeanMaterials = [LeanPaint];
            view.LeanDistance = 12;
        }
        if (middle)
        {
            view.MiddleMesh = new Mesh("middle");
            view.MiddleMaterials = [MiddlePaint];
            view.MiddleDistance = 25;
        }
        if (far)
        {
            view.FarMesh = new Mesh("far");
            view.FarMaterials = [FarPaint];
            view.FarDistance = 55;
        }
        return view;
    }

    [Theory]
    [InlineData(true, true, false, 10, ViewLook.Near)]
    [InlineData(true, true, false, 25, ViewLook.Near)]
    [InlineData(true, true, false, 30, ViewLook.Middle)]
    [InlineData(true, true, false, 55, ViewLook.Middle)]
    [InlineData(true, true, false, 60, ViewLook.Far)]
    // only a middle look: kept however far away
    [InlineData(true, false, false, 500, ViewLook.Middle)]
    // only a far look: near until it
    [InlineData(false, true, false, 30, ViewLook.Near)]
    [InlineData(false, true, false, 60, ViewLook.Far)]
    [InlineData(false, false, false, 500, ViewLook.Near)]
    // a lean look between the near and the middle one, until the next look that is there
    [InlineData(true, true, true, 10, ViewLook.Near)]
    [InlineData(true, true, true, 20, ViewLook.Lean)]
    [InlineData(true, true, true, 30, ViewLook.Middle)]
    [InlineData(false, true, true, 30, ViewLook.Lean)]
    [InlineData(false, true, true, 60, ViewLook.Far)]
    [InlineData(false, false, true, 500, ViewLook.Lean)]
    public void LookFrom_TakesTheSimplestLookForTheDistance(bool middle, bool far, bool lean, float distance, ViewLook expected)
    {
        var view = View(middle, far, lean);
        // LookFrom expects the squared distance: 25 units go in as 625. Exactly at a limit the
        // nearer look still holds, so 25 gives Near and 55 gives Middle.
        var look = view.LookFrom(distance * distance);
        Assert.Equal(expected, look);
        // Ties the enum name to the mesh name: ViewLook.Middle must lead to the mesh called
        // "middle".
        Assert.Equal(expected.ToString().ToLowerInvariant(), view.MeshOf(look)!.Name);
        Assert.Equal(expected.ToString().ToLowerInvariant(), Assert.Single(view.MaterialsOf(look)).Name);
    }

    [Fact]
    public void MaterialsOf_ASimplerLookWithoutSlotsOfItsOwn_AreTheNearOnes()
    {
        var view = View(middle: true, far: true);
        // Middle and far lose their own slots here, while the lean look gets a mesh but never any
        // materials. All three must fall back to the near list, and Assert.Same demands that very
        // list, not an equal copy.
        view.MiddleMaterials = null;
        view.FarMaterials = null;
        view.LeanMesh = new Mesh("lean");
        Assert.Same(view.Materials, view.MaterialsOf(ViewLook.Lean));
        Assert.Same(view.Materials, view.MaterialsOf(ViewLook.Middle));
        Assert.Same(view.Materials, view.MaterialsOf(ViewLook.Far));
    }
}
