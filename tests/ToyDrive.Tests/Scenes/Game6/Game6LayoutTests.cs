/*
 * Checks how game 6 fills its room: StagePos, the grid of kind codes, and the objects laid from
 * it. One test counts the cells for several seeds, the other retries twice and counts what is in
 * the scene. The numbers must hold for each room, as only the places of the toys change with the
 * seed.
 */
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game6;

public class Game6LayoutTests
{
    // kind code → cells it takes in every room
    private static readonly Dictionary<int, int> CellsPerKind = new()
    {
        [RoomLayout.KindCone] = 10, [RoomLayout.KindBall] = 3, [RoomLayout.KindLaughBall] = 1, [RoomLayout.KindTower] = 1,
        [RoomLayout.KindTop] = 1, [RoomLayout.KindBox] = 1, [RoomLayout.KindBalloon] = 1, [RoomLayout.KindJump] = 3,
        [RoomLayout.KindWater] = 1, [RoomLayout.KindCannon] = 1,
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void makeStage_AnyRoom_Takes23CellsEachToyItsOwn(int seed)
    {
        var k = new Game6Kit(seed);
        var used = Kinds(k.C.StagePos).Where(c => c != RoomLayout.Free).ToList();
        // The sum of CellsPerKind: 10 + 3 + 3 for cones, balls and jumps, and one for each of the
        // seven other kinds.
        Assert.Equal(23, used.Count);
        // Compared by key, so a missing, extra or miscounted kind fails even when the total is
        // right.
        Assert.Equal(CellsPerKind, used.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count()));
    }

    [Fact]
    public void PushRetry_Twice_LaysANewRoomWithoutPilingUp()
    {
        var k = new Game6Kit(3).ToDriving();
        for (var i = 0; i < 2; i++)
        {
            k.C.PushRetry();
            k.Host.Frame();
            Assert.Equal(5, k.Cars.Count);
            Assert.Equal(Controller6.ModeFlyAround, k.C.Mode2);
            Assert.Equal(23, Kinds(k.C.StagePos).Count(c => c != RoomLayout.Free));
            k.ToDriving();
            var scene = k.Host.Scene;
            // These searches cover the whole scene and not the controller's lists, so anything
            // left from the room before would raise the counts.
            Assert.Equal(5, scene.FindComponents<Cars6>().Count);
            // Only the exact type counts, which keeps classes derived from Objs6 out of the 50.
            Assert.Equal(50, scene.FindComponents<Objs6>().Count(o => o.GetType() == typeof(Objs6)));
            Assert.Equal(3, scene.FindComponents<Objs6_ball>().Count);
            Assert.Equal(k.C.listTmk.Count, scene.FindComponents<Objs6_tmk>().Count);
            Assert.Single(scene.FindComponents<Objs6_water>());
            Assert.Single(scene.FindComponents<Objs6_houdai>());
            Assert.Equal(56, k.C.listOutRange.Count);
        }
        k.Host.ThrowIfErrors();
    }

    private static IEnumerable<int> Kinds(int[,] grid) => grid.Cast<int>();
}
