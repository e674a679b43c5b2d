using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Typefaces loaded by file path, so the output never depends on the system's font matching.</summary>
internal static class Fonts
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";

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
        var path = Path.Combine(Folder, file);
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null)
            ?? throw new AssetForgeException(
                $"Font {path} is missing: install the Debian package fonts-dejavu-core (apt-get install -y fonts-dejavu-core).");
    }
}
