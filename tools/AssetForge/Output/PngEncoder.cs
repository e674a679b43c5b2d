/*
 * Turns a bitmap into the bytes of a PNG file. Encode converts the pixels to straight RGBA, Filter
 * picks one of five predictors for each row by the score Apply returns, Compress packs the
 * filtered rows as a zlib stream, and WriteChunk frames header, data and end marker in that fixed
 * order. The only shared state is CrcTable, filled once and then only read, so parallel asset jobs
 * write to nothing in common.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace DragonTiger.AssetForge.Output;

/// <summary>
/// Straight-alpha RGBA PNG written by our own code rather than the native library's encoder, whose
/// bundled deflate takes different paths on different CPUs; here the filters are chosen the same way on every machine.
/// </summary>
internal static class PngEncoder
{
    private const int BytesPerPixel = 4;

    public static byte[] Encode(SKBitmap bitmap)
    {
        var pixels = StraightRgba(bitmap);
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, bitmap.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), bitmap.Height);
        // 8 bits per channel, then colour type 6, which is RGBA; both must agree with the layout
        // StraightRgba returns. The last three header bytes stay zero: deflate, the standard
        // filters, no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR"u8, header);
        WriteChunk(output, "IDAT"u8, Compress(Filter(pixels, bitmap.Width, bitmap.Height)));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    /// <summary>
    /// PNG stores colour not multiplied by alpha, so ReadPixels converts while copying: a
    /// premultiplied 128,128,128,128 becomes 255,255,255,128. Rows come out exactly width * 4 bytes
    /// long, which Filter relies on when it slices them.
    /// </summary>
    private static byte[] StraightRgba(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var straight = new SKBitmap(info);
        using (var source = bitmap.PeekPixels())
        using (var target = straight.PeekPixels())
        {
            if (!source.ReadPixels(target))
            {
                throw new InvalidOperationException("Could not convert the picture to straight alpha.");
            }
        }
        return straight.GetPixelSpan().ToArray();
    }

    /// <summary>Per row, the filter whose output has the smallest sum of magnitudes: the usual cheap predictor of size.</summary>
    private static byte[] Filter(byte[] pixels, int width, int height)
    {
        var stride = width * BytesPerPixel;
        // One extra byte per row names its filter: a row 3 pixels wide has 12 bytes of pixels and
        // takes 13.
        var filtered = new byte[(stride + 1) * height];
        // All zeros for the first row, as PNG defines the row above the picture.
        var previous = new byte[stride];
        var candidate = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.AsSpan(y * stride, stride);
            var bestScore = long.MaxValue;
            var target = filtered.AsSpan(y * (stride + 1), stride + 1);
            for (byte type = 0; type <= 4; type++)
            {
                var score = Apply(type, row, previous, candidate);
                // The strict comparison keeps the lowest type on a tie, so the choice is
                // repeatable.
                if (score < bestScore)
                {
                    bestScore = score;
                    target[0] = type;
                    candidate.CopyTo(target[1..]);
                }
            }
            // Keeps the unfiltered row, because a decoder predicts from bytes it has already
            // restored.
            row.CopyTo(previous);
        }
        return filtered;
    }

    private static long Apply(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
            int up = above[i];
            int upLeft = i >= BytesPerPixel ? above[i - BytesPerPixel] : 0;
            var predicted = type switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                _ => Paeth(left, up, upLeft),
            };
            // The difference wraps modulo 256, and the score reads it as signed: 5 predicted as 10
            // gives 251, which counts as 5.
            var value = (byte)(row[i] - predicted);
            output[i] = value;
            score += value < 128 ? value : 256 - value;
        }
        return score;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. The tie order a, b, c is part of the format, since
    /// the decoder repeats it. With 10, 20, 15 the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var buffer = new MemoryStream();
        // Disposing the stream writes the last block and the checksum, so the buffer is read only
        // after this scope ends.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(data);
        }
        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The length counts the data alone, but the checksum runs over type and data, starting
        // from all ones and inverted at the end.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, type), data));
        output.Write(word);
    }

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c;
    })];

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }
}
