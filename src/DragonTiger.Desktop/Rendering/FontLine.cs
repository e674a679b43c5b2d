using System.Buffers.Binary;

namespace DragonTiger.Desktop.Rendering;

/// <summary>The height of a font's line (its horizontal header's ascender to descender) in ems, as raylib's
/// rasteriser sizes a face by it; null for a file that is not a font with both tables.</summary>
public static class FontLine
{
    public static float? Em(string file)
    {
        if (!FontFiles.IsFont(file))
            return null;
        try
        {
            var font = File.ReadAllBytes(file);
            var (head, hhea) = (Table(font, "head"u8), Table(font, "hhea"u8));
            if (head is not { } h || hhea is not { } l || h + 20 > font.Length || l + 8 > font.Length)
                return null;
            var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(h + 18));
            var ascender = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(l + 4));
            var descender = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(l + 6));
            return unitsPerEm > 0 ? (ascender - descender) / (float)unitsPerEm : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>How far a font's line reaches above its baseline (its horizontal header's ascender), in
    /// ems; null for a file that is not a font with both tables.</summary>
    public static float? Ascender(string file)
    {
        if (!FontFiles.IsFont(file))
            return null;
        try
        {
            var font = File.ReadAllBytes(file);
            var (head, hhea) = (Table(font, "head"u8), Table(font, "hhea"u8));
            if (head is not { } h || hhea is not { } l || h + 20 > font.Length || l + 6 > font.Length)
                return null;
            var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(h + 18));
            return unitsPerEm > 0 ? BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(l + 4)) / (float)unitsPerEm : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static int? Table(byte[] font, ReadOnlySpan<byte> tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count && 12 + 16 * (i + 1) <= font.Length; i++)
        {
            var record = font.AsSpan(12 + 16 * i, 16);
            if (record[..4].SequenceEqual(tag))
                return (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }

        return null;
    }
}
