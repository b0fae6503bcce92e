/*
 * Checks the toys of the room on a seeded headless host: their paints, the cell each one stands
 * in, the return of toys that leave the room, the speed of knocked cones, the tower's rebuild and
 * the water pistol's wait while the menu is open. Each test builds its own Game6Kit, so no scene
 * state passes between them. Tests that let time run call ToDriving first and then ParkCars, so
 * that only the touch or move made by the test itself reaches a toy. They then step frames and
 * read positions, Status or the controller's timers.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Scenes.Game6;

public class Game6ToyTests
{
    // the kind code each toy class stands in the grid under
    private static int KindOf(Component toy) => toy switch
    {
        Objs6_bkr => RoomLayout.KindBox,
        Objs6_ball => RoomLayout.KindBall,
        Objs6_lb => RoomLayout.KindLaughBall,
        Objs6_km => RoomLayout.KindTop,
        Objs6 => RoomLayout.KindCone,
        Objs6_tmk => RoomLayout.KindTower,
        Objs6_ballon => RoomLayout.KindBalloon,
        Objs6_jump => RoomLayout.KindJump,
        Objs6_water => RoomLayout.KindWater,
        Objs6_houdai => RoomLayout.KindCannon,
        _ => RoomLayout.Free,
    };

    [Fact]
    public void Cones_EachTemplate_IsOneDrawInAPaintOfItsOwnWithWhiteBands()
    {
        var k = new Game6Kit();
        var paints = k.C.ToysCorn.Select(t =>
        {
            var mesh = k.Host.Scene.Instantiate(t, Vector3.Zero, Quaternion.Identity).FindChild("body")!.Get<MeshView>()!.Mesh!;
            Assert.Equal(1, mesh.SubMeshCount);
            Assert.Contains(Palette.White, mesh.Colors!);
            // Single throws unless exactly one colour is left beside white, so a cone with two
            // paints, or none, fails here.
            return mesh.Colors!.Distinct().Single(c => c != Palette.White);
        }).ToList();
        Assert.Equal(k.C.ToysCorn.Length, paints.Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void makeStage_EveryToy_StandsInACellOfItsOwnKind(int seed)
    {
        var k = new Game6Kit(seed);
        // KindOf returns Free for a component that is no toy, which keeps controllers, colliders
        // and the like out of the count.
        var toys = k.Host.Scene.Components.Where(c => !c.Object.IsDestroyed && KindOf(c) != RoomLayout.Free).ToList();
        // The fixed terms add up to 62; the tower's blocks are counted from the controller's own
        // list.
        Assert.Equal(3 + 1 + k.C.listTmk.Count + 1 + 1 + 1 + 3 + 1 + 1 + 50, toys.Count);
        foreach (var toy in toys)
        {
            var p = toy.Transform.Position;
            // Cells are 10 units wide, i grows with x from -30 and j grows as z falls from 30. A
            // toy at x = -12, z = 7 gives i = floor(1.8) = 1 and j = floor(2.3) = 2. Floor gives a
            // toy just past the low edge -1, where a plain cast would put it in cell 0.
            var i = (int)MathF.Floor((p.X + 30) / 10);
            var j = (int)MathF.Floor((30 - p.Z) / 10);
            Assert.Equal(KindOf(toy), k.C.StagePos[i, j]);
            // well inside its cell: half a block or cone from the centre at most 3.5
            var c = RoomLayout.chgXZ(i, j);
            Assert.True(MathF.Abs(p.X - c.X) <= 3 && MathF.Abs(p.Z - c.Z) <= 3, $"{toy.Object.Name} at {p}");
            // set up at once: every toy is ready from the start
            Assert.Equal(10, (int)toy.GetType().GetField("Status")!.GetValue(toy)!);
        }
    }

    [Fact]
    public void OutRange_ToyKnockedOverTheWall_IsBackWithinTenSecondsDroppingFromTenAboveItsStart()
    {
        var k = new Game6Kit(2).ToDriving();
        // The exact type test keeps only the cones, since a search for Objs6 can also return
        // classes derived from it.
        var cones = k.Host.Scene.FindComponents<Objs6>().Where(o => o.GetType() == typeof(Objs6)).ToList();
        var flown = cones[0];
        var stayed = cones[^1];
        ParkCars(k);
        k.Host.RunSeconds(1f);
        flown.Transform.Position = new Vector3(45, 1, flown.fstPos.Z);
        var stayedAt = stayed.Transform.Position;
        var highest = float.MinValue;
        // The condition also records the cone's peak on each frame, but only once it is back
        // within 33 of the middle, so its height outside the wall does not count. It ends when the
        // cone is less than one unit above its start.
        var back = k.Host.RunUntil(() =>
        {
            var p = flown.Transform.Position;
            if (MathF.Abs(p.X) < 33) highest = MathF.Max(highest, p.Y);
            return MathF.Abs(p.X) < 33 && p.Y < flown.fstPos.Y + 1;
        }, 10.5f);
        Assert.True(back, "the cone never came back");
        // The position is first read after a frame in which the cone may already have begun to
        // fall, so up to half a unit below the full 10 is accepted.
        Assert.InRange(highest, flown.fstPos.Y + 9.5f, flown.fstPos.Y + 10f);
        Assert.Equal(flown.fstPos.X, flown.Transform.Position.X, 1);
        Assert.Equal(flown.fstPos.Z, flown.Transform.Position.Z, 1);
        Assert.True(Vector3.Distance(stayedAt, stayed.Transform.Position) < 0.05f, "a cone inside the room was moved");
    }

    [Theory]
    [InlineData(200f, -60f)]
    [InlineData(40f, -120f)]
    public void OutRange_ToyFlungFarAndFallingFast_LandsBackOnTheFloorOfTheRoom(float x, float fall)
    {
        var k = new Game6Kit(2).ToDriving();
        var ball = k.Host.Scene.FindComponent<Objs6_ball>()!;
        ParkCars(k);
        // flung off past the floor's edge, or over a wall: it falls fast when the check brings it back
        ball.Transform.Position = new Vector3(x, -30, ball.fstPos.Z);
        ball.Object.Get<Rigidbody>()!.Velocity = new Vector3(0, fall, 0);
        // Puts the timer half a second short of its period, so the eight seconds below cover the
        // check, the drop and the landing.
        k.C.OutRangeTime = Controller6.OutRangeEvery - 0.5f;
        k.Host.RunSeconds(8f);
        var p = ball.Transform.Position;
        // The height bound catches a ball that went through the floor, the other two one that
        // ended outside the walls.
        Assert.True(p.Y > -0.5f && MathF.Abs(p.X) < 33 && MathF.Abs(p.Z) < 33, $"the ball is lost at {p}");
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(12f, true)]
    public void Cones_HitByACarAtFullSpeedOrInItsFlight_FlyNoFasterThanTheLimit(float speed, bool flying)
    {
        var k = new Game6Kit(2).ToDriving();
        ParkCars(k);
        var cones = k.Host.Scene.FindComponents<Objs6>().Where(o => o.GetType() == typeof(Objs6)).ToList();
        var car = k.Cars[1];
        var fastest = 0f;
        // every row in turn: the car drives along the row, through all five cones
        foreach (var row in cones.Chunk(RoomLayout.RowCones))
        {
            // Chunk only cuts the list into runs of RowCones, so this direction is right only
            // while the cones are found row by row.
            var along = Vector3.Normalize(row[^1].fstPos - row[0].fstPos);
            car.Transform.Position = row[0].fstPos - along * (flying ? 8 : 4);
            car.DirectionVec = along;
            car.setBoundVec();
            car.MoveSpeed = speed;
            car.isStandBy = true;
            car.isStart = true;
            if (flying) { car.isHoudai = Cars6.HoudaiFalling; car.houdaiDeg = 179; }
            for (var f = 0; f < 40; f++)
            {
                k.Host.Frame();
                // Read after every frame, because a peak speed may last for a single one.
                fastest = MathF.Max(fastest, row.Max(c => c.Object.Get<Rigidbody>()!.Velocity.Length()));
            }
            car.isStart = false;
        }
        // a kick comes after the frame's step and may add up to 10 (5 up and out on a 0.6 cone) until the next
        Assert.InRange(fastest, 5f, Game6Templates.ToyMaxSpeed + 11f);
    }

    [Fact]
    public void Tower_TouchedTwice_RebuildsEightSecondsAfterTheLastTouchWithAFourSecondGlide()
    {
        var k = new Game6Kit(5).ToDriving();
        ParkCars(k);
        var blocks = k.C.listTmk;
        var car = k.Cars[0].Object.Get<Collider>()!;
        // The trigger is called by hand with a car's collider, as the parked cars touch nothing
        // themselves.
        blocks[^1].OnTriggerEnter(car);
        Assert.Equal(8f, k.C.TumikiTime, 3);
        k.Host.RunSeconds(3f);
        blocks[0].OnTriggerEnter(car);
        // The second touch restarts the eight seconds. Counted from it, the blocks are still ready
        // at 7.9 s, gliding at 8.1 and 11.9 s, and ready again at 12.1 s, which brackets both the
        // wait and the four-second glide.
        k.Host.RunSeconds(7.9f);
        Assert.All(blocks, b => Assert.Equal(Objs6_tmk.StatusReady, b.Status));
        k.Host.RunSeconds(0.2f);
        Assert.All(blocks, b => Assert.Equal(Objs6_tmk.StatusGliding, b.Status));
        k.Host.RunSeconds(3.8f);
        Assert.All(blocks, b => Assert.Equal(Objs6_tmk.StatusGliding, b.Status));
        k.Host.RunSeconds(0.2f);
        Assert.All(blocks, b => Assert.Equal(Objs6_tmk.StatusReady, b.Status));
        Assert.All(blocks, b => Assert.True(Vector3.Distance(b.fstV, b.Transform.Position) < 0.05f, $"{b.Object.Name} not home"));
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Tower_TimersAtOneOrTwoFramesPerStep_EndTogether()
    {
        var times = new List<float>();
        foreach (var frame in new[] { 1f / 60f, 1f / 30f })
        {
            var k = new Game6Kit(5).ToDriving();
            k.Host.FrameTime = frame;
            ParkCars(k);
            k.C.sendTumikiCRush();
            Assert.True(k.Host.RunUntil(() => k.C.TumikiTime2 > 0, 9f));
            var t = 0f;
            // Counts simulated seconds until the glide timer runs out; the cap of 6 ends the loop
            // if it never does. A timer losing a fixed 1/60 per frame would need 240 frames at
            // either rate, which is 4 s at the first but 8 s at the second, so the two times would
            // differ.
            while (k.C.TumikiTime2 > 0 && t < 6f) { k.Host.Frame(); t += frame; }
            times.Add(t);
        }
        Assert.Equal(times[0], times[1], 1);
        Assert.Equal(4f, times[0], 1);
    }

    [Fact]
    public void WaterPistol_MenuOpen_GetsNoOffersUntilClosed()
    {
        var k = new Game6Kit(3).ToDriving();
        ParkCars(k);
        var pistol = k.C.csWater!;
        k.Host.RunSeconds(0.5f);
        // Idle with all cars parked, so a later change of state comes from the one car moved near.
        Assert.Equal(Objs6_water.StatusIdle, pistol.Status);
        k.Press(k.C.btnMenu!);
        var near = k.Cars[2];
        near.Transform.Position = pistol.Transform.Position + new Vector3(6, 0, 0);
        k.Host.RunSeconds(1f);
        Assert.Equal(Objs6_water.StatusIdle, pistol.Status);
        k.Press(k.MenuItem("menu close"));
        // No frames are run here beyond those of the press itself, so the offer has to arrive as
        // soon as the menu closes.
        Assert.Equal(Objs6_water.StatusAiming, pistol.Status);
        Assert.Same(near, pistol.car);
        Assert.Equal(2, pistol.carNo);
    }

    // every car stands still in a corner, far from every toy
    private static void ParkCars(Game6Kit k)
    {
        for (var i = 0; i < k.Cars.Count; i++)
        {
            var car = k.Cars[i];
            // Stopped before it is moved, so that it does not drive out of the corner; the cars
            // stand 1.6 apart, the fourth at x = -26.7.
            car.isStart = false;
            car.Transform.Position = new Vector3(-31.5f + i * 1.6f, 0, -31.5f);
        }
    }
}
