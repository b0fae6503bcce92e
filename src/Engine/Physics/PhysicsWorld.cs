namespace ToyDrive.Engine;

/// <summary>The physics of one scene (placeholder until the Jitter2 world lands).</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    internal void MarkDirty() { }
    internal void Prepare() { }
    internal void Step(float dt) { }
    public void Dispose() { }
}
