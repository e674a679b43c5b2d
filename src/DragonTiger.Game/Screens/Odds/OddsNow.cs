using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Odds;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Screens.Odds;

/// <summary>
/// The odds the table offers for the round it deals next, or deals now while its cards lie face down: under
/// the rules of the round on the table until its reveal, then under the rules chosen for the next one.
/// </summary>
public sealed record OddsNow(bool Classic, string Heading, IReadOnlyList<BetOdds> Bets, IReadOnlyList<Fraction> TieReturns)
{
    public static bool ClassicInForce(Preferences prefs)
    {
        var ledger = RoundLedger.Instance;
        return ledger.Seeds is not null && !ledger.IsRevealed ? ledger.IsClassic : TableRules.IsClassic(prefs);
    }

    public static OddsNow Of(bool classic)
    {
        if (!classic)
            return new(false, InsightTexts.HouseOddsHeading, TableOdds.House(), []);
        var shoe = ShoeOdds.Instance;
        var left = shoe.NextRound;
        var heading = InsightTexts.ClassicOddsHeading(left.Total, Shoe.Size);
        return new(true, heading, TableOdds.Classic(left), shoe.TieReturns);
    }
}
