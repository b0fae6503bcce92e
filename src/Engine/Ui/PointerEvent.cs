using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// A press, drag or release delivered by the canvas. Positions are screen pixels, origin lower-left.
/// </summary>
/// <param name="Position">Where the finger is now.</param>
/// <param name="PressPosition">Where the finger went down.</param>
/// <param name="Inside">The finger is over the pressed widget (on a release: the press counts as a click).</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, bool Inside);
