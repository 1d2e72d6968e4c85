/*
 * Checks the reader that looks up symbol values by name in a 64-bit ELF library. One test reads
 * the real raylib library beside the test binaries; the others feed it damaged bytes or a missing
 * path, which must give false rather than an exception. Results land in an array parallel to the
 * names, where zero means not found.
 */
namespace Nestbound.Platform.Tests;

public sealed class ElfSymbolsTests
{
    private static string Library => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_names_raylibs_functions_and_the_hidden_window_functions_it_hooks()
    {
        // The window reads button events this way on Linux only.
        if (!OperatingSystem.IsLinux()) return;
        string[] names = { "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchFunction" };
        var values = new ulong[names.Length];
        Assert.True(ElfSymbols.TryRead(Library, names, values));
        Assert.All(values[..4], v => Assert.NotEqual(0UL, v));
        // An unknown name leaves its slot at zero, yet the read as a whole still succeeds, so a
        // caller has to check each value it needs.
        Assert.Equal(0UL, values[4]);
        Assert.NotEqual(values[0], values[1]);
    }

    /// <summary>
    /// Each file breaks at a different step: no bytes, wrong magic, wrong class, a section table at
    /// byte 1048576 of a 64-byte file, and a valid header with zero sections.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "text", "not a library at all, just some words long enough for a header.........."u8.ToArray() },
        { "32-bit header", Header(elfClass: 1) },
        { "section table past the end", Header(sectionOffset: 1 << 20) },
        { "no sections", Header() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_no_such_library_gives_nothing(string label, byte[] file)
    {
        var values = new ulong[1];
        Assert.False(ElfSymbols.Read(file, new[] { "InitWindow" }, values), label);
        Assert.Equal(0UL, values[0]);
    }

    [Fact]
    public void A_missing_file_gives_nothing()
    {
        var values = new ulong[1];
        Assert.False(ElfSymbols.TryRead(Path.Combine(AppContext.BaseDirectory, "no-such-library.so"), new[] { "InitWindow" }, values));
    }

    /// <summary>
    /// Builds a bare 64-byte little-endian ELF header. Class 2 means 64-bit, and 1 means 32-bit.
    /// </summary>
    private static byte[] Header(byte elfClass = 2, ulong sectionOffset = 0)
    {
        var file = new byte[64];
        file[0] = 0x7f;
        file[1] = (byte)'E';
        file[2] = (byte)'L';
        file[3] = (byte)'F';
        file[4] = elfClass;
        file[5] = 1;
        // The section table's offset is at 0x28, the size of one entry at 0x3A and the entry count
        // at 0x3C. The count is 4 when an offset is given, so the reader has a reason to follow
        // it.
        BitConverter.TryWriteBytes(file.AsSpan(0x28), sectionOffset);
        BitConverter.TryWriteBytes(file.AsSpan(0x3A), (ushort)64);
        BitConverter.TryWriteBytes(file.AsSpan(0x3C), (ushort)(sectionOffset == 0 ? 0 : 4));
        return file;
    }
}
