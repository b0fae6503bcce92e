using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;
using ToyDrive.Tests.Kits;

namespace ToyDrive.Tests.Content;

/// <summary>
/// The parts on a house's walls leave out the faces that stand inside what they stand on, so a house
/// is not a set of closed solids; what must hold is that nothing a child can see through is missing.
/// </summary>
public class HouseTests
{
    public static TheoryData<int> Houses() => new(Enumerable.Range(0, ToyModels.HouseCount));

    public enum Look { Near, Lean, Middle, Far }

    public static TheoryData<int, Look> HouseLooks()
    {
        var data = new TheoryData<int, Look>();
        foreach (var i in Enumerable.Range(0, ToyModels.HouseCount))
            foreach (var look in Enum.GetValues<Look>()) data.Add(i, look);
        return data;
    }

    private static Mesh MeshOf(Model house, Look look) => look switch
    {
        Look.Lean => house.Lean,
        Look.Middle => house.Middle,
        Look.Far => house.Far,
        _ => house.Mesh,
    };

    // every look is checked from near too: a patch of houses shows a look up to a patch's width nearer than its own distance
    [Theory]
    [MemberData(nameof(HouseLooks))]
    public void House_FromAnyViewRoundIt_EverySightLineFirstMeetsAFaceTurnedToIt(int index, Look look)
    {
        var house = ToyModels.House(index);
        var sight = new SightLines(MeshOf(house, look));
        var centre = (house.Min + house.Max) / 2f;
        var reach = house.Size.Length() / 2f;
        var targets = sight.Triangles.SelectMany(t => new[] { (t.A + t.B + t.C) / 3f, t.A * 0.6f + t.B * 0.3f + t.C * 0.1f }).ToArray();
        foreach (var eye in Eyes(centre, reach))
            foreach (var target in targets)
            {
                var dir = Vector3.Normalize(target - eye);
                var first = sight.First(eye, dir);
                // the ground covers whatever lies below it
                if (first.Count == 0 || (eye + dir * first[0].T).Y < 0.001f) continue;
                // a plate a hair in front of its wall (the simpler looks' windows and doors) shows its
                // back only to a sight line grazing along the wall into the gap, narrower than a pixel
                if (look is Look.Middle or Look.Far && first.All(h => MathF.Abs(Vector3.Dot(h.Normal, dir)) < 0.1f)) continue;
                Assert.True(first.Any(h => Vector3.Dot(h.Normal, dir) < 0),
                    $"{house.Name} {look}: from {eye} toward {target} the first face met, at {eye + dir * first[0].T}, has its back to the eye");
            }
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void House_SimplerLooks_EachLighterThanTheOneBefore(int index)
    {
        var house = ToyModels.House(index);
        var (near, lean, middle, far) = (house.Mesh.Vertices.Length, house.Lean.Vertices.Length, house.Middle.Vertices.Length, house.Far.Vertices.Length);
        Assert.True(lean * 2 <= near && middle < lean && far < middle, $"{house.Name}: near {near}, lean {lean}, middle {middle}, far {far}");
    }

    // from the cockpit's height up to the overhead view, near and a street away, all the way round
    private static IEnumerable<Vector3> Eyes(Vector3 centre, float reach)
    {
        foreach (var distance in new[] { 1.5f, 4f })
            foreach (var height in new[] { 0.6f, 2.7f, 9f })
                for (var k = 0; k < 12; k++)
                {
                    var a = MathF.Tau * (k + 0.5f) / 12f;
                    yield return new Vector3(centre.X + MathF.Sin(a) * reach * distance, height, centre.Z + MathF.Cos(a) * reach * distance);
                }
    }
}
