using System.IO.MemoryMappedFiles;
using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>One glyph as rasterised: its coverage inside a clear rim of <see cref="TrueTypeFace.Padding"/>
/// pixels (<paramref name="Width"/> × <paramref name="Height"/> with the rim, rows top first), where the
/// rim's top-left corner lies from the pen (y down from the line's top), and how far the pen moves on.
/// A character the face has no glyph for is an empty glyph that moves the pen nowhere.</summary>
public sealed record RasterGlyph(byte[] Coverage, int Width, int Height, float Left, float Top, float Advance);

/// <summary>
/// A TrueType or OpenType file mapped into memory (only the parts read for the glyphs drawn are ever
/// loaded), rasterised a glyph at a time by raylib's rasteriser, at a
/// pixel size times <see cref="SizeFactor"/> (see <see cref="FontFiles.SizeFactor"/>). Only the characters of
/// <see cref="Characters"/> are drawn from the face; any other is drawn as its question mark.
/// </summary>
public sealed unsafe class TrueTypeFace : IDisposable
{
    /// <summary>Clear pixels around each glyph: room for an outline grown from it (see
    /// <see cref="OutlineGlyphs"/>) and for filtering at its edges.</summary>
    public const int Padding = 4;

    private const int Fallback = '?';

    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* data;
    private readonly int length;

    private TrueTypeFace(MemoryMappedFile file, MemoryMappedViewAccessor view, int length, IReadOnlySet<int> characters, float sizeFactor)
    {
        (this.file, this.view, this.length) = (file, view, length);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        data = start + view.PointerOffset;
        Characters = characters;
        SizeFactor = sizeFactor;
    }

    public IReadOnlySet<int> Characters { get; }

    public float SizeFactor { get; }

    /// <summary>The face in <paramref name="file"/>, or null when it is not a font raylib can read a glyph from.</summary>
    public static TrueTypeFace? Open(string file, IReadOnlySet<int> characters, float sizeFactor)
    {
        if (!FontFiles.IsFont(file))
            return null;
        TrueTypeFace face;
        try
        {
            var length = new FileInfo(file).Length;
            var mapped = MemoryMappedFile.CreateFromFile(file, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            face = new TrueTypeFace(mapped, mapped.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read), (int)length, characters, sizeFactor);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (face.Rasterise(Fallback, 16) is { Advance: > 0f })
            return face;
        face.Dispose();
        return null;
    }

    /// <summary>The character drawn for <paramref name="codepoint"/>: itself, or the question mark.</summary>
    public int Drawn(int codepoint) => Characters.Contains(codepoint) ? codepoint : Fallback;

    /// <summary><paramref name="codepoint"/>'s glyph, rasterised for text of <paramref name="size"/> pixels.</summary>
    public RasterGlyph Rasterise(int codepoint, int size)
    {
        var glyphs = Raylib.LoadFontData(data, length, (int)MathF.Round(size * SizeFactor), &codepoint, 1, FontType.Default);
        if (glyphs == null)
            return new RasterGlyph([], 0, 0, 0f, 0f, 0f);
        try
        {
            var glyph = glyphs[0];
            var image = glyph.Image;
            var (width, height) = image.Data == null ? (0, 0) : (image.Width, image.Height);
            var (paddedWidth, paddedHeight) = (width + (2 * Padding), height + (2 * Padding));
            var coverage = new byte[paddedWidth * paddedHeight];
            var source = new ReadOnlySpan<byte>(image.Data, width * height);
            for (var y = 0; y < height; y++)
                source.Slice(y * width, width).CopyTo(coverage.AsSpan(((y + Padding) * paddedWidth) + Padding));

            // The pen moves by the glyph's width where the face gives no advance, as raylib's own drawing does.
            var advance = glyph.AdvanceX == 0 ? width : glyph.AdvanceX;
            return new RasterGlyph(coverage, paddedWidth, paddedHeight, glyph.OffsetX - Padding, glyph.OffsetY - Padding, advance);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, 1);
        }
    }

    public void Dispose()
    {
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }
}
