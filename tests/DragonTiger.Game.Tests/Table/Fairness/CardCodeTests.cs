/*
 * Checks that CardCode.Named turns a logged code, a rank number and a suit letter, into the rank
 * and suit symbol a player reads, and hands back text it cannot read, such as "1X", unchanged.
 */
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class CardCodeTests
{
    // The log writes "14C"; what the player reads says "A♣".
    [Theory]
    [InlineData("14C", "A♣")]
    [InlineData("11D", "J♦")]
    [InlineData("12S", "Q♠")]
    [InlineData("13H", "K♥")]
    [InlineData("10H", "10♥")]
    [InlineData("2S", "2♠")]
    [InlineData("1X", "1X")]
    [InlineData("", "")]
    public void A_code_is_named_as_players_name_the_card_and_anything_else_shows_as_it_is(string code, string named)
    {
        Assert.Equal(named, CardCode.Named(code));
    }
}
