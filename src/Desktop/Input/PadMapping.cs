namespace ToyDrive.Desktop;

/// <summary>
/// Gamepad state to game operations: the left stick or the d-pad steers, the right trigger or the
/// south button accelerates, the left trigger or the east button brakes (the d-pad's up and down do
/// too, as the arrow keys do), Start is the menu key and Back / Select the back key. Every connected
/// pad plays at once, so a parent's pad and a child's pad both work.
/// </summary>
public static class PadMapping
{
    /// <summary>The stick must lean this far before it steers: worn sticks rest off centre.</summary>
    public const float StickDeadZone = 0.35f;

    /// <summary>A trigger counts as pressed past this point; some pads report the middle until first touched.</summary>
    public const float TriggerPressed = 0.55f;

    /// <summary>Maps this frame's pads; <paramref name="before"/> holds last frame's, for the buttons that act once per press.</summary>
    public static PadActions Map(ReadOnlySpan<PadState> now, ReadOnlySpan<PadState> before)
    {
        bool left = false, right = false, accelerate = false, brake = false, menu = false, back = false;
        for (var i = 0; i < now.Length; i++)
        {
            var p = now[i];
            if (!p.Connected) continue;
            var was = i < before.Length ? before[i] : PadState.Absent;
            left |= p.StickX <= -StickDeadZone || p.Has(PadButtons.DpadLeft);
            right |= p.StickX >= StickDeadZone || p.Has(PadButtons.DpadRight);
            accelerate |= p.RightTrigger >= TriggerPressed || p.Has(PadButtons.South) || p.Has(PadButtons.DpadUp);
            brake |= p.LeftTrigger >= TriggerPressed || p.Has(PadButtons.East) || p.Has(PadButtons.DpadDown);
            menu |= p.Has(PadButtons.Start) && !was.Has(PadButtons.Start);
            back |= p.Has(PadButtons.Back) && !was.Has(PadButtons.Back);
        }
        return new PadActions(left, right, accelerate, brake, menu, back);
    }
}
