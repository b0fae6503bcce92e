/*
 * Checks how the toys answer a car: the kick, the sound, the way back into the room, and the extra
 * behaviour of the laughing ball and the spinning top. Room places a toy by name, initialises it
 * unless told not to, and lets it settle; the tests then bring a parked car next to it and read
 * the toy's public state. Tests that need special pictures or a shelf build their own room
 * instead.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Toys;

public class ToyReactionTests
{
    /// <summary>
    /// A name added here needs its own arm in Template, because an unknown name falls through to
    /// the surprise box.
    /// </summary>
    public static TheoryData<string> KickedToys => new() { "cone", "ball", "laughing ball", "top", "box" };

    private static Prefab Template(string toy) => toy switch
    {
        "cone" => Game6Templates.Cones()[0],
        "ball" => Game6Templates.Balls()[1],
        "laughing ball" => Game6Templates.LaughBalls()[0],
        "top" => Game6Templates.Tops()[0],
        _ => Game6Templates.SurpriseBoxes()[0],
    };

    // a parked car (facing +x) this far short of a toy's middle touches it
    private static readonly Vector3 Beside = new(1.4f, 0, 0);

    private static (ToyRoomKit Kit, Objs6 Toy) Room(string toy, bool init = true)
    {
        var k = new ToyRoomKit();
        var toyObj = k.Place(Template(toy), new Vector3(5, 0, 5)).Get<Objs6>()!;
        // Leaving out Init keeps the toy in StatusMade, where touches must have no effect.
        if (init) toyObj.Init(k.Info);
        // settled on the floor
        k.Host.RunSeconds(0.5f);
        return (k, toyObj);
    }

    [Theory]
    [MemberData(nameof(KickedToys))]
    public void Touch_ByACar_KicksTheToyAwayAndUpward(string toy)
    {
        var (k, t) = Room(toy);
        var rb = t.Object.Get<Rigidbody>()!;
        var car = k.ParkedCar();
        k.Touch(car, t.Transform.Position with { Y = 0 } - Beside);
        Assert.True(t.Vec.Y > 0, $"kick {t.Vec}");
        Assert.True(t.Vec.X > 0, $"kick {t.Vec}");
        // Vec only records the kick; the body's velocity shows that it reached physics as well.
        Assert.True(rb.Velocity.Y > 0.1f, $"the {toy} did not leave the floor: {rb.Velocity}");
        k.Host.ThrowIfErrors();
    }

    [Theory]
    [MemberData(nameof(KickedToys))]
    public void Touch_BeforeInitOrByWhatIsNoCar_ChangesNothing(string toy)
    {
        var (k, t) = Room(toy, init: false);
        var car = k.ParkedCar();
        k.Touch(car, t.Transform.Position with { Y = 0 } - Beside);
        Assert.Equal(Vector3.Zero, t.Vec);
        Assert.Equal(Objs6.StatusMade, t.Status);
        // The car leaves before Init, so that it is not still in contact once the toy begins to
        // react.
        k.Leave(car);
        t.Init(k.Info);
        var rest = t.Transform.Position;
        // a trigger of anything but a car body: a water drop passing through
        var drop = k.Place(Game6Templates.WaterDrop, rest + new Vector3(-3, -Game6Templates.NozzleHeight + 0.3f, 0));
        drop.Get<Objs6_water_bullet>()!.Init(k.Info, Vector3.UnitX);
        // The drop starts 3 units to the west and flies along +x, so it has time to cross the
        // toy's place. The small tolerance allows for settling but not for a kick.
        k.Host.RunSeconds(1.5f);
        Assert.Equal(Vector3.Zero, t.Vec);
        Assert.Equal(Objs6.StatusReady, t.Status);
        Assert.True(Vector3.Distance(rest, t.Transform.Position) < 0.05f);
        k.Host.ThrowIfErrors();
    }

    [Theory]
    // toy, game-6 sound number or -1 for the general hit sound
    [InlineData("cone", -1)]
    [InlineData("ball", 0)]
    [InlineData("laughing ball", 10)]
    [InlineData("top", 9)]
    [InlineData("box", 2)]
    public void Touch_ByACar_PlaysTheToysSound(string toy, int sound)
    {
        var (k, t) = Room(toy);
        var car = k.ParkedCar();
        // For the cone, 99 stands in for -1 to keep no toy-room clip, so the hit must count on
        // channel 1 and not on channel 2. For the other toys it is the reverse.
        k.OnlyToySound(sound < 0 ? 99 : sound);
        k.Touch(car, t.Transform.Position with { Y = 0 } - Beside);
        Assert.Equal(sound < 0 ? 0 : 1, k.Channel2Shots);
        Assert.Equal(sound < 0 ? 1 : 0, k.Channel1Shots);
    }

    [Fact]
    public void OutRange_PutsTheToyTenAboveWhereItStartedAndItFallsBackIn()
    {
        var (k, t) = Room("ball");
        t.Transform.Position = new Vector3(40, 3, -2);
        k.Host.Frame();
        t.OutRange();
        // The new place is measured from fstPos, not from where the toy strayed to. The wide limit
        // after the fall leaves room for the ball to bounce and roll.
        Assert.Equal(t.fstPos + new Vector3(0, 10, 0), t.Transform.Position);
        k.Host.RunSeconds(4f);
        Assert.True(Vector3.Distance(t.fstPos, t.Transform.Position) < 1.5f, $"at {t.Transform.Position}");
    }

    [Fact]
    public void LaughingBall_Kicked_ShowsTheCalmFaceFirstThenCyclesEveryFifthOfASecondForFiveSeconds()
    {
        var (k, t) = Room("laughing ball");
        var lb = (Objs6_lb)t;
        Assert.Equal(4, lb.img.Count);
        Assert.Equal(0, lb.Shown);
        Assert.Same(lb.img[0], lb.face!.Materials[0].Texture);
        var car = k.ParkedCar();
        // The car is placed directly because Touch would run two frames before the loop starts
        // recording.
        car.Transform.Position = t.Transform.Position with { Y = 0 } - Beside;
        var seen = new List<int>();
        for (var i = 0; i < 6 * 60; i++)
        {
            k.Host.Frame();
            // Only changes are stored, so a picture shown for many frames counts once.
            if (seen.Count == 0 || seen[^1] != lb.Shown) seen.Add(lb.Shown);
        }
        // 0 until the kick and for the first 0.2 s, then 2, 3, 1, 2 … and 0 again after 5 s
        Assert.Equal(0, seen[0]);
        Assert.Equal([2, 3, 1, 2, 3, 1], seen.Skip(1).Take(6));
        Assert.Equal(0, seen[^1]);
        // Five seconds hold 25 spells of 0.2 s: one calm and 24 laughing. The final return to 0
        // makes 26 entries, with one either way for frame rounding.
        Assert.InRange(seen.Count, 25, 27);
        Assert.False(lb.isLaugh);
        Assert.Same(lb.img[0], lb.face!.Materials[0].Texture);
    }

    [Fact]
    public void LaughingBall_WithTwoPictures_ShowsTheLaughingOneThroughout()
    {
        var k = new ToyRoomKit();
        var lb = k.Place(Game6Templates.LaughBalls()[0], new Vector3(5, 0, 5)).Get<Objs6_lb>()!;
        // The list is cut before Init, so the ball is set up with one calm and one laughing
        // picture. The cycle skips picture 0, which leaves only picture 1 to show.
        lb.img = lb.img.Take(2).ToList();
        lb.Init(k.Info);
        k.Host.RunSeconds(0.5f);
        var car = k.ParkedCar();
        k.Touch(car, lb.Transform.Position with { Y = 0 } - Beside);
        // Recording begins after the first 0.2 s of calm and ends at about 4.3 s, before the five
        // seconds are over.
        k.Host.RunSeconds(0.3f);
        var shown = new HashSet<int>();
        for (var i = 0; i < 4 * 60; i++)
        {
            k.Host.Frame();
            shown.Add(lb.Shown);
        }
        Assert.Equal([1], shown);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SpinningTop_SpinsUprightAndIsDrivenAlongOnlyDownOnTheFloor(bool onAShelf, bool driven)
    {
        var k = new ToyRoomKit();
        if (onAShelf)
        {
            var shelf = k.Host.Scene.CreateObject("shelf");
            shelf.Transform.Position = new Vector3(5, 1, 5);
            // Centred at y = 1 and 2 high, the shelf has its upper face at y = 2, where the top is
            // placed.
            shelf.Add<BoxCollider>().Size = new Vector3(12, 2, 12);
        }
        var top = k.Place(Game6Templates.Tops()[0], new Vector3(5, onAShelf ? 2 : 0, 5)).Get<Objs6_km>()!;
        top.Init(k.Info);
        k.Host.RunSeconds(1f);
        var start = top.Transform.Position;
        // The resting height separates the two cases: on the floor the top's own position lies at
        // or below -0.1, on the shelf well above it.
        Assert.Equal(driven, start.Y <= -0.1f);
        // The spin is set by hand, without a kick, so both cases start with the same power and
        // drive and differ only in height.
        top.isRoll = true;
        top.RollPower = 10f;
        top.pm = 1f;
        top.V2 = new Vector3(2, 0, 0);
        var yaw = top.Transform.EulerAngles.Y;
        k.Host.Frame();
        // At 60 frames a second the expected turn is 100 - 0.03, about 99.97°, compared to the
        // whole degree. Wrapping is needed past a full turn: from 300° the top ends near 40°.
        Assert.Equal(Angles.Wrap360(yaw + 100f - 0.2f * k.Dt * 10f), top.Transform.EulerAngles.Y, 0);
        Assert.True(Vector3.Dot(top.Transform.Up, Vector3.UnitY) > 0.9999f);
        k.Host.RunSeconds(3f);
        var moved = new Vector2(top.Transform.Position.X - start.X, top.Transform.Position.Z - start.Z).Length();
        if (driven) Assert.True(moved > 1f, $"moved only {moved}");
        else Assert.True(moved < 0.05f, $"moved {moved}");
        Assert.True(k.Host.RunUntil(() => !top.isRoll, 8f), "never stopped spinning");
    }

    [Fact]
    public void SpinningTop_Kicked_SpinsForTenSecondsWithADriveAlongTheKick()
    {
        var (k, t) = Room("top");
        var top = (Objs6_km)t;
        var car = k.ParkedCar();
        k.Touch(car, t.Transform.Position with { Y = 0 } - Beside);
        Assert.True(top.isRoll);
        Assert.Equal(2f, top.V2.Length(), 3);
        Assert.Equal(0f, top.V2.Y);
        // The two frames inside Touch have already used a little of the power, hence a range and
        // not exactly 10.
        Assert.InRange(top.RollPower, 9.9f, 10f);
        Assert.True(k.Host.RunUntil(() => !top.isRoll, 10.1f));
        // RunUntil returns false when the time runs out, so this shows that the top does not start
        // spinning again by itself.
        Assert.False(k.Host.RunUntil(() => top.isRoll, 0.5f));
    }
}
