namespace ToyDrive.Engine;

/// <summary>Yielded from a timed routine: resume on the first frame at or after this many seconds of game time.</summary>
public sealed record Wait(float Seconds);
