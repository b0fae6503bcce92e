namespace ToyDrive.Engine;

/// <summary>
/// The grown-up way out: Control, Shift and Q held together for <see cref="HoldSeconds"/>. It quits
/// also under the parent lock, and a child banging keys does not hold three keys still that long.
/// </summary>
public sealed class QuitCombination
{
    public const float HoldSeconds = 1f;

    private float _held;

    /// <summary>Watches this frame's keys; true in the frame the hold is complete.</summary>
    public bool Watch(TouchInput input, float dt)
    {
        if (!input.IsKeyHeld(Key.Control) || !input.IsKeyHeld(Key.Shift) || !input.IsKeyHeld(Key.Q))
        {
            _held = 0;
            return false;
        }
        var before = _held;
        _held += dt;
        return before < HoldSeconds && _held >= HoldSeconds;
    }
}
