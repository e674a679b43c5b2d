using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Odds;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Screens.Odds;

/// <summary>
/// The odds the table offers for the round it deals next, or deals now while its cards lie face down: under
/// the rules of the round on the table until its reveal, then under the rules chosen for the next one. The
/// classic table's side bets come with whether that round still takes them.
/// </summary>
public sealed record OddsNow(bool Classic, string Heading, IReadOnlyList<BetOdds> Bets, IReadOnlyList<Fraction> TieReturns,
    IReadOnlyList<BetOdds> Side, bool SideOpen)
{
    public static bool ClassicInForce(Preferences prefs)
    {
        var ledger = RoundLedger.Instance;
        return ledger.Seeds is not null && !ledger.IsRevealed ? ledger.IsClassic : TableRules.IsClassic(prefs);
    }

    public static OddsNow Of(bool classic)
    {
        if (!classic)
            return new(false, Lang.Get(Texts.OddsHouseHeading), TableOdds.House(), [], [], false);
        var shoe = ShoeOdds.Instance;
        var left = shoe.NextRound;
        var heading = Lang.Format(Texts.OddsClassicHeading, left.Total, Shoe.Size);
        return new(true, heading, TableOdds.Classic(left), shoe.TieReturns, SideBetOdds.Of(left), SideBets.OpenIn(shoe.NextRoundOfShoe));
    }
}
