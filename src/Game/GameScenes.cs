using ToyDrive.Engine;
using ToyDrive.Game.Content;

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
        r.Register(Boot, BootScene.Build);
        r.Register(Title, TitleScene.Build);
        // the boot step asks for "main": the same title
        r.Register("main", TitleScene.Build);
        r.Register(Game1Scene.Name, Game1Scene.Build);
        r.Register(Game2Scene.Name, Game2Scene.Build);
        r.Register(Game3Scene.Name, Game3Scene.Build);
        r.Register("game4", PlaceholderScene.For(4));
        r.Register(Game5Scene.Name, Game5Scene.Build);
        r.Register(Game6Scene.Name, Game6Scene.Build);
        r.Register(Content.ShowroomScene.Name, Content.ShowroomScene.Build);
        return r;
    }
}
