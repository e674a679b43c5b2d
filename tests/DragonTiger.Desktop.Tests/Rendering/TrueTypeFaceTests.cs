/*
 * Compares TrueTypeFace.Rasterise, byte for byte, with what raylib's LoadFontData and
 * GenImageFontAtlas make of the same file and code points. It also checks which character Drawn
 * falls back to and that Open returns null for a file it cannot use. The fonts are read from the
 * engine's default resource root, so they must be present there. Raylib works on raw pointers
 * here, so its inputs are pinned while it runs and its results are freed by hand.
 */
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Rendering;

/// <summary>Glyphs rasterised one at a time, when first drawn, against the whole face rasterised at once into
/// raylib's own font atlas, as every size of text used to be: the same pixels in the same clear rim, the same
/// place from the pen and the same advance, so text draws as it did.</summary>
public sealed unsafe class TrueTypeFaceTests
{
    /// <summary>
    /// Serves both as the atlas's padding and as the clear rim expected around each glyph, so the
    /// two must stay equal for the offsets below to hold.
    /// </summary>
    private const int Padding = 4;

    [Theory]
    [InlineData("DejaVuSans.ttf", 23, 1f)]
    [InlineData("DejaVuSans-Bold.ttf", 48, 1f)]
    [InlineData("NotoSansSC-Regular.otf", 20, 1.41f)]
    public void A_glyph_rasterised_alone_is_the_glyph_the_whole_face_atlas_held(string fileName, int size, float sizeFactor)
    {
        var file = Path.Combine(EngineSetup.DefaultResourceRoot, "Fonts", fileName);
        int[] codepoints = [.. "Ag¥ 0,9€—?龙虎和局".EnumerateRunes().Select(r => r.Value)];
        using var face = TrueTypeFace.Open(file, codepoints.ToHashSet(), sizeFactor)!;
        Assert.NotNull(face);

        var bytes = File.ReadAllBytes(file);
        // Raylib gets the factor worked in, 20 × 1.41 = 28.2 rounded to 28, while the face got the
        // factor at Open and is asked for the plain size.
        var pixelSize = (int)MathF.Round(size * sizeFactor);
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, Padding, 0);
            try
            {
                // The atlas has two bytes a pixel, grey then alpha, so a pixel's alpha is at the
                // odd index.
                var alpha = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
                for (var i = 0; i < codepoints.Length; i++)
                {
                    var glyph = face.Rasterise(codepoints[i], size);
                    var (info, rec) = (glyphs[i], recs[i]);
                    var what = $"{char.ConvertFromUtf32(codepoints[i])} in {fileName}";
                    // The glyph's bitmap includes its rim, so it starts 4 pixels further left and
                    // up than raylib's offsets.
                    Assert.Equal((info.OffsetX - Padding, info.OffsetY - Padding), (glyph.Left, glyph.Top));
                    // An advance of 0 means the glyph's width to raylib's own text drawing, so the
                    // same rule is applied here.
                    Assert.Equal(info.AdvanceX == 0 ? rec.Width : info.AdvanceX, glyph.Advance);
                    // A space has nothing to draw, so only its place and advance are compared.
                    if (codepoints[i] == ' ')
                        continue;
                    Assert.Equal(((int)rec.Width + 2 * Padding, (int)rec.Height + 2 * Padding), (glyph.Width, glyph.Height));
                    for (var y = 0; y < glyph.Height; y++)
                    {
                        for (var x = 0; x < glyph.Width; x++)
                        {
                            // The atlas rectangle leaves the rim out; stepping back by the padding
                            // compares the rim's pixels too.
                            var (ax, ay) = ((int)rec.X - Padding + x, (int)rec.Y - Padding + y);
                            Assert.True(alpha[2 * (ay * atlas.Width + ax) + 1] == glyph.Coverage[y * glyph.Width + x], $"{what}: pixel ({x}, {y}) differs");
                        }
                    }
                }
            }
            finally
            {
                // The image, the rectangles and the glyphs are separate allocations, and the
                // glyphs need their count to be freed.
                Raylib.UnloadImage(atlas);
                Raylib.MemFree(recs);
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
    }

    [Fact]
    public void A_character_outside_the_language_s_set_is_drawn_as_the_question_mark_and_a_file_that_is_no_font_is_refused()
    {
        var file = Path.Combine(EngineSetup.DefaultResourceRoot, "Fonts", "DejaVuSans.ttf");
        using var face = TrueTypeFace.Open(file, new HashSet<int> { 'A', '?' }, 1f)!;
        Assert.Equal('?', face.Drawn('B'));
        Assert.Equal('A', face.Drawn('A'));

        var notAFont = Path.Combine(Path.GetTempPath(), $"dragon-tiger-{Guid.NewGuid():N}.ttf");
        // The first four bytes are the TrueType signature, so a check of the signature alone would
        // accept this file; the zeros after it hold no tables.
        File.WriteAllBytes(notAFont, [0x00, 0x01, 0x00, 0x00, .. new byte[64]]);
        try
        {
            Assert.Null(TrueTypeFace.Open(notAFont, new HashSet<int> { '?' }, 1f));
        }
        finally
        {
            File.Delete(notAFont);
        }
    }
}
