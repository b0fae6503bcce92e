using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

internal static partial class SceneArt
{
    /// <summary>The maze's cones: the car bumps one and it flies off, tumbling, while the next still stands.</summary>
    public static void ConeBump(Painter p)
    {
        p.Fill(Shapes2D.Rect(Vector2.Zero, new Vector2(Width, 1)), Palette.Shade(Palette.Sky, 0.35f));
        // the road on its hanging wall, as the course looks from the side
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.08f), new Vector2(Width, 0.24f)), Palette.Shade(Palette.Orange, 0.2f));
        p.Fill(Shapes2D.Rect(new Vector2(0, 0.24f), new Vector2(Width, 0.32f)), Palette.Asphalt);
        Cone(p, new Vector2(1.16f, 0.32f), 0.16f);
        ClipArt.Car(p, new Vector2(0.36f, 0.44f), 0.4f, Palette.Blue);
        // the way the bumped cone went, dotted, from the car's nose up and away
        for (var t = 0.15f; t < 0.9f; t += 0.15f)
            p.Fill(Shapes2D.Circle(new Vector2(0.64f + 0.3f * t, 0.44f + 0.26f * MathF.Sin(t * MathF.PI / 2f)), 0.013f), Palette.White);
        Bump(p, new Vector2(0.6f, 0.42f), 0.07f);
        Cone(p, new Vector2(0.96f, 0.7f), 0.17f, -0.9f);
    }
}
