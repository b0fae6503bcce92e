namespace ToyDrive.Engine;

/// <summary>Size of the drawing surface in pixels. The backend updates it when the window is resized.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Incremented on every size change.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the size; values below 1 are raised to 1 so no division ever sees 0.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }
}
