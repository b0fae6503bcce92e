/*
 * Plays the scene's Game1Demo component to its end and checks the roads, crossings, cars and
 * objects it leaves behind.
 */
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1DemoTests
{
    [Fact]
    public void Demo_PlayedThroughTouches_ReachesTheBusyFieldOfTheBenchmarks()
    {
        var k = new Game1Kit();
        var demo = k.Host.Scene.CreateObject("demo").Add<Game1Demo>();
        Assert.True(k.Host.RunUntil(() => demo.isDone, 120f), "the demo never finished");
        Assert.Equal(Game1Demo.Roads, k.Roads().Count);
        Assert.True(k.C.lm!.Line_Intersect.Count > 50, $"only {k.C.lm.Line_Intersect.Count} crossings");
        Assert.Equal(Game1Demo.CarsWanted, k.C.cars.Count);
        Assert.Equal(Game1Demo.Houses + Game1Demo.Trees, k.C.objs.Count);
        // Ten more seconds of play with the full traffic give objects time to be destroyed, so the
        // check below allows for losing up to five of the 60.
        k.Host.RunSeconds(10f);
        var standing = k.C.objs.Count(o => !o.IsDestroyed);
        Assert.True(standing >= 55, $"{standing} of 60 still standing: most are meant to sit beside the roads");
        Assert.Equal(PlaySceneController.ModeOverhead, k.C.Mode);
        k.Host.ThrowIfErrors();
    }
}
