using DragonTiger.Desktop.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Text stays crisp at any window size because each font is rasterised at the pixel size it is shown at
/// and kept by that size: whole pixels up to <see cref="ExactUpTo"/>, steps of about 4 % above, where the
/// difference does not show. A size holds only the glyphs drawn at it, rasterised when first drawn into
/// one <see cref="GlyphAtlas"/> for all faces and sizes. A label whose size is animating asks for a new size
/// every frame, so at most one new size is started per frame; until its turn comes, the nearest size held
/// stands in, scaled. Once the glyphs have filled the atlas's pages, every size is dropped at the start of
/// a frame, when no pending draw still uses them, and the sizes drawn from then on are rasterised afresh.
/// A file that cannot be used is said once and not tried again: bold falls back to the regular face, that
/// to raylib's own font.
/// </summary>
public sealed class FontCache(FontFiles files) : IDisposable
{
    public const int ExactUpTo = 48;
    public const int MaxPixelSize = 256;
    private const int MinPixelSize = 6;
    private const float Step = 1.04f;
    private const float BuiltInSpacing = 0.1f;

    private readonly HashSet<int> codepoints = BuildCodepoints(files.Characters);
    private readonly Dictionary<(bool Bold, int Size), GlyphSet> sizes = [];
    private readonly Dictionary<string, TrueTypeFace?> faces = [];
    private readonly GlyphAtlas atlas = new();
    private bool startedThisFrame;

    /// <summary>The files the faces are loaded from.</summary>
    public FontFiles Files => files;

    /// <summary>The pixel size a font is rasterised at to be shown at <paramref name="pixelSize"/>.</summary>
    public static int SizeFor(float pixelSize)
    {
        var exact = (int)MathF.Round(pixelSize);
        if (exact <= ExactUpTo)
            return Math.Max(exact, MinPixelSize);
        var steps = MathF.Round(MathF.Log(pixelSize / ExactUpTo) / MathF.Log(Step));
        return Math.Min((int)MathF.Round(ExactUpTo * MathF.Pow(Step, steps)), MaxPixelSize);
    }

    public void BeginFrame()
    {
        startedThisFrame = false;
        if (!atlas.Overfull)
            return;
        atlas.Clear();
        sizes.Clear();
    }

    public GlyphSet Get(bool bold, float pixelSize)
    {
        var size = SizeFor(pixelSize);
        if (sizes.TryGetValue((bold, size), out var set))
            return set;
        if (startedThisFrame && Nearest(bold, size) is { } stand)
            return sizes[(bold, stand)];
        startedThisFrame = true;
        return sizes[(bold, size)] = Start(bold, size);
    }

    /// <summary>Writes the glyphs rasterised this frame into the atlas; before the frame's quads are drawn.</summary>
    public void Upload() => atlas.Upload();

    public void Dispose()
    {
        atlas.Dispose();
        sizes.Clear();
        foreach (var face in faces.Values)
            face?.Dispose();
        faces.Clear();
    }

    private int? Nearest(bool bold, int size)
    {
        int? best = null;
        foreach (var (weight, cached) in sizes.Keys)
        {
            if (weight == bold && (best is null || Math.Abs(MathF.Log((float)cached / size)) < Math.Abs(MathF.Log((float)best.Value / size))))
                best = cached;
        }

        return best;
    }

    private GlyphSet Start(bool bold, int size)
    {
        if (bold && files.Bold is { } boldFile && Face(boldFile, "bold text is drawn from the regular face") is { } boldFace)
            return new GlyphSet(boldFace, atlas, size, fakeBold: false);
        if (Face(files.Regular, "text is drawn in raylib's built-in font") is { } face)
            return new GlyphSet(face, atlas, size, bold);
        return new GlyphSet(Raylib.GetFontDefault(), bold, BuiltInSpacing);
    }

    private TrueTypeFace? Face(string file, string instead)
    {
        if (faces.TryGetValue(file, out var known))
            return known;
        var face = faces[file] = TrueTypeFace.Open(file, codepoints, files.SizeFactor);
        if (face is null)
            RaylibLog.Unusable(file, "font", instead);
        return face;
    }

    // Printable ASCII and Latin-1 (¥, ×, accents) plus the symbols the game's texts use (the true minus of
    // every signed amount among them), and the characters of the language in force.
    private static HashSet<int> BuildCodepoints(string characters)
    {
        const string symbols = "•…–—‘’“”−€™←↑→↓★☆✓✔✕✖♠♡♢♣♤♥♦♧";

        // The pad's Start and Back badges, and the on-screen keyboard's shift and backspace.
        const string padSymbols = "☰❐⇧⌫";
        return Enumerable.Range(32, 95)
            .Concat(Enumerable.Range(160, 96))
            .Concat(symbols.Select(c => (int)c))
            .Concat(padSymbols.Select(c => (int)c))
            .Concat(characters.EnumerateRunes().Select(r => r.Value))
            .ToHashSet();
    }
}
