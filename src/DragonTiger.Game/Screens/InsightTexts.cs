using System.Globalization;
using DragonTiger.Game.Language;

namespace DragonTiger.Game.Screens;

/// <summary>
/// The texts of the odds, the replay of a round and My session's balance chart, in the language in force,
/// each made of the figures it says.
/// </summary>
public static class InsightTexts
{
    public const string FavourableMark = " ★";

    // The table's own bets, named in the odds as the counts name the sides.
    private static readonly TextKey[] Sides = [Texts.Dragon, Texts.Tiger, Texts.Tie];

    public static readonly TextKey[] OddsHeaders = [Texts.OddsBet, Texts.OddsChance, Texts.OddsPays, Texts.OddsBackPer100];

    public static string Close => Lang.Get(Texts.ReplayClose);

    public static string HouseReplaySubtitle => Lang.Get(Texts.ReplayHouseSubtitle);

    public static string NoRoundToReplay => Lang.Get(Texts.NoRoundToReplay);

    public static string NotARound => Lang.Get(Texts.ReplayNotARound);

    public static string LeftBeforeReveal => Lang.Get(Texts.ReplayLeftBeforeReveal);

    public static string SeedStillSecret => Lang.Get(Texts.ReplaySeedSecret);

    public static string SessionBalance => Lang.Get(Texts.BalanceThisSession);

    public static string LogBalance => Lang.Get(Texts.BalanceOfLog);

    public static string ShowSession => Lang.Get(Texts.ShowThisSession);

    public static string ShowLog => Lang.Get(Texts.ShowLast100);

    public static string NoRoundPlayed => Lang.Get(Texts.NoRoundPlayed);

    public static string NoLogToExport => Lang.Get(Texts.NoLogToExport);

    /// <summary>A bet's name in the odds: the sides' own words for the table's bets, else the bet's name.</summary>
    public static string BetName(string name) => Sides.FirstOrDefault(side => side.English == name) is { } side ? Lang.Get(side) : name;

    public static string ReplayTitle(int round) => Lang.Format(Texts.ReplayTitle, round);

    public static string ClassicReplaySubtitle(int shoe, int? firstCard) =>
        Lang.Format(Texts.ReplayClassicSubtitle, shoe, Number(firstCard), Number(firstCard + 1));

    public static string DamagedLine(string error) => Lang.Format(Texts.ReplayDamagedLine, error);

    public static string InconsistentLine(string fault) => Lang.Format(Texts.ReplayInconsistentLine, fault);

    public static string ReplayResult(string winner, long staked, long back, string net) => staked == 0
        ? Lang.Format(Texts.ReplayNoStake, winner)
        : Lang.Format(Texts.ReplayResult, winner, staked, back, net);

    public static string BiggestWin(string net) => Lang.Format(Texts.ChartBiggestWin, net);

    public static string RoundsSaved(string path) => Lang.Format(Texts.RoundsSaved, path);

    public static string RoundsNotSaved(string reason) => Lang.Format(Texts.RoundsNotSaved, reason);

    private static string Number(int? number) => number?.ToString(CultureInfo.InvariantCulture) ?? "";
}
