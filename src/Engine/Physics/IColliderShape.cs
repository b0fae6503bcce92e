namespace ToyDrive.Engine;

/// <summary>A physics shape that knows the collider it was made for (ray hits and trigger pairs map back through it).</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
