using ToyDrive.Engine;

namespace ToyDrive.Game;

// the game's own lower-case class name
#pragma warning disable CS8981

/// <summary>The scene's signal that its first frame is on screen: calls "FirstView" once, then removes itself.</summary>
public sealed class startCube : Component
{
    public SceneObject? ctrl;
    public bool isFirstTutorial;

    public override void OnBecameVisible()
    {
        if (isFirstTutorial) return;
        isFirstTutorial = true;
        ctrl?.Call("FirstView");
        Destroy(Object);
    }
}
