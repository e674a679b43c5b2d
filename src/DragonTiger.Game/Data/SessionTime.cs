using System.Globalization;
using DragonTiger.Engine;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Data;

/// <summary>The time played this session: game time at the table while a game runs, so a pause, the home
/// screen and a frozen table do not count. It lives in memory for this run, beside <see cref="SessionStats"/>.</summary>
public sealed class SessionTime
{
    private SessionTime()
    {
    }

    public static SessionTime Instance => Runtime.Current.Singleton(() => new SessionTime());

    public double Seconds { get; private set; }

    public void Add(float seconds) => Seconds += seconds;

    /// <summary>"0 min", "15 min", "1 h 05 min": whole minutes played, rounded down.</summary>
    public static string Format(double seconds) => Format(seconds, CareTexts.Minutes, CareTexts.HoursAndMinutes);

    /// <summary>The same for the log, which stays English.</summary>
    public static string InEnglish(double seconds) =>
        Format(seconds, minutes => string.Create(CultureInfo.InvariantCulture, $"{minutes} min"), (hours, minutes) => string.Create(CultureInfo.InvariantCulture, $"{hours} h {minutes:00} min"));

    private static string Format(double seconds, Func<long, string> minutesOnly, Func<long, long, string> hoursAndMinutes)
    {
        var minutes = (long)(seconds / 60);
        return minutes < 60 ? minutesOnly(minutes) : hoursAndMinutes(minutes / 60, minutes % 60);
    }
}
