using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class MeshViewLookTests
{
    private static readonly Material NearPaint = new("near", Color.White), FarPaint = new("far", Color.White), MiddlePaint = new("middle", Color.White);

    private static MeshView View(bool middle, bool far)
    {
        var view = new HeadlessHost(new SceneRegistry()).Scene.CreateObject("view").Add<MeshView>();
        view.Mesh = new Mesh("near");
        view.Materials = [NearPaint];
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
    [InlineData(true, true, 10, ViewLook.Near)]
    [InlineData(true, true, 25, ViewLook.Near)]
    [InlineData(true, true, 30, ViewLook.Middle)]
    [InlineData(true, true, 55, ViewLook.Middle)]
    [InlineData(true, true, 60, ViewLook.Far)]
    // only a middle look: kept however far away
    [InlineData(true, false, 500, ViewLook.Middle)]
    // only a far look: near until it
    [InlineData(false, true, 30, ViewLook.Near)]
    [InlineData(false, true, 60, ViewLook.Far)]
    [InlineData(false, false, 500, ViewLook.Near)]
    public void LookFrom_TakesTheSimplestLookForTheDistance(bool middle, bool far, float distance, ViewLook expected)
    {
        var view = View(middle, far);
        var look = view.LookFrom(distance * distance);
        Assert.Equal(expected, look);
        Assert.Equal(expected.ToString().ToLowerInvariant(), view.MeshOf(look)!.Name);
        Assert.Equal(expected.ToString().ToLowerInvariant(), Assert.Single(view.MaterialsOf(look)).Name);
    }

    [Fact]
    public void MaterialsOf_ASimplerLookWithoutSlotsOfItsOwn_AreTheNearOnes()
    {
        var view = View(middle: true, far: true);
        view.MiddleMaterials = null;
        view.FarMaterials = null;
        Assert.Same(view.Materials, view.MaterialsOf(ViewLook.Middle));
        Assert.Same(view.Materials, view.MaterialsOf(ViewLook.Far));
    }
}
