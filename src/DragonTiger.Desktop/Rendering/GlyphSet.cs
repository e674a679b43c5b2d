using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>One glyph ready to draw, in pixels of the size it was rasterised at: where its quad's top-left
/// corner lies from the pen (y down from the line's top), the quad's size, how far the pen moves on, and
/// the texture and texture coordinates it is drawn from (no cell: nothing to draw).</summary>
public readonly record struct Glyph(float Left, float Top, float Width, float Height, float Advance, GlyphCell? Cell);

/// <summary>
/// A face at one pixel size, ready to draw: its glyphs, each rasterised the first time it is measured or
/// drawn and kept in the shared <see cref="GlyphAtlas"/>; the outlines grown from them, each made the first
/// time a label asks for that glyph with that outline (see <see cref="OutlineGlyphs"/>); whether bold has to
/// be faked by drawing twice; and the gap between letters as a fraction of the font size (raylib's built-in
/// font needs one, TrueType faces do not). Raylib's built-in font comes with all its glyphs on its own
/// texture and has no outlines: those are drawn as eight passes.
/// </summary>
public sealed class GlyphSet
{
    private readonly TrueTypeFace? face;
    private readonly GlyphAtlas? atlas;
    private readonly int size;
    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Dictionary<(int Codepoint, int Steps, byte Alpha), Glyph> outlines = [];
    private readonly Glyph fallback;

    public GlyphSet(TrueTypeFace face, GlyphAtlas atlas, int size, bool fakeBold)
    {
        (this.face, this.atlas, this.size, BaseSize, FakeBold) = (face, atlas, size, size, fakeBold);
    }

    /// <summary>Raylib's built-in font, drawn at <paramref name="spacing"/> of the font size between letters.</summary>
    public unsafe GlyphSet(Font font, bool fakeBold, float spacing)
    {
        (BaseSize, FakeBold, Spacing) = (font.BaseSize, fakeBold, spacing);
        var (width, height) = ((float)font.Texture.Width, (float)font.Texture.Height);
        var padding = font.GlyphPadding;
        for (var i = font.GlyphCount - 1; i >= 0; i--)
        {
            var (info, rec) = (font.Glyphs[i], font.Recs[i]);
            var uv = new UvRect((rec.X - padding) / width, (rec.Y - padding) / height, (rec.X + rec.Width + padding) / width, (rec.Y + rec.Height + padding) / height);
            var glyph = new Glyph(info.OffsetX - padding, info.OffsetY - padding, rec.Width + (2 * padding), rec.Height + (2 * padding),
                info.AdvanceX == 0 ? rec.Width : info.AdvanceX, new GlyphCell(font.Texture.Id, uv));
            glyphs[info.Value] = glyph;

            // Raylib draws a character it has no glyph for as its question mark, else as its first glyph.
            if (info.Value == '?' || (i == 0 && fallback.Cell is null))
                fallback = glyph;
        }
    }

    /// <summary>The pixel size the glyphs' metrics are in.</summary>
    public int BaseSize { get; }

    public bool FakeBold { get; }

    public float Spacing { get; }

    public Glyph this[int codepoint]
    {
        get
        {
            if (glyphs.TryGetValue(codepoint, out var glyph))
                return glyph;
            if (face is null)
                return fallback;
            var drawn = face.Drawn(codepoint);
            if (drawn != codepoint)
                return glyphs[codepoint] = this[drawn];
            var raster = face.Rasterise(codepoint, size);
            return glyphs[codepoint] = Keep(raster, raster.Coverage);
        }
    }

    /// <summary>The look of an outline <paramref name="width"/> pixels of this size wide, in quarter pixels, or
    /// null when it has to be drawn as eight passes (too wide for the glyphs' padding, or the built-in font).</summary>
    public int? OutlineSteps(float width) => face is null ? null : OutlineGlyphs.StepsFor(TrueTypeFace.Padding, width);

    /// <summary><paramref name="codepoint"/>'s glyph grown into an outline of <paramref name="steps"/> (see
    /// <see cref="OutlineSteps"/>) whose colour's own alpha is <paramref name="alpha"/>.</summary>
    public Glyph Outline(int codepoint, int steps, byte alpha)
    {
        if (outlines.TryGetValue((codepoint, steps, alpha), out var outline))
            return outline;
        if (face is null)
            return this[codepoint];
        var raster = face.Rasterise(face.Drawn(codepoint), size);
        var grown = OutlineGlyphs.Grow(raster.Coverage, raster.Width, raster.Height, (float)steps / OutlineGlyphs.Steps, alpha / 255f);
        return outlines[(codepoint, steps, alpha)] = Keep(raster, grown);
    }

    private Glyph Keep(RasterGlyph raster, ReadOnlySpan<byte> coverage)
    {
        var cell = raster.Width > 2 * TrueTypeFace.Padding ? atlas!.Place(coverage, raster.Width, raster.Height) : null;
        return new Glyph(raster.Left, raster.Top, raster.Width, raster.Height, raster.Advance, cell);
    }
}
