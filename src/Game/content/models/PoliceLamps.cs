using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The two states of the police lamp that the chase hands to every chaser: steady red, and the blue
/// it flashes to every 0.2 s. Both glow (unlit), so the blink reads from across the field even where
/// the car body is in shade.
/// </summary>
public static class PoliceLamps
{
    public static readonly Color SteadyColor = Color.Hex(0xFF1E1E);
    public static readonly Color BlinkColor = Color.Hex(0x2458FF);

    /// <summary>The lamp as the police car patrols (and as it starts and ends every flashing spell).</summary>
    public static Material NewSteady() => new("police lamp red", SteadyColor) { Unlit = true };

    /// <summary>The lamp's second state while it flashes.</summary>
    public static Material NewBlink() => new("police lamp blue", BlinkColor) { Unlit = true };
}
