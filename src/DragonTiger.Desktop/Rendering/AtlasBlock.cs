using System.Runtime.CompilerServices;
namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// One picture made ready for an atlas page: its pixels inside a border of copies of its edge pixels, the
/// whole a multiple of <see cref="Cell"/> on each side, and the block halved again and again down to
/// <see cref="Levels"/> mipmap levels. Placed on a cell corner, each level then lines up with the page's
/// own levels, so the picture minifies as it would in a texture of its own (clamped at its edges) and,
/// down to a sixteenth of its size, never samples its neighbours.
/// </summary>
public sealed class AtlasBlock
{
    public const int Cell = 32;
    public const int Levels = 6;
    /// <summary>Pixels of edge copies around the picture: where it starts inside the block.</summary>
    public const int Border = 8;

    private AtlasBlock(int pictureWidth, int pictureHeight, int width, int height, byte[][] levels)
    {
        PictureWidth = pictureWidth;
        PictureHeight = pictureHeight;
        Width = width;
        Height = height;
        LevelPixels = levels;
    }

    /// <summary>The picture's own size, inside the border.</summary>
    public int PictureWidth { get; }

    public int PictureHeight { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA rows, top row first; level k is Width >> k by Height >> k.</summary>
    public IReadOnlyList<byte[]> LevelPixels { get; }

    /// <summary>A block for a <paramref name="width"/> × <paramref name="height"/> RGBA picture, in its own
    /// luminance when <paramref name="grey"/> (the weights the grey material's shader uses).</summary>
    // Compiled optimised from the first call: a screen's first frame builds the blocks of pictures not made
    // ready early on the main thread, where the JIT's quick first tier would run these loops far slower.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AtlasBlock From(ReadOnlySpan<byte> rgba, int width, int height, bool grey)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length < width * height * 4)
            throw new ArgumentException("Fewer pixels than the size says.", nameof(rgba));
        var blockWidth = RoundUp(width + 2 * Border);
        var blockHeight = RoundUp(height + 2 * Border);
        var levels = new byte[Levels][];
        var top = levels[0] = new byte[blockWidth * blockHeight * 4];
        for (var y = 0; y < blockHeight; y++)
        {
            var row = Math.Clamp(y - Border, 0, height - 1) * width;
            for (var x = 0; x < blockWidth; x++)
            {
                var from = (row + Math.Clamp(x - Border, 0, width - 1)) * 4;
                var to = (y * blockWidth + x) * 4;
                var (r, g, b) = (rgba[from], rgba[from + 1], rgba[from + 2]);
                if (grey)
                    r = g = b = (byte)MathF.Round(Math.Min((0.299f * r) + (0.587f * g) + (0.114f * b), 255f));
                top[to] = r;
                top[to + 1] = g;
                top[to + 2] = b;
                top[to + 3] = rgba[from + 3];
            }
        }

        for (var k = 1; k < Levels; k++)
            levels[k] = Halve(levels[k - 1], blockWidth >> (k - 1), blockHeight >> (k - 1));
        return new AtlasBlock(width, height, blockWidth, blockHeight, levels);
    }

    /// <summary>
    /// The picture halved <paramref name="times"/> times as its block's levels halve it: each pixel the mean of
    /// the four it covers, an odd last column or row meeting a copy of itself (the clamped edge). Once halved
    /// it is the block's level 1 pixel for pixel; further down only the last column and row, where the block
    /// mixes in its edge copies, differ.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (byte[] Rgba, int Width, int Height) Reduce(ReadOnlySpan<byte> rgba, int width, int height, int times)
    {
        var pixels = rgba[..(width * height * 4)].ToArray();
        for (var k = 0; k < times && (width > 1 || height > 1); k++)
        {
            var (halfWidth, halfHeight) = ((width + 1) / 2, (height + 1) / 2);
            var half = new byte[halfWidth * halfHeight * 4];
            for (var y = 0; y < halfHeight; y++)
            {
                var upper = 2 * y * width * 4;
                var lower = Math.Min((2 * y) + 1, height - 1) * width * 4;
                for (var x = 0; x < halfWidth; x++)
                {
                    var left = x * 8;
                    var right = Math.Min((2 * x) + 1, width - 1) * 4;
                    var to = ((y * halfWidth) + x) * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = pixels[upper + left + c] + pixels[upper + right + c] + pixels[lower + left + c] + pixels[lower + right + c];
                        half[to + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }

            (pixels, width, height) = (half, halfWidth, halfHeight);
        }

        return (pixels, width, height);
    }

    /// <summary>This block's picture from its level <paramref name="level"/> on, as a block of its own, for a
    /// page that never samples the finer levels. A halved picture's last column or row, where this block
    /// mixes in its edge copies, comes out as in <see cref="Reduce"/> only once halved.</summary>
    public AtlasBlock Coarser(int level)
    {
        var (width, height) = ((PictureWidth + (1 << level) - 1) >> level, (PictureHeight + (1 << level) - 1) >> level);
        var (offset, stride) = (Border >> level, Width >> level);
        var source = LevelPixels[level];
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            source.AsSpan((((offset + y) * stride) + offset) * 4, width * 4).CopyTo(pixels.AsSpan(y * width * 4));
        return From(pixels, width, height, grey: false);
    }

    private static int RoundUp(int length) => (length + Cell - 1) / Cell * Cell;

    // Each pixel the mean of the four it covers, as the GPU's own mipmaps of an even-sized texture are.
    private static byte[] Halve(byte[] source, int width, int height)
    {
        var half = new byte[width / 2 * (height / 2) * 4];
        HalveEven(source, width, half, width / 2, height / 2);
        return half;
    }

    /// <summary>A picture of even width and height halved into <paramref name="half"/>: each pixel the mean of
    /// the four it covers, in whole numbers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HalveEven(ReadOnlySpan<byte> source, int width, Span<byte> half, int halfWidth, int halfHeight)
    {
        for (var y = 0; y < halfHeight; y++)
        {
            var upper = source.Slice(2 * y * width * 4, width * 4);
            var lower = source.Slice(((2 * y) + 1) * width * 4, width * 4);
            var row = half.Slice(y * halfWidth * 4, halfWidth * 4);
            for (var i = 0; i < row.Length; i++)
            {
                var from = ((i >> 2) * 8) + (i & 3);
                row[i] = (byte)((upper[from] + upper[from + 4] + lower[from] + lower[from + 4] + 2) >> 2);
            }
        }
    }
}
