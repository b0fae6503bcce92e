using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// What the gamepads ask of the game this frame: driving held like the arrow keys (so the car goes the
/// keyboard's way in every scene), and the menu and back keys pressed this frame.
/// </summary>
public readonly record struct PadActions(bool Left, bool Right, bool Accelerate, bool Brake, bool Menu, bool Back)
{
    /// <summary>Adds the held driving to this frame's <paramref name="held"/> keys and presses the menu and back keys.</summary>
    public void Feed(TouchInput input, ICollection<Key> held)
    {
        // key by key, not through HeldKeys: this runs every frame, and an iterator is an object
        if (Left) Hold(held, Key.Left);
        if (Right) Hold(held, Key.Right);
        if (Accelerate) Hold(held, Key.Up);
        if (Brake) Hold(held, Key.Down);
        if (Back) input.PressBackKey();
        if (Menu) input.PressMenuKey();
    }

    private static void Hold(ICollection<Key> held, Key k)
    {
        if (!held.Contains(k)) held.Add(k);
    }

    /// <summary>The arrow keys that drive the same way.</summary>
    public IEnumerable<Key> HeldKeys()
    {
        if (Left) yield return Key.Left;
        if (Right) yield return Key.Right;
        if (Accelerate) yield return Key.Up;
        if (Brake) yield return Key.Down;
    }
}
