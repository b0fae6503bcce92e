using System.Numerics;

namespace ToyDrive.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger this frame. Positions are screen pixels, origin lower-left, y up.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
