using System.Runtime.InteropServices;
using System.Text;
using DragonTiger.Desktop.Rendering;
using DragonTiger.Desktop.Tests.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Rendering;

/// <summary>The glyph atlas in an OpenGL context of its own (a hidden window on the tests' virtual screen):
/// what a glyph's cell holds once uploaded, read back from its page, and what happens when text has filled
/// more pages than the atlas keeps.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed unsafe class GlyphAtlasWindowTests(VirtualScreen screen)
{
    private const string Text = "Dragon Tiger 0123456789 ¥€";

    [XvfbFact]
    public void A_glyph_drawn_first_holds_its_own_pixels_on_its_page_and_sizes_past_the_full_pages_start_the_atlas_again()
    {
        // The window system reads the display from the C library's environment, which .NET's own does not change.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        _ = SetEnv("DISPLAY", screen.Display, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "glyph atlas");
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window on the virtual screen");
            var files = FontFiles.Find(null, null, "");
            using var fonts = new FontCache(files);
            using var face = TrueTypeFace.Open(files.Regular, Text.EnumerateRunes().Select(r => r.Value).ToHashSet(), 1f)!;
            var first = fonts.Get(false, 23);
            AssertCellsHoldTheirGlyphs(fonts, face, 23);

            // One new large size a frame, its glyphs and their outlines, until the pages are full: the next
            // frame starts the atlas again, and the sizes drawn then are rasterised afresh.
            var frames = 0;
            for (var size = 100f; ReferenceEquals(fonts.Get(false, 23), first); size *= 1.05f, frames++)
            {
                Assert.True(frames < 40, "the atlas never started again");
                var set = fonts.Get(false, size);
                foreach (var rune in Text.EnumerateRunes())
                    _ = set.Outline(rune.Value, 8, 255);
                fonts.Upload();
                fonts.BeginFrame();
            }

            Assert.InRange(frames, GlyphAtlas.MaxPages, 40);
            AssertCellsHoldTheirGlyphs(fonts, face, 23);
        }
        finally
        {
            Raylib.CloseWindow();
            _ = display is null ? UnsetEnv("DISPLAY") : SetEnv("DISPLAY", display, 1);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv(string name);

    private static void AssertCellsHoldTheirGlyphs(FontCache fonts, TrueTypeFace face, int size)
    {
        var set = fonts.Get(false, size);
        var glyphs = Text.EnumerateRunes().Where(r => r.Value != ' ').Select(r => (r.Value, Glyph: set[r.Value])).ToArray();
        fonts.Upload();
        foreach (var (codepoint, glyph) in glyphs)
        {
            var cell = glyph.Cell!.Value;
            var page = new Texture2D { Id = cell.TextureId, Width = GlyphAtlas.DefaultPageSize, Height = GlyphAtlas.DefaultPageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var image = Raylib.LoadImageFromTexture(page);
            try
            {
                var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
                var raster = face.Rasterise(codepoint, size);
                var (left, top) = ((int)MathF.Round(cell.Uv.U0 * page.Width), (int)MathF.Round(cell.Uv.V0 * page.Height));
                for (var y = 0; y < raster.Height; y++)
                {
                    for (var x = 0; x < raster.Width; x++)
                    {
                        var at = 2 * (((top + y) * image.Width) + left + x);
                        Assert.True(pixels[at + 1] == raster.Coverage[(y * raster.Width) + x] && pixels[at] == 255,
                            $"{new Rune(codepoint)} at {size}: pixel ({x}, {y}) of its cell differs from its glyph");
                    }
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
