using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The first scene: the fader and the boot step that fades on to the title.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        // every model, picture and clip is made on a worker thread while the title comes up
        _ = ContentKit.WarmUp();
        ShellParts.AddFader(scene);
        var cam = scene.CreateObject("Camera").Add<Camera>();
        cam.Background = Color.Black;
        scene.CreateObject("Front").Add<controllerFront>();
    }
}
