namespace ToyDrive.Game;

/// <summary>Why an ad request came back empty.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
