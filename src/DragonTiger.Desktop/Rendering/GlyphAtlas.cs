using System.Runtime.InteropServices;
using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>Where a glyph's cell lies: the page's texture and the cell's texture coordinates on it.</summary>
public readonly record struct GlyphCell(uint TextureId, UvRect Uv);

/// <summary>
/// The glyphs of every face and size text has drawn, each in a cell of its own on shared grey-and-alpha
/// pages, placed when first drawn: only the characters shown take room, in whatever sizes they are shown
/// at. Cells are written to the pages in one go before the frame's quads are handed over
/// (<see cref="Upload"/>), never into a page the frame has drawn from (a software rasteriser would do the
/// frame so far there and then). Nothing is taken off a page; once text has filled more than
/// <see cref="MaxPages"/> pages (sizes animated through, languages changed), <see cref="Overfull"/> says
/// so and the owner starts again from empty pages at the start of a frame.
/// </summary>
public sealed unsafe class GlyphAtlas(int pageSize = GlyphAtlas.DefaultPageSize) : IDisposable
{
    public const int DefaultPageSize = 1024;
    public const int MaxPages = 3;

    private readonly List<(Texture2D Texture, AtlasPacker Packer)> pages = [];
    private readonly List<(Texture2D Texture, int X, int Y, int Width, int Height, byte[] Pixels)> pending = [];

    public int PageSize { get; } = pageSize;

    public bool Overfull => pages.Count > MaxPages;

    /// <summary>A cell for <paramref name="width"/> × <paramref name="height"/> pixels of coverage (one byte
    /// each, rows top first), drawn white; null when the glyph is larger than a page.</summary>
    public GlyphCell? Place(ReadOnlySpan<byte> coverage, int width, int height)
    {
        // Rows of an even number of pixels: four bytes each, whatever the upload's row alignment.
        var cellWidth = width + (width & 1);
        if (cellWidth > PageSize || height > PageSize || width <= 0 || height <= 0)
            return null;
        var (texture, spot) = Spot(cellWidth, height);
        var pixels = new byte[cellWidth * height * 2];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < cellWidth; x++)
            {
                var i = 2 * ((y * cellWidth) + x);
                pixels[i] = 255;
                pixels[i + 1] = x < width ? coverage[(y * width) + x] : (byte)0;
            }
        }

        pending.Add((texture, spot.X, spot.Y, cellWidth, height, pixels));
        float size = PageSize;
        return new GlyphCell(texture.Id, new UvRect(spot.X / size, spot.Y / size, (spot.X + width) / size, (spot.Y + height) / size));
    }

    /// <summary>Writes the cells placed since the last upload into their pages.</summary>
    public void Upload()
    {
        foreach (var (texture, x, y, width, height, pixels) in pending)
        {
            fixed (byte* data = pixels)
                Raylib.UpdateTextureRec(texture, new Rectangle(x, y, width, height), data);
        }

        pending.Clear();
    }

    /// <summary>Every page unloaded and every cell forgotten; the next glyphs go on a new page.</summary>
    public void Clear()
    {
        foreach (var (texture, _) in pages)
            TextureChanges.Unload(texture);
        pages.Clear();
        pending.Clear();
    }

    public void Dispose() => Clear();

    private (Texture2D Texture, (int X, int Y) Spot) Spot(int width, int height)
    {
        foreach (var (texture, packer) in pages)
        {
            if (packer.Place(width, height) is { } spot)
                return (texture, spot);
        }

        var page = NewPage();
        pages.Add(page);
        return (page.Texture, page.Packer.Place(width, height)!.Value);
    }

    // Clear throughout, so a cell's filtering at its edge never reads anything but its neighbours' clear rims.
    private (Texture2D Texture, AtlasPacker Packer) NewPage()
    {
        // Off the managed heap: a page's worth of zeros left to the collector would stay resident until a full collection.
        var bytes = (nuint)(PageSize * PageSize * 2);
        var clear = NativeMemory.AllocZeroed(bytes);
        var id = Rlgl.LoadTexture(clear, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, 1);
        NativeMemory.Free(clear);
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return (texture, new AtlasPacker(PageSize));
    }
}
