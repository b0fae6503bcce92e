/*
 * Turns names into symbol values by parsing the ELF image held in a byte array. Find owns the
 * result dictionary and passes it to Scan, which walks the section headers, stops at each symbol
 * table and resolves names through that table's linked string section. Slicing past the end of the
 * span throws, and Find catches that as the sign of a malformed file.
 */
using System.Buffers.Binary;
using System.Text;

namespace ToyDrive.Desktop;

/// <summary>
/// Reads symbol offsets from a 64-bit little-endian ELF shared library's symbol tables, including
/// the local ones that are not exported. Anything malformed gives no symbols rather than an error.
/// </summary>
public static class ElfSymbols
{
    private const uint SymTab = 2;
    private const uint DynSym = 11;

    /// <summary>Offsets from the load address of the wanted names that the file defines.</summary>
    public static Dictionary<string, ulong> Find(byte[] elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            Scan(elf, new HashSet<string>(names, StringComparer.Ordinal), found);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Scan adds matches as it goes, so a throw midway can leave some behind; clearing them
            // keeps a partial result from reaching the caller.
            found.Clear();
        }
        return found;
    }

    private static void Scan(ReadOnlySpan<byte> d, HashSet<string> wanted, Dictionary<string, ulong> found)
    {
        // "\x7fELF", 64-bit, little-endian
        if (d.Length < 64 || d[0] != 0x7F || d[1] != (byte)'E' || d[2] != (byte)'L' || d[3] != (byte)'F' || d[4] != 2 || d[5] != 1) return;
        var shoff = (int)U64(d, 0x28);
        var shentsize = BinaryPrimitives.ReadUInt16LittleEndian(d[0x3A..]);
        var shnum = BinaryPrimitives.ReadUInt16LittleEndian(d[0x3C..]);
        for (var i = 0; i < shnum; i++)
        {
            var s = shoff + i * shentsize;
            var type = BinaryPrimitives.ReadUInt32LittleEndian(d[(s + 4)..]);
            if (type != SymTab && type != DynSym) continue;
            var off = (int)U64(d, s + 0x18);
            var size = (int)U64(d, s + 0x20);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(d[(s + 0x28)..]);
            var entsize = (int)U64(d, s + 0x38);
            // A 64-bit symbol entry takes 24 bytes; this also keeps the loop step above zero, so
            // the walk below ends.
            if (entsize < 24) continue;
            // The link field is the section index of this table's string table: with shoff 1000,
            // link 5 and shentsize 64, its file offset is read at 1344.
            var strOff = (int)U64(d, shoff + link * shentsize + 0x18);
            for (var e = off; e + entsize <= off + size; e += entsize)
            {
                var value = U64(d, e + 8);
                // Undefined symbols, such as imports, carry value 0 and would otherwise be
                // recorded as offset 0.
                if (value == 0) continue;
                var name = CString(d, strOff + (int)BinaryPrimitives.ReadUInt32LittleEndian(d[e..]));
                if (wanted.Contains(name)) found[name] = value;
            }
        }
    }

    private static ulong U64(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt64LittleEndian(d[at..]);

    private static string CString(ReadOnlySpan<byte> d, int at)
    {
        var rest = d[at..];
        var end = rest.IndexOf((byte)0);
        // Without a terminating zero the name runs to the end of the data.
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }
}
