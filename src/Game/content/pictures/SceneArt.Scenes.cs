using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The picture of each game and of each help step.</summary>
internal static partial class SceneArt
{
    /// <summary>Drawing a road: a winding road with a finger at its end.</summary>
    public static void DrawRoad(Painter p)
    {
        Grass(p);
        Road(p, 0.16f, new(0.15f, 0.2f), new(0.45f, 0.35f), new(0.65f, 0.62f), new(0.95f, 0.7f));
        p.Fill(Shapes2D.Path(0.03f, new(0.95f, 0.7f), new(1.1f, 0.73f)), Color.White.WithAlpha(0.8f));
        Finger(p, new Vector2(1.12f, 0.72f), 0.3f);
    }

    /// <summary>Calling a car: a tap on the road and a car arriving.</summary>
    public static void CallCar(Painter p)
    {
        Grass(p);
        Road(p, 0.18f, new(-0.1f, 0.5f), new(1.45f, 0.5f));
        CarTop(p, new Vector2(0.45f, 0.46f), 0.26f, 0f, Palette.Red);
        Tap(p, new Vector2(0.95f, 0.5f), 0.12f);
        Finger(p, new Vector2(0.95f, 0.5f), 0.28f);
    }

    /// <summary>Placing houses and trees beside the road.</summary>
    public static void Place(Painter p)
    {
        Sky(p, 0.45f);
        ClipArt.House(p, new Vector2(0.35f, 0.48f), 0.42f, Palette.Cream, Palette.Red);
        ClipArt.Tree(p, new Vector2(0.78f, 0.48f), 0.4f, Palette.Leaf);
        Tap(p, new Vector2(1.08f, 0.36f), 0.1f);
        Finger(p, new Vector2(1.08f, 0.36f), 0.24f);
    }

    /// <summary>Driving: the steering wheel and the two pedals.</summary>
    public static void Drive(Painter p)
    {
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(Width, 1)), Palette.Shade(Palette.Sky, 0.3f));
        SteeringWheel(p, new Vector2(0.42f, 0.5f), 0.3f);
        Pedal(p, new Vector2(0.86f, 0.2f), new Vector2(0.17f, 0.3f), false);
        Pedal(p, new Vector2(1.08f, 0.2f), new Vector2(0.17f, 0.42f), true);
        ClipArt.Arrow(p, new Vector2(0.15f, 0.88f), new Vector2(0.32f, 0.92f), 0.035f, Palette.White);
        ClipArt.Arrow(p, new Vector2(0.69f, 0.88f), new Vector2(0.52f, 0.92f), 0.035f, Palette.White);
    }

    /// <summary>The ready-made town: crossing roads, houses, trees and cars.</summary>
    public static void Town(Painter p)
    {
        Grass(p);
        Road(p, 0.16f, new(-0.1f, 0.42f), new(1.45f, 0.42f));
        Road(p, 0.16f, new(0.8f, -0.1f), new(0.8f, 1.1f));
        ClipArt.House(p, new Vector2(0.3f, 0.75f), 0.3f, Palette.Sky, Palette.Orange);
        ClipArt.House(p, new Vector2(1.12f, 0.75f), 0.3f, Palette.Pink, Palette.Purple);
        ClipArt.Tree(p, new Vector2(0.28f, 0.16f), 0.24f, Palette.Leaf);
        ClipArt.Tree(p, new Vector2(1.14f, 0.16f), 0.24f, Palette.Orange);
        CarTop(p, new Vector2(0.45f, 0.39f), 0.2f, 0f, Palette.Yellow);
        CarTop(p, new Vector2(0.84f, 0.7f), 0.2f, MathF.PI / 2, Palette.Blue);
    }

    /// <summary>The police car catching toy cars, which fly up with a bump.</summary>
    public static void Catch(Painter p)
    {
        Grass(p);
        ClipArt.Car(p, new Vector2(0.42f, 0.34f), 0.5f, Palette.White, police: true);
        ClipArt.Car(p, new Vector2(0.95f, 0.62f), 0.32f, Palette.Yellow);
        ClipArt.Car(p, new Vector2(1.1f, 0.25f), 0.3f, Palette.Green);
        Bump(p, new Vector2(0.76f, 0.48f), 0.07f);
    }

    /// <summary>A touched toy car flying up off the grass with a bump, the police car below it.</summary>
    public static void KnockUp(Painter p)
    {
        Sky(p, 0.3f);
        ClipArt.Car(p, new Vector2(0.36f, 0.22f), 0.46f, Palette.White, police: true);
        // the arc the flying car takes, dotted
        for (var t = 0.1f; t < 0.95f; t += 0.12f)
            p.Fill(Shapes2D.Circle(new Vector2(0.62f + 0.4f * t, 0.25f + 0.5f * MathF.Sin(t * MathF.PI * 0.8f)), 0.014f), Palette.White);
        ClipArt.Car(p, new Vector2(0.95f, 0.68f), 0.32f, Palette.Yellow);
        Bump(p, new Vector2(0.66f, 0.32f), 0.08f);
        Bump(p, new Vector2(1.16f, 0.86f), 0.05f);
    }

    /// <summary>Every car caught: the police car under a shower of stars and confetti.</summary>
    public static void AllCaught(Painter p)
    {
        Sky(p, 0.34f);
        Color[] confetti = [Palette.Pink, Palette.Yellow, Palette.Sky, Palette.Green, Palette.Orange, Palette.Purple];
        for (var i = 0; i < 26; i++)
        {
            // a fixed scatter over the sky, the same on every run
            var x = 0.06f + (i * 0.379f) % 1.22f;
            var y = 0.45f + (i * 0.617f) % 0.5f;
            p.Fill(Shapes2D.Rect(new Vector2(x, y), new Vector2(x + 0.03f, y + 0.018f)), confetti[i % confetti.Length]);
        }
        foreach (var (c, r) in new[] { (new Vector2(0.3f, 0.78f), 0.09f), (new Vector2(0.67f, 0.86f), 0.12f), (new Vector2(1.05f, 0.76f), 0.09f) })
        {
            p.Fill(Shapes2D.Star(c, r, r * 0.45f).Grow(r * 0.12f), ClipArt.Ink);
            p.Fill(Shapes2D.Star(c, r, r * 0.45f), Palette.Gold);
        }
        ClipArt.Car(p, new Vector2(0.67f, 0.3f), 0.6f, Palette.White, police: true);
    }

    /// <summary>Running away: the child's car ahead of two police cars.</summary>
    public static void Flee(Painter p)
    {
        Grass(p);
        Road(p, 0.2f, new(-0.1f, 0.4f), new(1.45f, 0.4f));
        ClipArt.Car(p, new Vector2(1.02f, 0.45f), 0.36f, Palette.Red);
        ClipArt.Car(p, new Vector2(0.55f, 0.43f), 0.3f, Palette.White, police: true);
        ClipArt.Car(p, new Vector2(0.2f, 0.43f), 0.26f, Palette.White, police: true);
        foreach (var y in new[] { 0.38f, 0.5f })
            p.Fill(Shapes2D.Line(new Vector2(0.74f, y), new Vector2(0.81f, y), 0.018f), Palette.White);
    }

    /// <summary>The maze: a winding road lined with cones up to the goal flag.</summary>
    public static void Maze(Painter p)
    {
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(Width, 1)), Palette.Shade(Palette.Sky, 0.2f));
        Vector2[] route = [new(0.2f, 0.05f), new(0.2f, 0.4f), new(0.7f, 0.4f), new(0.7f, 0.2f), new(1.1f, 0.2f), new(1.1f, 0.75f)];
        p.Fill(Shapes2D.Path(0.22f, route).Move(new Vector2(0, -0.04f)), Palette.Brown);
        Road(p, 0.18f, route);
        foreach (var c in new Vector2[] { new(0.06f, 0.32f), new(0.55f, 0.52f), new(0.84f, 0.08f), new(0.97f, 0.45f) })
            Cone(p, c, 0.1f);
        Flag(p, new Vector2(1.12f, 0.7f), 0.24f);
        CarTop(p, new Vector2(0.2f, 0.2f), 0.14f, MathF.PI / 2, Palette.Red);
    }

    /// <summary>The toy room: a car among a ball, blocks and a balloon on a wooden floor.</summary>
    public static void ToyRoom(Painter p)
    {
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(Width, 1)), Palette.Wood);
        for (var x = 0.0f; x < Width; x += 0.22f)
            p.Fill(Shapes2D.Line(new Vector2(x, 0), new Vector2(x, 1), 0.008f), Palette.Shade(Palette.Wood, -0.2f));
        Block(p, new Vector2(0.08f, 0.12f), 0.17f, Palette.Blue);
        Block(p, new Vector2(0.26f, 0.12f), 0.17f, Palette.Yellow);
        Block(p, new Vector2(0.17f, 0.3f), 0.17f, Palette.Red);
        Ball(p, new Vector2(1.05f, 0.3f), 0.13f);
        p.Fill(Shapes2D.Path(0.01f, new(1.02f, 0.5f), new(1.0f, 0.65f), new(1.04f, 0.72f)), Palette.White);
        p.Fill(Shapes2D.Ellipse(new Vector2(1.04f, 0.84f), new Vector2(0.08f, 0.1f)).Grow(0.012f), ClipArt.Ink);
        p.Fill(Shapes2D.Ellipse(new Vector2(1.04f, 0.84f), new Vector2(0.08f, 0.1f)), Palette.Pink);
        ClipArt.Car(p, new Vector2(0.65f, 0.3f), 0.36f, Palette.Teal);
        Bump(p, new Vector2(0.86f, 0.36f), 0.05f);
    }

    /// <summary>Changing cars in the toy room: a tap on the round car button, and the wheel goes from one car to the next.</summary>
    public static void CarSwap(Painter p)
    {
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(Width, 1)), Palette.Wood);
        for (var x = 0.0f; x < Width; x += 0.22f)
            p.Fill(Shapes2D.Line(new Vector2(x, 0), new Vector2(x, 1), 0.008f), Palette.Shade(Palette.Wood, -0.2f));
        ClipArt.Car(p, new Vector2(0.3f, 0.3f), 0.34f, Palette.Teal);
        ClipArt.Car(p, new Vector2(0.98f, 0.3f), 0.34f, Palette.Orange, flip: true);
        p.Fill(Shapes2D.Path(0.035f, new(0.36f, 0.55f), new(0.5f, 0.68f), new(0.72f, 0.7f), new(0.86f, 0.6f)), Palette.White);
        ClipArt.Arrow(p, new Vector2(0.84f, 0.62f), new Vector2(0.93f, 0.52f), 0.035f, Palette.White);
        p.Fill(Shapes2D.Circle(new Vector2(0.64f, 0.86f), 0.11f).Grow(0.012f), ClipArt.Ink);
        p.Fill(Shapes2D.Circle(new Vector2(0.64f, 0.86f), 0.11f), Palette.Yellow);
        ClipArt.Car(p, new Vector2(0.64f, 0.84f), 0.13f, Palette.Red);
        Tap(p, new Vector2(0.7f, 0.8f), 0.06f);
        Finger(p, new Vector2(0.72f, 0.78f), 0.22f);
    }
}
