namespace ToyDrive.Desktop;

/// <summary>Every camera pass and every 2-D draw of one frame, for replaying the same work through plain Raylib.</summary>
public sealed class RecordedFrame
{
    public List<RecordedPass> Passes { get; } = new();

    /// <summary>The canvas and overlay draws, in order.</summary>
    public List<FlatDraw> Flat { get; } = new();
}
