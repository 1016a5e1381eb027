using System.Buffers.Binary;
using System.Text;

namespace Ringshot.Desktop.Native;

/// <summary>
/// Reads the symbol table of a 64-bit little-endian ELF shared library (the full table, with the functions
/// the library keeps to itself, as long as it has not been stripped). Gives each wanted name's address
/// relative to where the library is loaded.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>The offsets of those of the names the file defines; an empty answer for a file that is no such library.</summary>
    public static IReadOnlyDictionary<string, ulong> Find(byte[] file, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>();
        if (file.Length < 64 || file[0] != 0x7f || file[1] != 'E' || file[2] != 'L' || file[3] != 'F' || file[4] != 2 || file[5] != 1) return found;
        var data = file.AsSpan();
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(data[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            long header = sections + (long)i * entrySize;
            if (header < 0 || header + 64 > file.Length) return found;
            if (BinaryPrimitives.ReadUInt32LittleEndian(data[(int)(header + 4)..]) != SymbolTable) continue;
            var (offset, size) = Extent(data, header);
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(data[(int)(header + 40)..]);
            long stringsHeader = sections + (long)link * entrySize;
            if (link >= count || stringsHeader + 64 > file.Length) return found;
            var (stringsOffset, stringsSize) = Extent(data, stringsHeader);
            if (offset + size > file.Length || stringsOffset + stringsSize > file.Length) return found;
            ReadSymbols(data.Slice((int)offset, (int)size), data.Slice((int)stringsOffset, (int)stringsSize), names, found);
        }
        return found;
    }

    private static (long Offset, long Size) Extent(ReadOnlySpan<byte> data, long header) =>
        ((long)BinaryPrimitives.ReadUInt64LittleEndian(data[(int)(header + 24)..]),
         (long)BinaryPrimitives.ReadUInt64LittleEndian(data[(int)(header + 32)..]));

    private static void ReadSymbols(ReadOnlySpan<byte> table, ReadOnlySpan<byte> strings, IReadOnlySet<string> names, Dictionary<string, ulong> found)
    {
        for (int at = 0; at + 24 <= table.Length; at += 24)
        {
            int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(table[at..]);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(table[(at + 8)..]);
            if (value == 0 || nameAt <= 0 || nameAt >= strings.Length) continue;
            int end = strings[nameAt..].IndexOf((byte)0);
            if (end <= 0) continue;
            var name = Encoding.ASCII.GetString(strings.Slice(nameAt, end));
            if (names.Contains(name)) found.TryAdd(name, value);
        }
    }
}
