/*
 * Walks a font's big-endian table directory to its cmap table, picks the Windows Unicode subtable
 * there, and expands that subtable's segments into the set of code points whose glyph index is not
 * zero.
 */
using System.Buffers.Binary;

namespace Ringshot.Desktop.Tests.Support;

/// <summary>The characters a TrueType font has glyphs for, read from its Unicode character map (format 4).</summary>
public static class TrueTypeCharacters
{
    public static HashSet<int> Of(byte[] font)
    {
        var data = font.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (int i = 0; i < tables; i++)
        {
            var record = data[(12 + 16 * i)..];
            if (!record[..4].SequenceEqual("cmap"u8)) continue;
            // A table's offset counts from the start of the font, while a subtable's offset below
            // counts from the start of cmap.
            var cmap = data[(int)BinaryPrimitives.ReadUInt32BigEndian(record[8..])..];
            int maps = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
            for (int m = 0; m < maps; m++)
            {
                var entry = cmap[(4 + 8 * m)..];
                if (BinaryPrimitives.ReadUInt16BigEndian(entry) != 3 || BinaryPrimitives.ReadUInt16BigEndian(entry[2..]) != 1) continue;
                return Format4(cmap[(int)BinaryPrimitives.ReadUInt32BigEndian(entry[4..])..]);
            }
        }
        throw new InvalidDataException("the font has no Unicode character map");
    }

    private static HashSet<int> Format4(ReadOnlySpan<byte> map)
    {
        var found = new HashSet<int>();
        int segments = BinaryPrimitives.ReadUInt16BigEndian(map[6..]) / 2;
        // Four parallel arrays of 16-bit values, with a padding word after the first: two segments
        // put them at 14, 20, 24 and 28.
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(map[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(map[(starts + 2 * s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(map[(deltas + 2 * s)..]);
            int offset = BinaryPrimitives.ReadUInt16BigEndian(map[(offsets + 2 * s)..]);
            // The format closes its list with a segment at 0xFFFF, which is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without an offset the delta is added modulo 65536; otherwise the offset counts
                // bytes from its own position in the array.
                int glyph = offset == 0
                    ? (c + delta) & 0xFFFF
                    : BinaryPrimitives.ReadUInt16BigEndian(map[(offsets + 2 * s + offset + 2 * (c - start))..]);
                if (glyph != 0) found.Add(c);
            }
        }
        return found;
    }
}
