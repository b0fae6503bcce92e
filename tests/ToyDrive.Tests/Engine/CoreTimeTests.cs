/*
 * Tests the clock and the random source, the two things that make a run repeatable. The clock
 * keeps two times: game time, whose step is held to 0.1 s, and real time, which takes in the full
 * hitch. GameRandom can be given scripted draws between 0 and 1, which it uses up before its
 * seeded ones, so the tests can hit the exact ends of a range.
 */
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class CoreTimeTests
{
    [Theory]
    [InlineData(1.0 / 60, 1f / 60, 1.0 / 60)]
    [InlineData(0.1, 0.1f, 0.1)]
    [InlineData(0.25, 0.1f, 0.25)]
    [InlineData(5.0, 0.1f, 5.0)]
    [InlineData(-1.0, 0f, 0.0)]
    [InlineData(double.NaN, 0f, 0.0)]
    [InlineData(double.PositiveInfinity, 0f, 0.0)]
    public void Clock_ClampsFrameTimeAt01s_RealTimeKeepsTheHitch(double realDt, float dt, double real)
    {
        var host = new HeadlessHost(new SceneRegistry());
        host.Step(0.5);
        host.Step(realDt);
        Assert.Equal(dt, host.Clock.Dt, 5);
        // The first step of 0.5 s was itself clamped to 0.1. For a second step of 5 s, game time
        // is 0.2 and real time 5.5.
        Assert.Equal(0.1 + dt, host.Clock.Time, 5);
        Assert.Equal(0.5 + real, host.Clock.RealTime, 5);
        // Negative, NaN and infinite steps add no time but still count as frames.
        Assert.Equal(2, host.Clock.FrameCount);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-10f, 3.3f)]
    [InlineData(10f, 0.3f)]
    [InlineData(87.8f, -23.7f)]
    [InlineData(-73.1f, 69.5f)]
    [InlineData(2f, 2f)]
    public void FloatRange_IncludesBothEndsExactly(float a, float b)
    {
        var random = new GameRandom(1);
        // Draws of 0 and 1 must give a and b exactly, with no rounding error, also when a is the
        // larger end; hence Min and Max in the range checks.
        random.Script(0, 1, 0.5);
        Assert.Equal(a, random.Range(a, b));
        Assert.Equal(b, random.Range(a, b));
        Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
        for (var i = 0; i < 2000; i++) Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>
    /// A draw is scaled by b - a and rounded down: 0.34 * 3 = 1.02 gives 1. A draw of exactly 1.0
    /// would give 3 and is held at 2, the last value allowed.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0.0, 0.34, 0.999, 1.0 }, new[] { 0, 1, 2, 2 })]
    [InlineData(-2, 2, new[] { 0.0, 0.5, 1.0 }, new[] { -2, 0, 1 })]
    [InlineData(0, 1, new[] { 1.0 }, new[] { 0 })]
    public void IntRange_ExcludesTheUpperEnd(int a, int b, double[] script, int[] expected)
    {
        var random = new GameRandom(1);
        random.Script(script);
        Assert.Equal(expected, script.Select(_ => random.Range(a, b)));
        var drawn = Enumerable.Range(0, 2000).Select(_ => random.Range(a, b)).ToHashSet();
        // Comparing sets checks both sides: nothing outside the range was drawn, and no value in
        // it was left out.
        Assert.Equal(Enumerable.Range(a, b - a).ToHashSet(), drawn);
    }

    [Fact]
    public void IntRange_Empty_GivesTheLowerEndWithoutUsingAScriptedDraw()
    {
        var random = new GameRandom(1);
        random.Script(0.9);
        Assert.Equal(5, random.Range(5, 5));
        // The scripted draw is still waiting, so an empty range does not shift the draws that
        // later calls get.
        Assert.Equal(1, random.ScriptedLeft);
    }

    [Fact]
    public void SameSeed_SameDraws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0f, 100f)), Enumerable.Range(0, 20).Select(_ => b.Range(0f, 100f)));
    }
}
