using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Striped and chequered textures: the field border, the goal banner, the speed gauge, toy balls.</summary>
internal static class PatternTextures
{
    /// <summary>
    /// Red and white candy stripes slanting across one tile: one tile is one world unit of border.
    /// Two stripes per tile, so shifting by a whole tile shifts the stripes by a whole number of
    /// periods and the left and right edges meet without a seam.
    /// </summary>
    public static Texture Border()
    {
        var p = new Painter("border", 64, 64);
        p.Each(q =>
        {
            var u = q.X;
            var v = q.Y;
            if (v < 0.07f || v > 0.93f) return Palette.Shade(Palette.Red, -0.25f);
            var f = (u + v) * 2f;
            var stripe = f - MathF.Floor(f);
            // a one-pixel soft edge between the stripes
            var edge = Math.Clamp((MathF.Abs(stripe - 0.5f) - 0.25f) * 64f * 0.5f + 0.5f, 0f, 1f);
            return Color.Lerp(Palette.White, Palette.Red, edge);
        });
        return p.Done();
    }

    public static Texture Checker()
    {
        var t = new Texture("checker", 64, 64) { Smooth = false };
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                t[x, y] = ((x / 8) + (y / 8)) % 2 == 0 ? Palette.Dark : Palette.White;
        t.Apply();
        return t;
    }

    /// <summary>The speed bar: green at the bottom through yellow to red at the top, with light notches.</summary>
    public static Texture SpeedGauge()
    {
        var t = new Texture("speed gauge", 16, 128);
        for (var y = 0; y < t.Height; y++)
        {
            var v = (y + 0.5f) / t.Height;
            var c = v < 0.5f ? Color.Lerp(Palette.Green, Palette.Yellow, v * 2) : Color.Lerp(Palette.Yellow, Palette.Red, v * 2 - 1);
            var notch = y % 16 == 0;
            for (var x = 0; x < t.Width; x++)
                t[x, y] = notch || x == 0 || x == t.Width - 1 ? Palette.Shade(c, 0.45f) : c;
        }
        t.Apply();
        return t;
    }

    /// <summary>A beach ball: six coloured segments round it and white caps at the poles (sphere mapping).</summary>
    public static Texture BeachBall()
    {
        Color[] segments = [Palette.Red, Palette.White, Palette.Blue, Palette.Yellow, Palette.White, Palette.Green];
        var p = new Painter("beach ball", 128, 64);
        p.Each(q =>
        {
            var u = q.X / 2f;
            var v = q.Y;
            if (v < 0.12f || v > 0.88f) return Palette.White;
            return segments[Math.Min(5, (int)(u * 6))];
        });
        return p.Done();
    }

    /// <summary>A pink ball with white polka dots, drawn wrapped round so the dots cross the seam cleanly.</summary>
    public static Texture DotBall()
    {
        var p = new Painter("dot ball", 128, 64);
        p.Clear(Palette.Pink);
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 6; i++)
            {
                var x = (i + (row % 2) * 0.5f) / 6f * 2f;
                var y = 0.25f + row * 0.25f;
                foreach (var shift in new[] { -2f, 0f, 2f })
                    p.Fill(Shapes2D.Ellipse(new Vector2(x + shift, y), new Vector2(0.09f, 0.08f)), Palette.White);
            }
        return p.Done();
    }

    /// <summary>A yellow ball with a blue band of white stars round its middle.</summary>
    public static Texture StarBall()
    {
        var p = new Painter("star ball", 128, 64);
        p.Clear(Palette.Yellow);
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.32f), new Vector2(2, 0.68f)), Palette.Blue);
        for (var i = 0; i < 5; i++)
            p.Fill(Shapes2D.Star(new Vector2((i + 0.5f) / 5f * 2f, 0.5f), 0.14f, 0.06f), Palette.White);
        return p.Done();
    }
}
