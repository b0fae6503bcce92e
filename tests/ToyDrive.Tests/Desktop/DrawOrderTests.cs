using System.Numerics;
using ToyDrive.Desktop;

namespace ToyDrive.Tests.Desktop;

public class DrawOrderTests
{
    private static readonly Vector3 Eye = new(0, 2.7f, 0);

    private static List<DrawOrder> Sorted(bool orthographic, (string Name, Vector3 Center, float Radius)[] meshes)
    {
        var order = meshes.Select((m, i) => DrawOrder.Of(m.Center, m.Radius, Eye, Vector3.UnitZ, orthographic, i)).ToList();
        order.Sort();
        return order;
    }

    [Fact]
    public void StreetView_NearestFarSideFirst_TiesInCreationOrder_MeshesAroundTheCameraMarked()
    {
        (string, Vector3, float)[] meshes =
        [
            ("far house", new Vector3(0, 1, 40), 2),
            ("ground", Vector3.Zero, 800),
            ("car", new Vector3(0, 0.5f, 6), 1),
            ("twin a", new Vector3(3, 1, 20), 2),
            ("road network", new Vector3(10, 0, 10), 53),
            ("twin b", new Vector3(-3, 1, 20), 2),
            ("big near patch", new Vector3(0, 1, 12), 9),
        ];
        var order = Sorted(false, meshes);
        // the big patch's far side (21.1) before the twins' (22.3); the road network's (67) before the ground's (803)
        Assert.Equal(["car", "big near patch", "twin a", "twin b", "far house", "road network", "ground"], order.Select(o => meshes[o.Drawable].Item1));
        Assert.Equal(["road network", "ground"], order.Where(o => o.Around).Select(o => meshes[o.Drawable].Item1));
    }

    [Fact]
    public void Orthographic_SortsByDepthAlongTheView_NotByDistance()
    {
        // far off to the side (41 away) but shallow comes before straight ahead (30 away) but deep
        (string, Vector3, float)[] meshes = [("ahead, deep", new Vector3(0, 2.7f, 30), 1), ("aside, shallow", new Vector3(40, 2.7f, 10), 1)];
        Assert.Equal(["aside, shallow", "ahead, deep"], Sorted(true, meshes).Select(o => meshes[o.Drawable].Item1));
    }

    [Theory]
    [InlineData("abcde", "..x.x", "ceabd")]
    [InlineData("abc", "...", "abc")]
    [InlineData("abc", "xxx", "abc")]
    [InlineData("", "", "")]
    public void AroundFirst_MovesMarkedItemsToTheFront_KeepingEachGroupsOrder(string items, string marks, string expected)
    {
        var list = items.ToList();
        var scratch = new List<char> { 'z' };
        DrawOrder.AroundFirst(list, marks.Select(m => m == 'x').ToList(), scratch);
        Assert.Equal(expected, new string(list.ToArray()));
        Assert.Empty(scratch);
    }

    [Theory]
    [InlineData(40_000, 13f, true)] // the town's chase camera down a street
    [InlineData(23_000, 29f, true)] // the toy room
    [InlineData(30_000, 55f, false)] // the town from the fly-around, looking down
    [InlineData(10_000, -4f, false)] // a light chase view: bound by the fill
    [InlineData(50_000, 90f, true)] // heavy whichever way it looks
    public void AroundGoesFirst_HeavyViews_AndViewsAlongTheGroundFromFewerVertices(int vertices, float degreesDown, bool expected)
    {
        var down = degreesDown * MathF.PI / 180;
        Assert.Equal(expected, DrawOrder.AroundGoesFirst(vertices, new Vector3(0, -MathF.Sin(down), MathF.Cos(down))));
    }
}
