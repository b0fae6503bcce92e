/*
 * Pairs each game's help texts with pictures that are drawn on first use and then kept. For picks
 * a game's rows and reads Art by the index in each row, which runs Picture once for that drawing;
 * later reads, including AllCaughtPicture, get the same texture. Drive appears in each game's list
 * yet is drawn once.
 */
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The help pages of each play scene: a few pictures, each with one friendly line.</summary>
public static class HelpPages
{
    /// <summary>
    /// The position in this array is the picture's number, so it must keep the same order as the
    /// constants below; adding a drawing means extending both.
    /// </summary>
    private static readonly Lazy<Texture>[] Art =
        new Action<Painter>[]
        {
            SceneArt.DrawRoad, SceneArt.CallCar, SceneArt.Place, SceneArt.Drive, SceneArt.Town,
            SceneArt.Catch, SceneArt.Flee, SceneArt.Maze, SceneArt.ToyRoom, SceneArt.KnockUp, SceneArt.AllCaught, SceneArt.CarSwap,
        }.Select((draw, i) => new Lazy<Texture>(() => Picture(i, draw))).ToArray();

    private const int DrawRoad = 0, CallCar = 1, Place = 2, Drive = 3, Town = 4, Catch = 5, Flee = 6, Maze = 7, ToyRoom = 8, KnockUp = 9, AllCaught = 10, CarSwap = 11;

    /// <summary>
    /// The outer index is the game number minus one, and rows are returned in the order written.
    /// </summary>
    private static readonly (int Art, string English, string Japanese)[][] Games =
    [
        [
            (DrawRoad, "Draw a road with your finger!", "ゆびで みちを かこう!"),
            (CallCar, "Tap the road and a car comes!", "みちを タッチすると くるまが くるよ!"),
            (Place, "Put houses and trees!", "いえや きを おいてみよう!"),
            (Drive, "Tap a car to ride. Turn the wheel!", "くるまに タッチして のろう! ハンドルを まわしてね"),
        ],
        [
            (Town, "Ride around the town!", "まちを ドライブしよう!"),
            (Drive, "Turn the wheel and press the pedals!", "ハンドルを まわして ペダルを ふもう!"),
        ],
        [
            (Catch, "Catch every car with the police car!", "パトカーで くるまを ぜんぶ つかまえよう!"),
            (Drive, "Turn the wheel and press the pedals!", "ハンドルを まわして ペダルを ふもう!"),
            (KnockUp, "Touch a car and it jumps up!", "くるまに さわると ぴょーんと とぶよ!"),
            (AllCaught, "Catch them all and you win!", "ぜんぶ つかまえたら だいせいこう!"),
        ],
        [
            (Flee, "Run away from the police cars!", "パトカーから にげよう!"),
            (Drive, "Turn the wheel and press the pedals!", "ハンドルを まわして ペダルを ふもう!"),
        ],
        [
            (Maze, "Drive to the flag. Don't fall off!", "はたまで はしろう! おちないでね!"),
            (Drive, "Turn the wheel and press the pedals!", "ハンドルを まわして ペダルを ふもう!"),
        ],
        [
            (ToyRoom, "Bump into the toys and see what happens!", "おもちゃに ぶつかって みよう!"),
            (Drive, "Turn the wheel and press the pedals!", "ハンドルを まわして ペダルを ふもう!"),
            (CarSwap, "Press the car button to drive another car!", "くるまの ボタンで ほかの くるまに のれるよ!"),
        ],
    ];

    /// <summary>The picture of the game 3 ending: the police car under stars and confetti (256 × 192, round corners).</summary>
    public static Texture AllCaughtPicture => Art[AllCaught].Value;

    /// <summary>The pages of game <paramref name="game"/> (1 to 6) in order.</summary>
    public static IReadOnlyList<HelpPage> For(int game)
    {
        // Out-of-range numbers fall back to the nearest game: 0 gives game 1, and 9 gives game 6,
        // at index 5.
        var pages = Games[Math.Clamp(game, 1, Games.Length) - 1];
        return pages.Select(p => new HelpPage(Art[p.Art].Value, p.English, p.Japanese)).ToArray();
    }

    private static Texture Picture(int index, Action<Painter> draw)
    {
        var p = new Painter($"help {index}", 256, 192);
        p.Clear(Color.Clear);
        draw(p);
        // round the corners off so the page sits softly in its window
        var frame = SceneArt.Frame(0.01f, 0.08f);
        var t = p.Texture;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                // Takes the pixel's centre and divides both axes by the height, so x runs to about
                // 1.33 and matches the units of the frame.
                var q = new System.Numerics.Vector2((x + 0.5f) / t.Height, (y + 0.5f) / t.Height);
                // Distance times height is a distance in pixels, negative inside the frame. On the
                // edge cover is 0.5, half a pixel inside it is 1 and half a pixel outside it is 0,
                // which softens the rim. Multiplying keeps clear pixels clear.
                var cover = Math.Clamp(0.5f - frame.Distance(q) * t.Height, 0f, 1f);
                t[x, y] = t[x, y] with { A = t[x, y].A * cover };
            }
        return p.Done();
    }
}
