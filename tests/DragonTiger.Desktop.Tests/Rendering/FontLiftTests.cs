using DragonTiger.Desktop.Rendering;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Rendering;

/// <summary>A language's own face sits in its line as the default face does: rasterised as the renderer
/// rasterises it (raylib's own reader, no window), its letters' ink is centred as high below the line's top
/// as DejaVu Sans's capitals, so that a CJK text centred in its box is not drawn low in it, onto what lies
/// below.</summary>
public sealed class FontLiftTests
{
    private const int Size = 100;

    [Theory]
    [InlineData("NotoSansSC", "龙和虎赢")]
    [InlineData("NotoSansTC", "龍和虎贏")]
    [InlineData("NotoSansJP", "龍虎タイ")]
    [InlineData("NotoSansKR", "용호랑이")]
    public void A_language_face_centres_its_letters_in_their_line_as_the_default_face_does(string family, string letters)
    {
        var language = FontFiles.Find(null, family, "");
        var standard = FontFiles.Find(null, null, "");

        var centre = InkCentre(language.Regular, (int)MathF.Round(Size * language.SizeFactor), letters) - language.Lift;

        Assert.InRange(centre, InkCentre(standard.Regular, Size, "HDTE") - 0.04f, InkCentre(standard.Regular, Size, "HDTE") + 0.04f);
    }

    // The middle of the letters' ink below the line's top, in font sizes as the renderer draws them: a face
    // rasterised at another pixel size is drawn as if at Size.
    private static unsafe float InkCentre(string file, int rasterised, string letters)
    {
        var data = File.ReadAllBytes(file);
        var codepoints = letters.EnumerateRunes().Select(r => r.Value).ToArray();
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, rasterised, points, codepoints.Length, FontType.Default);
            try
            {
                var sum = 0f;
                for (var i = 0; i < codepoints.Length; i++)
                    sum += glyphs[i].OffsetY + glyphs[i].Image.Height / 2f;
                return sum / codepoints.Length / Size;
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
    }
}
