using System.Numerics;

namespace DragonTiger.Game.Table.Odds;

/// <summary>One bet's odds for the next round: its chance of winning and what 100 gold staked on it brings back
/// on average, the stake included, both exact.</summary>
public readonly record struct BetOdds(OddsBet Bet, Fraction Chance, Fraction ReturnPer100)
{
    /// <summary>The bet gives back more than it takes, on average: the player's edge, not the house's.</summary>
    public bool Favourable => ReturnPer100 > 100;
}

/// <summary>
/// The exact odds of any bet on the next two cards dealt from <see cref="CardCounts"/>: the Dragon's card is
/// any of the cards left, the Tiger's any of the rest, every ordered pair as likely as any other. It counts
/// the pairs of card kinds (52 × 52 at most), each weighted by how many ways the cards left give it.
/// </summary>
public static class PairOdds
{
    private const int Stake = 100;

    /// <summary>Null when fewer than two cards are left, so that no round can be dealt.</summary>
    public static BetOdds? Of(CardCounts cards, OddsBet bet)
    {
        long total = (long)cards.Total * (cards.Total - 1);
        if (total <= 0)
            return null;
        BigInteger wins = 0;
        BigInteger halves = 0;
        var kinds = cards.Kinds().Where(k => k.Count > 0).ToArray();
        foreach (var (dragon, dragonCount) in kinds)
        {
            foreach (var (tiger, tigerCount) in kinds)
            {
                long ways = (long)dragonCount * (tiger == dragon ? tigerCount - 1 : tigerCount);
                if (ways == 0)
                    continue;
                if (bet.Wins(dragon, tiger))
                    wins += ways;
                else if (bet.HalfBack?.Invoke(dragon, tiger) == true)
                    halves += ways;
            }
        }

        var back = wins * (Stake * (bet.Pays + 1)) + halves * (Stake / 2);
        return new BetOdds(bet, new Fraction(wins, total), new Fraction(back, total));
    }
}
