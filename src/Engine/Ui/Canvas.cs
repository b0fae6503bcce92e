namespace ToyDrive.Engine;

/// <summary>The screen-space canvas of a scene (placeholder).</summary>
public sealed class Canvas
{
    internal Canvas(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    internal void RoutePointer(TouchInput input) { }
}
