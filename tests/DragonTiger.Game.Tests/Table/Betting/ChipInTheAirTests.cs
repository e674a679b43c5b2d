using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Tests.Table.Betting;

/// <summary>A chip is staked from the tap that pays for it, not from its landing: going home or closing the
/// game while it is still in the air asks, loses and counts it like a landed one.</summary>
public sealed class ChipInTheAirTests : IDisposable
{
    private const int Stake = 100;

    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private GameManager Table => game.Get<GameManager>("Table");

    private bool Home => game.Host.Scene.Find("HomeView") is not null;

    private bool Asked => game.Host.Scene.Find("LeavePop") is not null;

    private int Gold => game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 5000);

    private bool ChipInTheAir => Table.chipLayer.ChildCount > 0 && Table.Stakes[BetArea.Dragon].Chips.Count == 0;

    // The tap pays at once; its chip has not landed.
    private void TapChipOnTheDragon()
    {
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && Table.Window.IsOpen);
        game.Click(Stake.ToString());
        game.Click("dragonBet");
        Assert.Equal(5000 - Stake, Gold);
        Assert.True(ChipInTheAir);
    }

    [Fact]
    public void The_house_button_at_once_after_a_tap_asks_first()
    {
        TapChipOnTheDragon();
        game.Click("goHomeBtn");

        game.StepUntil("the question to open", () => Asked, maxSeconds: 0.1f);
        Assert.False(Home);
    }

    [Fact]
    public void Leaving_with_the_chip_in_the_air_loses_the_stake_and_counts_it_in_my_session()
    {
        TapChipOnTheDragon();
        game.Click("goHomeBtn");
        game.StepUntil("the question to open", () => Asked);
        game.Advance(0.4f);
        game.Click("leaveBtn");

        Assert.True(Home);
        Assert.Equal(5000 - Stake, Gold);
        Assert.Equal((1, -Stake), (SessionStats.Instance.RoundsPlayed, SessionStats.Instance.LifetimeNet));
    }

    [Fact]
    public void Closing_the_game_with_the_chip_in_the_air_counts_it_in_the_lifetime_net()
    {
        TapChipOnTheDragon();
        game.Host.Engine.EndScene();

        Assert.Equal(5000 - Stake, Gold);
        Assert.Equal(-Stake, SessionStats.Instance.LifetimeNet);
    }
}
