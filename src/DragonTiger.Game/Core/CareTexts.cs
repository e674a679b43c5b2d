using System.Globalization;

namespace DragonTiger.Game.Core;

/// <summary>The words of the seeing and motion settings, the limits on play and the help for bug reports, in
/// one place.</summary>
public static class CareTexts
{
    public const string SettingsPage = "Seeing and limits";
    public const string SettingsBack = "Back";
    public const string ColourBlindPalette = "Colour-blind palette";
    public const string ReducedMotion = "Reduced motion";
    public const string RealityCheck = "Reality check";
    public const string LossLimit = "Session loss limit";
    public const string Off = "Off";

    public const string TimePlayed = "Time played";
    public const string GoldThisSession = "Gold this session";
    public const string Continue = "Continue";
    public const string Home = "Home";

    public const string LossLimitTitle = "Loss limit reached";
    public const string OverLossLimit = "That bet could pass your loss limit";

    public const string OpenDataFolder = "Open data folder";
    public const string CopyDetails = "Copy details";
    public const string DetailsCopied = "Details copied";
    public const string NoDataFolder = "No data folder: this game plays from memory";

    public static string LossLimitMessage(long lost, int limit) =>
        string.Create(CultureInfo.InvariantCulture, $"This session has lost {lost:N0} of the {limit:N0} gold you allowed it. Betting has stopped until the game is started again.");

    public static string Minutes(long minutes) => string.Create(CultureInfo.InvariantCulture, $"{minutes} min");

    public static string HoursAndMinutes(long hours, long minutes) => string.Create(CultureInfo.InvariantCulture, $"{hours} h {minutes:00} min");

    public static string Gold(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
