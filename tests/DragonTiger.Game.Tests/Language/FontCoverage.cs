/*
 * Reads a font file whole and walks its big-endian tables by byte offset. Characters finds the
 * cmap table in the font's directory, Cmap picks the subtables meant for Unicode, and Format4 or
 * Format12 adds what each one maps to a single shared set, so the result is the union of them. A
 * subtable of another format adds nothing, and a font without a cmap throws.
 */
using System.Buffers.Binary;

namespace DragonTiger.Game.Tests.Language;

/// <summary>The characters a TrueType or OpenType font maps to glyphs, read from its cmap table (formats 4
/// and 12, the ones fonts carry for Unicode), so a test can say which characters a shipped font lacks.</summary>
internal static class FontCoverage
{
    public static HashSet<int> Characters(string fontFile)
    {
        var font = File.ReadAllBytes(fontFile);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header with 16 bytes per table: the tag first, the
            // table's offset in the file at byte 8.
            var record = font.AsSpan(12 + 16 * i);
            if (record[..4].SequenceEqual("cmap"u8))
                return Cmap(font, (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]));
        }

        throw new InvalidDataException(fontFile + " has no cmap table");
    }

    private static HashSet<int> Cmap(byte[] font, int cmap)
    {
        var mapped = new HashSet<int>();
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var (platform, encoding) = (U16(font, cmap + 4 + 8 * i), U16(font, cmap + 6 + 8 * i));
            // Platform 0 is Unicode. Platform 3 is Windows, where encoding 1 covers 16-bit
            // characters and 10 the full range.
            if (platform is not (0 or 3) || (platform == 3 && encoding is not (1 or 10)))
                continue;
            // The stored offset counts from the start of the cmap table, not of the file.
            var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 8 + 8 * i));
            switch (U16(font, table))
            {
                case 4:
                    Format4(font, table, mapped);
                    break;
                case 12:
                    Format12(font, table, mapped);
                    break;
            }
        }

        return mapped;
    }

    private static void Format4(byte[] font, int table, HashSet<int> mapped)
    {
        // The field holds twice the number of segments.
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 bytes skip the padding between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var (start, end) = (U16(font, starts + 2 * s), U16(font, ends + 2 * s));
            var (delta, offset) = (U16(font, deltas + 2 * s), U16(font, offsets + 2 * s));
            // 0xFFFF only closes the segment list and is no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The sum wraps at 16 bits: 0x41 with delta 0xFFC0 gives glyph 1. A nonzero offset
                // counts from its own place in the offsets array. Glyph 0 means the font lacks the
                // character.
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(font, offsets + 2 * s + offset + 2 * (c - start));
                if (glyph != 0)
                    mapped.Add(c);
            }
        }
    }

    private static void Format12(byte[] font, int table, HashSet<int> mapped)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(table + 12));
        for (var g = 0; g < groups; g++)
        {
            var group = font.AsSpan(table + 16 + 12 * g);
            var (start, end) = (BinaryPrimitives.ReadUInt32BigEndian(group), BinaryPrimitives.ReadUInt32BigEndian(group[4..]));
            for (var c = start; c <= end; c++)
                mapped.Add((int)c);
        }
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
}
