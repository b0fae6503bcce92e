namespace ToyDrive.Desktop;

/// <summary>Every camera pass of one drawn frame, for replaying the same work through plain Raylib.</summary>
public sealed class RecordedFrame
{
    public List<RecordedPass> Passes { get; } = new();
}
