using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Desktop;

/// <summary>
/// Brings the road-drawing scene (or the police car game) to a demo stage before the window loop: the
/// demo player feeds its touches and keys and the game runs frames of 1/60 s without drawing, so the
/// stage is there at once.
/// </summary>
internal static class DemoStart
{
    // ten minutes of game time at most, far more than the demo needs
    private const int MaxFrames = 36000;

    public static void Prepare(GameHost host, string stage, string? scene = null)
    {
        if (scene == Game3Scene.Name)
        {
            PrepareGame3(host, stage);
            return;
        }
        // the help has been seen, so nothing waits for a tap on it
        host.Settings.SetInt("StartUpFirst", 1);
        host.LoadSceneNow("game1");
        var demo = host.Scene.CreateObject("demo").Add<Game1Demo>();
        demo.stage = stage;
        Run(host, () => demo.isDone, stage);
    }

    private static void PrepareGame3(GameHost host, string stage)
    {
        host.Settings.SetInt("StartUpFirst03", 1);
        host.LoadSceneNow(Game3Scene.Name);
        var demo = host.Scene.CreateObject("demo").Add<Game3Demo>();
        demo.stage = stage;
        Run(host, () => demo.isDone, stage);
    }

    private static void Run(GameHost host, Func<bool> done, string stage)
    {
        for (var i = 0; i < MaxFrames && !done(); i++) host.Step(1.0 / 60.0);
        if (!done()) Console.Error.WriteLine($"demo: stage '{stage}' not reached");
    }
}
