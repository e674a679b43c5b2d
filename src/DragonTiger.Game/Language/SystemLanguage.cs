using System.Globalization;

namespace DragonTiger.Game.Language;

/// <summary>
/// The language the system asks for, as one of the game's: on Windows the user's UI language, on macOS the
/// first preferred language (read by the desktop host, <see cref="ApplePreferred"/>), elsewhere the first set
/// of LC_ALL, LC_MESSAGES and LANG, as the C library reads them. Chinese goes by its script where the tag
/// names one, else by its region: mainland China and Singapore read simplified, Taiwan, Hong Kong and Macau
/// traditional. Whatever the game does not speak is English.
/// </summary>
public static class SystemLanguage
{
    public static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly string[] TraditionalRegions = ["tw", "hk", "mo"];

    /// <summary>macOS's first preferred language ("zh-Hans-CN"), set by the desktop host on that system.</summary>
    public static Func<string?>? ApplePreferred { get; set; }

    /// <summary>The system's language tag, or null when it names none.</summary>
    public static string? Tag(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return CultureInfo.CurrentUICulture.Name;
        if (OperatingSystem.IsMacOS() && ApplePreferred?.Invoke() is { Length: > 0 } preferred)
            return preferred;
        return LocaleTag(environment);
    }

    /// <summary>The first of <see cref="LocaleVariables"/> that is set and not empty: it alone decides.</summary>
    public static string? LocaleTag(Func<string, string?> environment) =>
        LocaleVariables.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value));

    /// <summary>The one of <paramref name="codes"/> that <paramref name="tag"/> ("zh_TW.UTF-8", "es-MX",
    /// "zh-Hant-HK") asks for, else English.</summary>
    public static string Match(string? tag, IReadOnlyCollection<string> codes)
    {
        if (string.IsNullOrEmpty(tag))
            return Lang.English;
        var bare = tag.Split('.', '@')[0];
        var parts = bare.Split('_', '-').Select(p => p.ToLowerInvariant()).ToArray();
        var wanted = parts[0] == "zh" ? Chinese(parts) : parts[0];
        return codes.FirstOrDefault(code => code.Equals(wanted, StringComparison.OrdinalIgnoreCase)) ?? Lang.English;
    }

    private static string Chinese(string[] parts)
    {
        if (parts.Contains("hant"))
            return "zh-Hant";
        if (parts.Contains("hans"))
            return "zh-Hans";
        return parts.Any(TraditionalRegions.Contains) ? "zh-Hant" : "zh-Hans";
    }
}
