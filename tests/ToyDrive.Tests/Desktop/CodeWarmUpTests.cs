/*
 * Checks that the physics warm-ups run to the end without throwing, and that CodeWarmUp.Guarded
 * turns an exception into a false result.
 */
using ToyDrive.Desktop;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Desktop;

public class CodeWarmUpTests
{
    public static TheoryData<string> PhysicsWarmUps => [nameof(PhysicsWorld.WarmUpResting), nameof(PhysicsWorld.WarmUpContacts)];

    [Theory]
    [MemberData(nameof(PhysicsWarmUps))]
    public void PhysicsWarmUp_RunsThroughItsThrowawayWorld(string name)
    {
        // Any name but the first selects the contacts warm-up, so a third entry in PhysicsWarmUps
        // needs a branch here.
        Action warmUp = name == nameof(PhysicsWorld.WarmUpResting) ? PhysicsWorld.WarmUpResting : PhysicsWorld.WarmUpContacts;

        Assert.Null(Record.Exception(warmUp));
    }

    [Fact]
    public void WarmUpThatThrows_IsContained_SoTheGameGoesOn()
    {
        var ran = false;

        Assert.False(CodeWarmUp.Guarded(() => throw new InvalidOperationException("no such shape")));
        Assert.True(CodeWarmUp.Guarded(() => ran = true));
        Assert.True(ran);
    }
}
