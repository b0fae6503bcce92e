using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Scenes.Game3;
using ToyDrive.Tests.Scenes.Game4;

namespace ToyDrive.Tests.Scenes;

/// <summary>
/// Steady play makes next to no garbage: what a frame allocates and drops is swept up by the
/// collector in a pause a plain loop never has. A knock or a sound may allocate now and then; a
/// boxed enumerator, a closure or a copied list in a per-frame path costs tens of bytes in every
/// frame, which the bound catches.
/// </summary>
public class SteadyPlayGarbageTests
{
    private const int WarmUpFrames = 300;
    private const int Windows = 3;
    private const int FramesPerWindow = 240;
    private const double MostBytesPerFrame = 16;

    private static readonly List<Key> Up = [Key.Up];
    private static readonly List<Key> UpLeft = [Key.Up, Key.Left];
    private static readonly List<Key> UpRight = [Key.Up, Key.Right];

    // the scenes where nothing needs to be made while the child drives (in the toy room and the town
    // every bump into a toy or a house makes a sound, a spark or a new patch of scenery)
    public static TheoryData<string> Plays => ["police car driving among the cars", "police chase"];

    [Theory]
    [MemberData(nameof(Plays))]
    public void SteadyPlay_AllocatesAlmostNothingPerFrame(string play)
    {
        var host = Start(play);
        for (var i = 0; i < WarmUpFrames; i++) Frame(host, i);
        // a one-off (the runtime finishing a lazy start-up on this thread on a busy machine) lands in
        // one window; garbage made every frame lands in all of them, so the middle window decides
        var windows = new double[Windows];
        for (var w = 0; w < Windows; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerWindow; i++) Frame(host, WarmUpFrames + w * FramesPerWindow + i);
            windows[w] = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)FramesPerWindow;
        }
        Array.Sort(windows);
        var perFrame = windows[Windows / 2];
        Assert.True(perFrame <= MostBytesPerFrame,
            $"{perFrame:0.0} bytes allocated per frame (windows of {FramesPerWindow} frames: {string.Join(", ", windows.Select(b => b.ToString("0.0")))})");
        host.ThrowIfErrors();
    }

    private static HeadlessHost Start(string play)
    {
        switch (play)
        {
            case "police chase":
                var chase = new Game4Kit().ToChase();
                // no radius reaches the toy car: the police never catch it
                chase.Player.Car_R = -1000f;
                return chase.Host;
            default:
                var driving = new Game3Kit().ToDriving();
                // a radius no distance is below: no car is ever knocked away
                driving.Police.Car_R = -100f;
                return driving.Host;
        }
    }

    // accelerating, then swinging left and right, two seconds each
    private static void Frame(HeadlessHost host, int frame)
    {
        if (frame % 120 == 0) host.Input.SetKeys((frame / 120 % 4) switch { 0 => Up, 1 => UpLeft, 2 => Up, _ => UpRight });
        host.Frame();
    }
}
