using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>Hands a list of 2-D draws to Raylib in order: the renderer's canvas and overlay, and the plain baseline's copy of them.</summary>
internal static class FlatReplay
{
    public static void Draw(List<FlatDraw> draws, Func<string, Font> font)
    {
        foreach (var d in draws)
        {
            if (d.Text is { } text) Raylib.DrawTextPro(font(text), text, new Vector2(d.Dest.X, d.Dest.Y), d.Origin, d.Rotation, d.TextSize, d.Spacing, d.Color);
            else if (d.Picture is { } picture) Raylib.DrawTexturePro(picture, d.Source, d.Dest, d.Origin, d.Rotation, d.Color);
            else Raylib.DrawRectanglePro(d.Dest, d.Origin, d.Rotation, d.Color);
        }
    }
}
