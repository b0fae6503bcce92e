/*
 * Runs the chase scene with its scripted demo switched on through a scene option and checks the
 * state the controller has reached when the demo reports it is done. The stage name does double
 * duty: it tells the demo where to stop and picks the block of asserts below.
 */
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game4;

public class Game4DemoTests
{
    [Theory]
    [InlineData(Game4Demo.StageOpening, 12f)]
    [InlineData(Game4Demo.StageChase, 30f)]
    [InlineData(Game4Demo.StageEnding, 60f)]
    public void Demo_ThroughTheCockpit_ReachesItsStage(string stage, float seconds)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = 1, Log = TextWriter.Null, NetworkReachable = false,
            SceneOptions = new Dictionary<string, string> { [Game4Scene.DemoOption] = stage },
        });
        host.LoadSceneNow(Game4Scene.Name);
        var demo = host.Scene.FindComponent<Game4Demo>()!;
        Assert.True(host.RunUntil(() => demo.isDone, seconds), $"stage {stage} not reached in {seconds} s");
        var c = host.Scene.FindComponent<Controller4>()!;
        switch (stage)
        {
            case Game4Demo.StageOpening:
                Assert.Equal(PlaySceneController.FlyOrbit, c.mode3);
                Assert.False(c.Enabled);
                break;
            case Game4Demo.StageChase:
                Assert.False(c.isBtnEndingWait, "caught before the lamps flashed");
                Assert.True(c.touchCar!.DirectionVec.Z < 0, "still on the way out");
                // One car with the blinking material in its lamp slot is enough. The length test
                // must come first, since a car with fewer materials would throw on the index.
                Assert.Contains(c.cars, car => car.mats.Length > Cars3.LampSlot && car.mats[Cars3.LampSlot] == c.matPoliceRamp2);
                Assert.False(c.Enabled);
                break;
            case Game4Demo.StageEnding:
                Assert.True(c.cnvEnding!.ActiveInHierarchy);
                Assert.Equal(19, c.cars.Count);
                break;
        }
        host.ThrowIfErrors();
    }
}
