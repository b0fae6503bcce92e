using System.Numerics;
using ToyDrive.Desktop;

namespace ToyDrive.Tests.Desktop;

public class DrawOrderTests
{
    private static readonly Vector3 Eye = new(0, 2.7f, 0);

    private static string[] Sorted(bool orthographic, params (string Name, Vector3 Center, float Radius)[] meshes)
    {
        var order = meshes.Select((m, i) => DrawOrder.Of(m.Center, m.Radius, Eye, Vector3.UnitZ, orthographic, i)).ToList();
        order.Sort();
        return order.Select(o => meshes[o.Drawable].Name).ToArray();
    }

    [Fact]
    public void StreetView_MeshesAroundTheCameraFirst_ThenNearestFarSideFirst_TiesInCreationOrder()
    {
        var names = Sorted(false,
            ("far house", new Vector3(0, 1, 40), 2),
            ("ground", Vector3.Zero, 800),
            ("car", new Vector3(0, 0.5f, 6), 1),
            ("twin a", new Vector3(3, 1, 20), 2),
            ("road network", new Vector3(10, 0, 10), 53),
            ("twin b", new Vector3(-3, 1, 20), 2),
            ("big near patch", new Vector3(0, 1, 12), 9));
        // around the camera: the road network's far side (67) before the ground's (803); then the big
        // patch's far side (21.1) before the twins' (22.3)
        Assert.Equal(["road network", "ground", "car", "big near patch", "twin a", "twin b", "far house"], names);
    }

    [Fact]
    public void Orthographic_SortsByDepthAlongTheView_NotByDistance()
    {
        // far off to the side (41 away) but shallow comes before straight ahead (30 away) but deep
        var names = Sorted(true,
            ("ahead, deep", new Vector3(0, 2.7f, 30), 1),
            ("aside, shallow", new Vector3(40, 2.7f, 10), 1));
        Assert.Equal(["aside, shallow", "ahead, deep"], names);
    }
}
