/*
 * Checks the generated jewel mesh and the timers that stop or remove particle effects. The jewel
 * reads frequency and offsets when a frame runs, so tests set both first, run one frame and then
 * inspect the mesh. For the timers, Effect supplies an object with a running effect; a test adds
 * one timer component, sets its times and looks shortly before and shortly after each moment that
 * matters.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Ui;

public class DecorationTests
{
    /// <summary>
    /// With r rings and s spokes there are 1 + s(4r - 2) vertices and 3s(2r - 1) indices: an inner
    /// triangle per spoke, then a four-cornered facet for each further ring. For 3 and 8 that is 1
    /// + 8 × 10 = 81 and 3 × 8 × 5 = 120.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 11, 15)]
    [InlineData(3, 8, 81, 120)]
    [InlineData(2, 3, 19, 27)]
    public void Jewel_HasTheVertexAndIndexCountsOfItsSpokesAndRings(int rings, int spokes, int vertices, int indices)
    {
        var kit = new UiKit();
        var jewel = kit.Scene.CreateObject("jewel").Add<CreateJewel>();
        jewel.frequency = spokes;
        jewel.offsets = Enumerable.Range(1, rings).Select(i => new Vector3(0, i, -0.1f * i)).ToList();
        kit.Host.Frame();
        var mesh = jewel.Object.Get<MeshView>()!.Mesh!;
        Assert.Equal(vertices, mesh.Vertices.Length);
        Assert.Equal(indices, mesh.Triangles.Length);
        Assert.Equal(vertices, mesh.UV.Length);
        Assert.Equal("ToyDrive.Game.CreateJewel Mesh", mesh.Name);
        // every facet but the centre owns its corners: each vertex index past 0 is used by one facet
        var users = mesh.Triangles.Where(i => i != 0).GroupBy(i => i).Select(g => g.Count());
        // A corner is used twice where the two triangles of a four-cornered facet meet along its
        // diagonal, and once elsewhere.
        Assert.All(users, n => Assert.InRange(n, 1, 2));
    }

    [Fact]
    public void Jewel_OneRingOfFive_IsAFlatFanTurnedClockwise()
    {
        var kit = new UiKit();
        var jewel = kit.Scene.CreateObject("jewel").Add<CreateJewel>();
        jewel.frequency = 5;
        jewel.offsets = [new Vector3(0, 1, 0)];
        kit.Host.Frame();
        var v = jewel.vertices;
        Assert.Equal(Vector3.Zero, v[0]);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), v[1]) < 1e-5f);
        // -72° about z turns +y toward +x
        Assert.True(Vector3.Distance(new Vector3(MathF.Sin(72 * Angles.Deg2Rad), MathF.Cos(72 * Angles.Deg2Rad), 0), v[2]) < 1e-5f);
        // Neighbouring facets meet at the same point but keep their own copy of it, so the
        // position appears twice in a row.
        Assert.Equal(v[2], v[3]);
        Assert.All(v, p => Assert.Equal(0f, p.Z, 5));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 5)]
    public void Jewel_WithTooFewSpokesOrNoOffsets_BuildsNothing(int rings, int spokes)
    {
        var kit = new UiKit();
        var jewel = kit.Scene.CreateObject("jewel").Add<CreateJewel>();
        jewel.frequency = spokes;
        jewel.offsets = Enumerable.Repeat(Vector3.UnitY, rings).ToList();
        kit.Host.Frame();
        Assert.Null(jewel.mesh);
        Assert.Null(jewel.Object.Get<MeshView>());
    }

    /// <summary>
    /// The effect is still emitting well into these tests with Duration 0, so a stop seen there
    /// comes from the timer under test.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Obj, ParticleEffect Fx) Effect()
    {
        var kit = new UiKit();
        var obj = kit.Scene.CreateObject("fx");
        var fx = obj.Add<ParticleEffect>();
        fx.Duration = 0;
        return (kit.Host, obj, fx);
    }

    [Fact]
    public void EmitThenDestroy_StopsAtEmitTimeAndRemovesAtEndTime()
    {
        var (host, obj, fx) = Effect();
        var timer = obj.Add<ParticleEmmitDestroy>();
        (timer.emitTime, timer.endTime) = (0.5f, 1f);
        // The checks fall at 0.45, 0.55, 1.0 and 1.1 s, on both sides of the stop at 0.5 and
        // around the removal at 1.
        host.RunSeconds(0.45f);
        Assert.True(fx.IsEmitting);
        host.RunSeconds(0.1f);
        Assert.False(fx.IsEmitting);
        Assert.True(timer.isEmit);
        host.RunSeconds(0.45f);
        Assert.False(obj.IsDestroyed);
        host.RunSeconds(0.1f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void EmitThenDestroy_EndBeforeEmit_RemovesWithoutStopping()
    {
        var (host, obj, fx) = Effect();
        var timer = obj.Add<ParticleEmmitDestroy>();
        (timer.emitTime, timer.endTime) = (1f, 0.3f);
        // The object is gone at 0.3 s, before the stop was due, so isEmit stays false and the
        // effect was not told to stop.
        host.RunSeconds(0.35f);
        Assert.True(obj.IsDestroyed);
        Assert.False(timer.isEmit);
        Assert.True(fx.IsEmitting);
    }

    [Fact]
    public void EmitSwitch_TurnedOffOnceAfterEmitTime_StopsTheEffect()
    {
        var (host, obj, fx) = Effect();
        var emitter = obj.Add<ParticleEmitter>();
        var timer = obj.Add<ParticleEmmit>();
        timer.emitTime = 0.2f;
        host.RunSeconds(0.15f);
        Assert.True(emitter.emit);
        host.RunSeconds(0.1f);
        Assert.False(emitter.emit);
        Assert.False(fx.IsEmitting);
        // This timer ends the emission but leaves the object in place, unlike the ones that remove
        // it.
        Assert.False(obj.IsDestroyed);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void TimedRemoval_AfterOneSecondOrTheEndTime(bool particle, float seconds)
    {
        var (host, obj, _) = Effect();
        // The flag picks the component: ParticleDestroy takes its time from the test, while
        // EraseTime gets none and must keep to its own one second.
        if (particle) obj.Add<ParticleDestroy>().endTime = seconds;
        else obj.Add<EraseTime>();
        host.RunSeconds(seconds - 0.05f);
        Assert.False(obj.IsDestroyed);
        host.RunSeconds(0.1f);
        Assert.True(obj.IsDestroyed);
    }
}
