using DragonTiger.Engine.Input;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Tests.Table;

namespace DragonTiger.Game.Tests.Screens.Game;

/// <summary>Every key of the table against a tap on its control: two fresh games brought to the same
/// moment, one taps and one presses the key, and what the player has afterwards must be the same.</summary>
public sealed class TableKeysTests
{
    public enum Before
    {
        /// <summary>Betting open, the 100 chip chosen and 100 staked on the Tiger.</summary>
        StakeDown,

        /// <summary>A round with a stake played out; the next one's betting open with nothing down yet.</summary>
        RoundPlayed,

        /// <summary>Betting open with 10 gold, too little for any chip.</summary>
        Short,
    }

    public static TheoryData<Key, string, Before> Cases => new()
    {
        { Key.D1, "20", Before.StakeDown },
        { Key.D2, "50", Before.StakeDown },
        { Key.D3, "100", Before.Short },
        { Key.D4, "200", Before.StakeDown },
        { Key.Left, "dragonBet", Before.StakeDown },
        { Key.Z, "dragonBet", Before.StakeDown },
        { Key.Down, "tieBet", Before.StakeDown },
        { Key.X, "tieBet", Before.StakeDown },
        { Key.Right, "tigerBet", Before.StakeDown },
        { Key.C, "tigerBet", Before.StakeDown },
        { Key.Left, "dragonBet", Before.Short },
        { Key.Backspace, "undoBtn", Before.StakeDown },
        { Key.Delete, "clearBtn", Before.StakeDown },
        { Key.R, "rebetBtn", Before.RoundPlayed },
        { Key.D, "doubleBtn", Before.StakeDown },
        { Key.H, "road", Before.StakeDown },
        { Key.S, "player", Before.StakeDown },
        { Key.F1, "detailsBtn", Before.StakeDown },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_key_does_what_a_tap_on_its_control_does(Key key, string control, Before before)
    {
        var tapped = Play(before, game => game.Click(control));
        var pressed = Play(before, game => game.Host.PressKey(key));
        Assert.Equal(tapped, pressed);
    }

    // LB and RB from the chosen 100: the 50 and the 200.
    public static TheoryData<PadButton, string, Before> PadCases => new()
    {
        { PadButton.X, "undoBtn", Before.StakeDown },
        { PadButton.Y, "rebetBtn", Before.RoundPlayed },
        { PadButton.Back, "road", Before.StakeDown },
        { PadButton.LeftBumper, "50", Before.StakeDown },
        { PadButton.RightBumper, "200", Before.StakeDown },
    };

    [Theory]
    [MemberData(nameof(PadCases))]
    public void A_pad_button_does_what_a_tap_on_its_control_does(PadButton button, string control, Before before)
    {
        var tapped = Play(before, game => game.Click(control));
        var pressed = Play(before, game => game.Host.PressPad(button));
        Assert.Equal(tapped, pressed);
    }

    // From the 20 (the first chip, chosen at the start) LB does nothing; RB twice from the 100 stops at the 200.
    [Fact]
    public void The_bumpers_stop_at_the_ends_of_the_chip_bar()
    {
        Assert.Equal(Play(Before.Short, _ => { }), Play(Before.Short, game => game.Host.PressPad(PadButton.LeftBumper)));
        Assert.Equal(Play(Before.StakeDown, game => game.Host.PressPad(PadButton.RightBumper)), Play(Before.StakeDown, game =>
        {
            game.Host.PressPad(PadButton.RightBumper);
            game.Host.PressPad(PadButton.RightBumper);
        }));
    }

    [Fact]
    public void A_key_with_ctrl_or_alt_is_no_shortcut()
    {
        var untouched = Play(Before.StakeDown, _ => { });
        Assert.Equal(untouched, Play(Before.StakeDown, game => game.Host.PressKey(Key.D, KeyModifiers.Control)));
        Assert.Equal(untouched, Play(Before.StakeDown, game => game.Host.PressKey(Key.Left, KeyModifiers.Alt)));
    }

    // What the player has: the change to the gold in the wallet and on disk (a round played before may have
    // been won or lost), stakes, the chosen chip, the pops open, the
    // buttons' clicks heard, the notices shown and a gift on its way. The robots' chips are random and left out.
    private sealed record Outcome(int Gold, int Stored, int Dragon, int Tie, int Tiger, int Chip, string Pops, int Clicks, string Tips, bool Gift);

    private static Outcome Play(Before before, Action<StartedGame> act)
    {
        using var game = new StartedGame();
        var tips = new List<string>();
        EventBus.AddEventListener(GameEvents.LabelTip.Name, args => tips.Add(GameEvents.LabelTip.Read(args)), tips, false);
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        game.StepUntil("betting to open", () => table.Window.IsOpen);
        if (before == Before.RoundPlayed)
        {
            game.Click("50");
            game.Click("dragonBet");
            game.StepUntil("the next round's betting", () => !table.Window.IsOpen);
            game.StepUntil("the next round's betting", () => table.Window.IsOpen);
        }
        else if (before == Before.StakeDown)
        {
            game.Click("100");
            game.Click("tigerBet");
            game.StepUntil("the stake to land", () => table.ShownStake(BetArea.Tiger) == 100);
        }
        else
        {
            PlayerData.Instance.AddGold(10 - PlayerData.Instance.gold, true);
        }

        var gold = PlayerData.Instance.gold;
        act(game);
        // Long enough for a gift to arrive and a pop to open, short of the end of betting.
        game.Advance(3f);
        var pops = string.Join(",", game.Find("PopLayer").Children.Skip(1).Select(p => p.Name));
        var clicks = game.Host.Audio.Played.Count(clip => clip == "Audios/click");
        return new Outcome(PlayerData.Instance.gold - gold, game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, -1) - gold,
            table.ShownStake(BetArea.Dragon), table.ShownStake(BetArea.Tie), table.ShownStake(BetArea.Tiger), table.Bar.Selected, pops, clicks,
            string.Join("|", tips), PlayerData.Instance.giftPending);
    }
}
