/*
 * Lets a Game3Demo component play the police car game to the stage named in its field, running
 * frames until isDone or until the limit in simulated seconds is over.
 */
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game3;

public class Game3DemoTests
{
    [Theory]
    [InlineData(Game3Demo.StageOpening, 12f)]
    [InlineData(Game3Demo.StageKnock, 30f)]
    [InlineData(Game3Demo.StageEnding, 90f)]
    public void Demo_DrivingWithTheArrowKeys_ReachesItsStage(string stage, float seconds)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 1, Log = TextWriter.Null, NetworkReachable = false });
        host.LoadSceneNow(Game3Scene.Name);
        var demo = host.Scene.CreateObject("demo").Add<Game3Demo>();
        demo.stage = stage;
        Assert.True(host.RunUntil(() => demo.isDone, seconds), $"stage {stage} not reached in {seconds} s");
        var c = host.Scene.FindComponent<Controller3>()!;
        // The opening stage has no case, as reaching isDone is its whole check. The knock stage
        // ends with a car in mid-jump and the controller disabled.
        switch (stage)
        {
            case Game3Demo.StageKnock:
                Assert.Contains(c.cars, car => car.isJumping);
                Assert.False(c.Enabled);
                break;
            case Game3Demo.StageEnding:
                Assert.True(c.cnvEnding!.ActiveInHierarchy);
                Assert.Single(c.cars);
                break;
        }
        host.ThrowIfErrors();
    }
}
