/*
 * Tests routines, which are iterator methods started by name and resumed by the host's frames.
 * Waiter measures how long a Wait lasts in frames and in game time, and Looper counts its
 * resumptions so that a routine which should be dead can be caught still ticking. The last class
 * loads a scene from inside a running routine, with other routines still due in the same frame.
 * Errors inside frames are collected by the host, so the tests end with ThrowIfErrors to bring
 * them out.
 */
using System.Collections;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class CoreRoutineTests
{
    public sealed class Waiter : Component
    {
        /// <summary>
        /// -1 means not yet, since a real frame number is not negative; Update and the test's
        /// RunUntil both rely on that.
        /// </summary>
        public long StartedFrame = -1, ResumedFrame = -1;
        public double StartedTime, ResumedTime;
        public bool RanToFirstYield;

        public override void Update()
        {
            // Starts the routine once; without this check each update would start another wait and
            // overwrite the start time.
            if (StartedFrame >= 0) return;
            StartedFrame = Time.FrameCount;
            StartedTime = Time.Time;
            StartRoutine("myWait", 0.2f);
        }

        public IEnumerator myWait(float seconds)
        {
            RanToFirstYield = true;
            yield return Wait(seconds);
            ResumedFrame = Time.FrameCount;
            ResumedTime = Time.Time;
        }
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(144f)]
    [InlineData(30f)]
    [InlineData(25f)]
    [InlineData(24f)]
    [InlineData(10f)]
    [InlineData(7f)]
    [InlineData(3f)] // frames longer than the clock's clamp: game time moves 0.1 s a frame
    public void Wait02_ResumesOnFirstFrameAtOrAfter02Seconds(float fps)
    {
        var host = new HeadlessHost(new SceneRegistry()) { FrameTime = 1f / fps };
        var w = host.Scene.CreateObject("w").Add<Waiter>();
        host.Frame();
        Assert.True(w.RanToFirstYield);
        Assert.True(host.RunUntil(() => w.ResumedFrame >= 0, 2f));

        // Game time advances by the clamped frame time, so at 3 fps a frame counts as 0.1 s and
        // not 0.33 s.
        var dt = (double)Math.Min(1f / fps, Clock.MaxDt);
        // The small subtraction absorbs float error when the wait is a whole number of frames: at
        // 30 fps 0.2 / dt is about 6 and must not round up to 7. At 24 fps it is 4.8, which gives
        // 5 frames.
        var framesToWait = (int)Math.Ceiling(0.2 / dt - 1e-4);
        Assert.Equal(w.StartedFrame + framesToWait, w.ResumedFrame);
        Assert.InRange(w.ResumedTime - w.StartedTime, 0.2 - 1e-4, 0.2 + dt);
        host.ThrowIfErrors();
    }

    public sealed class Looper : Component
    {
        public int Ticks;

        public IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Routine_OfDestroyedOrStoppedOwner_NeverResumes()
    {
        var host = new HeadlessHost(new SceneRegistry());
        var doomed = host.Scene.CreateObject("a").Add<Looper>();
        var stopped = host.Scene.CreateObject("b").Add<Looper>();
        doomed.StartRoutine("Tick");
        stopped.StartRoutine("Tick");
        // Starting a routine that does not exist must be harmless; ThrowIfErrors at the end would
        // report an error recorded for it.
        stopped.StartRoutine("NoSuchRoutine");
        host.Frame();
        // Two ticks after one frame: StartRoutine runs up to the first yield, and the frame
        // resumes the routine once.
        Assert.Equal(2, doomed.Ticks);
        host.Scene.Destroy(doomed.Object);
        stopped.StopRoutine("Tick");
        for (var i = 0; i < 5; i++) host.Frame();
        Assert.Equal(2, doomed.Ticks);
        Assert.Equal(2, stopped.Ticks);
        // Stopped and orphaned routines must also leave the list, or it would grow with each
        // scene.
        Assert.Equal(0, host.Routines.Count);
        host.ThrowIfErrors();
    }
}

public class CoreRoutineSceneChangeTests
{
    public sealed class Fader : Component
    {
        public bool FadedIn;

        public IEnumerator Change(string scene)
        {
            yield return Wait(0.1f);
            Host.LoadSceneNow(scene);
            yield return Wait(0.1f);
            FadedIn = true;
        }
    }

    [Fact]
    public void RoutineLoadingASceneMidFrame_DoesNotBreakTheFrame_AndPersistentRoutineGoesOn()
    {
        var scenes = new SceneRegistry();
        Fader? fader = null;
        CoreRoutineTests.Looper? old = null;
        scenes.Register("a", s =>
        {
            var f = s.CreateObject("fader");
            // Keeps the fader alive through the load; otherwise its routine would end with scene a
            // and never set FadedIn.
            f.IsPersistent = true;
            fader = f.Add<Fader>();
            // After the loop old holds the last of the three tickers, the one furthest behind the
            // fader in creation order.
            for (var i = 0; i < 3; i++) old = s.CreateObject("ticker" + i).Add<CoreRoutineTests.Looper>();
        });
        scenes.Register("b", s => s.CreateObject("house"));
        var host = new HeadlessHost(scenes);
        host.LoadSceneNow("a");
        // the fader's routine comes first, so the load happens with the others still to run this frame
        fader!.StartRoutine("Change", "b");
        foreach (var t in host.Scene.FindComponents<CoreRoutineTests.Looper>()) t.StartRoutine("Tick");
        host.RunSeconds(0.5f);
        Assert.Equal("b", host.Scene.Name);
        Assert.True(fader.FadedIn);
        // The scene that owned this ticker is gone by now, so one more frame must leave its count
        // as it is.
        var ticks = old!.Ticks;
        host.Frame();
        Assert.Equal(ticks, old.Ticks);
        host.ThrowIfErrors();
    }
}
