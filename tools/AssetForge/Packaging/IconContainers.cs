using System.Buffers.Binary;

namespace DragonTiger.AssetForge.Packaging;

/// <summary>
/// The two icon files the installers want, both holding PNG pictures as they are: a Windows .ico (a
/// directory of entries, each pointing at its PNG) and a macOS .icns (typed chunks, big-endian lengths).
/// </summary>
internal static class IconContainers
{
    /// <summary>The .icns chunk type for each square size it can hold as PNG.</summary>
    public static readonly IReadOnlyDictionary<int, string> IcnsTypes = new Dictionary<int, string>
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
        [1024] = "ic10",
    };

    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int headerLength = 6, entryLength = 16;
        var offset = headerLength + entryLength * pictures.Count;
        var file = new byte[offset + pictures.Sum(p => p.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)pictures.Count);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = file.AsSpan(headerLength + entryLength * i, entryLength);
            // A side of 256 is written as 0: the field is one byte.
            entry[0] = entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }

    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int chunkHeader = 8;
        var file = new byte[chunkHeader + pictures.Sum(p => chunkHeader + p.Png.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)file.Length);
        var offset = chunkHeader;
        foreach (var (size, png) in pictures)
        {
            System.Text.Encoding.ASCII.GetBytes(IcnsTypes[size]).CopyTo(file, offset);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(offset + 4), (uint)(chunkHeader + png.Length));
            png.CopyTo(file, offset + chunkHeader);
            offset += chunkHeader + png.Length;
        }
        return file;
    }
}
