/*
 * Covers the life of a component from Awake to OnDestroy, as seen by Probe, which logs each
 * callback as "object:event" and can throw or run a test's action from its Update. Tests that
 * share one log between probes can check the order of callbacks across objects. The cases cover
 * scene loads with persistent objects, exceptions in Update, late starts, and objects destroyed or
 * scenes replaced while a frame is still running. The last class reuses Probe for a load made from
 * inside an update.
 */
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class CoreSceneLifecycleTests
{
    public sealed class Probe : Component
    {
        public List<string>? Log;
        public bool ThrowInUpdate;
        public Action<Probe>? OnUpdate;
        public int Updates;

        private void Note(string what) => Log?.Add($"{Object.Name}:{what}");
        public override void Awake() => Note("awake");
        public override void Start() => Note("start");

        public override void Update()
        {
            // Counting and logging come before the action and the throw, so an update that fails
            // still counts, and whatever the action causes is logged after "update".
            Updates++;
            Note("update");
            OnUpdate?.Invoke(this);
            if (ThrowInUpdate) throw new InvalidOperationException("broken toy");
        }

        public override void OnDestroy() => Note("destroy");
    }

    [Fact]
    public void SceneLoad_DestroysEverythingButPersistentObjects_RunningOnDestroy()
    {
        var log = new List<string>();
        var scenes = new SceneRegistry();
        Probe? keptProbe = null;
        scenes.Register("a", s =>
        {
            var car = s.CreateObject("car");
            car.Add(new Probe { Log = log });
            s.CreateObject("wheel", car).Add(new Probe { Log = log });
            var fader = s.CreateObject("fader");
            fader.IsPersistent = true;
            keptProbe = fader.Add(new Probe { Log = log });
            // The curtain is not marked persistent itself; it survives scene b because its parent
            // is.
            s.CreateObject("curtain", fader);
        });
        scenes.Register("b", s => s.CreateObject("house"));
        var host = new HeadlessHost(scenes);
        host.LoadSceneNow("a");
        host.Frame();
        // LoadScene is followed by a frame before the checks, unlike LoadSceneNow, which replaces
        // the scene within the call.
        host.LoadScene("b");
        host.Frame();
        Assert.Equal("b", host.Scene.Name);
        Assert.Equal(["curtain", "fader", "house"], host.Scene.Objects.Select(o => o.Name).Order());
        Assert.Contains("car:destroy", log);
        Assert.Contains("wheel:destroy", log);
        Assert.DoesNotContain("fader:destroy", log);
        Assert.Null(host.Scene.Find("car"));
        var before = keptProbe!.Updates;
        // Being listed in the new scene is not enough: the surviving probe must also go on getting
        // one update a frame.
        host.Frame();
        Assert.Equal(before + 1, keptProbe.Updates);
        host.ThrowIfErrors();
    }

    [Fact]
    public void UpdateThrows_IsRecorded_OthersStillUpdate_AndTheNextFrameRuns()
    {
        var host = new HeadlessHost(new SceneRegistry());
        var before = host.Scene.CreateObject("before").Add<Probe>();
        var broken = host.Scene.CreateObject("broken").Add(new Probe { ThrowInUpdate = true });
        var after = host.Scene.CreateObject("after").Add<Probe>();
        host.Frame();
        host.Frame();
        Assert.Equal(2, before.Updates);
        // The broken probe is not switched off by its first exception; it is updated again and
        // gives a second error.
        Assert.Equal(2, broken.Updates);
        Assert.Equal(2, after.Updates);
        Assert.Equal(2, host.Errors.Count);
        Assert.All(host.Errors, e => Assert.Equal(("broken", nameof(Probe)), (e.Object, e.Component)));
        // Frames are numbered from 1, and each error carries the number of the frame it happened
        // in.
        Assert.Equal([1L, 2L], host.Errors.Select(e => e.Frame));
    }

    [Fact]
    public void Start_RunsOnceBeforeTheFirstUpdate_ForComponentsAddedLateOrEnabledLate()
    {
        var log = new List<string>();
        var host = new HeadlessHost(new SceneRegistry());
        var spawner = host.Scene.CreateObject("spawner").Add(new Probe { Log = log });
        spawner.OnUpdate = p =>
        {
            // Adds the object in the middle of the first frame's updates, and just once, because
            // Updates is already 1 when the action runs.
            if (p.Updates == 1) host.Scene.CreateObject("late").Add(new Probe { Log = log });
        };
        var sleeper = host.Scene.CreateObject("sleeper").Add(new Probe { Log = log, Enabled = false });
        host.Frame();
        host.Frame();
        sleeper.Enabled = true;
        host.Frame();
        // After the first row, which is logged while the objects are set up, each row is one
        // frame. Awake comes as the component is added, even to the disabled sleeper. Waiting
        // Start calls run before any update of the frame, so late starts in frame 2 and sleeper in
        // frame 3. Updates keep the order of creation, which is why sleeper comes before late once
        // it is enabled.
        Assert.Equal(
        [
            "spawner:awake", "sleeper:awake",
            "spawner:start", "spawner:update", "late:awake",
            "late:start", "spawner:update", "late:update",
            "sleeper:start", "spawner:update", "sleeper:update", "late:update",
        ], log);
    }

    [Fact]
    public void ObjectDestroyedDuringUpdate_VanishesAtTheEndOfTheFrame_OnDestroyOnce()
    {
        var log = new List<string>();
        var host = new HeadlessHost(new SceneRegistry());
        var scene = host.Scene;
        var target = scene.CreateObject("target");
        target.Add(new Probe { Log = log });
        scene.CreateObject("part", target).Add(new Probe { Log = log });
        var stillListed = false;
        scene.CreateObject("killer").Add(new Probe
        {
            OnUpdate = _ =>
            {
                // Destroying the same object twice in a frame must still give a single OnDestroy,
                // for the target and for its child.
                scene.Destroy(target);
                scene.Destroy(target);
            },
        });
        // Runs after the killer in the same frame and sees the state in between: the target is
        // still in Objects, but Find no longer returns it.
        scene.CreateObject("watcher").Add(new Probe { OnUpdate = _ => stillListed = scene.Objects.Contains(target) && scene.Find("target") is null });
        host.Frame();
        Assert.True(stillListed);
        Assert.DoesNotContain(target, scene.Objects);
        Assert.DoesNotContain(scene.Objects, o => o.Name == "part");
        Assert.Equal(1, log.Count(l => l == "target:destroy"));
        Assert.Equal(1, log.Count(l => l == "part:destroy"));
        host.Frame();
        Assert.Equal(1, log.Count(l => l == "target:destroy"));
        host.ThrowIfErrors();
    }
}

public class CoreSceneChangeMidUpdateTests
{
    [Fact]
    public void SceneLoadedAtOnceFromAnUpdate_LeavesTheFrameWhole()
    {
        var scenes = new SceneRegistry();
        scenes.Register("a", s =>
        {
            // The load happens inside the first object's update, while the three deco probes of
            // the old scene are still due.
            s.CreateObject("title").Add(new CoreSceneLifecycleTests.Probe { OnUpdate = p => p.Host.LoadSceneNow("b") });
            for (var i = 0; i < 3; i++) s.CreateObject("deco" + i).Add<CoreSceneLifecycleTests.Probe>();
        });
        scenes.Register("b", s => s.CreateObject("game").Add<CoreSceneLifecycleTests.Probe>());
        var host = new HeadlessHost(scenes);
        host.LoadSceneNow("a");
        host.Frame();
        host.Frame();
        Assert.Equal("b", host.Scene.Name);
        // One update after two frames: the new scene's probe takes no part in the frame that
        // loaded it and begins with the next.
        Assert.Equal(1, host.Scene.FindComponent<CoreSceneLifecycleTests.Probe>()!.Updates);
        host.ThrowIfErrors();
    }
}
