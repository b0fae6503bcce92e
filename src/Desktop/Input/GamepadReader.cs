using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// Reads every gamepad slot each frame, so a pad plugged in while playing joins at once and one
/// pulled out stops counting; <see cref="PadMapping"/> turns the states into game operations.
/// </summary>
internal sealed class GamepadReader
{
    private const int Slots = 4;

    private PadState[] _now = new PadState[Slots];
    private PadState[] _before = new PadState[Slots];

    public PadActions Read()
    {
        (_before, _now) = (_now, _before);
        for (var i = 0; i < Slots; i++) _now[i] = ReadPad(i);
        return PadMapping.Map(_now, _before);
    }

    private static PadState ReadPad(int i)
    {
        if (!Raylib.IsGamepadAvailable(i)) return PadState.Absent;
        var buttons = PadButtons.None;
        foreach (var (rl, pad) in Buttons)
            if (Raylib.IsGamepadButtonDown(i, rl)) buttons |= pad;
        return new PadState(true, Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX),
            Trigger(i, GamepadAxis.LeftTrigger), Trigger(i, GamepadAxis.RightTrigger), buttons);
    }

    // the window layer reports a trigger from −1 (released) to 1 (fully pressed)
    private static float Trigger(int i, GamepadAxis axis) => (Raylib.GetGamepadAxisMovement(i, axis) + 1f) * 0.5f;

    private static readonly (GamepadButton Raylib, PadButtons Pad)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButtons.DpadUp), (GamepadButton.LeftFaceDown, PadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButtons.DpadLeft), (GamepadButton.LeftFaceRight, PadButtons.DpadRight),
        (GamepadButton.RightFaceDown, PadButtons.South), (GamepadButton.RightFaceRight, PadButtons.East),
        (GamepadButton.MiddleRight, PadButtons.Start), (GamepadButton.MiddleLeft, PadButtons.Back),
    ];
}
