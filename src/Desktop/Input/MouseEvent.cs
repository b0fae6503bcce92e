using System.Numerics;

namespace ToyDrive.Desktop;

public enum MouseEventKind { LeftDown, LeftUp, RightDown, RightUp, Wheel }

/// <summary>One mouse event in the order it happened; <see cref="Position"/> in game pixels (lower-left origin).</summary>
public readonly record struct MouseEvent(MouseEventKind Kind, Vector2 Position, float Wheel = 0);
