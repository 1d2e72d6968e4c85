/*
 * Looks up symbol addresses by walking an ELF file's section headers, following each symbol table
 * to its linked string table, and comparing names. TryRead loads the file and turns read errors
 * into false; Read does the parsing on bytes alone. Each range taken from the file goes through
 * Fits before it is sliced. In the result span 0 means "not found", both while searching and for
 * the caller.
 */
using System.Buffers.Binary;

namespace Nestbound.Platform;

/// <summary>
/// Reads the values (addresses relative to the load base) of named symbols from a 64-bit little-endian ELF
/// shared library: its full symbol table and its dynamic one. Anything unexpected in the file gives false.
/// </summary>
internal static class ElfSymbols
{
    private const int SectionSymbolTable = 2;
    private const int SectionDynamicSymbols = 11;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>Fills <paramref name="values"/> with the value of each name (0 when absent); false when the file is no such library.</summary>
    public static bool TryRead(string path, ReadOnlySpan<string> names, Span<ulong> values)
    {
        // Cleared before the file is touched, because Read skips slots that are already non-zero
        // and a failed load must leave zeros.
        values.Clear();
        try
        {
            return Read(File.ReadAllBytes(path), names, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    internal static bool Read(ReadOnlySpan<byte> file, ReadOnlySpan<string> names, Span<ulong> values)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' ||
            file[4] != 2 || file[5] != 1)
        {
            return false;
        }
        ulong sectionOffset = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        // Entries may be larger than the 64 bytes read here, so the loop steps by entrySize.
        // Checking the whole header table once keeps the slices by i and by link in bounds.
        if (entrySize < SectionHeaderSize || !Fits(file, sectionOffset, (ulong)entrySize * (ulong)count)) return false;
        bool any = false;
        for (int i = 0; i < count; i++)
        {
            var header = file.Slice((int)sectionOffset + i * entrySize, SectionHeaderSize);
            uint type = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (type != SectionSymbolTable && type != SectionDynamicSymbols) continue;
            ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            // For a symbol table, link is the section index of the string table holding its names.
            if (link >= count || !Fits(file, offset, size)) return false;
            var strings = file.Slice((int)sectionOffset + (int)link * entrySize, SectionHeaderSize);
            ulong stringOffset = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            ulong stringSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (!Fits(file, stringOffset, stringSize)) return false;
            var table = file.Slice((int)stringOffset, (int)stringSize);
            var symbols = file.Slice((int)offset, (int)size);
            // A partial entry at the end of the section is ignored.
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                uint nameIndex = BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..]);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(s + 8)..]);
                // Zero is the value of symbols the library only imports, and would read as "not
                // found" anyway.
                if (value == 0 || nameIndex >= table.Length) continue;
                var rest = table[(int)nameIndex..];
                int end = rest.IndexOf((byte)0);
                // Skips empty names (0) and names with no terminator before the table ends (-1).
                if (end <= 0) continue;
                var name = rest[..end];
                for (int n = 0; n < names.Length; n++)
                {
                    // The first non-zero match wins, so a name present in both tables keeps the
                    // value met first.
                    if (values[n] != 0 || !Matches(name, names[n])) continue;
                    values[n] = value;
                    any = true;
                }
            }
        }
        // True means at least one name was found, so a caller needing them all must still look for
        // zeros.
        return any;
    }

    /// <summary>
    /// The offset is tested first so that the subtraction cannot wrap: in a 100-byte file, offset
    /// 90 with size 20 fails as 20 &gt; 10. The int.MaxValue limit keeps the callers' int casts
    /// exact.
    /// </summary>
    private static bool Fits(ReadOnlySpan<byte> file, ulong offset, ulong size) =>
        offset <= (ulong)file.Length && size <= (ulong)file.Length - offset && offset + size <= int.MaxValue;

    private static bool Matches(ReadOnlySpan<byte> name, string wanted)
    {
        if (name.Length != wanted.Length) return false;
        for (int i = 0; i < name.Length; i++)
        {
            if (name[i] != wanted[i]) return false;
        }
        return true;
    }
}
