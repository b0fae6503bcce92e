namespace ToyDrive.Engine;

/// <summary>
/// A picture made in code: RGBA pixels, row 0 at the bottom. The backend uploads it once per version.
/// Pixels are kept as four bytes each, as the GPU gets them: a float colour per pixel would hold four
/// times the memory for detail nobody sees.
/// </summary>
public sealed class Texture
{
    private readonly uint[] _pixels;

    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = new uint[width * height];
        Live.Add(this);
    }

    /// <summary>Every picture still alive, for memory figures.</summary>
    public static LiveSet<Texture> Live { get; } = new();

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Bytes the pixels take.</summary>
    public long PixelBytes => _pixels.Length * 4L;

    /// <summary>Row-major pixels, index y × Width + x, y = 0 the bottom row: red, green, blue, alpha, a byte each.</summary>
    public ReadOnlySpan<byte> Bytes => System.Runtime.InteropServices.MemoryMarshal.AsBytes(_pixels.AsSpan());

    /// <summary>Bilinear filtering when true, nearest pixel when false.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Pixel(y * Width + x);
        set => _pixels[y * Width + x] = Pack(value);
    }

    /// <summary>The pixel at row-major index <paramref name="i"/>.</summary>
    public Color Pixel(int i)
    {
        var p = _pixels[i];
        return new Color((p & 0xFF) / 255f, ((p >> 8) & 0xFF) / 255f, ((p >> 16) & 0xFF) / 255f, (p >> 24) / 255f);
    }

    /// <summary>Every pixel the same colour.</summary>
    public void Fill(Color c) => Array.Fill(_pixels, Pack(c));

    /// <summary>Call after changing pixels so the backend uploads them again.</summary>
    public void Apply() => Version++;

    /// <summary>A channel in [0, 1] as a byte, rounded; out of range (or not a number) is clamped.</summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static uint Pack(Color c) =>
        ToByte(c.R) | (uint)ToByte(c.G) << 8 | (uint)ToByte(c.B) << 16 | (uint)ToByte(c.A) << 24;

    public override string ToString() => Name;
}
