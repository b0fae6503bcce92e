using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Reads the mouse and keyboard once per frame and feeds the game's touch input: mouse to touches
/// (see <see cref="MouseToTouch"/>), Escape to the back key, arrows and W A S D to held keys.
/// </summary>
internal sealed class DesktopInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] HeldKeys =
    [
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
    ];

    private readonly MouseToTouch _touch = new();
    private readonly bool _hooked;
    private readonly List<MouseEvent> _events = new();
    private readonly List<(MouseEventKind, Vector2, float)> _raw = new();
    private readonly List<Key> _held = new();
    private bool _pollLeft;
    private bool _pollRight;

    public DesktopInput() => _hooked = GlfwEventHook.TryInstall();

    public void Feed(TouchInput input, float dt, int screenWidth, int screenHeight)
    {
        _events.Clear();
        if (_hooked) TakeHookedEvents(screenWidth, screenHeight);
        else PollEvents(screenWidth, screenHeight);
        var pointer = ScreenSpace.ToGameClamped(Raylib.GetMousePosition(), screenWidth, screenHeight);
        _touch.ScreenSize = new Vector2(screenWidth, screenHeight);
        _touch.Feed(_events, pointer, Raylib.IsWindowFocused(), dt, input);
        FeedKeys(input);
    }

    private void TakeHookedEvents(int w, int h)
    {
        _raw.Clear();
        GlfwEventHook.Drain(_raw);
        foreach (var (kind, at, wheel) in _raw) _events.Add(new MouseEvent(kind, ScreenSpace.ToGameClamped(at, w, h), wheel));
    }

    // without the hook: edges of the state at the end of the frame
    private void PollEvents(int w, int h)
    {
        var at = ScreenSpace.ToGameClamped(Raylib.GetMousePosition(), w, h);
        var left = Raylib.IsMouseButtonDown(MouseButton.Left);
        var right = Raylib.IsMouseButtonDown(MouseButton.Right);
        if (left != _pollLeft) _events.Add(new MouseEvent(left ? MouseEventKind.LeftDown : MouseEventKind.LeftUp, at));
        if (right != _pollRight) _events.Add(new MouseEvent(right ? MouseEventKind.RightDown : MouseEventKind.RightUp, at));
        _pollLeft = left;
        _pollRight = right;
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) _events.Add(new MouseEvent(MouseEventKind.Wheel, at, wheel));
    }

    private void FeedKeys(TouchInput input)
    {
        // the queue keeps a press even when the key was released within the same frame
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (k == (int)KeyboardKey.Escape) input.PressBackKey();
        _held.Clear();
        foreach (var (rl, game) in HeldKeys)
            if (Raylib.IsKeyDown(rl)) _held.Add(game);
        input.SetKeys(_held);
    }
}
