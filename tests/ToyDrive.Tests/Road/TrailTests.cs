/*
 * The visual helpers of the road are run in a headless scene: the trail left by a finished stroke,
 * the debug markers and the frame counter. The trail tests build a line with RoadWorld, hand it to
 * a trail object and advance frames, watching the strip shrink from its end while sparks and notes
 * appear. The debug tests fill the component's fields, run it and read back the scene objects or
 * counters it leaves.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using static ToyDrive.Tests.Road.RoadWorld;

namespace ToyDrive.Tests.Road;

public class TrailTests
{
    /// <summary>
    /// Builds a trail on its own object. The strip and the spark prefab are assigned before Init,
    /// which fills the strip's points and colours from the line.
    /// </summary>
    private static particle_touchLineRenderer Trail(RoadWorld w, _LineData line)
    {
        var go = w.Host.Scene.CreateObject("trail");
        var strip = go.Add<LineStrip>();
        var trail = go.Add<particle_touchLineRenderer>();
        trail.ll = strip;
        trail.particle = new Prefab("spark", s => s.CreateObject("spark"));
        trail.Init(w.Info, line, line.isLoop);
        return trail;
    }

    private static int Sparks(RoadWorld w) => w.Host.Scene.Objects.Count(o => o.Name == "spark");

    /// <summary>
    /// A step is due after a time, not after a number of frames. One frame of 0.07 s is enough,
    /// while at 1/60 s three frames (0.05 s) are too few and the fourth (about 0.067 s) triggers
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.07f, 1)]
    [InlineData(1f / 60f, 4)]
    public void Trail_ThreePointStroke_EatenPointByPointThenRemoved(float frameTime, int framesPerStep)
    {
        var w = new RoadWorld();
        var snd = w.Controller.Add<Sounder>();
        snd.soundsDoremi2 = [new AudioClip("note", new float[10]), new AudioClip("note2", new float[10])];
        w.Info.snd = snd;
        w.Host.FrameTime = frameTime;
        var trail = Trail(w, w.Line(P(0, 0), P(0, 3), P(0, 6)));
        Assert.Equal([new(0, 0.1f, 0), new(0, 0.1f, 3), new(0, 0.1f, 6)], trail.ll!.Points);
        // each note draws its pitch from the scene's random source
        w.Random.Script(0, 0, 0, 0, 0);

        // Stops one frame short of the step to prove that nothing is eaten early; with 0.07 s
        // frames the loop does not run.
        for (var i = 1; i < framesPerStep; i++) w.Host.Frame();
        Assert.Equal(3, trail.ll.Points.Count);
        w.Host.Frame();
        Assert.Equal([new(0, 0.1f, 0), new(0, 0.1f, 3)], trail.ll.Points);
        // The spark sits at the strip's new last point but on the ground, without the strip's
        // height of 0.1.
        Assert.Equal(P(0, 3), w.Host.Scene.Objects.Last(o => o.Name == "spark").Transform.Position);
        Assert.Equal(4, w.Random.ScriptedLeft);

        for (var i = 0; i < framesPerStep; i++) w.Host.Frame();
        Assert.Single(trail.ll.Points);
        Assert.Equal(P(0, 0), w.Host.Scene.Objects.Last(o => o.Name == "spark").Transform.Position);
        Assert.Equal(2, Sparks(w));
        Assert.Equal(3, w.Random.ScriptedLeft);

        // The third step only removes the trail: the spark count and the unused draws stay the
        // same, so it makes no spark and no note.
        for (var i = 0; i < framesPerStep; i++) w.Host.Frame();
        Assert.DoesNotContain(trail.Object, w.Host.Scene.Objects);
        Assert.Equal(2, Sparks(w));
        Assert.Equal(3, w.Random.ScriptedLeft);
        // the effects clear away by themselves
        w.Host.RunSeconds(trail.particleLife);
        Assert.Equal(0, Sparks(w));
        w.Host.ThrowIfErrors();
    }

    [Fact]
    public void Trail_ColoursFollowTheLiveStrokePreview()
    {
        var w = new RoadWorld();
        var open = Trail(w, w.Line(P(0, 0), P(0, 3), P(0, 6))).ll!;
        Assert.Equal((Color.Blue, new Color(1, 0, 1)), (open.StartColor, open.EndColor));
        var loop = Trail(w, w.Line(P(0, 0), P(4, 0), P(4, 4), P(0, 4), P(0, 1.5f))).ll!;
        Assert.Equal((Color.Yellow, Color.Red), (loop.StartColor, loop.EndColor));
        Assert.Equal((2.8f, 2.8f), (loop.StartWidth, loop.EndWidth));
    }

    [Fact]
    public void DebugPointer_MarkerPerPointAndOffset_ResetRemovesThem()
    {
        var w = new RoadWorld();
        w.Line(P(0, 0), P(0, 3), P(3, 3));
        var dbg = w.Controller.Add<_DebugPointer>();
        var parent = w.Host.Scene.CreateObject("markers");
        Prefab Named(string name) => new(name, s => s.CreateObject(name));
        dbg.goPar = parent;
        dbg.goPar2 = Named("group");
        (dbg.deb_Touch, dbg.deb_Vec) = (Named("touch"), Named("vec"));
        (dbg.deb_L2, dbg.deb_CL, dbg.deb_L) = (Named("L2"), Named("CL"), Named("L"));
        (dbg.deb_R2, dbg.deb_CR, dbg.deb_R) = (Named("R2"), Named("CR"), Named("R"));
        // Runs once the parent and the prefabs are in place, and before the first Disp.
        dbg.Init();
        dbg.Disp(w.Lm);
        Assert.True(dbg.isDisp());
        Assert.Equal(["Par001", "Par002", "Par003"], parent.Children.Select(c => c.Name));
        var bend = parent.Children[1];
        // The left side is the outside of this bend and has three offsets, so it gets L2, CL and
        // L. The inside has a single offset, so only R2 appears.
        Assert.Equal(["vec", "touch", "L2", "CL", "L", "R2"], bend.Children.Select(c => c.Name));
        Assert.Equal(P(-0.7f, 3), bend.FindChild("L2")!.Transform.Position);
        RoadWorld.Near(Vector3.UnitX, bend.FindChild("vec")!.Transform.Forward);
        // Each end point has a vec, a touch and one marker per side, which makes 4; the bend has 2
        // + 3 + 1 = 6.
        Assert.Equal(4 + 6 + 4, parent.Children.Sum(c => c.Children.Count));

        dbg.DispReset();
        // The markers are checked a frame after the reset, not directly after the call.
        w.Host.Frame();
        Assert.False(dbg.isDisp());
        Assert.Empty(parent.Children);
        Assert.Empty(dbg.pars);
    }

    [Fact]
    public void DebugFps_CountsFramesOfEachSecond()
    {
        var w = new RoadWorld();
        var fps = w.Controller.Add<_DebugFps>();
        // One and a half seconds leave one full second in fps and half a second in progress in cnt
        // and tm; the ranges allow a frame of rounding.
        w.Host.RunSeconds(1.5f);
        Assert.InRange(fps.fps, 59, 61);
        Assert.InRange(fps.cnt, 29, 31);
        Assert.InRange(fps.tm, 0.45f, 0.55f);
    }
}
