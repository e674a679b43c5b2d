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

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(Forge.DefaultResourcesDir(), "Fonts", file);
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null)
            ?? throw new AssetForgeException($"Font {path} is missing or unreadable: restore it from the repository.");
    }
}
