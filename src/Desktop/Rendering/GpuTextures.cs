using Raylib_cs;
using GameTexture = ToyDrive.Engine.Texture;

namespace ToyDrive.Desktop;

/// <summary>
/// The game's pictures on the GPU, uploaded once per <see cref="GameTexture.Version"/>. Rows go up
/// bottom row first, so texture coordinate v = 0 is the picture's bottom as the game expects.
/// A picture stays while the live scene holds it; others go once they have not been drawn for a while.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const int ForgetAfterFrames = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Smooth;
        public long LastUsed;
    }

    private readonly Dictionary<GameTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameTexture> _stale = new();
    private long _frame;

    /// <summary>Raylib's 1 × 1 white texture, for untextured materials.</summary>
    public Texture2D White { get; } = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public int Count => _entries.Count;

    /// <summary>Pixel bytes of the uploads, mipmaps included.</summary>
    public long GpuBytes => _entries.Values.Sum(e => (long)e.Gpu.Width * e.Gpu.Height * 4 * (e.Gpu.Mipmaps > 1 ? 4 : 3) / 3);

    /// <summary>While set, nothing is released (something outside the renderer still draws the uploads).</summary>
    public bool KeepAll { get; set; }

    public Texture2D Get(GameTexture? texture)
    {
        if (texture is null || texture.Width <= 0 || texture.Height <= 0) return White;
        if (!_entries.TryGetValue(texture, out var e))
        {
            e = new Entry { Gpu = Upload(texture), Version = texture.Version, Smooth = texture.Smooth };
            _entries[texture] = e;
        }
        else if (e.Version != texture.Version || e.Smooth != texture.Smooth)
        {
            Refresh(texture, e);
        }
        e.LastUsed = _frame;
        return e.Gpu;
    }

    public void EndFrame() => _frame++;

    /// <summary>Releases pictures the scene does not hold and nothing has drawn for a while (the overlay draws some by itself).</summary>
    public void ReleaseExcept(HashSet<GameTexture> held)
    {
        if (KeepAll) return;
        _stale.Clear();
        foreach (var (t, e) in _entries)
            if (!held.Contains(t) && _frame - e.LastUsed > ForgetAfterFrames) _stale.Add(t);
        foreach (var t in _stale)
        {
            Raylib.UnloadTexture(_entries[t].Gpu);
            _entries.Remove(t);
        }
    }

    private Texture2D Upload(GameTexture t)
    {
        Texture2D gpu;
        fixed (byte* p = t.Bytes)
        {
            var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // copies the pixels: the managed buffer stays ours
            gpu = Raylib.LoadTextureFromImage(image);
        }
        ApplyFilter(ref gpu, t.Smooth);
        return gpu;
    }

    private void Refresh(GameTexture t, Entry e)
    {
        if (e.Gpu.Width == t.Width && e.Gpu.Height == t.Height)
        {
            fixed (byte* p = t.Bytes) Raylib.UpdateTexture(e.Gpu, p);
            ApplyFilter(ref e.Gpu, t.Smooth);
        }
        else
        {
            Raylib.UnloadTexture(e.Gpu);
            e.Gpu = Upload(t);
        }
        e.Version = t.Version;
        e.Smooth = t.Smooth;
    }

    // smooth pictures get mipmaps: repeated ground textures stay calm in the distance
    private static void ApplyFilter(ref Texture2D gpu, bool smooth)
    {
        if (smooth)
        {
            Raylib.GenTextureMipmaps(ref gpu);
            // a picture one pixel across has no smaller levels
            Raylib.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        }
        else Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
    }

    public static byte ToByte(float v) => GameTexture.ToByte(v);

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }
}
