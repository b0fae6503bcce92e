namespace ToyDrive.Engine;

/// <summary>A collision shape on a scene object (placeholder).</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
