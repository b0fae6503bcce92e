namespace ToyDrive.Engine;

/// <summary>A picture made in code: RGBA pixels, row 0 at the bottom. The backend uploads it once per version.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
        Live.Add(this);
    }

    /// <summary>Every picture still alive, for memory figures.</summary>
    public static LiveSet<Texture> Live { get; } = new();

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major pixels, index y × Width + x, y = 0 the bottom row.</summary>
    public Color[] Pixels { get; }

    /// <summary>Bilinear filtering when true, nearest pixel when false.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Call after changing pixels so the backend uploads them again.</summary>
    public void Apply() => Version++;

    public override string ToString() => Name;
}
