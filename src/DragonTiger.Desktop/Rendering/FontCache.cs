using DragonTiger.Desktop.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>A font ready to draw: its atlas, whether bold has to be faked by drawing twice, the gap
/// between letters as a fraction of the font size (the built-in font needs one, TrueType fonts do not),
/// and the outline its atlas holds below the glyphs, if any.</summary>
public readonly record struct FontFace(Font Font, bool FakeBold, float Spacing, OutlineLook Outline = default);

/// <summary>
/// Text stays crisp at any window size because each font is rasterised at the pixel size it is shown at
/// and cached by that size: whole pixels up to <see cref="ExactUpTo"/>, steps of about 4 % above, where a
/// rasterisation costs several milliseconds and the difference does not show. A label whose size is
/// animating asks for a new size every frame, so at most one new size is rasterised per frame; until its
/// turn comes, the nearest cached size stands in, scaled. Sizes not drawn for a while are unloaded once
/// the cache is full, at the start of a frame, when no pending draw still uses them. A file that cannot be
/// used is said once and not tried again: bold falls back to the regular face, that to raylib's own font.
/// </summary>
public sealed class FontCache(FontFiles files) : IDisposable
{
    public const int ExactUpTo = 48;
    public const int MaxPixelSize = 256;
    private const int Capacity = 48;
    private const int MinPixelSize = 6;
    private const float Step = 1.04f;
    private const float BuiltInSpacing = 0.1f;

    private readonly int[] codepoints = BuildCodepoints(files.Characters);
    private readonly Dictionary<(bool Bold, int Size), (FontFace Face, long LastUsed)> fonts = [];
    private readonly HashSet<string> unusable = [];
    private readonly List<Texture2D> retired = [];
    private readonly Dictionary<uint, Task<Baked>?> baking = [];
    private long frame;
    private bool loadedThisFrame;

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
        frame++;
        loadedThisFrame = false;
        foreach (var texture in retired)
            TextureChanges.Unload(texture);
        retired.Clear();
        if (fonts.Count <= Capacity)
            return;
        foreach (var key in fonts.OrderBy(f => f.Value.LastUsed).Take(fonts.Count - Capacity).Select(f => f.Key).ToArray())
        {
            Unload(fonts[key].Face);
            fonts.Remove(key);
        }
    }

    public FontFace Get(bool bold, float pixelSize)
    {
        var size = SizeFor(pixelSize);
        if (!fonts.TryGetValue((bold, size), out var entry))
        {
            if (loadedThisFrame && Nearest(bold, size) is { } stand)
                (size, entry) = (stand, fonts[(bold, stand)]);
            else
                (entry, loadedThisFrame) = ((Load(bold, size), frame), true);
        }

        fonts[(bold, size)] = entry with { LastUsed = frame };
        return entry.Face;
    }

    /// <summary>
    /// The face with an outline <paramref name="width"/> of its atlas pixels wide baked below its glyphs (see
    /// <see cref="OutlineGlyphs"/>). The first ask starts the baking on a worker thread; until it is done, and
    /// when the outline is too wide or the face holds an outline of another look, the answer is null and
    /// the outline is drawn as eight passes. The texture it replaces is unloaded at the start of the next
    /// frame, once no pending draw uses it.
    /// </summary>
    public FontFace? Outlined(FontFace face, float width, byte alpha)
    {
        if (OutlineGlyphs.StepsFor(face.Font, width) is not { } steps)
            return null;
        if (face.Outline.Steps != 0)
            return face.Outline.Steps == steps && face.Outline.Alpha == alpha ? face : null;
        var id = face.Font.Texture.Id;
        if (!baking.TryGetValue(id, out var bake))
        {
            baking[id] = OutlineGlyphs.Start(face.Font.Texture, steps, alpha);
            return null;
        }

        if (bake is null || !bake.IsCompleted)
            return null;
        baking.Remove(id);
        var key = fonts.FirstOrDefault(f => f.Value.Face.Font.Texture.Id == id).Key;
        if (!bake.IsCompletedSuccessfully || !fonts.TryGetValue(key, out var entry))
            return null;
        var baked = bake.Result;
        var (texture, offset) = OutlineGlyphs.Upload(baked);
        retired.Add(face.Font.Texture);
        var font = face.Font;
        font.Texture = texture;
        var outlined = face with { Font = font, Outline = new OutlineLook(baked.Steps, baked.Alpha, offset) };
        fonts[key] = entry with { Face = outlined };
        return baked.Steps == steps && baked.Alpha == alpha ? outlined : null;
    }

    public void Dispose()
    {
        foreach (var (face, _) in fonts.Values)
            Unload(face);
        fonts.Clear();
        foreach (var texture in retired)
            TextureChanges.Unload(texture);
        retired.Clear();
    }

    private int? Nearest(bool bold, int size)
    {
        int? best = null;
        foreach (var (weight, cached) in fonts.Keys)
        {
            if (weight == bold && (best is null || Math.Abs(MathF.Log((float)cached / size)) < Math.Abs(MathF.Log((float)best.Value / size))))
                best = cached;
        }

        return best;
    }

    private FontFace Load(bool bold, int size)
    {
        if (bold && files.Bold is { } boldFile && TryLoad(boldFile, size, "bold text is drawn from the regular face") is { } boldFont)
            return new FontFace(boldFont, false, 0f);
        if (TryLoad(files.Regular, size, "text is drawn in raylib's built-in font") is { } font)
            return new FontFace(font, bold, 0f);
        return new FontFace(Raylib.GetFontDefault(), bold, BuiltInSpacing);
    }

    private Font? TryLoad(string file, int size, string instead)
    {
        if (unusable.Contains(file))
            return null;

        if (FontFiles.IsFont(file))
        {
            var font = Raylib.LoadFontEx(file, (int)MathF.Round(size * files.SizeFactor), codepoints, codepoints.Length);

            // A file raylib cannot read comes back as its built-in font, which must not be unloaded.
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                // Drawn as if rasterised at the size asked for, so a face with a taller line shows its
                // letters as large as the default face's (see FontFiles.SizeFactor).
                font.BaseSize = size;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                GlyphBitmaps.Free(font);
                return font;
            }
        }

        unusable.Add(file);
        RaylibLog.Unusable(file, "font", instead);
        return null;
    }

    private void Unload(FontFace face)
    {
        // A texture's name is free for the next texture once it is unloaded: a bake for it must not land there.
        baking.Remove(face.Font.Texture.Id);
        if (face.Font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            TextureChanges.Unload(face.Font);
    }

    // Printable ASCII and Latin-1 (¥, ×, accents) plus the symbols the game's texts use (the true minus of
    // every signed amount among them), and the characters of the language in force.
    private static int[] BuildCodepoints(string characters)
    {
        const string symbols = "•…–—‘’“”−€™←↑→↓★☆✓✔✕✖♠♡♢♣♤♥♦♧";

        // The pad's Start and Back badges, and the on-screen keyboard's shift and backspace.
        const string padSymbols = "☰❐⇧⌫";
        return Enumerable.Range(32, 95)
            .Concat(Enumerable.Range(160, 96))
            .Concat(symbols.Select(c => (int)c))
            .Concat(padSymbols.Select(c => (int)c))
            .Concat(characters.EnumerateRunes().Select(r => r.Value))
            .Distinct()
            .ToArray();
    }
}
