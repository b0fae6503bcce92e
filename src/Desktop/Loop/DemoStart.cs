using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Desktop;

/// <summary>
/// Brings the road-drawing scene to a demo stage before the window loop: the demo player feeds its
/// touches and the game runs frames of 1/60 s without drawing, so the busy field is there at once.
/// </summary>
internal static class DemoStart
{
    // ten minutes of game time at most, far more than the demo needs
    private const int MaxFrames = 36000;

    public static void Prepare(GameHost host, string stage)
    {
        // the help has been seen, so nothing waits for a tap on it
        host.Settings.SetInt("StartUpFirst", 1);
        host.LoadSceneNow("game1");
        var demo = host.Scene.CreateObject("demo").Add<Game1Demo>();
        demo.stage = stage;
        for (var i = 0; i < MaxFrames && !demo.isDone; i++) host.Step(1.0 / 60.0);
        if (!demo.isDone) Console.Error.WriteLine($"demo: stage '{stage}' not reached");
    }
}
