namespace ToyDrive.Engine;

/// <summary>Horizontal placement of a canvas element's text in its rectangle (always centred vertically).</summary>
public enum TextAlign { Left, Center, Right }
