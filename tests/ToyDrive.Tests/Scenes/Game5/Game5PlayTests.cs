/*
 * Plays rounds of the maze scene on a headless host and checks the camera flight before driving,
 * the retry, a fall with the pedal held, the first-play help and the way back to the title. Each
 * test builds its own Game5Kit, so no scene state passes between them. RunUntil steps frames until
 * a condition holds, and its limit in seconds often doubles as the check on timing. Where a test
 * needs a fall, it calls ToDriving first and Place second, because the car stands still during the
 * flight.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game5;

public class Game5PlayTests
{
    [Theory]
    // the same flight at 60 and at 30 frames a second
    [InlineData(60)]
    [InlineData(30)]
    public void FlyAround_StartsFiftyBehindAt30_CirclesOnceIn7s_ClosesInTo10BehindAt50(int fps)
    {
        var k = new Game5Kit(1);
        // The kit has already run its first frame at the host's own rate; from here on a frame
        // lasts 1/fps, and the checks below have to hold at both rates.
        k.Host.FrameTime = 1f / fps;
        Assert.True(k.Host.RunUntil(() => k.C.mode3 == PlaySceneController.FlyHold, 6f));
        var pivot = k.C.cameraMan!.Transform;
        var boom = k.C.cameraMan2!.Transform;
        // The pivot hangs on the car, and both camera parts are read in local coordinates, so the
        // angles and distances below don't depend on where the car stands.
        Assert.Same(k.Car.Object, k.C.cameraMan.Parent);
        Assert.Equal(-50f, boom.LocalPosition.Z, 3);
        Assert.Equal(30f, pivot.LocalEulerAngles.X, 1);
        Assert.True(k.Host.RunUntil(() => k.C.mode3 == PlaySceneController.FlyOrbit, 1.1f));
        // halfway through the orbit the camera looks at the car from in front
        k.Host.RunSeconds(3.5f);
        // A turn of 360 degrees in 7 s gives 180 after 3.5 s. One frame turns about 0.9 degrees at
        // 60 frames a second and 1.7 at 30, so 3 degrees either way leaves room for a frame.
        Assert.InRange(pivot.LocalEulerAngles.Y, 177f, 183f);
        Assert.Equal(30f, pivot.LocalEulerAngles.X, 1);
        // The other half of the orbit needs 3.5 s more. Afterwards the angle may read just above 0
        // or just below 360, so the check takes the shorter way round: 359.2 counts as 0.8.
        Assert.True(k.Host.RunUntil(() => k.C.mode3 == PlaySceneController.FlyRise, 3.6f));
        // once round, give or take the last frame's turn
        Assert.InRange(Math.Min(pivot.LocalEulerAngles.Y, 360 - pivot.LocalEulerAngles.Y), 0f, 360f / 7f / fps + 0.1f);
        Assert.True(k.Host.RunUntil(() => k.C.Mode2 == Controller5.ModeDriving, 1.7f));
        Assert.Equal(-10f, boom.LocalPosition.Z, 1);
        Assert.Equal(50f, pivot.LocalEulerAngles.X, 1);
        Assert.True(k.C.cam3!.Enabled);
        Assert.True(k.Shown(k.C.btnMenu) && k.Shown(k.C.btnZoomIn) && k.Shown(k.C.btnZoomOut));
        // the car rolls off by itself once the flight is over
        var z = k.Car.Transform.Position.Z;
        // No key is held here, so the distance gained comes from the car's own rolling.
        k.Host.RunSeconds(1f);
        Assert.True(k.Car.Transform.Position.Z > z + 0.5f);
    }

    [Fact]
    public void FlyAround_ATouchSkipsToTheSameEnd_TheCarStandsStillUntilThen()
    {
        var k = new Game5Kit(2);
        Assert.True(k.Host.RunUntil(() => k.C.mode3 == PlaySceneController.FlyOrbit, 8f));
        k.Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(Controller5.StartPosition, k.Car.Transform.Position) < 1e-4f);
        // The orbit is already past FlyHold, so ToDriving doesn't wait for the flight and taps at
        // once.
        k.ToDriving();
        // The skipped flight has to leave the camera where the full one does, or the view while
        // driving would depend on whether the child tapped.
        Assert.Equal(-10f, k.C.cameraMan2!.Transform.LocalPosition.Z, 3);
        Assert.Equal(50f, k.C.cameraMan!.Transform.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void Retry_MakesANewCourseNewConesAndANewCar_FliesAroundAgain_AndNothingGrows()
    {
        var k = new Game5Kit(3);
        var counts = new List<int>();
        var courses = new List<string>();
        var routines = new List<int>();
        var madeBefore = 0;
        SceneObject? lastCar = null;
        for (var round = 0; round < 4; round++)
        {
            var car = k.Car;
            // In the first round lastCar is null and only the later rounds compare two real cars.
            Assert.NotSame(lastCar, car.Object);
            if (lastCar is not null) Assert.True(lastCar.IsDestroyed);
            lastCar = car.Object;
            courses.Add(string.Join(";", k.C.CoursePath()));
            // The path holds both ends of the course as well as the joints, so 41 points mean 40
            // pieces.
            var pieces = k.C.CoursePath().Count - 1;
            Assert.Equal(pieces, k.Roads().Count);
            Assert.Equal(pieces, k.C.lm!.Lines.Count);
            // the road names count on from the last course
            Assert.Equal("Load" + (madeBefore + 1).ToString("00"), k.Roads().OrderBy(r => r.Name.Length).ThenBy(r => r.Name).First().Name);
            // MaxLine counts on through a retry while Lines starts again, so it tells where the
            // next course's names begin. The names are sorted by length first because "00" pads to
            // two digits only: as plain text Load100 would come before Load99.
            madeBefore = k.C.lm.MaxLine;
            Assert.Equal(2 * pieces, k.Cones().Count);
            Assert.All(k.Cones(), c => Assert.Equal(Objs5.StatusStanding, c.Status));
            // everything but the course is the same from one play to the next
            // the merged drawing keeps a patch for each square of the field the cones have stood on
            counts.Add(k.Host.Scene.Objects.Count(o => !o.IsDestroyed && o.Parent?.Name != "merged scenery") - CourseObjects(k));
            // Takes off one collider for each piece and two for each of its two cones: 40 pieces
            // account for 40 + 160 = 200. What is left must not depend on the length of the
            // course.
            counts.Add(k.Host.Scene.FindComponents<Collider>().Count - pieces - 2 * 2 * pieces);

            k.ToDriving();
            k.Place(k.OffTheCourse(), Vector3.UnitZ);
            Assert.True(k.Host.RunUntil(() => k.Shown(k.C.cnvEndingNg), 5f), "the try-again window never opened");
            // Sampled at the same moment of each round, with the try-again window open, so a
            // routine left running by an earlier round would show as a higher count.
            routines.Add(k.Host.Routines.Count);
            var retry = k.C.cnvEndingNg!.GetAllInChildren<cnvButtons>().First(b => b.MethodNameEnd == "PushRetry");
            k.Host.Tap(retry.Object.Get<CanvasElement>()!.ScreenRect.Center);
            Assert.False(k.Shown(k.C.cnvEndingNg));
            Assert.False(k.C.isBtnEnding || k.C.isBtnEndingWait);
            Assert.Equal(Controller5.ModeFlyAround, k.C.Mode2);
            // The tap may let the flight advance a little, so any step from the set-up to the
            // orbit is accepted.
            Assert.True(k.C.mode3 is >= PlaySceneController.FlySetUp and <= PlaySceneController.FlyOrbit);
            Assert.Single(k.C.cars);
            Assert.True(Vector3.Distance(Controller5.StartPosition, k.Car.Transform.Position) < 1e-4f);
        }
        Assert.Equal(courses.Count, courses.Distinct().Count());
        // Each round adds two numbers to counts, objects at even indexes and colliders at odd
        // ones, so each kind is compared with its own first round.
        Assert.All(counts.Where((_, i) => i % 2 == 0), n => Assert.Equal(counts[0], n));
        Assert.All(counts.Where((_, i) => i % 2 == 1), n => Assert.Equal(counts[1], n));
        Assert.All(routines, n => Assert.Equal(routines[0], n));
        k.Host.ThrowIfErrors();
    }

    // road pieces with their wall and marking, and cones with their picture and solid part
    private static int CourseObjects(Game5Kit k) =>
        k.Roads().Sum(r => r.SelfAndDescendants().Count()) + k.Cones().Sum(c => c.Object.SelfAndDescendants().Count());

    [Fact]
    public void Fall_WithTheAcceleratorStillHeld_ThePedalLetsGo_AndItsSoundStops()
    {
        var k = new Game5Kit().ToDriving();
        var channel2 = k.C.ginfo!.snd!.a2!;
        // The key is never released in this test, so only the fall can let the pedal go.
        k.Host.Input.SetKeys([Key.Up]);
        k.Host.RunSeconds(0.2f);
        Assert.True(channel2.IsPlaying, "no pedal sound");
        k.Place(k.OffTheCourse(), Vector3.UnitZ);
        Assert.True(k.Host.RunUntil(() => k.C.isBtnEndingWait, 0.5f), "the car never fell");
        // One more frame lets the pedal and its sound react to the fall.
        k.Host.Frame();
        Assert.Equal(Quaternion.Identity, k.C.cam3Accel!.Transform.LocalRotation);
        Assert.False(channel2.IsPlaying, "the pedal sound goes on in the fall");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void FirstPlay_HelpOpensAtTheEndOfTheFlight_OnceOnly_AndFreezesTheCar()
    {
        var k = new Game5Kit(4, helpSeen: false);
        k.ToDriving();
        Assert.True(k.Shown(k.C.cnvBtnMenuHelps));
        Assert.True(k.C.isBtnMenu);
        Assert.Equal(1, k.Host.Settings.GetInt("StartUpFirst05", 0));
        var at = k.Car.Transform.Position;
        k.Host.RunSeconds(1f);
        Assert.Equal(at, k.Car.Transform.Position);
        // three pages: the course, the cockpit, the cones; a tap on the last goes back to play
        var page = k.C.cnvBtnMenuHelps!.FindChild("help page")!.Get<CanvasElement>()!;
        // Two taps turn from the first page to the third, and the window must still be open then.
        for (var i = 0; i < 2; i++) k.Host.Tap(page.ScreenRect.Center);
        Assert.True(k.Shown(k.C.cnvBtnMenuHelps));
        k.Host.Tap(page.ScreenRect.Center);
        Assert.False(k.Shown(k.C.cnvBtnMenuHelps));
        Assert.False(k.C.isBtnMenu);
        k.Host.RunSeconds(0.5f);
        Assert.NotEqual(at, k.Car.Transform.Position);

        var again = new Game5Kit(4, helpSeen: false);
        // Set only after the kit has loaded the scene and run a frame, so this also shows that the
        // setting is read later than that.
        again.Host.Settings.SetInt("StartUpFirst05", 1);
        again.ToDriving();
        again.Host.RunSeconds(0.2f);
        Assert.False(again.Shown(again.C.cnvBtnMenuHelps));
    }

    [Fact]
    public void BackKey_InTheEndingWindow_LeavesForTheTitle()
    {
        var k = new Game5Kit(5).ToDriving();
        k.Place(k.OffTheCourse(), Vector3.UnitZ);
        // isBtnEndingWait is set as soon as the car leaves the road; the Back key is tested in the
        // later state, isBtnEnding.
        Assert.True(k.Host.RunUntil(() => k.C.isBtnEnding, 5f));
        k.Host.Back();
        Assert.True(k.C.isEndWaitAd || k.C.isEndScene);
        Assert.True(k.Host.RunUntil(() => k.Host.Scene.Name == "Main", 5f), "the title never came");
    }
}
