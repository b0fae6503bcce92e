using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Builds the police car game: the open field with the chase camera, the cockpit overlay, the
/// controller with its game context and the free-steering car templates (16 the police car with its
/// lamp), the ending window, the side buttons, the menu and help windows, the ad controller and the
/// start marker.
/// </summary>
public static class Game3Scene
{
    public const string Name = "game3";

    /// <summary>Scene option that plays the game up to a stage of <see cref="Game3Demo"/> (opening, drive, knock, ending).</summary>
    public const string DemoOption = "demo";

    public static void Build(Scene scene)
    {
        // a demo goes first, so its keys are down before the controller reads them
        if (scene.Host.Options.SceneOptions.TryGetValue(DemoOption, out var stage) && Game3Demo.Stages.Contains(stage))
            scene.CreateObject("demo").Add<Game3Demo>().stage = stage;
        var s = FreeDriveScene.Begin<Controller3>(scene, SoundBank.DrivingGameEffects);
        FreeDriveScene.Field(scene, s);
        s.C.cnvEnding = EndingWindow.Build(scene, s.Ctrl, HelpPages.AllCaughtPicture);
        FreeDriveScene.Finish(scene, s.C, s.Ctrl, 3);
    }
}
