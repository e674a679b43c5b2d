/*
 * Checks the text RecentRoundCheck.Of gives for a round, house or classic. The tests deal a real
 * record and then overwrite its cards, so the cards need not fit the seed; only the wording is
 * compared, not the verdict.
 */
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class RecentRoundCheckTests
{
    // The log writes "14C"; the history pop says what a player calls the card.
    [Theory]
    [InlineData("14C", "11D", "Round 7: Dragon A♣, Tiger J♦")]
    [InlineData("12S", "13H", "Round 7: Dragon Q♠, Tiger K♥")]
    [InlineData("10H", "2S", "Round 7: Dragon 10♥, Tiger 2♠")]
    [InlineData("1X", "2S", "Round 7: Dragon 1X, Tiger 2♠")]
    public void A_house_round_names_its_cards_as_players_do(string dragon, string tiger, string shown)
    {
        var record = LoggedRounds.House(7, 5000, default) with { Dragon = dragon, Tiger = tiger };

        Assert.Equal(shown, RecentRoundCheck.Of([record], 0).Round);
    }

    [Fact]
    public void A_classic_round_names_its_cards_after_its_place_in_the_shoe()
    {
        // The third round of a shoe starts at position 2 * 2 + 1 = 5, hence cards 5–6.
        var last = LoggedRounds.Shoe(3, 3, 5000, default)[^1] with { Dragon = "9D", Tiger = "14H" };

        Assert.Equal("Shoe 3, cards 5–6: Dragon 9♦, Tiger A♥", RecentRoundCheck.Of([last], 0).Round);
    }
}
