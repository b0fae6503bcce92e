using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The boot step: asks the fader for the title scene.</summary>
public sealed class controllerFront : Component
{
    public override void Start() => FadeManager.Instance(Host)?.LoadLevel("main", 0.1f);
}
