using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Desktop.Rendering;

/// <summary>The TrueType files text is drawn with: a file the player chose, else DejaVu Sans as shipped in
/// the resource folder, or the family a language's script needs (the CJK languages' Noto Sans subsets,
/// "FAMILY-Regular.otf" and "FAMILY-Bold.otf"). <see cref="Characters"/> are the language's own, drawn
/// beside the common ones. A shipped file that is missing or damaged is said once when text first needs it,
/// and text falls back to raylib's built-in font (see FontCache).</summary>
public sealed record FontFiles(string Regular, string? Bold, string Characters = "", float SizeFactor = 1f)
{
    private const string Folder = "Fonts";
    private const string RegularName = "DejaVuSans.ttf";
    private const string BoldName = "DejaVuSans-Bold.ttf";

    // The font header and one table record: nothing shorter holds a font.
    private const int MinFontLength = 28;

    private static ReadOnlySpan<byte> TrueTypeTag => [0x00, 0x01, 0x00, 0x00];

    /// <summary>The files for a language whose script needs <paramref name="family"/> (null: the default), and
    /// whose texts hold <paramref name="characters"/>.</summary>
    public static FontFiles Find(string? chosen, string? family, string characters)
    {
        if (chosen is not null)
            return new FontFiles(chosen, null, characters);
        var folder = Path.Combine(EngineSetup.DefaultResourceRoot, Folder);
        if (family is null)
            return new FontFiles(Path.Combine(folder, RegularName), Path.Combine(folder, BoldName), characters);
        var regular = Path.Combine(folder, family + "-Regular.otf");
        return new FontFiles(regular, Path.Combine(folder, family + "-Bold.otf"), characters, FontLine.Em(regular) is { } em ? em / DefaultLineEm : 1f)
        {
            Lift = FontLine.Ascender(regular) is { } ascender ? (ascender - DefaultAscenderEm) / DefaultLineEm : 0f,
        };
    }

    /// <summary>How far above where the glyphs would fall the text is drawn, as a share of the font size,
    /// so that the baseline sits where the default face's does: a face whose line reaches higher above
    /// its baseline (the CJK faces') would otherwise draw its letters low in their box, onto what is below.</summary>
    public float Lift { get; init; }

    // DejaVu Sans's ascender in ems.
    private const float DefaultAscenderEm = 1901f / 2048f;

    // DejaVu Sans's line (ascender to descender) in ems: raylib sizes a face by its line, so a face whose
    // line is taller (the CJK faces' is 1.448 em) is rasterised larger by as much to show letters as large.
    private const float DefaultLineEm = (1901f + 483f) / 2048f;

    /// <summary>Whether <paramref name="file"/> is a regular file that starts as a TrueType or OpenType
    /// font does. Raylib's font reader trusts the offsets in whatever it is given, and a small file that is
    /// not a font at all can make it read past its end and crash the game.</summary>
    public static bool IsFont(string file)
    {
        if (!RegularFile.Exists(file))
            return false;
        try
        {
            Span<byte> tag = stackalloc byte[4];
            using var stream = File.OpenRead(file);
            return stream.Length >= MinFontLength && stream.ReadAtLeast(tag, tag.Length, throwOnEndOfStream: false) == tag.Length
                && (tag.SequenceEqual(TrueTypeTag) || tag.SequenceEqual("true"u8) || tag.SequenceEqual("OTTO"u8) || tag.SequenceEqual("ttcf"u8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
