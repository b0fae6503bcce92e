/*
 * Checks the vector arithmetic of ToyTouch without a room or physics. Kick turns the car's and the
 * toy's positions, a strength and a random draw into a velocity; AwayFlat gives a level unit
 * direction and uses a drawn angle when there is no horizontal distance. Script fixes the draw, so
 * the expected values can be worked out by hand.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Toys;

public class ToyKickTests
{
    // one step above a level toy's upward part: 0.15 / |(1, 0.15)| of the strength
    private static readonly float LevelUp = 0.15f / MathF.Sqrt(1f + 0.15f * 0.15f);

    [Theory]
    // toy height above the car, random unit, expected upward part per unit of strength
    [InlineData(0f, 0.0, 1f)]
    [InlineData(0f, 1.0, 5f)]
    [InlineData(0f, 0.5, 3f)]
    public void Kick_ToyLevelWithTheCar_UpwardPartIsJustUnderFifteenHundredthsTimesTheRandomFactor(float height, double unit, float factor)
    {
        var random = new GameRandom(1);
        random.Script(unit);
        var v = ToyTouch.Kick(Vector3.Zero, new Vector3(3, height, 4), 2f, random);
        Assert.Equal(LevelUp * 10f * factor, v.Y, 4);
        // the level part keeps the kick's strength 2 × 5 and points away from the car
        var flat = new Vector2(v.X, v.Z);
        // The random factor must leave the level part alone, at about 9.89 in all three cases. The
        // offset (3, 4) has length 5, hence the direction (0.6, 0.8).
        Assert.Equal(10f * MathF.Sqrt(1 - LevelUp * LevelUp), flat.Length(), 4);
        Assert.True(Vector2.Dot(Vector2.Normalize(flat), new Vector2(0.6f, 0.8f)) > 0.9999f);
    }

    [Fact]
    public void Kick_HigherAboveTheCar_IsSteeperAndStraightUpRightAbove()
    {
        float Steepness(Vector3 toy)
        {
            var random = new GameRandom(1);
            random.Script(0.0);
            var v = ToyTouch.Kick(Vector3.Zero, toy, 1f, random);
            return v.Y / new Vector2(v.X, v.Z).Length();
        }
        var level = Steepness(new Vector3(2, 0, 0));
        var above = Steepness(new Vector3(2, 1, 0));
        var high = Steepness(new Vector3(2, 4, 0));
        Assert.True(level < above && above < high, $"{level} {above} {high}");
        var random = new GameRandom(1);
        random.Script(0.0);
        // Straight above there is no level direction to normalise, so the result must be purely
        // upward, at strength 1 × 5.
        Assert.Equal(new Vector3(0, 5, 0), ToyTouch.Kick(Vector3.Zero, new Vector3(0, 2, 0), 1f, random));
    }

    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(0f, -2f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void AwayFlat_NoHorizontalWayLeft_GivesALevelUnitVectorAtTheDrawnAngle(float dx, float dy, float dz)
    {
        var random = new GameRandom(1);
        random.Script(0.25);
        // Starting from (1, 1, 1) shows that only the difference between the points counts, and
        // height alone gives no direction.
        var d = ToyTouch.AwayFlat(Vector3.One, Vector3.One + new Vector3(dx, dy, dz), random);
        Assert.Equal(0f, d.Y);
        // a quarter of the way round: +z turned 90° toward +x
        Assert.True(Vector3.Distance(Vector3.UnitX, d) < 1e-5f, $"{d}");
    }

    [Fact]
    public void AwayFlat_CarAboveAndToTheSide_PointsLevelAtIt()
    {
        var d = ToyTouch.AwayFlat(Vector3.Zero, new Vector3(-3, 7, 0), new GameRandom(1));
        // Height is dropped before scaling to length 1: (-3, 7, 0) becomes (-3, 0, 0) and then
        // (-1, 0, 0).
        Assert.Equal(-Vector3.UnitX, d);
    }
}
