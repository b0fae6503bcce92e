using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Turns its object slowly about the vertical axis, like a shop turntable.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees per second; positive turns +z toward +x.</summary>
    public float Speed { get; set; } = 24f;

    public override void Update() => Transform.Rotate(0, Speed * Time.Dt, 0);
}
