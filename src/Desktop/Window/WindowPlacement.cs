namespace ToyDrive.Desktop;

/// <summary>A window's size in pixels (the windowed size, when it fills the screen) and whether it fills the screen.</summary>
public readonly record struct WindowPlacement(int Width, int Height, bool Fullscreen);
