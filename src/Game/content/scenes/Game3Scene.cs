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

    public static void Build(Scene scene)
    {
        var s = FreeDriveScene.Begin<Controller3>(scene, SoundBank.DrivingGameEffects);
        FreeDriveScene.Field(scene, s);
        FreeDriveScene.CrowdCars(scene, s);
        s.C.cnvEnding = EndingWindow.Build(scene, s.Ctrl, HelpPages.AllCaughtPicture);
        FreeDriveScene.Finish(scene, s.C, s.Ctrl, 3);
    }
}
