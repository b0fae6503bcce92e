using Raylib_cs;
using ToyDrive.Game.Content;
using GameTexture = ToyDrive.Engine.Texture;

namespace ToyDrive.Desktop;

/// <summary>The program's icon, drawn in code: set on the window, or written as a PNG for a desktop menu entry.</summary>
public static class WindowIcon
{
    /// <summary>Size of the PNG that <c>--write-icon</c> writes, the usual size of a menu icon theme's largest entry.</summary>
    public const int FileSize = 256;

    // the window system picks the size it shows (title bar, task switcher, dock)
    private static readonly int[] WindowSizes = [32, 64, 128];

    /// <summary>RGBA bytes, top row first, as image files and the window layer want them.</summary>
    public static byte[] TopDownRgba(GameTexture t)
    {
        var bytes = new byte[t.Width * t.Height * 4];
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var c = t[x, t.Height - 1 - y];
                var i = (y * t.Width + x) * 4;
                bytes[i] = GpuTextures.ToByte(c.R);
                bytes[i + 1] = GpuTextures.ToByte(c.G);
                bytes[i + 2] = GpuTextures.ToByte(c.B);
                bytes[i + 3] = GpuTextures.ToByte(c.A);
            }
        return bytes;
    }

    public static byte[] Png(int size)
    {
        var t = Pictures.ProgramIcon(size);
        return PngFile.Encode(t.Width, t.Height, TopDownRgba(t));
    }

    /// <summary>Writes the icon to <paramref name="path"/>; on failure says why in one line and returns false.</summary>
    public static bool WriteFile(string path, TextWriter error)
    {
        try
        {
            // an icon theme's size folder often does not exist yet
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, Png(FileSize));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"{ProgramInfo.Name}: the icon was not written to '{path}' ({e.Message})");
            return false;
        }
    }

    /// <summary>Sets the icon on the open window.</summary>
    public static unsafe void SetOnWindow()
    {
        var pixels = WindowSizes.Select(s => TopDownRgba(Pictures.ProgramIcon(s))).ToArray();
        var handles = pixels.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[WindowSizes.Length];
            for (var i = 0; i < WindowSizes.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = WindowSizes[i],
                    Height = WindowSizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // the window layer copies the pixels, so ours can go once it returns
            Raylib.SetWindowIcons(images, WindowSizes.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }
}
