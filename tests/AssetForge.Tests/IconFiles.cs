/*
 * Takes .ico and .icns containers apart by their own headers and offsets, so tests can check each
 * embedded picture separately. Malformed headers fail through assertions, and lengths that run
 * past the file throw when the span is cut.
 */
using System.Buffers.Binary;
using System.Text;

namespace DragonTiger.AssetForge.Tests;

/// <summary>Reads the pictures back out of an .ico or .icns file, each with the size or type its container gives it.</summary>
internal static class IconFiles
{
    public static IReadOnlyList<(int Side, byte[] Png)> Ico(byte[] file)
    {
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(file), BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            // The directory follows a 6-byte header in entries of 16 bytes, so the second entry
            // starts at byte 22.
            var entry = file.AsSpan(6 + 16 * i, 16);
            Assert.Equal(entry[0], entry[1]);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // One byte cannot hold 256, so the format writes that side as 0.
            return (entry[0] == 0 ? 256 : entry[0], file.AsSpan(offset, length).ToArray());
        })];
    }

    public static IReadOnlyList<(string Type, byte[] Png)> Icns(byte[] file)
    {
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var chunks = new List<(string, byte[])>();
        for (var offset = 8; offset < file.Length;)
        {
            // The length counts the chunk's own 8-byte header: 108 means 100 bytes of picture,
            // with the next chunk 108 bytes on. A length below 8 throws in the slice, so the loop
            // cannot stall.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 4));
            chunks.Add((Encoding.ASCII.GetString(file, offset, 4), file.AsSpan(offset + 8, length - 8).ToArray()));
            offset += length;
        }
        return chunks;
    }
}
