using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Where an element sits on the screen: its pivot in pixels, its total turn and scale down the parent
/// chain, and its own rectangle in pixels relative to the pivot before that turn and scale.
/// </summary>
internal readonly record struct LayoutFrame(Vector2 Origin, float Angle, Vector2 Scale, Rect Local)
{
    /// <summary>The screen itself, the parent of every root element.</summary>
    public static LayoutFrame Screen(float width, float height) => new(Vector2.Zero, 0, Vector2.One, new Rect(0, 0, width, height));

    /// <summary>A point given relative to the pivot, in pixels on the screen.</summary>
    public Vector2 ToScreen(Vector2 local) => Origin + Rotate(local * Scale, Angle);

    /// <summary>The scaled rectangle, unrotated, centred where the turned rectangle's centre lands.</summary>
    public Rect ScreenRect
    {
        get
        {
            var center = ToScreen(Local.Center);
            var size = new Vector2(Local.Width * MathF.Abs(Scale.X), Local.Height * MathF.Abs(Scale.Y));
            return new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
        }
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
