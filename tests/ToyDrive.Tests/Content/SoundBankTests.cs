/*
 * Checks the generated sounds by reading their samples, without playing them. The clips in
 * SoundBank are tested for level, length, quiet ends and a smooth loop, and its tables for the
 * least number of entries. The remaining tests build a clip through SoundBuffer, repeat a recipe
 * and compare the pitch of the notes.
 */
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class SoundBankTests
{
    /// <summary>
    /// Only the name travels as theory data; the test finds the clip again with First, so names
    /// must be unique for each clip to get its own check.
    /// </summary>
    public static TheoryData<string> ClipNames() => new(SoundBank.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_Every_IsAudibleWithinFullScaleAndStartsAndEndsQuiet(string name)
    {
        var clip = SoundBank.All.First(c => c.Name == name);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 40f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // The peak is taken from absolute values, so a strong negative swing counts as much as a
        // positive one.
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, $"{name} is nearly silent");
        // no click at either end of a one-shot
        if (clip != SoundBank.Tune)
        {
            Assert.InRange(clip.Samples[0], -0.01f, 0.01f);
            Assert.InRange(clip.Samples[^1], -0.01f, 0.01f);
        }
    }

    [Fact]
    public void SoundTables_HaveTheSizesTheGamesIndex()
    {
        // These are lower bounds: a table may grow freely, but shortening one below its bound
        // fails here.
        Assert.True(SoundBank.Effects.Length >= 11);
        Assert.True(SoundBank.DrawNotes.Length >= 1);
        Assert.True(SoundBank.TrailNotes.Length >= 1);
        Assert.True(SoundBank.DrivingGameEffects.Length >= 16);
        Assert.True(SoundBank.MazeEffects.Length >= 16);
        Assert.True(SoundBank.ToyRoomEffects.Length >= 16);
        Assert.True(SoundBank.TitleEffects.Length >= 1);
        Assert.All(SoundBank.Effects.Concat(SoundBank.ToyRoomEffects).Concat(SoundBank.MazeEffects), Assert.NotNull);
    }

    [Fact]
    public void Tune_LoopingRoundItsEnd_HasNoJump()
    {
        var s = SoundBank.Tune.Samples;
        // The average step between neighbouring samples serves as the yardstick. Looping puts s[0]
        // right after s[^1], so that step may be at most four times the average; with an average
        // of 0.01 the seam must stay under 0.04.
        var typical = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) < typical * 4, $"seam jump {MathF.Abs(s[0] - s[^1])}, typical step {typical}");
        Assert.InRange(SoundBank.Tune.Length, 10f, 40f);
    }

    [Fact]
    public void Buffer_OfRequestedLength_GivesAClipOfThatLength()
    {
        var b = new SoundBuffer(0.5);
        b.Tone(0, 1.0, Wave.Square, _ => 440, _ => 3f, 2f);
        var clip = b.ToClip("loud");
        // the requested length, and a voice far too loud is brought back within full scale
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
    }

    [Fact]
    public void Recipe_MadeTwice_GivesTheSameSamples()
    {
        // noise comes from a fixed sequence: the same game always sounds the same
        Assert.Equal(ToyEffectRecipes.Fireworks().Samples, ToyEffectRecipes.Fireworks().Samples);
    }

    [Fact]
    public void Notes_OfTheScale_RiseInPitch()
    {
        // Counts the upward passes through zero in the first quarter of the clip, about one per
        // cycle of a simple tone: -0.1, 0.2, -0.3, 0.1 gives 2. The quarter grows with the clip,
        // so the counts compare pitch only between notes of about equal length.
        static int Crossings(AudioClip c) => Enumerable.Range(1, c.Samples.Length / 4).Count(i => c.Samples[i - 1] < 0 && c.Samples[i] >= 0);
        var counts = SoundBank.DrawNotes.Select(Crossings).ToArray();
        for (var i = 1; i < counts.Length; i++) Assert.True(counts[i] > counts[i - 1], $"note {i} is not higher than note {i - 1}");
    }
}
