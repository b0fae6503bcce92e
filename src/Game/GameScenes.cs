using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Every scene of the game by name, for the desktop program, the tests and the benchmarks.</summary>
public static class GameScenes
{
    public const string Boot = "boot";
    public const string Title = "Main";
    public static readonly string[] PlayScenes = ["game1", "game2", "game3", "game4", "game5", "game6"];

    public static SceneRegistry Create()
    {
        var r = new SceneRegistry();
        // one line per scene builder under content/scenes
        r.Register(Game1Scene.Name, Game1Scene.Build);
        r.Register(Game2Scene.Name, Game2Scene.Build);
        return r;
    }
}
