using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Reads the mouse, keyboard and gamepads once per frame and feeds the game's touch input: mouse to
/// touches (see <see cref="MouseToTouch"/>), Escape to the back key, arrows and W A S D to held keys,
/// the gamepads through <see cref="PadMapping"/>. F11 and Alt+Enter ask for the fullscreen switch.
/// </summary>
internal sealed class DesktopInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] HeldKeys =
    [
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift), (KeyboardKey.Q, Key.Q),
        (KeyboardKey.Escape, Key.Back),
    ];

    private readonly MouseToTouch _touch = new();
    private readonly GamepadReader _pads = new();
    private readonly bool _hooked;
    private readonly List<MouseEvent> _events = new();
    private readonly List<(MouseEventKind, Vector2, float)> _raw = new();
    private readonly List<Key> _held = new();
    private bool _pollLeft;
    private bool _pollRight;

    public DesktopInput() => _hooked = GlfwEventHook.TryInstall();

    /// <summary>F11 or Alt+Enter went down in the last frame fed.</summary>
    public bool FullscreenSwitchAsked { get; private set; }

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
        FullscreenSwitchAsked = false;
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // the queue keeps a press even when the key was released within the same frame
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (k == (int)KeyboardKey.Escape) input.PressBackKey();
            else if (k == (int)KeyboardKey.F11 || (alt && k is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter)) FullscreenSwitchAsked = true;
        _held.Clear();
        foreach (var (rl, game) in HeldKeys)
            if (Raylib.IsKeyDown(rl) && !_held.Contains(game)) _held.Add(game);
        // Alt+Enter is for the window, not the game
        if (alt) _held.Remove(Key.Enter);
        _pads.Read().Feed(input, _held);
        input.SetKeys(_held);
    }
}
