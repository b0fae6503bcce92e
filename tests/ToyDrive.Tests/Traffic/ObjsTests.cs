/*
 * Checks what happens when a car body runs into the houses and trees beside or on a road. Field
 * makes the field and an undriven car body, Place adds one object and waits until it stands, and
 * Pass drags the body through it to cause the hit. The outcome depends on the place and on hp: on
 * a road the first touch sends the object flying, elsewhere a hit costs one hp and makes a tree
 * tip or a house hop. A flying object is removed once it is outside the field.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Traffic;

public class ObjsTests
{
    // a car body moved by its transform, as a driven car moves, through the object at `at` along x
    private static void Pass(TrafficKit k, SceneObject car, Vector3 at, float from = -6, float to = 6, int frames = 24)
    {
        // Both ends are included, so 12 frames give 13 positions; from -6 to -0.5 that is about
        // 0.46 per step, small enough to meet the object rather than jump over it.
        for (var i = 0; i <= frames; i++)
        {
            car.Transform.Position = at + new Vector3(from + (to - from) * i / frames, 0, 0);
            k.Host.Frame();
        }
        // a body moved by its transform is swept there during the next physics step
        k.Host.Frame();
    }

    /// <summary>
    /// The car is instantiated directly instead of through the kit's Car method, so the traffic
    /// driver doesn't move it and its position is set by the test alone. It waits at (-30, 0, 30),
    /// clear of the objects.
    /// </summary>
    private static (TrafficKit Kit, SceneObject Car) Field(bool road)
    {
        var k = new TrafficKit();
        if (road) k.Road(TrafficKit.Straight(new Vector3(-20, 0, 0), new Vector3(20, 0, 0), 21));
        var car = k.Host.Scene.Instantiate(k.Info.ObjCar[0], new Vector3(-30, 0, 30), Quaternion.Identity);
        return (k, car);
    }

    /// <summary>
    /// A new object isn't ready at once, so this runs frames until it stands; a hit sent earlier
    /// would not test the standing state.
    /// </summary>
    private static Objs Place(TrafficKit k, bool tree, Vector3 at)
    {
        var o = tree ? k.Info.MakeObj_tree(k.Lm, at) : k.Info.MakeObj_house(k.Lm, at);
        var objs = o.Get<Objs>()!;
        Assert.True(k.Host.RunUntil(() => objs.Status == Objs.StatusStanding, 3f), "never settled");
        return objs;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hit_OnARoad_FirstTouchKnocksItAwayWithTheSoundAndItIsRemoved(bool tree)
    {
        var (k, car) = Field(road: true);
        var obj = Place(k, tree, new Vector3(0, 0, 0.5f));
        // Sounds may already have been counted while the object was placed, so the hit is measured
        // as a difference.
        var shots = k.Channel1Shots;
        // The pass aims at baseV, where the object really rests, lowered to the ground, and stops
        // 0.5 short of its centre so that the car comes from the -x side only.
        Pass(k, car, obj.baseV with { Y = 0 }, -6, -0.5f, 12);
        Assert.Equal(Objs.StatusFlying, obj.Status);
        // Being on a road bypasses the hit count: hp is still at its full 10.
        Assert.Equal(10, obj.hp);
        Assert.Equal(shots + 1, k.Channel1Shots);
        Assert.True(obj.Vec.X > 0.9f, $"flies {obj.Vec}, not away from the car");
        Assert.True(k.Host.RunUntil(() => obj.Object.IsDestroyed, 8f), "never removed");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Hit_TreeOffTheRoad_TipsTenTimesAndTheEleventhKnocksItAway()
    {
        var (k, car) = Field(road: false);
        var tree = Place(k, true, new Vector3(0, 0, 0));
        // Hit 1 leaves 9 hp and hit 10 leaves 0, yet the tree still stands up again; it takes one
        // more hit at 0 to send it flying.
        for (var hit = 1; hit <= 10; hit++)
        {
            Pass(k, car, Vector3.Zero, -6, -0.5f, 12);
            Assert.Equal(Objs.StatusTreeTips, tree.Status);
            Assert.Equal(10 - hit, tree.hp);
            // The car has to leave before the next pass, so that its return counts as a new touch.
            car.Transform.Position = new Vector3(-30, 0, 30);
            Assert.True(k.Host.RunUntil(() => tree.Status == Objs.StatusStanding, 4f), $"hit {hit}: never stood up again");
            Assert.Equal(tree.baseQ, tree.Transform.Rotation);
        }
        Pass(k, car, Vector3.Zero, -6, -0.5f, 12);
        Assert.Equal(Objs.StatusFlying, tree.Status);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Hit_DuringAHop_IsIgnoredAndUsesNoHit()
    {
        var (k, car) = Field(road: false);
        var house = Place(k, false, new Vector3(0, 0, 0));
        Pass(k, car, Vector3.Zero, -6, -0.5f, 12);
        Assert.Equal(Objs.StatusHouseHop, house.Status);
        car.Transform.Position = new Vector3(-30, 0, 30);
        // Gives physics a step to carry the car away before it comes back from the other side.
        k.Host.Frame();
        Pass(k, car, Vector3.Zero, 6, 0.5f, 12);
        Assert.Equal(Objs.StatusHouseHop, house.Status);
        // One hp was spent by the first hit, none by the touch during the hop.
        Assert.Equal(9, house.hp);
    }

    [Fact]
    public void Hit_HouseTwice_HopsAgainWithNewSpinAndEndsExactlyAtRest()
    {
        var (k, car) = Field(road: false);
        var house = Place(k, false, new Vector3(0, 0, 0));
        var rest = (house.baseV, house.baseQ);
        var hops = new List<(float Spin, float Height)>();
        for (var i = 0; i < 2; i++)
        {
            Pass(k, car, Vector3.Zero, -6, -0.5f, 12);
            hops.Add((house.jumpRotate, house.jumpLen));
            car.Transform.Position = new Vector3(-30, 0, 30);
            var peak = 0f;
            // The condition also records the greatest height, since it is evaluated as the frames
            // go by.
            Assert.True(k.Host.RunUntil(() =>
            {
                peak = MathF.Max(peak, house.Transform.Position.Y);
                return house.Status == Objs.StatusStanding;
            }, 3f));
            Assert.InRange(peak, 2.4f, 4.01f);
            Assert.Equal(rest.baseV, house.Transform.Position);
            Assert.Equal(rest.baseQ, house.Transform.Rotation);
        }
        // Spin and height are compared as a pair, so the hops count as different if either value
        // changed.
        Assert.NotEqual(hops[0], hops[1]);
        Assert.Equal(8, house.hp);
    }

    [Fact]
    public void KnockedAway_ThroughTheTopEdge_IsRemovedTheFirstFrameItIsOutside()
    {
        var (k, _) = Field(road: false);
        // Starts 10 inside the top edge, with the hitter 3 behind it in z, so the house flies
        // straight out over that edge.
        var house = Place(k, false, new Vector3(0, 0, k.Info.gsHeightMax2 - 10));
        house.endMyObj(house.Transform.Position - new Vector3(0, 0, 3));
        Assert.Equal(Objs.StatusFlying, house.Status);
        Assert.False(house.Object.Get<Collider>()!.Enabled);
        for (var i = 0; i < 120 && !house.Object.IsDestroyed; i++)
        {
            k.Host.Frame();
            var outside = house.Transform.Position.Z > k.Info.gsHeightMax2;
            // Comparing both flags in each frame catches a removal that comes too early as well as
            // one that comes a frame late.
            Assert.Equal(outside, house.Object.IsDestroyed);
        }
        Assert.True(house.Object.IsDestroyed);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void KnockedAway_ByAHitterRightOnTop_StillFliesOffSideways()
    {
        var (k, _) = Field(road: false);
        var house = Place(k, false, new Vector3(3, 0, 4));
        // The hitter is 2 straight above, so the sideways offset between the two is zero and gives
        // no direction; the flight must still get a mostly level one, or the house would never
        // leave the field.
        house.endMyObj(house.Transform.Position + new Vector3(0, 2, 0));
        Assert.True(new Vector2(house.Vec.X, house.Vec.Z).Length() > 0.9f, $"flies {house.Vec}");
        Assert.True(k.Host.RunUntil(() => house.Object.IsDestroyed, 12f), "never left the field");
    }
}
