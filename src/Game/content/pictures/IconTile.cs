using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The rounded, slightly raised button tile every icon sits on.</summary>
internal static class IconTile
{
    public const int Size = 128;

    /// <summary>A painter holding a fresh tile of <paramref name="colour"/>; draw the symbol inside 0.15..0.85.</summary>
    public static Painter Start(string name, Color colour)
    {
        var p = new Painter(name, Size, Size);
        p.Clear(Color.Clear);
        var lip = Shapes2D.RoundRect(new Vector2(0.04f, 0.03f), new Vector2(0.96f, 0.92f), 0.2f);
        var face = Shapes2D.RoundRect(new Vector2(0.04f, 0.08f), new Vector2(0.96f, 0.96f), 0.2f);
        p.Fill(lip.Grow(0.015f), Color.White);
        p.Fill(lip, Palette.Shade(colour, -0.28f));
        p.Fill(face, colour);
        // a soft shine across the top half
        p.Fill(Shapes2D.RoundRect(new Vector2(0.1f, 0.6f), new Vector2(0.9f, 0.9f), 0.15f), Color.White.WithAlpha(0.16f));
        return p;
    }
}
