using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// One 2-D draw of the canvas or the overlay as Raylib was given it, in window pixels: a picture
/// (<see cref="Picture"/> set), a plain panel, or a line of text (<see cref="Text"/> set).
/// </summary>
public readonly record struct FlatDraw(Texture2D? Picture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation,
    Color Color, string? Text = null, float TextSize = 0, float Spacing = 0);
