using DragonTiger.Desktop.Hosting;
using Raylib_cs;
using EngineTexture = DragonTiger.Engine.Assets.Texture;

namespace DragonTiger.Desktop.Rendering;

/// <summary>Where a picture lies in an atlas: the page's texture and the picture's texture coordinates on it.</summary>
public readonly record struct AtlasRegion(uint TextureId, UvRect Uv)
{
    /// <summary>A picture's own texture coordinates (0 to 1 over the picture) carried onto the page.</summary>
    public UvRect Map(UvRect local) => new(
        Uv.U0 + (local.U0 * (Uv.U1 - Uv.U0)),
        Uv.V0 + (local.V0 * (Uv.V1 - Uv.V0)),
        Uv.U0 + (local.U1 * (Uv.U1 - Uv.U0)),
        Uv.V0 + (local.V1 * (Uv.V1 - Uv.V0)));
}

/// <summary>
/// The art of a screen on a few large textures, so that raylib's batch runs on through picture after
/// picture instead of starting a draw call at each one (with the software rasteriser a draw call costs more
/// than the quads in it). A picture is decoded and placed on a page the first time it is drawn, from the
/// finest mipmap level its draws sample (see <see cref="LevelFor"/>), with its mipmaps worked out on its
/// own so that the page never has to be mipmapped again; a grey copy, for the
/// grey material, is a picture of its own. Each page keeps a white block for plain rectangles. Pictures
/// larger than <see cref="MaxSide"/> (the full-window backdrops) stay in textures of their own.
/// </summary>
public sealed unsafe class TextureAtlas(EarlyPictures? early = null) : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxSide = 1024;
    private const int MaxLevelLeftOut = 3;

    private readonly List<(Texture2D Texture, AtlasPacker Packer, AtlasRegion White)> pages = [];
    private readonly Dictionary<(EngineTexture Texture, bool Grey), (AtlasRegion? Region, int Level)> regions = [];

    /// <summary>Whether the picture is small enough for a page; a larger one is drawn from a texture of its own.</summary>
    public static bool Holds(EngineTexture texture) => texture.Width <= MaxSide && texture.Height <= MaxSide;

    /// <summary>The picture's region, in grey when <paramref name="grey"/>, holding the picture from its mipmap
    /// level <paramref name="level"/> down; null when it is too large for a page, or when it cannot be read
    /// (said once; it is then drawn as nothing).</summary>
    public AtlasRegion? Find(EngineTexture texture, bool grey, int level)
    {
        if (regions.TryGetValue((texture, grey), out var known) && (known.Region is null || known.Level <= level))
            return known.Region;

        // A draw that needs finer levels than the page holds places the picture again; the coarser copy
        // stays where it is, as nothing is ever taken off a page.
        var scale = 1f / (1 << level);
        var region = Holds(texture) && Block(texture.FilePath, grey, level) is { } block
            ? Add(block, texture.Width * scale, texture.Height * scale)
            : null;
        regions[(texture, grey)] = (region, level);
        return region;
    }

    /// <summary>
    /// The finest mipmap level a draw samples that spreads <paramref name="texelsPerPixel"/> of a picture's
    /// own pixels over each screen pixel: trilinear filtering blends the level of that ratio with the next
    /// coarser one, never a finer one. Art is drawn at about half its pixel size or less in the default
    /// window, so its largest level, three quarters of its memory, is never read there.
    /// </summary>
    public static int LevelFor(float texelsPerPixel)
    {
        var level = 0;
        while (level < MaxLevelLeftOut && texelsPerPixel >= 2 << level)
            level++;
        return level;
    }

    /// <summary>Whether the picture's file was tried for a page and could not be read: it is drawn as nothing
    /// whatever material it has, and not tried again.</summary>
    public bool Unreadable(EngineTexture texture) =>
        (regions.TryGetValue((texture, false), out var plain) && plain.Region is null && Holds(texture))
        || (regions.TryGetValue((texture, true), out var grey) && grey.Region is null && Holds(texture));

    /// <summary>A white spot on the page with <paramref name="textureId"/> (else on the first page), for
    /// rectangles of a plain colour that sit between pictures.</summary>
    public AtlasRegion? White(uint textureId)
    {
        foreach (var page in pages)
        {
            if (page.Texture.Id == textureId)
                return page.White;
        }

        return pages.Count > 0 ? pages[0].White : null;
    }

    public void Dispose()
    {
        foreach (var page in pages)
            TextureChanges.Unload(page.Texture);
        pages.Clear();
        regions.Clear();
    }

    /// <summary>The block of a decoded picture from its mipmap level <paramref name="level"/> on, in grey when
    /// <paramref name="grey"/>; the picture is made RGBA on the way.</summary>
    public static AtlasBlock BlockOf(ref Image image, bool grey, int level = 0)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        if (level == 0)
            return AtlasBlock.From(pixels, image.Width, image.Height, grey);
        var (rgba, width, height) = AtlasBlock.Reduce(pixels, image.Width, image.Height, level);
        return AtlasBlock.From(rgba, width, height, grey);
    }

    // The first screens' plain pictures come as blocks made while the window opened.
    private AtlasBlock? Block(string file, bool grey, int level)
    {
        if (!grey && early?.TakeBlock(file) is { } ready)
            return level == 0 ? ready : ready.Coarser(level);
        var image = Raylib.LoadImage(file);
        try
        {
            if (image.Data != null && image.Width > 0 && image.Height > 0)
                return BlockOf(ref image, grey, level);
            RaylibLog.Unusable(file, "picture", "it is drawn as nothing");
            return null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private AtlasRegion? Add(AtlasBlock block, float width, float height)
    {
        foreach (var page in pages)
        {
            if (page.Packer.Place(block.Width, block.Height) is { } spot)
                return Write(page.Texture, block, spot, width, height);
        }

        var (texture, packer) = NewPage();
        var whiteSpot = packer.Place(AtlasBlock.Cell, AtlasBlock.Cell)!.Value;
        var white = Write(texture, WhiteBlock(), whiteSpot, 1, 1);
        pages.Add((texture, packer, white with { Uv = white.Map(new UvRect(0.5f, 0.5f, 0.5f, 0.5f)) }));
        return packer.Place(block.Width, block.Height) is { } first ? Write(texture, block, first, width, height) : null;
    }

    private static (Texture2D Texture, AtlasPacker Packer) NewPage()
    {
        // Left undefined, a page's free space costs no memory until art is written to it. A picture drawn
        // at a sixteenth of its size or more samples only its own block (see AtlasBlock).
        var texture = new Texture2D
        {
            Id = OpenGlTextures.NewTexture(PageSize, AtlasBlock.Levels),
            Width = PageSize,
            Height = PageSize,
            Mipmaps = AtlasBlock.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return (texture, new AtlasPacker(PageSize));
    }

    // The picture's extent on the page, in page pixels: a halved picture of odd size ends half a pixel short
    // of its last pixel, as its own mipmap level would.
    private static AtlasRegion Write(Texture2D page, AtlasBlock block, (int X, int Y) spot, float width, float height)
    {
        TextureChanges.Note();
        Rlgl.EnableTexture(page.Id);
        for (var k = 0; k < AtlasBlock.Levels; k++)
            OpenGlTextures.WriteLevel(k, spot.X >> k, spot.Y >> k, block.Width >> k, block.Height >> k, block.LevelPixels[k]);
        Rlgl.DisableTexture();
        float left = spot.X + AtlasBlock.Border;
        float top = spot.Y + AtlasBlock.Border;
        return new AtlasRegion(page.Id, new UvRect(left / PageSize, top / PageSize, (left + width) / PageSize, (top + height) / PageSize));
    }

    private static AtlasBlock WhiteBlock() => AtlasBlock.From([255, 255, 255, 255], 1, 1, grey: false);
}
