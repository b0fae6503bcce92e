using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// The one place where the game's screen convention (pixels, origin lower-left, y up) meets the
/// window's (origin top-left, y down).
/// </summary>
public static class ScreenSpace
{
    /// <summary>A window position (top-left origin) as a game screen position.</summary>
    public static Vector2 ToGame(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>A game screen position as a window position (top-left origin).</summary>
    public static Vector2 ToWindow(Vector2 game, int screenHeight) => new(game.X, screenHeight - game.Y);

    /// <summary>A game rectangle (lower-left corner) as the window's top-left corner and size.</summary>
    public static Rect ToWindow(Rect game, int screenHeight) =>
        new(game.X, screenHeight - game.Y - game.Height, game.Width, game.Height);

    /// <summary>A window position (top-left origin) as a game position kept on the screen, as a finger would be.</summary>
    public static Vector2 ToGameClamped(Vector2 window, int screenWidth, int screenHeight)
    {
        var p = ToGame(window, screenHeight);
        return new Vector2(Math.Clamp(p.X, 0, screenWidth), Math.Clamp(p.Y, 0, screenHeight));
    }

    /// <summary>
    /// A rectangle turned about its centre (counter-clockwise on the game screen) as the window's
    /// centre point, half size and turn. The window's y points down, so the turn changes sign there.
    /// </summary>
    public static (Vector2 Center, Vector2 Half, float Degrees) ToWindowTurned(Rect game, float degrees, int screenHeight)
    {
        var c = ToWindow(game.Center, screenHeight);
        return (c, new Vector2(game.Width / 2, game.Height / 2), -degrees);
    }
}
