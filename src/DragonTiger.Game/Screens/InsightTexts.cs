using System.Globalization;

namespace DragonTiger.Game.Screens;

/// <summary>
/// The marks of the odds, and every text a player reads in the replay of a round and My session's balance chart, in English,
/// kept in one place so that the language lookup can take them over as they are.
/// </summary>
public static class InsightTexts
{
    public const string FavourableMark = " ★";

    public const string Replay = "Replay";
    public const string Close = "Close";
    public const string HouseReplaySubtitle = "House rules · one fresh deck";
    public const string NoRoundToReplay = "No round to replay yet";
    public const string NotARound = "That line ends a shoe: it is no round to replay.";
    public const string LeftBeforeReveal = "You left the table before its cards were shown: there is nothing to replay.";
    public const string SeedStillSecret = "Its seed stays secret until its shoe ends; it can be replayed then.";

    public const string SessionBalance = "Balance this session";
    public const string LogBalance = "The log's last 100 rounds";
    public const string ShowSession = "This session";
    public const string ShowLog = "Last 100";
    public const string Export = "Export";
    public const string NoRoundPlayed = "No round played yet";
    public const string NoLogToExport = "Playing from memory: there is no round log to export";

    public static string ReplayTitle(int round) => Format($"Replay of round {round}");

    public static string ClassicReplaySubtitle(int shoe, int? firstCard) => Format($"Classic rules · shoe {shoe}, cards {firstCard}–{firstCard + 1}");

    public static string DamagedLine(string error) => $"Its line in the round log is damaged ({error}), so it cannot be replayed.";

    public static string InconsistentLine(string fault) => $"Its line in the round log does not hold together ({fault}), so it cannot be replayed.";

    public static string ReplayResult(string winner, long staked, long back, string net) => staked == 0
        ? $"{winner}: you had no stake on this round"
        : Format($"{winner}: staked {staked}, back {back}, net {net}");

    public static string BiggestWin(string net) => "Biggest win " + net;

    public static string RoundsSaved(string path) => "Rounds saved to " + path;

    public static string RoundsNotSaved(string reason) => "The rounds could not be saved: " + reason;

    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
