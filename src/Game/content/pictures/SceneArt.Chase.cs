using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

// Pictures of the police chase: a police car flashing its lamps, and the child's car caught and flying.
internal static partial class SceneArt
{
    /// <summary>A police car with its lamp flashing red and blue: it is about to dash after you.</summary>
    public static void Lamps(Painter p)
    {
        Sky(p, 0.3f);
        var lamp = new Vector2(0.645f, 0.65f);
        // light rays, red to the left and blue to the right of the lamp
        for (var i = 0; i < 3; i++)
        {
            var a = 0.35f + i * 0.3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Fill(Shapes2D.Line(lamp + d * 0.1f, lamp + d * 0.3f, 0.035f), Palette.Blue);
            p.Fill(Shapes2D.Line(lamp + new Vector2(-d.X, d.Y) * 0.1f, lamp + new Vector2(-d.X, d.Y) * 0.3f, 0.035f), Palette.Red);
        }
        ClipArt.Car(p, new Vector2(0.67f, 0.36f), 0.62f, Palette.White, police: true);
        // the lamp's right half flashes blue
        p.Fill(Shapes2D.RoundRect(new Vector2(0.646f, 0.62f), new Vector2(0.695f, 0.68f), 0.018f), Palette.Blue);
        // speed lines behind it: off it goes
        foreach (var y in new[] { 0.3f, 0.4f, 0.5f })
            p.Fill(Shapes2D.Line(new Vector2(0.12f, y), new Vector2(0.26f, y), 0.02f), Palette.White);
    }

    /// <summary>Caught: the child's car flies up off the grass with a bump, the police car below it.</summary>
    public static void Caught(Painter p)
    {
        Sky(p, 0.3f);
        ClipArt.Car(p, new Vector2(0.42f, 0.22f), 0.46f, Palette.White, police: true);
        // the arc the flying car takes, dotted
        for (var t = 0.1f; t < 0.95f; t += 0.12f)
            p.Fill(Shapes2D.Circle(new Vector2(0.66f + 0.34f * t, 0.28f + 0.48f * MathF.Sin(t * MathF.PI * 0.8f)), 0.014f), Palette.White);
        ClipArt.Car(p, new Vector2(0.98f, 0.7f), 0.34f, Palette.Red, flip: true);
        Bump(p, new Vector2(0.7f, 0.34f), 0.08f);
        Bump(p, new Vector2(1.2f, 0.86f), 0.05f);
        Bump(p, new Vector2(0.8f, 0.9f), 0.04f);
    }
}
