using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Scenes.Game5;

public class Game5DrivingTests
{
    [Theory]
    // at the speed the car settles at by itself, and with the accelerator held a while
    [InlineData(1, 10f / 3f)]
    [InlineData(2, 10f / 3f)]
    [InlineData(3, 6f)]
    [InlineData(4, 6f)]
    public void Autopilot_FollowsTheCourseToTheGoal_RollsOutAndTheOkWindowOpens(int seed, float speed)
    {
        var k = new Game5Kit(seed);
        var pilot = k.Autopilot(speed);
        // only the goal sound can play on the second channel at the end
        k.C.ginfo!.snd!.soundsG3 = [null!, SoundBank.MazeEffects[1]];
        var path = k.C.CoursePath();
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        Assert.True(k.Host.RunUntil(() => k.C.isBtnEndingWait, 30f + length / speed * 2f), "the car never reached its end");
        Assert.True(k.C.isG, $"the car left the road at {k.Car.Transform.Position} (goal {k.C.Goal!.Transform.Position})");
        Assert.False(k.Car.isFallDown);
        Assert.False(k.C.cam3!.Enabled);
        // it rolls out within a second, then the happy window with the goal sound
        Assert.True(k.Host.RunUntil(() => k.Shown(k.C.cnvEndingOk), 1.1f));
        Assert.False(k.Shown(k.C.cnvEndingNg));
        Assert.Equal(1, k.C.ginfo.snd.a2!.OneShotCount);
        Assert.True(k.Car.MoveSpeed < 0.01f);
        Assert.False(k.C.cam3!.Enabled);
        Assert.False(k.Shown(k.C.btnMenu));
        Assert.True(pilot.isDone);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void DrivingStraightOffTheRoad_TheCarFalls_AndTheNgWindowOpensFiveBelowOrAfter3Seconds()
    {
        // across the entry road toward an edge with no other piece beside it
        var (k, side) = WithOpenSide(5, -150);
        k.ToDriving();
        // only the fall sound can play on the second channel at the end
        k.C.ginfo!.snd!.soundsG3 = [SoundBank.MazeEffects[0]];
        k.Place(new Vector3(side, 0, -150), new Vector3(side, 0, 0));
        Assert.True(k.Host.RunUntil(() => k.C.isBtnEndingWait, 3f), "the car never left the road");
        Assert.True(k.Car.isFallDown);
        Assert.False(k.C.isG);
        Assert.True(MathF.Abs(k.Car.Transform.Position.X) > 2.5f, "it fell while still over the road");
        // the pedals, the wheel and the zoom do nothing now: they go, so the child watches the car drop
        Assert.False(k.C.cam3!.Enabled);
        Assert.False(k.Shown(k.C.btnZoomIn) || k.Shown(k.C.btnZoomOut));
        Assert.True(k.Shown(k.C.btnMenu));
        var fellAt = k.Host.Clock.Time;
        Assert.True(k.Host.RunUntil(() => k.Shown(k.C.cnvEndingNg), 3.2f), "the try-again window never opened");
        var waited = k.Host.Clock.Time - fellAt;
        Assert.True(k.Car.Transform.Position.Y <= -4.9f || waited >= 2.95f, $"opened after {waited:0.00} s at height {k.Car.Transform.Position.Y}");
        // it really dropped under gravity
        Assert.True(k.Car.Transform.Position.Y < -1f, $"the car is still at {k.Car.Transform.Position.Y}");
        Assert.False(k.Shown(k.C.cnvEndingOk));
        Assert.Equal(1, k.C.ginfo.snd.a2!.OneShotCount);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void FallingOffRightAfterTheStart_TheLoopingTuneNeverStartsOverTheTryAgainWindow()
    {
        var k = new Game5Kit().ToDriving();
        var music = k.C.ginfo!.bgm!.Object.Get<AudioSource>()!;
        k.Place(k.OffTheCourse(), Vector3.UnitZ);
        k.Host.Frame();
        Assert.True(k.C.isBtnEndingWait);
        Assert.True(k.Host.RunUntil(() => k.Shown(k.C.cnvEndingNg), 3.2f), "the try-again window never opened");
        // past the moment the tune would have replaced the start jingle
        k.Host.RunSeconds(2f);
        Assert.False(music.IsPlaying, "the looping tune plays over the try-again window");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void MenuOpenedWhileTheCarFalls_ClosingItLeavesTheCockpitAway()
    {
        var k = new Game5Kit().ToDriving();
        k.Host.RunSeconds(1.2f);
        k.Place(k.OffTheCourse(), Vector3.UnitZ);
        k.Host.Frame();
        Assert.True(k.C.isBtnEndingWait);
        k.Host.Tap(k.C.btnMenu!.Get<CanvasElement>()!.ScreenRect.Center);
        Assert.True(k.C.isBtnMenu);
        k.Host.Tap(k.C.cnvMenus!.FindChild("menu close")!.Get<CanvasElement>()!.ScreenRect.Center);
        Assert.False(k.C.isBtnMenu);
        // the wheel and the pedals would do nothing while the car drops
        Assert.False(CockpitInView(k), "the cockpit came back over the falling car");
        Assert.True(k.Host.RunUntil(() => k.Shown(k.C.cnvEndingNg), 3.2f), "the try-again window never opened");
        Assert.False(CockpitInView(k));
        k.Host.ThrowIfErrors();
    }

    // the overlay camera is on and the wheel's centre is on the screen
    private static bool CockpitInView(Game5Kit k)
    {
        var cam3 = k.C.cam3!;
        if (!cam3.Enabled) return false;
        var s = cam3.WorldToScreenPoint(k.C.cam3Handle!.Transform.Position);
        return s.X >= 0 && s.X <= k.Host.Screen.Width && s.Y >= 0 && s.Y <= k.Host.Screen.Height;
    }

    // from seed on, the first course with only the ground beside the entry road at z on one side (1 or −1)
    private static (Game5Kit, float) WithOpenSide(int seed, float z)
    {
        for (; ; seed++)
        {
            var k = new Game5Kit(seed);
            k.Host.Frame();
            foreach (var side in new[] { -1f, 1f })
            {
                var open = true;
                for (var x = 2.6f; x < 9f; x += 0.5f)
                    open &= k.Host.Scene.Physics.Raycast(new Ray(new Vector3(side * x, 1, z), -Vector3.UnitY), 30f, out var hit, hitTriggers: false)
                            && hit.Object.Name == "PlaneEarth";
                if (open) return (k, side);
            }
        }
    }

    [Theory]
    // on the entry road (x −2.5 to 2.5) heading +z: the side probes at x ± r hold the car along x
    [InlineData(0.5f, false)]
    [InlineData(0.9f, false)]
    [InlineData(1.1f, true)]
    public void CentreOffTheRoad_KeepsDrivingWhileASideProbeIsStillOverIt(float offsetInR, bool falls)
    {
        var k = new Game5Kit(6).ToDriving();
        var r = k.Car.Car_R * 0.5f;
        k.Place(new Vector3(2.5f + offsetInR * r, 0, -146), Vector3.UnitZ);
        k.Host.RunSeconds(0.5f);
        Assert.Equal(falls, k.C.isBtnEndingWait);
        Assert.Equal(falls, k.Car.isFallDown);
    }

    [Fact]
    public void LeavingTheRoadAlongZ_FallsAtOnceWithTheCentreOverTheGround()
    {
        // a course that turns off the entry road sideways leaves the ground open straight ahead of it
        var seed = 1;
        while (Controller5Along(seed)) seed++;
        var k = new Game5Kit(seed).ToDriving();
        // the first piece covers z up to −135.5
        k.Place(new Vector3(0, 0, -135.3f), Vector3.UnitZ);
        k.Host.Frame();
        Assert.True(k.C.isBtnEndingWait);
        Assert.True(k.Car.isFallDown);
    }

    private static bool Controller5Along(int seed)
    {
        var k = new Game5Kit(seed);
        var first = k.C.lm!.Lines[k.C.CourseFirstLine + 1];
        return MathF.Abs(first.NextVec[0].X) < 0.5f;
    }

    [Fact]
    public void HitCone_FliesAwayFromTheCarAndUp_AndCanBeHitAgain()
    {
        var k = new Game5Kit(7).ToDriving();
        var cone = k.Host.Scene.Instantiate(k.C.Corns[0], new Vector3(0, 0.05f, -144), Quaternion.Identity).Get<Objs5>()!;
        cone.Init(k.C.ginfo);
        k.Place(new Vector3(0, 0, -147), Vector3.UnitZ);
        Assert.True(k.Host.RunUntil(() => cone.Status == Objs5.StatusKnocked, 2f), "the car never touched the cone");
        var carAt = k.Car.Transform.Position;
        var body = cone.Object.Get<Rigidbody>()!;
        Assert.True(body.UseGravity);
        // away from the car, mostly sideways and a little up
        Assert.True(cone.Vec.Y > 0);
        Assert.True(Vector3.Dot(Geo.Flat(cone.Vec), Geo.Flat(cone.Transform.Position - carAt)) > 0);
        Assert.Equal(5f / MathF.Sqrt(1 + 0.15f * 0.15f), Geo.Flat(cone.Vec).Length(), 3);
        Assert.True(k.C.ginfo!.snd!.a1!.OneShotCount >= 1);
        k.Host.Frame();
        Assert.True(body.Velocity.Y > 1f && body.Velocity.Z > 2f, $"the cone moves at {body.Velocity}");

        // it lands ahead on the road, the car catches up and knocks it on again
        cone.Vec = Vector3.Zero;
        Assert.True(k.Host.RunUntil(() => cone.Vec != Vector3.Zero, 4f), "the cone was not hit again");
        Assert.Equal(Objs5.StatusKnocked, cone.Status);
        Assert.Single(cone.Object.GetAll<Rigidbody>());
        k.Host.ThrowIfErrors();
    }

    [Theory]
    [InlineData(Objs5.StatusMade, "CarBody")]
    [InlineData(Objs5.StatusStanding, "Untagged")]
    public void Cone_NotYetPlacedOrTouchedByOtherThanACar_StaysPut(int status, string tag)
    {
        var k = new Game5Kit(8);
        var cone = k.Host.Scene.Instantiate(k.C.Corns[0], new Vector3(100, 0.05f, 100), Quaternion.Identity).Get<Objs5>()!;
        if (status == Objs5.StatusStanding) cone.Init(k.C.ginfo);
        var other = k.Host.Scene.CreateObject("visitor");
        other.Tag = tag;
        var box = other.Add<BoxCollider>();
        cone.OnTriggerEnter(box);
        Assert.Equal(status, cone.Status);
        Assert.Null(cone.Object.Get<Rigidbody>());
    }
}
