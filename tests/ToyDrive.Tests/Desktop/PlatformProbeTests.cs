/*
 * Tests the probes on made-up input wherever possible, so that results do not hang on the machine
 * they run on. The display check gets its variables from a dictionary, the renderer check gets
 * plain names, and the font tests use a small collection built in memory. Only the symbol search
 * reads a real file, the native library found beside the tests. Unusable input is expected to give
 * an empty result or null, not an exception.
 */
using System.Buffers.Binary;
using ToyDrive.Desktop;

namespace ToyDrive.Tests.Desktop;

/// <summary>The checks the program makes of its surroundings: display, native symbols, fonts.</summary>
public class PlatformProbeTests
{
    /// <summary>
    /// An empty DISPLAY counts as unset, and a Wayland name then changes the message. A null
    /// expectation means a window can open; off Linux the variables do not matter.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, "DISPLAY is not set")]
    [InlineData(true, "", "wayland-0", "only WAYLAND_DISPLAY")]
    [InlineData(true, ":0", null, null)]
    [InlineData(false, null, null, null)]
    public void DisplayCheck_ExplainsWhyNoWindowCanOpen(bool linux, string? display, string? wayland, string? expected)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var problem = DisplayCheck.Problem(linux, k => env.GetValueOrDefault(k));
        if (expected is null) Assert.Null(problem);
        else Assert.Contains(expected, problem);
    }

    // software GL gets its draws in slices; a hardware driver built with LLVM must not count as software
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void GlRendererName_TellsSoftwareFromHardware(string renderer, bool software) =>
        Assert.Equal(software, GlCalls.IsSoftwareName(renderer));

    [Fact]
    public void ElfSymbols_FindTheHiddenWindowCallbacksOfTheShippedLibrary()
    {
        // The library is read as bytes and not loaded, so this works on other systems too, as long
        // as the linux-x64 copy lies under the test output.
        var lib = Directory.GetFiles(AppContext.BaseDirectory, "libraylib.so", SearchOption.AllDirectories)
            .FirstOrDefault(p => p.Contains("linux-x64", StringComparison.Ordinal));
        Assert.NotNull(lib);
        var found = ElfSymbols.Find(File.ReadAllBytes(lib), ["glfwSetMouseButtonCallback", "glfwSetScrollCallback", "PollInputEvents", "NoSuchThing"]);
        // An unknown name is left out of the result, not listed with a zero. Ordinal order puts
        // the capital P before the small g.
        Assert.Equal(["PollInputEvents", "glfwSetMouseButtonCallback", "glfwSetScrollCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, v => Assert.True(v > 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(1000)]
    public void ElfSymbols_GiveNothingForJunk(int length)
    {
        var junk = new byte[length];
        new Random(length).NextBytes(junk);
        // Gives the random bytes a valid start, 64-bit and little-endian, so they get past a
        // signature check and the nonsense behind it is what gets tested. The seed is the length,
        // so a failure can be repeated.
        if (length >= 6) { junk[0] = 0x7F; junk[1] = (byte)'E'; junk[2] = (byte)'L'; junk[3] = (byte)'F'; junk[4] = 2; junk[5] = 1; }
        Assert.Empty(ElfSymbols.Find(junk, ["main"]));
    }

    /// <summary>A two-face collection: header, two table directories of one table each, then the tables.</summary>
    private static byte[] Collection()
    {
        // The header takes 20 bytes, and the directories of 28 bytes each start at 20 and 48 and
        // end at 76. The tables of 10 bytes lie at 100 and 150, clear of both.
        var d = new byte[200];
        "ttcf"u8.CopyTo(d);
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(12), 20);
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(16), 48);
        foreach (var (at, table) in new[] { (20, 100), (48, 150) })
        {
            "OTTO"u8.CopyTo(d.AsSpan(at));
            BinaryPrimitives.WriteUInt16BigEndian(d.AsSpan(at + 4), 1);
            "CFF "u8.CopyTo(d.AsSpan(at + 12));
            // The table record starts at + 12: tag, a checksum left zero, then the offset at + 20
            // and the length at + 24.
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(at + 20), (uint)table);
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(at + 24), 10);
        }
        return d;
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 150)]
    public void FontCollection_FaceBecomesAStandaloneFont(int face, int table)
    {
        var (data, type) = FontFile.Prepare(Collection(), face)!.Value;
        Assert.Equal(".otf", type);
        // The chosen face's directory now stands at the very start, where a single font has it, in
        // place of the collection header.
        Assert.Equal("OTTO"u8.ToArray(), data[..4]);
        Assert.Equal(1, BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4)));
        // table offsets still count from the start of the file
        Assert.Equal((uint)table, BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(20)));
    }

    [Fact]
    public void FontFile_RefusesWhatItCannotUse()
    {
        // The collection has faces 0 and 1, so 2 is the first index out of range.
        Assert.Null(FontFile.Prepare(Collection(), 2));
        Assert.Null(FontFile.Prepare("not a font at all"u8.ToArray(), 0));
        // Byte 40 is the table offset of face 0, at 20 + 20. The directory moved to the front
        // fills bytes 0 to 27, so a table at 12 would lie under it.
        var overlapping = Collection();
        // a table that starts inside the directory would be overwritten
        BinaryPrimitives.WriteUInt32BigEndian(overlapping.AsSpan(40), 12);
        Assert.Null(FontFile.Prepare(overlapping, 0));
    }
}
