namespace ToyDrive.Desktop;

/// <summary>The buttons of a gamepad the game listens to, by position (south = A on one make, Cross on another).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    DpadUp = 1,
    DpadDown = 2,
    DpadLeft = 4,
    DpadRight = 8,
    South = 16,
    East = 32,
    Start = 64,
    Back = 128,
}

/// <summary>One gamepad as read this frame: the left stick's sideways tilt (−1 left to 1 right), the triggers (0 released to 1 fully pressed) and the buttons down.</summary>
public readonly record struct PadState(bool Connected, float StickX, float LeftTrigger, float RightTrigger, PadButtons Buttons)
{
    public static readonly PadState Absent = default;

    public bool Has(PadButtons button) => Connected && (Buttons & button) != 0;
}
