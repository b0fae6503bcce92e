using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The six game buttons of the title: a picture of the game in a thick coloured frame, with dots counting the game.</summary>
internal static class TitleArt
{
    private static readonly Action<Painter>[] Scenes =
        [SceneArt.DrawRoad, SceneArt.Town, SceneArt.Catch, SceneArt.Flee, SceneArt.Maze, SceneArt.ToyRoom];

    private static readonly Color[] Frames = [Palette.Red, Palette.Orange, Palette.Blue, Palette.Purple, Palette.Green, Palette.Pink];

    public static int Count => Scenes.Length;

    /// <summary>Picture of game <paramref name="game"/> (1 to 6), 256 × 192.</summary>
    public static Texture Draw(int game)
    {
        var i = Math.Clamp(game, 1, Count) - 1;
        var scene = new Painter($"title scene {game}", 256, 192);
        Scenes[i](scene);
        var p = new Painter($"title game {game}", 256, 192);
        p.Clear(Color.Clear);
        var outer = SceneArt.Frame(0.02f, 0.14f);
        var inner = SceneArt.Frame(0.075f, 0.1f);
        p.Fill(outer.Move(new Vector2(0, -0.012f)), Palette.Shade(Frames[i], -0.3f));
        p.Fill(outer, Frames[i]);
        Inlay(p, scene.Texture, inner);
        p.Fill(Shapes2D.RoundRect(new Vector2(0.04f, 0.82f), new Vector2(SceneArt.Width - 0.04f, 0.96f), 0.1f), Color.White.WithAlpha(0.12f));
        Dots(p, game, Frames[i]);
        return p.Done();
    }

    /// <summary>Copies the scene picture into the frame's opening with a soft edge.</summary>
    private static void Inlay(Painter p, Texture scene, Shape window)
    {
        var t = p.Texture;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var q = new Vector2((x + 0.5f) / t.Height, (y + 0.5f) / t.Height);
                var cover = Math.Clamp(0.5f - window.Distance(q) * t.Height, 0f, 1f);
                if (cover <= 0) continue;
                var s = scene[x, y];
                t[x, y] = Color.Lerp(t[x, y], s with { A = 1 }, cover);
            }
    }

    /// <summary>A small badge with as many dots as the game's number: counting, not reading.</summary>
    private static void Dots(Painter p, int game, Color colour)
    {
        var c = new Vector2(SceneArt.Width - 0.14f, 0.15f);
        p.Fill(Shapes2D.Circle(c, 0.1f), Palette.White);
        p.Fill(Shapes2D.Ring(c, 0.1f, 0.02f), colour);
        var r = 0.05f;
        var spots = game switch
        {
            1 => new Vector2[] { new(0, 0) },
            2 => [new(-r, r), new(r, -r)],
            3 => [new(-r, r), new(0, 0), new(r, -r)],
            4 => [new(-r, r), new(r, r), new(-r, -r), new(r, -r)],
            5 => [new(-r, r), new(r, r), new(0, 0), new(-r, -r), new(r, -r)],
            _ => [new(-r, r), new(r, r), new(-r, 0), new(r, 0), new(-r, -r), new(r, -r)],
        };
        foreach (var s in spots) p.Fill(Shapes2D.Circle(c + s, 0.018f), Palette.Dark);
    }
}
