/*
 * Plays the police chase of game 4 on a headless host, from the ring of cars at the start to the
 * catch, the ending window and a retry. The tests build a Game4Kit, bring it to a state with
 * ToChase or ToEnding, then step frames and read the controller and its cars. Car 0 is the
 * player's and the rest are chasers, so indexes passed to Touch start at 1. Where chance or stray
 * contacts would disturb a check, Calm spreads the police out first; it must come after ToChase or
 * a retry, because it changes the cars that exist at that moment.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game4;

public class Game4SceneTests
{
    /// <summary>
    /// Start of the object name of cars made from template 16; the template number is also what the
    /// scripted draw below uses.
    /// </summary>
    private const string Police = "Car16";

    [Fact]
    public void SetUp_OverManySeeds_EighteenPoliceChasers_AndAPlayerCarThatNeverIsOne()
    {
        var players = new HashSet<string>();
        // Twelve seeds give the random choice of the player car many chances to land on the police
        // template, and the set of names shows that the choice really varies.
        for (var seed = 1; seed <= 12; seed++)
        {
            var k = new Game4Kit(seed);
            Assert.Equal(19, k.C.cars.Count);
            Assert.Same(k.C.touchCar, k.Player);
            Assert.Equal(Cars3.RolePlayer, k.Player.isPlayer);
            Assert.DoesNotContain(Police, k.Player.Object.Name);
            players.Add(k.Player.Object.Name);
            Assert.All(k.Chasers, car =>
            {
                Assert.StartsWith(Police, car.Object.Name);
                Assert.Equal(Cars3.RoleChaser, car.isPlayer);
            });
        }
        Assert.True(players.Count > 4, "the player car is hardly ever a different one");
    }

    /// <summary>
    /// The script is set through beforeLoad because the template is drawn while the scene loads.
    /// Pick returns the middle of a template's share of the 0 to 1 range, 16.5 / count for the
    /// police car, so rounding cannot tip the draw into a neighbour.
    /// </summary>
    [Fact]
    public void SetUp_TheDrawThatLandsOnThePoliceCar_IsDrawnAgain()
    {
        var count = ToyDrive.Game.Content.ToyModels.CarCount;
        // the player car's template draw comes first: the police car twice, then car 5
        var k = new Game4Kit(beforeLoad: r => r.Script(Game4Kit.Pick(16, count), Game4Kit.Pick(16, count), Game4Kit.Pick(5, count)));
        Assert.StartsWith("Car05", k.Player.Object.Name);
    }

    [Fact]
    public void Ring_TenAroundThePlayerCar_EachPointingAtIt_WithTheGapStraightAhead()
    {
        var k = new Game4Kit();
        var ahead = k.Player.DirectionVec;
        Assert.Equal(Vector3.UnitZ, ahead);
        var bearings = new List<float>();
        foreach (var car in k.Chasers)
        {
            // The player car stands at the origin, so a chaser's position is also its offset from
            // the player, and the negated position points back at it.
            var at = car.Transform.Position;
            Assert.Equal(10f, at.Length(), 3);
            Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(-at), car.DirectionVec), 3);
            bearings.Add(Angles.Wrap360(Angles.Heading(at)));
        }
        // 115° to 425° in equal steps, so the widest empty sector runs from 65° to 115° round +z
        for (var i = 0; i < 18; i++) Assert.Equal(Angles.Wrap360(115f + i * 310f / 17f), bearings[i], 2);
        // The empty sector is 115 - 65 = 50° wide and centred on the player's heading, so the
        // closest cars on both sides are half of that, 25°, away from straight ahead.
        var nearestToAhead = k.Chasers.Min(car => AngleDeg(ahead, car.Transform.Position));
        Assert.Equal(25f, nearestToAhead, 2);
    }

    /// <summary>
    /// Follows the untouched fly-around through its modes. The rig is checked at both ends:
    /// distance goes from 3 to 16 behind the car and pitch from 15° to 20°, while the look point
    /// moves from 1 above the car to 1 below it.
    /// </summary>
    [Fact]
    public void FlyAround_StartsCloseBehindAmongThePoliceCars_CirclesOnce_AndEndsSixteenBehind_LookingBelowTheCar()
    {
        var k = new Game4Kit();
        var c = k.C;
        Assert.True(k.Host.RunUntil(() => c.mode3 == PlaySceneController.FlyHold, 6f));
        Assert.Equal(-3f, c.cameraMan2!.Transform.LocalPosition.Z, 3);
        Assert.Equal(15f, c.cameraMan!.Transform.LocalEulerAngles.X, 2);
        Assert.Same(k.Player.Object, c.cameraMan.Parent);
        // half way round the orbit the camera is in front of the car, still close
        k.Host.RunSeconds(1f + 3.5f);
        Assert.Equal(PlaySceneController.FlyOrbit, c.mode3);
        Assert.True(c.cameraMan2.Transform.Position.Z > 2f);
        Assert.Equal(k.Player.Transform.Position + new Vector3(0, 1, 0), c.touchCarLookPos);
        // The chasers must still be on their ring of radius 10, since a chase that began during
        // the fly-around would close the gap before the player can drive.
        Assert.All(k.Chasers, car => Assert.Equal(10f, car.Transform.Position.Length(), 3));
        Assert.True(k.Host.RunUntil(() => c.Mode2 == FreeSteeringController.ModeDriving, 5.1f));
        Assert.Equal(-16f, c.cameraMan2.Transform.LocalPosition.Z, 2);
        Assert.Equal(20f, c.cameraMan.Transform.LocalEulerAngles.X, 1);
        Assert.True(c.cam3!.Enabled);
        Assert.All(c.cars, car => Assert.True(car.isStart));
        // the camera looks from where the car stood before it moved in the frame
        var before = k.Player.Transform.Position;
        k.Host.Frame();
        Assert.Equal(before + new Vector3(0, -1, 0), c.touchCarLookPos);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void FlyAround_ATouch_SkipsToTheChase_WithTheRigSixteenBehindAt20Degrees()
    {
        var k = new Game4Kit().ToChase();
        Assert.Equal(-16f, k.C.cameraMan2!.Transform.LocalPosition.Z, 3);
        Assert.Equal(20f, k.C.cameraMan!.Transform.LocalEulerAngles.X, 2);
        // the toy car rolls off by itself and the chase camera follows (the police held back)
        k.Calm();
        k.Host.RunSeconds(2f);
        Assert.True(k.Player.Transform.Position.Z > 3f);
        Assert.True(Vector3.Distance(k.C.cam2!.Transform.Position, k.C.cameraMan2.Transform.Position) < 3f);
        k.Host.ThrowIfErrors();
    }

    /// <summary>
    /// Uses the real ring, without Calm, because the point is whether the player gets out in time.
    /// Several seeds vary the cars that are drawn.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Chase_AnUntouchedCar_RollsOutThroughTheGapBeforeTheRingCloses(int seed)
    {
        var k = new Game4Kit(seed).ToChase();
        // The wait ends on escape, 1 unit beyond the ring's radius of 10, or on a catch, so the
        // next line has to tell the two apart.
        Assert.True(k.Host.RunUntil(() => k.Player.Transform.Position.Z > 11f || k.C.isBtnEndingWait, 4f));
        Assert.False(k.C.isBtnEndingWait, $"caught at {k.Player.Transform.Position}");
        k.Host.ThrowIfErrors();
    }

    /// <summary>
    /// The array holds the expected number of slowings by place in the group. With three cars the
    /// first overlaps two later ones and slows twice, the second slows once, and the last has no
    /// entry and keeps its speed.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1 })]
    [InlineData(3, new[] { 2, 1 })]
    public void Crowding_OverlappingPoliceCars_OnlyTheEarlierSlow_OncePerLaterOnePerFrame(int together, int[] slowings)
    {
        var k = new Game4Kit().ToChase().Calm();
        // cars 3, 7 (and 11) on one spot, far from the player car
        var group = new[] { 3, 7, 11 }.Take(together).Select(i => k.C.cars[i]).ToList();
        // The cars stand 0.3 apart so that they overlap, and x = 30 is 15 beyond the last column
        // of the Calm grid, so no other police car joins the group.
        foreach (var (car, n) in group.Select((car, n) => (car, n))) car.Transform.Position = new Vector3(30f, 0, -30f + 0.3f * n);
        var max = group.Select(car => car.MoveSpeedMax).ToList();
        k.Host.Frame();
        for (var n = 0; n < together; n++)
        {
            var times = n < slowings.Length ? slowings[n] : 0;
            // Each slowing multiplies by 0.9, so two leave 0.81 of the top speed, one leaves 0.9,
            // and none gives a factor of 1.
            Assert.Equal(max[n] * MathF.Pow(0.9f, times), group[n].MoveSpeed, 3);
        }
        // a police car on its own keeps its speed
        var alone = k.C.cars[5];
        Assert.Equal(alone.MoveSpeedMax, alone.MoveSpeed, 3);
        // and again in the next frame, from where the speed-up brings it
        var before = group[0].MoveSpeed;
        k.Host.Frame();
        // A car regains a third of its top speed per second, capped at the top, before crowding
        // slows it again. With three cars and 1/60 s frames the first goes from 0.81 of its top
        // speed to about 0.816, then times 0.81 to about 0.661.
        var up = Math.Min(before + group[0].MoveSpeedMax / 3f * k.Host.FrameTime, group[0].MoveSpeedMax);
        Assert.Equal(up * MathF.Pow(0.9f, slowings[0]), group[0].MoveSpeed, 3);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Catch_ThePlayerCarFliesFor3s_ThePoliceStandStill_AndTheWindowOpensWhenTheJumpEnds()
    {
        var k = new Game4Kit().ToChase().Calm();
        k.Host.RunSeconds(1f);
        var bgm = k.C.ginfo!.bgm!.Object.Get<AudioSource>()!;
        k.Touch(4);
        k.Host.Frame();
        Assert.True(k.C.isBtnEndingWait);
        Assert.True(k.Player.isJumping);
        Assert.True(bgm.IsPaused || !bgm.IsPlaying);
        // ToList reads the positions now; a lazy query would be evaluated only at the comparison
        // and would match itself even if the cars had moved.
        var spots = k.Chasers.Select(car => car.Transform.Position).ToList();
        var camera = k.C.cam2!.Transform.Position;
        var frames = 0;
        var highest = 0f;
        // Counts the frames after the catch until the jump ends, checking before each that the
        // window is still hidden. The limit of 200 turns a jump that never ends into a failure
        // instead of a hang.
        while (!k.Player.isEnd)
        {
            Assert.False(k.Shown(k.C.cnvEnding), "the window opened before the jump was over");
            k.Host.Frame();
            highest = MathF.Max(highest, k.Player.Transform.Position.Y);
            frames++;
            Assert.True(frames < 200, "the jump never ended");
        }
        // Three seconds at 60 frames a second are 180 frames, with one frame of slack either way
        // for rounding in the summed time.
        Assert.InRange(frames, 179, 181);
        Assert.InRange(highest, 2.9f, 3.01f);
        Assert.True(k.C.isBtnEnding);
        Assert.True(k.Shown(k.C.cnvEnding));
        Assert.False(k.C.cam3!.Enabled);
        Assert.False(k.Shown(k.C.btnMenu));
        Assert.Equal(spots, k.Chasers.Select(car => car.Transform.Position));
        Assert.Equal(camera, k.C.cam2.Transform.Position);
        // nothing moves behind the window
        k.Host.RunSeconds(1f);
        Assert.Equal(spots, k.Chasers.Select(car => car.Transform.Position));
        Assert.Equal(19, k.C.cars.Count);
        k.Host.ThrowIfErrors();
    }

    /// <summary>
    /// The held control is named by its text: an ending of "brake" selects the brake, and the other
    /// two cases, the arrow keys included, are checked on the accelerator.
    /// </summary>
    public static TheoryData<string> HeldControls => ["finger on the accelerator", "finger on the brake", "arrow keys"];

    [Theory]
    [MemberData(nameof(HeldControls))]
    public void Catch_WithTheControlsStillHeld_ThePedalsLetGo_TheirSoundStops_AndTheHandleSpringsBack(string held)
    {
        var k = new Game4Kit().ToChase().Calm();
        var c = k.C;
        var channel2 = c.ginfo!.snd!.a2!;
        // the panel rises into view in a second
        k.Host.RunSeconds(1.2f);
        if (held == "arrow keys") k.Host.Input.SetKeys([Key.Up, Key.Left]);
        else k.Host.Input.FingerDown(0, k.CockpitPixel(held.EndsWith("brake") ? c.cam3Brake! : c.cam3Accel!));
        k.Host.RunSeconds(0.3f);
        // Shows that the control was really pressed before the catch; without this the released
        // state checked later could pass with a pedal that never moved.
        Assert.NotEqual(Quaternion.Identity, (held.EndsWith("brake") ? c.cam3Brake! : c.cam3Accel!).Transform.LocalRotation);
        Assert.True(channel2.IsPlaying, "no pedal sound");
        var turned = c.cam3HandleF;
        if (held == "arrow keys") Assert.True(turned > 30f);
        k.Touch(4);
        k.Host.Frame();
        Assert.True(c.isBtnEndingWait);
        // held on through the jump, but the cockpit no longer drives: it shows what a release shows
        k.Host.Frame();
        Assert.True(c.cam3!.Enabled, "the cockpit should stay until the ending window");
        Assert.Equal(Quaternion.Identity, c.cam3Accel!.Transform.LocalRotation);
        Assert.Equal(Quaternion.Identity, c.cam3Brake!.Transform.LocalRotation);
        Assert.False(channel2.IsPlaying, "the pedal sound goes on in the jump");
        k.Host.RunSeconds(1f);
        // The handle eases back over time rather than in one frame, so after a second at most a
        // tenth of its turn may remain: 40° must have dropped to 4° or less. If it was not turned,
        // the limit is 0.
        Assert.InRange(MathF.Abs(c.cam3HandleF), 0f, 0.1f * turned);
        Assert.Equal(Angles.Euler(0, 0, c.cam3HandleF), c.cam3Handle!.Transform.LocalRotation);
        // the ending sound is not cut short by the hand still on the controls
        Assert.True(k.Host.RunUntil(() => c.isBtnEnding, 2.1f));
        k.Host.RunSeconds(0.2f);
        // Pedal and ending sounds share channel 2, so letting go of the pedals must silence it
        // once at the catch and not again while the input is still held.
        Assert.True(channel2.IsPlaying, "the ending sound was cut short");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Catch_TwoPoliceCarsInOneFrame_StartOneJump_AndTheMenuStillFreezesTheWait()
    {
        var k = new Game4Kit().ToChase().Calm();
        k.Touch(2);
        k.Touch(9);
        k.Host.Frame();
        Assert.True(k.C.isBtnEndingWait && k.Player.isJumping);
        // the second touch restarted the jump; from the next frame only the jump runs
        Assert.Equal(0f, k.Player.jumpTimeDeg);
        k.Host.Frame();
        // The jump's phase advances 90° per second, so one 1/60 s frame adds 1.5°. A second jump
        // running alongside, or another restart, would give a different value.
        Assert.Equal(90f * k.Host.FrameTime, k.Player.jumpTimeDeg, 3);
        k.C.Object.Call("PushBtnMenu");
        var phase = k.Player.jumpTimeDeg;
        k.Host.RunSeconds(1f);
        // Exact equality is right here: with the menu open the phase must not be advanced at all.
        // Once the menu closes, the rest of the 3 s jump fits in the 3.1 s allowed.
        Assert.Equal(phase, k.Player.jumpTimeDeg);
        k.C.Object.Call("PushMenuBtnBack", 0);
        Assert.True(k.Host.RunUntil(() => k.C.isBtnEnding, 3.1f));
        k.Host.ThrowIfErrors();
    }

    /// <summary>
    /// Catches the car immediately after the start, without Calm or any waiting, so that the change
    /// from opening jingle to looping tune is still to come when the catch happens. That pending
    /// change must not bring the tune in over the ending.
    /// </summary>
    [Fact]
    public void Catch_RightAfterTheStart_TheLoopingTuneStaysAway_AndARetryGetsItsJingleThenTheTune()
    {
        var k = new Game4Kit().ToChase();
        var music = k.C.ginfo!.bgm!.Object.Get<AudioSource>()!;
        k.Touch(1);
        k.Host.Frame();
        Assert.True(k.C.isBtnEndingWait);
        Assert.True(k.Host.RunUntil(() => k.C.isBtnEnding, 3.5f), "the ending never came");
        Assert.False(music.IsPlaying, "the looping tune plays over the caught car and its window");
        k.Host.Tap(k.Host.Scene.Find("ending retry")!.Get<CanvasElement>()!.ScreenRect.Center);
        Assert.Same(k.C.ginfo.bgm.bgmStart, music.Clip);
        // the new fly-around's own end brings the tune, once
        Assert.True(k.Host.RunUntil(() => k.C.Mode2 == FreeSteeringController.ModeDriving, 10f));
        k.Host.RunSeconds(2.1f);
        Assert.Same(k.C.ginfo.bgm.bgm, music.Clip);
        Assert.True(music.IsPlaying);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Retry_ReplacesAll19Cars_RebuildsTheRing_AndFliesAroundAgain_WithAWorkingChaseRig()
    {
        var k = new Game4Kit().ToChase().ToEnding();
        // A copy of the list, so the old cars can still be examined after the controller has
        // filled its own list with new ones.
        var old = k.C.cars.ToList();
        var rig = k.C.cameraMan!;
        k.C.Object.Call("PushRetry");
        k.Host.Frame();
        Assert.False(k.Shown(k.C.cnvEnding));
        Assert.False(k.C.isBtnEnding || k.C.isBtnEndingWait);
        Assert.All(old, car => Assert.True(car.Object.IsDestroyed));
        // The camera rig hangs under the player car, which a retry destroys, so it has to be
        // carried over to the new player car; its parent is checked below.
        Assert.False(rig.IsDestroyed);
        Assert.Equal(19, k.C.cars.Count);
        Assert.Empty(k.C.cars.Intersect(old));
        Assert.All(k.Chasers, car => Assert.Equal(10f, car.Transform.Position.Length(), 3));
        Assert.Equal(Vector3.Zero, k.Player.Transform.Position);
        Assert.Equal(FreeSteeringController.ModeFlyAround, k.C.Mode2);
        Assert.Same(k.Player.Object, rig.Parent);
        Assert.Equal(-3f, k.C.cameraMan2!.Transform.LocalPosition.Z, 3);
        Assert.True(k.Host.RunUntil(() => k.C.Mode2 == FreeSteeringController.ModeDriving, 9.6f));
        // The retry made new cars, so the police must be calmed again before the player can drive
        // undisturbed.
        k.Calm();
        k.Host.RunSeconds(2f);
        Assert.True(Vector3.Distance(k.C.cam2!.Transform.Position, k.C.cameraMan2.Transform.Position) < 3f);
        Assert.True(k.Player.Transform.Position.Z > 3f);
        // a second play ends like the first
        k.ToEnding();
        Assert.True(k.Shown(k.C.cnvEnding));
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Lamp_FlashesEvery02sOfThePatienceTimer_OnItsOwnCarOnly_AndIsSteadyOnPatrol()
    {
        var k = new Game4Kit().ToChase().Calm();
        var (steady, blink) = (k.C.matPoliceRamp1!, k.C.matPoliceRamp2!);
        Assert.NotEqual(steady.Color, blink.Color);
        var flasher = k.C.cars[6];
        var views = k.Chasers.ToDictionary(car => car, car => car.Object.GetInChildren<MeshView>()!);
        // Counts material collections, not materials: the cars show the same steady lamp, but each
        // needs its own slots, or swapping the lamp on one would make others flash too.
        Assert.Equal(18, views.Values.Select(v => v.Materials).Distinct().Count());
        Assert.All(views.Values, v => Assert.Same(steady, v.Materials[Cars3.LampSlot]));
        flasher.GamanGenkaiType = Cars3.ChaserLamps;
        flasher.GamanTime = 1.0f;
        var changes = 0;
        var last = steady;
        while (flasher.GamanGenkaiType == Cars3.ChaserLamps)
        {
            k.Host.Frame();
            var lamp = views[flasher].Materials[Cars3.LampSlot];
            // The timer is cut into 0.2 s steps, even ones steady and odd ones blinking: 0.9 falls
            // in step 4 and is steady, 0.7 in step 3 and blinks. The state is tested again because
            // the last frame may have ended it, and then this rule no longer applies.
            if (flasher.GamanGenkaiType == Cars3.ChaserLamps)
                Assert.Same((int)(flasher.GamanTime / 0.2f) % 2 == 0 ? steady : blink, lamp);
            if (lamp != last) changes++;
            last = lamp;
            Assert.All(views.Where(v => v.Key != flasher), v => Assert.Same(steady, v.Value.Materials[Cars3.LampSlot]));
        }
        // 1 s of patience runs down in five 0.2 s steps, back to steady at the end
        Assert.InRange(changes, 4, 6);
        Assert.Same(steady, views[flasher].Materials[Cars3.LampSlot]);
        // hunting again: steady whatever its timer says
        k.Host.RunSeconds(1f);
        Assert.Equal(Cars3.ChaserHunting, flasher.GamanGenkaiType);
        Assert.Same(steady, views[flasher].Materials[Cars3.LampSlot]);
        k.Host.ThrowIfErrors();
    }

    public static TheoryData<string> States => ["caught", "ending"];

    /// <summary>
    /// Covers both sides of the moment the window opens: one frame after the catch, while the jump
    /// still runs, and with the ending window up.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void BackKey_LeavesForTheTitle_WhileCaught_AndFromTheEndingWindow(string state)
    {
        var k = new Game4Kit().ToChase();
        if (state == "caught")
        {
            k.Touch(1);
            k.Host.Frame();
            Assert.True(k.C.isBtnEndingWait && !k.C.isBtnEnding);
        }
        else k.ToEnding();
        k.Host.Back();
        Assert.True(k.Host.RunUntil(() => k.Host.Scene.Name == "Main", 3f), $"the back key did not leave {state}");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void FirstHelp_OpensAtTheEndOfTheFirstFlyAround_AndIsStoredUnderItsOwnKey()
    {
        var k = new Game4Kit(helpSeen: false).ToChase();
        k.Host.Frame();
        Assert.True(k.Shown(k.C.cnvBtnMenuHelps));
        Assert.True(k.C.isBtnMenu);
        Assert.Equal(1, k.Host.Settings.GetInt("StartUpFirst04", 0));
        // Game 3 keeps its own flag, so seeing this help must not mark that one as seen.
        Assert.Equal(0, k.Host.Settings.GetInt("StartUpFirst03", 0));
        var at = k.Player.Transform.Position;
        k.Host.RunSeconds(1f);
        // The open help must hold the game still, so a second later the player car is exactly
        // where it was.
        Assert.Equal(at, k.Player.Transform.Position);
    }

    /// <summary>
    /// Angle between two directions in degrees, from 0 to 180 without a side. Rounding can push the
    /// dot product of unit vectors slightly past 1, where Acos returns NaN, hence the clamp.
    /// Neither vector may have zero length.
    /// </summary>
    private static float AngleDeg(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * Angles.Rad2Deg;
}
