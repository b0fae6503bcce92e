using System.Buffers.Binary;

namespace ToyDrive.Desktop;

/// <summary>
/// A font file ready for Raylib. Raylib reads only single-font files, so one face of a font
/// collection (.ttc) is turned into a standalone font: the face's table directory is written over the
/// collection header. Table offsets in a collection count from the start of the file, so they stay
/// valid as long as the directory fits before the first table, which is checked.
/// </summary>
public static class FontFile
{
    /// <summary>The bytes and Raylib's file type (".ttf" or ".otf") of a face, or null when the data is no usable font.</summary>
    public static (byte[] Data, string FileType)? Prepare(byte[] data, int faceIndex)
    {
        if (data.Length < 12) return null;
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == Tag("ttcf"))
        {
            var faces = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
            if (faceIndex < 0 || faceIndex >= faces || 12 + 4 * faceIndex + 4 > data.Length) return null;
            var at = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * faceIndex));
            return Standalone(data, at);
        }
        return IsFace(tag) ? (data, tag == Tag("OTTO") ? ".otf" : ".ttf") : null;
    }

    private static (byte[] Data, string FileType)? Standalone(byte[] data, int at)
    {
        if (at < 0 || at + 12 > data.Length) return null;
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
        if (!IsFace(tag)) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at + 4));
        var dirLength = 12 + 16 * tables;
        if (at + dirLength > data.Length) return null;
        var firstTable = long.MaxValue;
        for (var i = 0; i < tables; i++)
            firstTable = Math.Min(firstTable, BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 12 + 16 * i + 8)));
        if (firstTable < dirLength) return null;
        var copy = (byte[])data.Clone();
        Array.Copy(data, at, copy, 0, dirLength);
        return (copy, tag == Tag("OTTO") ? ".otf" : ".ttf");
    }

    private static bool IsFace(uint tag) => tag is 0x00010000 || tag == Tag("OTTO") || tag == Tag("true");

    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);
}
