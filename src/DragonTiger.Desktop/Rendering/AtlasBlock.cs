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

    private static int RoundUp(int length) => (length + Cell - 1) / Cell * Cell;

    // Each pixel the mean of the four it covers, as the GPU's own mipmaps of an even-sized texture are.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Halve(byte[] source, int width, int height)
    {
        var halfWidth = width / 2;
        var half = new byte[halfWidth * (height / 2) * 4];
        for (var y = 0; y < height / 2; y++)
        {
            var upper = 2 * y * width * 4;
            var lower = upper + (width * 4);
            for (var x = 0; x < halfWidth; x++)
            {
                var to = ((y * halfWidth) + x) * 4;
                var left = x * 8;
                for (var c = 0; c < 4; c++)
                {
                    var sum = source[upper + left + c] + source[upper + left + 4 + c] + source[lower + left + c] + source[lower + left + 4 + c];
                    half[to + c] = (byte)((sum + 2) >> 2);
                }
            }
        }

        return half;
    }
}
