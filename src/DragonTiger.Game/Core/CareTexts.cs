using System.Globalization;
using DragonTiger.Game.Language;

namespace DragonTiger.Game.Core;

/// <summary>The amounts and times the limits on play show, in the language in force.</summary>
public static class CareTexts
{
    public static string LossLimitMessage(long lost, int limit) => Lang.Format(Texts.LossLimitMessage, Gold(lost), Gold(limit));

    public static string Minutes(long minutes) => Lang.Count(Texts.Minutes, (int)minutes);

    public static string HoursAndMinutes(long hours, long minutes) =>
        Lang.Format(Texts.HoursAndMinutes, hours.ToString(CultureInfo.InvariantCulture), minutes.ToString("00", CultureInfo.InvariantCulture));

    public static string Gold(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
