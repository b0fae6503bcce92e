using System.Runtime.InteropServices;

namespace ToyDrive.Engine;

/// <summary>
/// What a path names, following links, told without opening it: opening a FIFO waits for a writer
/// forever, and a device can be endless.
/// </summary>
internal static class FileKind
{
    /// <summary>Null for a regular file (or nothing there); otherwise what it is instead, e.g. "a FIFO".</summary>
    public static string? NotRegular(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!File.Exists(path)) return null;
        if (OperatingSystem.IsLinux() && LinuxMode(path) is { } mode) return Describe(mode);
        return ManagedGuess(path);
    }

    private const int TypeMask = 0xF000;

    private static string? Describe(int mode) => (mode & TypeMask) switch
    {
        0x8000 => null,
        0x1000 => "a FIFO",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        0x4000 => "a folder",
        _ => "not a regular file",
    };

    // statx has one layout on every Linux architecture (stat does not); the mode is a u16 at offset 28
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;

    [DllImport("libc.so.6", EntryPoint = "statx")]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] result);

    private static int? LinuxMode(string path)
    {
        var result = new byte[StatxBytes];
        try
        {
            return Statx(AtCurrentFolder, path, 0, WantType, result) == 0
                ? MemoryMarshal.Read<ushort>(result.AsSpan(ModeOffset)) : null;
        }
        // a C library older than statx: the guess below still keeps devices out
        catch (EntryPointNotFoundException) { return null; }
        catch (DllNotFoundException) { return null; }
    }

    // elsewhere: devices live under /dev (a FIFO can only be told from an empty file by the system)
    private static string? ManagedGuess(string path)
    {
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
        if ((target.Attributes & FileAttributes.Device) != 0) return "a device";
        var full = Path.GetFullPath(target.FullName);
        return full.StartsWith("/dev/", StringComparison.Ordinal) ? "a device" : null;
    }
}
