/*
 * Plays rounds under the classic rules and checks what they do to the player's gold, the
 * statistics, the history and the chips. The constructor stores the choice of rules before the
 * table is started, and PlayTo then brings a round to the end of its betting with chosen cards and
 * bets. From there the tests step the scene to the banner, the flights of the chips or the next
 * versus pop, and check the state they find.
 */
using System.Globalization;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Rules;

public sealed class ClassicRulesTests : IDisposable
{
    private readonly TableScene scene = new();

    public ClassicRulesTests() => scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    /// <summary>
    /// Any name other than "Dragon" and "Tie" means Tiger, so a misspelt area would quietly bet
    /// there.
    /// </summary>
    private Node Area(string name) => name switch
    {
        "Dragon" => Table.dragonBet,
        "Tie" => Table.tieBet,
        _ => Table.tigerBet,
    };

    /// <summary>
    /// Opens the betting, places the bets, sets the two cards and closes the window with one tick
    /// longer than its ten seconds. The caller finds the round just before its reveal.
    /// </summary>
    private void PlayTo((int, char) dragonCard, (int, char) tigerCard, params (int Value, string Area)[] bets)
    {
        scene.OpenBetting();
        foreach (var (value, area) in bets)
            scene.Bet(value, Area(area));
        scene.Step();
        // The shown stakes count a chip only once it has landed, so the window must not be closed
        // before they add up to the bets.
        scene.StepUntil("every chip of the player's bets to land", () => Table.ShownStakes() == bets.Sum(b => b.Value));
        scene.Deal(dragonCard, tigerCard);
        Table.Tick(20f);
    }

    // Stakes of 100 on Dragon, 50 on Tie and 20 on Tiger take 170 of the 5000; the second tie shows the
    // halves rounded down (70 → 35, 50 → 25).
    [Theory]
    [InlineData(9, 'S', 5, 'H', 'D', "Dragon:100 Tie:50 Tiger:20", 5030)]
    [InlineData(14, 'S', 2, 'D', 'T', "Dragon:100 Tie:50 Tiger:20", 4870)]
    [InlineData(13, 'S', 13, 'D', 'E', "Dragon:100 Tie:50 Tiger:20", 5340)]
    [InlineData(14, 'C', 14, 'H', 'E', "Dragon:50 Dragon:20 Tiger:50", 4940)]
    [InlineData(7, 'H', 7, 'S', 'E', "Tie:20", 5160)]
    public void A_round_pays_by_the_classic_rules_and_the_next_round_starts(
        int dragonValue, char dragonSuit, int tigerValue, char tigerSuit, char recorded, string stakes, int goldAfter)
    {
        var bets = stakes.Split(' ').Select(b => b.Split(':')).Select(b => (int.Parse(b[1], CultureInfo.InvariantCulture), b[0])).ToArray();
        PlayTo((dragonValue, dragonSuit), (tigerValue, tigerSuit), bets);
        scene.StepUntil("the next round's versus pop to open", () => scene.VsPopOpen);

        // In the first row 4830 is left after the stakes and Dragon returns 200, giving 5030. In
        // the second the ace, kept as 14, loses to a 2, so Tiger's 40 gives 4870. In the first tie
        // the 50 on Tie returns 450 and the sides give back 50 and 10: 4830 + 510 = 5340.
        Assert.Equal(goldAfter, scene.StoredGold);
        Assert.Equal(goldAfter - 5000, SessionStats.Instance.LifetimeNet);
        Assert.Equal(recorded, RoundHistory.Instance.Results[^1]);
        // A return at or below the stake (a side's half back, a win smaller than the other stakes) is no win.
        Assert.Equal(goldAfter > 5000 ? 1 : 0, scene.Played("gold").Count);
        Assert.Equal(0, Table.chipLayer.ChildCount);
        Assert.Empty(scene.Host.Faults);
    }

    [Fact]
    public void A_tie_shows_its_banner_without_a_roar_and_the_house_takes_half_of_each_sides_chips_and_the_rest_goes_back()
    {
        PlayTo((10, 'S'), (10, 'D'), (20, "Dragon"), (20, "Dragon"), (20, "Tiger"), (20, "Tie"));
        scene.StepUntil("the tie banner", () => Table.tie.ActiveSelf);
        Assert.False(Table.dragon.ActiveSelf || Table.tiger.ActiveSelf);
        scene.StepUntil("the chips to fly to the house", () => Table.Flights.CollectSequence is not null);
        // Of an odd number of chips the smaller part goes to the house: with five on an area,
        // three are skipped and two are taken. The list is copied now, before the flights remove
        // chips from the table.
        var housesHalf = Table.Stakes[BetArea.Dragon].Chips.Skip((Table.Stakes[BetArea.Dragon].Chips.Count + 1) / 2).Concat(Table.Stakes[BetArea.Tiger].Chips.Skip((Table.Stakes[BetArea.Tiger].Chips.Count + 1) / 2)).ToList();
        var givenBack = Table.chipLayer.Children.Except(housesHalf).ToList();
        Assert.NotEmpty(housesHalf);

        scene.StepUntil("the share-out", () => Table.Flights.ShareSequence is not null);
        // By the share-out the house's chips have left the scene, while the others, those on Tie
        // included, are still on the layer.
        Assert.All(housesHalf, chip => Assert.Null(chip.Parent));
        Assert.Equal(givenBack.Count, Table.chipLayer.ChildCount);
        scene.StepUntil("the next round's versus pop to open", () => scene.VsPopOpen);
        Assert.Empty(scene.Played("dragon_roar").Concat(scene.Played("tiger_roar")));
    }
}
