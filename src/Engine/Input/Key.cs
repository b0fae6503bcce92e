namespace ToyDrive.Engine;

/// <summary>Desktop keys the game reads besides the back key.</summary>
public enum Key { Up, Down, Left, Right, W, A, S, D, Space, Enter, Control, Shift, Q }
