using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Builds the police chase: the open field of the free-steering games with its chase camera, cockpit
/// and car templates (16 the police car), the two lamp states every police car flashes between, the
/// ending window, the side buttons, the menu and help windows, the ad controller and the start marker.
/// </summary>
public static class Game4Scene
{
    public const string Name = "game4";

    /// <summary>Scene option that plays the game up to a stage of <see cref="Game4Demo"/> (opening, chase, ending).</summary>
    public const string DemoOption = "demo";

    /// <summary>Touch radius of the chase's cars as a share of their length.</summary>
    public const float ChaseTouch = 0.36f;

    public static void Build(Scene scene)
    {
        if (scene.Host.Options.SceneOptions.TryGetValue(DemoOption, out var stage) && Game4Demo.Stages.Contains(stage))
            scene.CreateObject("demo").Add<Game4Demo>().stage = stage;
        var s = FreeDriveScene.Begin<Controller4>(scene, SoundBank.DrivingGameEffects);
        s.C.matPoliceRamp1 = PoliceLamps.NewSteady();
        s.C.matPoliceRamp2 = PoliceLamps.NewBlink();
        FreeDriveScene.Field(scene, s);
        // the police touch a little closer in than game 3's cars: a car that rolls off by itself
        // still slips out through the gap in the ring before it closes
        FreeDriveScene.CrowdCars(scene, s, ChaseTouch);
        s.C.cnvEnding = EndingWindow.Build(scene, s.Ctrl, HelpPages.CaughtPicture);
        FreeDriveScene.Finish(scene, s.C, s.Ctrl, 4);
    }
}
