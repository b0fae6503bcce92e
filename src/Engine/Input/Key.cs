namespace ToyDrive.Engine;

/// <summary>
/// Desktop keys the game reads as held. Back is the back key held down (Escape); its presses come
/// as <see cref="TouchInput.BackKeyDown"/>.
/// </summary>
public enum Key { Up, Down, Left, Right, W, A, S, D, Space, Enter, Control, Shift, Q, Back }
