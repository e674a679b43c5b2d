using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>Raylib keeps every glyph's bitmap in system memory after packing them into the font's texture.
/// Text is drawn from the texture, its glyph rectangles and advances alone, so the bitmaps can go at once.</summary>
internal static unsafe class GlyphBitmaps
{
    public static void Free(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            ref var bitmap = ref font.Glyphs[i].Image;
            Raylib.UnloadImage(bitmap);
            bitmap = default;
        }
    }
}
