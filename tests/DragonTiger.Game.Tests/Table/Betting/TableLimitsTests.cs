using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Betting;

/// <summary>The classic table's limits a round: Dragon and Tiger 5,000, Tie 1,000, judged on the player's
/// whole stake on the area, chips still in the air included. A bet past one places nothing, with the soft
/// refusal, the area's limit in the tip, no gold taken and no gift.</summary>
public sealed class TableLimitsTests : IDisposable
{
    private const int Gold = 50_000;

    private readonly TableScene scene = new();

    public TableLimitsTests()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        scene.SetGold(Gold);
    }

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private Node AreaNode(BetArea area) => area switch
    {
        BetArea.Dragon => Table.dragonBet,
        BetArea.Tie => Table.tieBet,
        BetArea.Tiger => Table.tigerBet,
        _ => Table.sidePanel.AreaOf(area),
    };

    private (int Dragon, int Tie, int Tiger) Staked => (Table.PlayerChips.On(BetArea.Dragon), Table.PlayerChips.On(BetArea.Tie), Table.PlayerChips.On(BetArea.Tiger));

    private void Press(Node button)
    {
        scene.Tap(button);
        scene.Step();
    }

    // A refused bet takes no gold, sounds the refusal once per refusal and never leads to a gift.
    private void AssertRefusedWithoutGift(int gold, string[] tips)
    {
        Assert.Equal(tips, scene.Tips);
        Assert.Equal(tips.Length, scene.Played(PlayerBets.DenySound).Count);
        Assert.Equal(gold, PlayerData.Instance.gold);
        Assert.Equal(gold, scene.StoredGold);
        scene.Advance(2f);
        Assert.False(PlayerData.Instance.giftPending);
        Assert.Empty(scene.CoinFlights);
        Assert.Equal(tips, scene.Tips);
    }

    // Taps of one chip each on the area, one a frame, so the first chips are still flying when the last is
    // judged: "+" a tap that places its chip, "-" one the limit refuses.
    [Theory]
    [InlineData(BetArea.Tie, "+1000 -20", 1000)]
    [InlineData(BetArea.Tie, "+500 +200 +200 -200 +100 -20", 1000)]
    [InlineData(BetArea.Dragon, "+1000 +1000 +1000 +1000 +1000 -20", 5000)]
    [InlineData(BetArea.Tiger, "+1000 +1000 +1000 +1000 +500 +200 +200 -200 +100 -50", 5000)]
    [InlineData(BetArea.DragonRed, "+200 +200 +100 -20", 500)]
    [InlineData(BetArea.SuitedTie, "+500 -20", 500)]
    public void A_tap_up_to_the_areas_limit_places_its_chip_and_one_past_it_places_nothing(BetArea area, string taps, int limit)
    {
        scene.OpenBetting();
        if (SideBets.IsSide(area))
            Table.sidePanel.Toggle();
        var expectedTips = new List<string>();
        var staked = 0;
        foreach (var tap in taps.Split(' '))
        {
            var chip = int.Parse(tap[1..]);
            scene.Bet(chip, AreaNode(area));
            scene.Step();
            if (tap[0] == '+')
            {
                staked += chip;
            }
            else
            {
                expectedTips.Add("Table limit " + limit.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
                Assert.True(Table.Stakes[area].Total < staked, "every chip had landed before the refused tap: the chips in the air went untested");
            }

            Assert.Equal(staked, Table.PlayerChips.On(area));
        }

        Assert.Equal(limit, staked);
        AssertRefusedWithoutGift(Gold - limit, [.. expectedTips]);
        Assert.Equal(limit, Table.ShownStake(area));
    }

    [Fact]
    public void The_house_table_has_no_limit()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.House);
        scene.OpenBetting();
        for (var i = 0; i < 16; i++)
        {
            scene.Bet(200, Table.tieBet);
            scene.Step();
        }

        Assert.Equal(3200, Table.PlayerChips.On(BetArea.Tie));
        Assert.Empty(scene.Tips);
    }

    public static TheoryData<string, int[], bool, string?> RebetAndDoubleCases => new()
    {
        // Rebet of a round at both limits exactly: it places all of it.
        { "rebet", [5000, 1000, 0], true, null },
        // A doubled stake reaching the limits exactly is placed.
        { "double", [2500, 500, 0], true, null },
        // All or nothing: the Dragon's doubled 200 is within its limit, the Tie's 1,200 is not.
        { "double", [100, 600, 0], false, "Table limit 1,000" },
        { "double", [3000, 0, 400], false, "Table limit 5,000" },
    };

    [Theory]
    [MemberData(nameof(RebetAndDoubleCases))]
    public void A_rebet_or_double_is_placed_whole_within_the_limits_or_not_at_all(string control, int[] stakes, bool placed, string? tip)
    {
        scene.OpenBetting();
        StakeInChips(stakes);
        if (control == "rebet")
            NextWindow();
        var before = Staked;
        var gold = PlayerData.Instance.gold;

        Press(control == "rebet" ? Table.betControls.Rebet : Table.betControls.Double);

        var factor = control == "rebet" ? 1 : 2;
        var expected = placed ? (stakes[0] * factor, stakes[1] * factor, stakes[2] * factor) : before;
        Assert.Equal(expected, Staked);
        var paid = placed ? stakes.Sum() : 0;
        AssertRefusedWithoutGift(gold - paid, tip is null ? [] : [tip]);
    }

    [Fact]
    public void A_double_counts_the_chips_still_in_the_air()
    {
        scene.OpenBetting();
        scene.Bet(1000, Table.tieBet);
        scene.Step();
        Assert.Empty(Table.Stakes[BetArea.Tie].Chips);

        Press(Table.betControls.Double);
        Assert.Equal(1000, Table.PlayerChips.On(BetArea.Tie));
        AssertRefusedWithoutGift(Gold - 1000, ["Table limit 1,000"]);
    }

    [Fact]
    public void A_rebet_of_a_house_round_past_a_classic_limit_places_nothing()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.House);
        scene.OpenBetting();
        for (var i = 0; i < 6; i++)
        {
            scene.Bet(200, Table.tieBet);
            scene.Step();
        }

        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        NextWindow();
        var gold = PlayerData.Instance.gold;

        Press(Table.betControls.Rebet);
        Assert.Equal((0, 0, 0), Staked);
        AssertRefusedWithoutGift(gold, ["Table limit 1,000"]);
    }

    // Each area's stake in the biggest chips that make it up, the chips landing as they go.
    private void StakeInChips(int[] stakes)
    {
        BetArea[] areas = [BetArea.Dragon, BetArea.Tie, BetArea.Tiger];
        for (var a = 0; a < areas.Length; a++)
        {
            var left = stakes[a];
            foreach (var chip in ChipBar.Values.Reverse())
            {
                for (; left >= chip; left -= chip)
                {
                    scene.Bet(chip, AreaNode(areas[a]));
                    scene.Step();
                }
            }
        }

        Assert.Equal((stakes[0], stakes[1], stakes[2]), Staked);
    }

    // Plays the round out to the next one's betting; the Tiger wins, so the stakes on it come back.
    private void NextWindow()
    {
        scene.Deal((9, 'D'), (10, 'S'));
        Table.Tick(20f);
        scene.StepUntil("the next round's betting to open", () => Table.Window.IsOpen);
    }
}
