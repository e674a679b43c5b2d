using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Typefaces loaded from the copies the game ships in assets/Resources/Fonts, so the output never
/// depends on which fonts a machine has installed or how it matches them.</summary>
internal static class Fonts
{
    private static readonly Lazy<SKTypeface> sans = new(() => Load("DejaVuSans.ttf"));
    private static readonly Lazy<SKTypeface> sansBold = new(() => Load("DejaVuSans-Bold.ttf"));
    private static readonly Lazy<SKTypeface> serifBold = new(() => Load("DejaVuSerif-Bold.ttf"));

    public static SKTypeface Sans => sans.Value;
    public static SKTypeface SansBold => sansBold.Value;
    public static SKTypeface SerifBold => serifBold.Value;

    /// <summary>Loads all three now, so a missing font stops the run before anything is deleted or drawn.</summary>
    public static void Require()
    {
        _ = Sans;
        _ = SansBold;
        _ = SerifBold;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, SKTypeface> others = new();

    /// <summary>A font the game ships for a language's script ("NotoSansSC-Bold.otf").</summary>
    public static SKTypeface Shipped(string file) => others.GetOrAdd(file, Load);

    /// <summary>The title's serif bold for a language's font family ("NotoSansSC": the region SC's),
    /// kept beside the generator: only the art's words are in it, so it does not ship.</summary>
    public static SKTypeface Art(string family) =>
        others.GetOrAdd("art:" + family, _ => Open(Path.Combine(ArtFontsDir(), family.Replace("NotoSans", "NotoSerif") + "-Bold.otf")));

    private static SKTypeface Load(string file) => Open(Path.Combine(Forge.DefaultResourcesDir(), "Fonts", file));

    private static SKTypeface Open(string path) =>
        (File.Exists(path) ? SKTypeface.FromFile(path) : null)
            ?? throw new AssetForgeException($"Font {path} is missing or unreadable: restore it from the repository.");

    private static string ArtFontsDir() =>
        Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Forge.DefaultResourcesDir()))!, "tools", "AssetForge", "Fonts");
}
